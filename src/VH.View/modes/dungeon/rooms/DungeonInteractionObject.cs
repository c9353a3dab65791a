/*
 * Shows a room's object as unused or used and pops it in and out. The scaling runs on the parent,
 * so the object must be added to one before Show, and anything else in that parent scales along.
 */
namespace VH.View;

/// <summary>The thing that stands in a room, before and after it was used. It grows and shrinks with its parent.</summary>
public sealed class DungeonInteractionObject : Component
{
    public const float PopDuration = 0.2f;

    const float Side = 660;

    readonly Image initialState;
    readonly Image usedState;

    public DungeonInteractionObject(AssetReference initial, AssetReference used) =>
        Object.Containing(
            initialState = Icon(initial, Side),
            usedState = Icon(used, Side).Containing(Sparkles(Palette.GoldLight, count: 24, speed: 800, size: 72))
        );

    public void Show()
    {
        SetUsed(false);
        SetActive(true);
        Object.Parent?.Scaled(0).TweenScale(1, PopDuration);
    }

    public void SetUsed(bool used)
    {
        initialState.SetActive(!used);
        usedState.SetActive(used);
    }

    public void Hide(float duration)
    {
        if (!Exists || !Object.ActiveSelf)
            return;
        // Ends a growth that is still running, which would otherwise work against the shrinking.
        Object.Parent.KillTweens();
        Object.Parent?.TweenScale(0, duration).OnComplete(() => SetActive(false));
    }

    protected override void OnDisabled()
    {
        Object.KillTweens();
        Object.Parent.KillTweens();
    }
}
