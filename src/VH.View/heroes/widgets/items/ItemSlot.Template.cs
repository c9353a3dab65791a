namespace VH.View;

public sealed partial class ItemSlot
{
    const float IconInset = 26;
    const float ChestInset = 10;

    /// <summary>Keeps an amount and its outline off the card's rim.</summary>
    const float AmountInset = RarityArt.RimWidth + 6;

    /// <summary>Room for an amount of two lines, such as what the player has over a price; one line sits at the foot.</summary>
    const float AmountHeight = 84;
    const float AmountBottom = 14;

    /// <summary>A small cell's amount, set larger on its face to read as a number should, may reach over the rim.</summary>
    const float WideAmountInset = Space.XS;

    readonly float size;
    readonly SceneObject face;
    readonly Image bgImg;
    readonly Image itemImg;
    readonly SceneObject specialFxHolder;
    readonly SceneObject hoverOverlay;
    readonly Image selectedOverlay;
    readonly TamselText text;
    readonly TamselText chanceText;
    readonly Image icon;
    readonly EquipmentPotentialBar potentialBar;
    readonly EquipmentTypeIcon equipmentTypeIcon;
    readonly EquippedByOverlay equippedByOverlay;
    readonly Image checkmark;
    readonly SceneObject topTextBackground;
    readonly TamselText topText;

    public ItemSlot(float size = CardWidth)
    {
        this.size = size;
        face = Box(
            bgImg = Picture(RarityArt.Card(Rarity.RARITY_NONE)).Stretch(),
            itemImg = Picture().Stretch(IconInset),
            specialFxHolder = Box(),
            hoverOverlay = CardFace.Hover(),
            selectedOverlay = CardFace.Selection(),
            potentialBar = new EquipmentPotentialBar().Anchor(Anchors.BottomLeft, 20, 22).Hidden(),
            text = Number()
                .Right()
                .Bottom()
                .WrappingWhenTight()
                .Anchor(Anchors.Bottom, 0, AmountBottom)
                .Size(CardWidth - 2 * AmountInset, AmountHeight)
                .Hidden(),
            chanceText = Number().Sized(TextSize.Small).Left().Anchor(Anchors.Top, 0, -14).Size(136, 36).Hidden(),
            icon = Icon(44).Anchor(Anchors.Left, 2, 4).Hidden(),
            equipmentTypeIcon = new EquipmentTypeIcon().Anchor(Anchors.TopLeft, -4, 4).Hidden(),
            equippedByOverlay = new EquippedByOverlay().Anchor(Anchors.TopRight, 6, 6).Hidden(),
            checkmark = Icon(Art.Ui.SignCheck, 96).Hidden(),
            topTextBackground = Tag(Tone.Violet, topText = Number())
                .MaxWidth(CardWidth)
                .Anchor(Anchors.Top, 0, 16)
                .Hidden()
        );
        CardFace.Mount(Object.Size(size), face);
        FitAmount();
    }
}
