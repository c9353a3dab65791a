/*
 * Builds the fixed object tree of a shop tile once, in the constructor, with measures taken from
 * the package size. The other half of the class then fills the texts, sprites and colours held in
 * these fields and switches the boxes on or off, so a tile can be set up again without being
 * rebuilt. Both price boxes take the same place at the bottom edge, which works because the setup
 * shows one and hides the other.
 */
namespace VH.View;

public sealed partial class PaymentItem
{
    /// <summary>The size of a tile, by package size: one large tile fills a row, four of no size share one.</summary>
    const float NameHeight = 64;
    const float ValueBadgeSize = 136;

    /// <summary>
    /// Indexed by the numeric value of the package size, so the order must follow the enum. The
    /// widths match the slots of a row: four of 218 make 872, three of 296 make 888, two of 452
    /// make 904, and one takes 920.
    /// </summary>
    static readonly Vector2[] TileSizes = [new(218, 340), new(296, 380), new(452, 440), new(920, 380)];

    readonly TamselText packageName = Heading().Wrapping().Sized(TextSize.Number);
    readonly Image offerBackground = Picture().Colored(Palette.GoldLight.WithAlpha(0.6f));
    readonly Image offerIcon = Picture();
    readonly Image fallbackIcon = Icon(128);
    readonly TamselText amount = Number().Colored(Palette.Text);
    readonly SceneObject amountBox;
    readonly TamselText priceText = Number().Colored(Palette.Text);
    readonly TamselText resourcePriceText = Number().Colored(Palette.Text);
    readonly Image resourcePriceIcon = Icon(56);
    readonly SceneObject priceBox;
    readonly SceneObject resourcePriceBox;
    readonly TamselText ratingText = Caption().Colored(Palette.Text);
    readonly SceneObject rating;
    readonly TamselText valueText = Number().Sized(TextSize.Small);
    readonly Image value = Picture(Art.Ui.BadgeBurst);
    readonly TamselText availabilityText = Caption().Colored(Palette.Text);
    readonly SceneObject availabilityBox;
    readonly SceneObject soldOut;
    readonly TamselButton button;

    public PaymentItem(PaymentPackageSize size)
    {
        var tile = TileSizes[(int)size];
        // The side of the square artwork: the smaller of what the width leaves and what the height
        // leaves after 170 for name and price. On the 920 by 380 tile the height decides, which
        // gives 210.
        var art = Math.Min(tile.X - Space.XL, tile.Y - 170);
        amountBox = Tag(Tone.Violet, amount);
        // Both price boxes need their background, because the sold-out look is set by swapping the
        // sprite of the Image found on the box itself.
        priceBox = Row(priceText).Padding(Space.L, 0).Height(92).Background(Art.Ui.ButtonOther);
        resourcePriceBox = Row(gap: Space.XS, resourcePriceIcon, resourcePriceText)
            .Padding(Space.L, 0)
            .Height(92)
            .Background(Art.Ui.ButtonOther);
        rating = Tag(Tone.Danger, ratingText).Floating().Anchor(Anchors.TopLeft, -Space.XS, Space.XS);
        availabilityBox = Tag(Tone.Violet, availabilityText).Floating().Anchor(Anchors.TopRight, Space.XS, Space.XS);
        soldOut = Tag(Tone.Danger, Number("trader_sold_out")).Floating().Rotated(-12);
        button = Tappable(
                Box(
                        offerBackground.Floating().Size(tile.X * 0.95f, tile.Y * 0.95f),
                        offerIcon.Floating().Size(art).At(0, 24),
                        fallbackIcon.Floating().At(0, 24),
                        packageName.Floating().Anchor(Anchors.Top, 0, -Space.L).Size(tile.X - Space.XL, NameHeight),
                        amountBox.Floating().Anchor(Anchors.Bottom, 0, 124),
                        priceBox.Floating().Anchor(Anchors.Bottom, 0, Space.M),
                        resourcePriceBox.Floating().Anchor(Anchors.Bottom, 0, Space.M),
                        rating,
                        availabilityBox,
                        // Below the name, which a long name fills to the tile's edge.
                        value
                            .Floating()
                            .Size(ValueBadgeSize)
                            .Anchor(Anchors.TopRight, Space.M, -(Space.L + NameHeight))
                            .Containing(valueText),
                        soldOut
                    )
                    .Size(tile.X, tile.Y)
                    .Background(Art.Ui.Panel)
            )
            .Named("Package");
        // Ties the component to the outermost object, the tappable one, so that the tile and its
        // click area are one object.
        button.Object.With(this);
    }
}
