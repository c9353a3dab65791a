/*
 * Lays out the room screen: the dark layer, the object, the title ribbon, the cards and the button
 * for leaving. The played card moves from cardHolder to presentationParent, which lies outside
 * options, so it stays visible when options is hidden.
 */
namespace VH.View;

public sealed partial class DungeonInteractionScreen
{
    /// <summary>
    /// As a raycast target it catches taps that miss the cards, which matters because the screen is
    /// transparent.
    /// </summary>
    readonly Image darken = Fill(Palette.Ink).Stretch().Configure(it => (it.Alpha, it.RaycastTarget) = (0.35f, true));
    readonly TamselText interactionTitle = Title();
    readonly SceneObject interactionObjectContainer = Box().At(0, 340);
    readonly SceneObject presentationParent = Box().At(0, -207);
    readonly SceneObject options = Box().Stretch();
    readonly SceneObject cardHolder = Row(gap: Space.XL);
    readonly ListAppearTween listAppearTween = new() { ScaleDuration = 0.3f, IntervalDelay = 0.1f };
    readonly TamselButton comeBackLaterButton = Button(Tone.Other, "ia_come_back_later");
    readonly DungeonInteractionCard[] cards;

    /// <summary>
    /// Each card passes on its own position, which Choose uses as an index into cardData. A room
    /// with three options would need a third card here.
    /// </summary>
    public DungeonInteractionScreen() => cards = [new(() => OnCardClicked(0)), new(() => OnCardClicked(1))];

    protected override SceneObject Build() =>
        Box(
            darken,
            interactionObjectContainer,
            Ribbon(interactionTitle, NameRibbonWidth, Art.Ui.RibbonViolet).At(0, 780),
            options.Containing(
                cardHolder.Containing(cards).With(listAppearTween).At(0, -220),
                comeBackLaterButton.Clicked(OnComeBackLaterClicked).At(0, -490)
            ),
            presentationParent
        );
}
