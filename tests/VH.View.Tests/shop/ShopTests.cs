/*
 * Checks how the payment shop lays out and words its packages, and how large the trader is drawn.
 * The layout and text cases call static helpers with plain values. The badge case goes further: it
 * feeds an event and a one-article catalogue through messages, builds a tile from them and looks
 * for the text on it. The event has to be in the model before the tile is set up, since the badge
 * comes from there.
 */
namespace VH.View.Tests;

public class ShopTests : AProvidedTest
{
    const PaymentPackageSize M = PaymentPackageSize.Medium;
    const PaymentPackageSize S = PaymentPackageSize.Small;

    /// <summary>
    /// Two medium packages or three small ones fill a row, and one medium leaves room for one
    /// small. So M, S, S, S gives [M, S] and then [S, S], the second row starting only when the
    /// first is full.
    /// </summary>
    [Fact]
    public void A_smaller_package_fills_the_free_slots_of_a_larger_row_before_a_new_row_starts()
    {
        Assert.Equal(
            [
                [M, M],
                [S, S, S],
            ],
            PaymentGridBuilder.Rows([M, M, S, S, S])
        );
        Assert.Equal(
            [
                [M, S],
                [S, S],
            ],
            PaymentGridBuilder.Rows([M, S, S, S])
        );
    }

    /// <summary>
    /// The extra is the total less the base amount: 15,000 - 10,000 = 5,000 for the first case. The
    /// mark in the id counts in either letter case. An id without a readable amount, such as
    /// "rcbig_sale", has a base of 0, so the whole 700 is shown as extra.
    /// </summary>
    [Theory]
    [InlineData("rc10k_sale20", 0, 15_000, 10_000, 5_000)]
    [InlineData("RC2K_SALE", 0, 2_500, 2_000, 500)]
    [InlineData("rc1k_double", 100, 2_000, 1_000, 1_000)]
    [InlineData("rcbig_sale", 0, 700, 0, 700)]
    public void A_pack_shows_its_base_amount_and_its_extra_apart(
        string id,
        int bonus,
        long total,
        long shown,
        long extra
    ) =>
        Assert.Equal(
            $"{shown.Abbreviate()}{("+" + extra.Abbreviate()).MakePositive()}",
            PaymentItem.AmountText(id, bonus, total)
        );

    /// <summary>
    /// A bonus of 15 alone does not split the amount; the id must carry a sale or doubling mark for
    /// that.
    /// </summary>
    [Fact]
    public void A_pack_without_a_sale_or_a_doubling_shows_its_amount() =>
        Assert.Equal(2_500L.Abbreviate(), PaymentItem.AmountText("rc2500", 15, 2_500));

    /// <summary>
    /// A mark with no digits after it, or with a letter there, reads as 0 and does not throw.
    /// </summary>
    [Theory]
    [InlineData("offer_sale20", 20)]
    [InlineData("rc10k_SALE35", 35)]
    [InlineData("offer_sale", 0)]
    [InlineData("offer_salex", 0)]
    [InlineData("starter_offer", 0)]
    public void The_sale_percent_is_read_after_its_mark(string id, int percent) =>
        Assert.Equal(percent, PaymentItem.SalePercent(id));

    /// <summary>
    /// A null category falls back to the packages tab, as does one that does not speak of offers.
    /// </summary>
    [Theory]
    [InlineData("special_offers", PaymentScreenTab.Offers)]
    [InlineData("OFFERS", PaymentScreenTab.Offers)]
    [InlineData("currency", PaymentScreenTab.Packages)]
    [InlineData(null, PaymentScreenTab.Packages)]
    public void A_category_of_offers_opens_the_offers_tab(string? category, PaymentScreenTab tab) =>
        Assert.Equal(tab, PaymentScreenDataUtils.GetTab(category));

    /// <summary>
    /// The scale follows the height against 1920 at this width: 2400 / 1920 = 1.25 and 0.135 * 1.25
    /// = 0.16875. At 3000 the same sum would give about 0.211, but the scale stops at 0.19575,
    /// which is 1.45 times the base. A wide screen stays at 0.135.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 0.135f)]
    [InlineData(1080, 2400, 0.16875f)]
    [InlineData(1080, 3000, 0.19575f)]
    [InlineData(1920, 1080, 0.135f)]
    public void The_shopkeeper_grows_on_tall_screens_within_bounds(float width, float height, float scale) =>
        Assert.Equal(scale, TraderStyle.ScaleFor(width, height), precision: 5);

    [Theory]
    [InlineData("Summer_Sale", "summer_sale_banner", "summer_sale_banner")]
    [InlineData("Summer_Sale", null, "summer_sale")]
    public void A_tile_s_event_badge_reads_the_event_s_title(string name, string? title, string shown)
    {
        var now = (uint)UnixTimestampExtensions.Now;
        List<EventParameterT> parameters =
        [
            new()
            {
                // The value matches the "rc" handed to the package below, which ties the event to
                // this tile.
                Key = "shop_category",
                Type = EventParameterType.SHOP_CATEGORY,
                Value = "rc",
            },
        ];
        // Without this parameter the tile falls back to the event's name in lower case, so
        // "Summer_Sale" shows as "summer_sale".
        if (title is not null)
            parameters.Add(
                new()
                {
                    Key = "title",
                    Type = EventParameterType.TRANSLATION_KEY,
                    Value = title,
                }
            );
        Model.Events.HandleEvents(
            Message.Of(
                new EventsT
                {
                    Events_ =
                    [
                        new()
                        {
                            // The window opens a minute before now and closes an hour after, so
                            // the event is running while the tile is built.
                            EventName = name,
                            Type = EventType.SALE,
                            ValidFrom = now - 60,
                            ValidTo = now + 3_600,
                            Parameter = parameters,
                        },
                    ],
                }
            )
        );
        // The package reads its article from a packed table, so the object form goes through a
        // message first and its data is cast back.
        var catalogue = (ShopCatalogue)
            Message
                .Of(
                    new ShopCatalogueT
                    {
                        Articles =
                        [
                            new()
                            {
                                Identifier = "rc500",
                                InternalIdentifier = "rc500",
                                Content = new(),
                                Price = new() { Amount = "4.99", Currency = "EUR" },
                            },
                        ],
                    }
                )
                .Data!;
        var package = new PaymentPackage(catalogue.Articles(0)!.Value, 4.99m, "sku.rc500", "rc500", "rc", null);
        var tile = new PaymentItem(PaymentPackageSize.Medium);

        tile.Setup(new PaymentScreen(), package);

        // Inactive children are searched too, so this proves the badge's text id and not that the
        // badge is visible.
        Assert.Contains(tile.Object.GetComponentsInChildren<TamselText>(includeInactive: true), text =>
            text.TextID == shown
        );
    }
}
