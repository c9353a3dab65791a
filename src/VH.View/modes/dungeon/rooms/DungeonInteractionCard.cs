/*
 * Shows one option of a room as a tappable card. The click action is fixed at construction, so a
 * card stands for a place in the row, and Setup fills it with the option dealt to that place.
 */
namespace VH.View;

/// <summary>The card of one option.</summary>
public sealed class DungeonInteractionCard : Component
{
    readonly Image icon = Icon(160);
    readonly TamselText titleText = Heading().OnParchment();
    readonly TamselText descriptionText = Paragraph().OnParchment().Top();
    readonly TamselButton button;

    public DungeonInteractionCard(Action onClick) =>
        button = Tappable(
            Object
                .Size(420, 340)
                .Background(Art.Ui.Paper)
                .Containing(
                    icon.Anchor(Anchors.Top, 0, Space.XXL),
                    titleText.Size(340, 60).At(0, 34),
                    Picture(Art.Ui.DividerParchment).Size(300, 24).At(0, -8),
                    descriptionText.Size(340, 104).At(0, -82)
                ),
            onClick
        );

    public bool Interactable
    {
        get => button.Interactable;
        set => button.Interactable = value;
    }

    public void Setup(DungeonInteractionCardData data)
    {
        (titleText.TextID, descriptionText.TextID, icon.Sprite) = (data.Title, data.Text, SpriteOf(data.Icon));
        // Playing a card switches them all off, so a newly dealt one has to be switched on again.
        Interactable = true;
    }
}
