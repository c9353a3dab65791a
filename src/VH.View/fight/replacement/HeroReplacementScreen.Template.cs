/*
 * Lays out the hero replacement popup: a darkened scene, a panel with a scrolling list of heroes
 * and a confirm button, and a pointer to the fallen hero. The parts are fields because OnOpen,
 * TrySetupSwitch and PlacePointer animate, fill and move them later.
 */
namespace VH.View;

public sealed partial class HeroReplacementScreen
{
    /// <summary>The heroes' row stays lit.</summary>
    const float HeroRowHeight = 300;

    readonly Image backdrop = Backdrop(Art.Backdrops.Violet).Hidden();
    readonly TamselText hintText = Paragraph("replace_hero_desc");
    readonly Image darken = Fill(Palette.Ink).Stretch(new(0, 0, 0, HeroRowHeight));
    /// <summary>
    /// At 280 from the bottom it overlaps the lit row by 20. PlacePointer changes only X, so the
    /// height is decided here.
    /// </summary>
    readonly SceneObject deadHeroPointer = Picture(Art.Ui.PointerArrow)
        .Anchor(Anchors.Bottom, 0, HeroRowHeight - 20)
        .Object;
    readonly TamselText switchAmountText = Number().Colored(Palette.Gold);
    readonly TamselScrollList list = RecyclingList(() => new UnitListItem(), perLine: 4);
    readonly TamselButton switchButton;
    readonly SceneObject switchPanelRect = Box().At(0, 120);

    /// <summary>
    /// Assigned here because a field initializer cannot refer to the instance method
    /// OnSwitchClicked.
    /// </summary>
    public HeroReplacementScreen() => switchButton = Button(Tone.Go, "replace_hero_confirm", OnSwitchClicked);

    protected override SceneObject Build()
    {
        list.Padding = Space.S;
        var content = Column(
            gap: Space.M,
            hintText.StretchX(),
            Well(Box(list).Height(500)).StretchX(),
            Row(gap: Space.S, Caption("replace_hero_used"), switchAmountText),
            switchButton
        );
        return Box(
                darken,
                backdrop,
                switchPanelRect.Containing(PopupFrame(width: 940, content, Title("replace_hero_title"))),
                deadHeroPointer
            )
            .With(new NonDrawingGraphic());
    }
}
