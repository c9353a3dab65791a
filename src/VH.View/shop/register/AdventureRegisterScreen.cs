/*
 * Lays out a scrolling list page with a title, a back button and a timer panel for titans. The
 * title, the timer and the list container are public, so the caller fills them.
 */
namespace VH.View;

public sealed class AdventureRegisterScreenProps : IScreenProps;

/// <summary>A page for a list of towers, dungeons or titans. Nothing fills or opens it at present.</summary>
public sealed class AdventureRegisterScreen : AScreen<AdventureRegisterScreenProps>
{
    readonly SceneObject activeTitan = Box();

    public override ScreenType Type => ScreenType.AdventureRegister;
    public TamselText PanelTitle { get; } = Title();
    public TamselText TitanTimer { get; } = Number();
    public SceneObject ListContainer { get; } = Column(gap: Space.S);

    /// <summary>
    /// Held in the panel's active flag, which starts off because Build hides it.
    /// </summary>
    public bool IsTitanList
    {
        get => activeTitan.ActiveSelf;
        set => activeTitan.SetActive(value);
    }

    protected override SceneObject Build() =>
        Page(
            Art.Backdrops.Violet,
            PageTitle(PanelTitle),
            activeTitan.Containing(Well(TitanTimer)).Anchor(Anchors.Top, 0, -400).Hidden(),
            Box(Scroll(ListContainer)).Stretch(new(Space.Edge, 460, Space.Edge, Space.BottomBar)),
            BackButton(Close)
        );
}
