/*
 * Holds the one tutorial focus, created hidden and stretched over the manager's object, and a
 * separate invisible graphic that takes clicks while it exists. Whether clicks are blocked is read
 * from the presence of that graphic, so there is no flag to keep in step.
 */
namespace VH.View;

/// <summary>What a tutorial steers the player with: the focus on one control, and a block that swallows every click.</summary>
public sealed class TutorialManager : SingletonBehaviour<TutorialManager>
{
    public const float DefaultScale = TutorialFocusComponent.DefaultScale;

    readonly TutorialFocusComponent focus;
    NonDrawingGraphic? clickBlock;

    public TutorialManager() =>
        focus = Object.Named(nameof(TutorialManager)).Stretch().Add(new TutorialFocusComponent().Hidden());

    public static TutorialManager Instance => instance!;

    public static TutorialFocusComponent Focus => Instance.focus;

    public static bool IsActive => IsInitialized && Focus.Object.ActiveSelf;

    public static bool IsBlockingClicks => IsInitialized && instance.clickBlock is not null;

    public static void BlockClicks(bool block)
    {
        // Repeated calls do not stack: a second block, or a release without one, changes nothing.
        if (!IsInitialized || block == IsBlockingClicks)
            return;

        instance.clickBlock?.Object.DestroyImmediately();
        instance.clickBlock = block ? instance.Object.Add(new NonDrawingGraphic().Named("ClickBlock").Stretch()) : null;
    }
}
