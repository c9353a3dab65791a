using VH.Model;

namespace VH.View.Tests;

public class ShopTests : AProvidedTest
{
    const PaymentPackageSize M = PaymentPackageSize.Medium;
    const PaymentPackageSize S = PaymentPackageSize.Small;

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

    [Fact]
    public void A_pack_without_a_sale_or_a_doubling_shows_its_amount() =>
        Assert.Equal(2_500L.Abbreviate(), PaymentItem.AmountText("rc2500", 15, 2_500));

    [Theory]
    [InlineData("offer_sale20", 20)]
    [InlineData("rc10k_SALE35", 35)]
    [InlineData("offer_sale", 0)]
    [InlineData("offer_salex", 0)]
    [InlineData("starter_offer", 0)]
    public void The_sale_percent_is_read_after_its_mark(string id, int percent) =>
        Assert.Equal(percent, PaymentItem.SalePercent(id));

    [Theory]
    [InlineData("special_offers", PaymentScreenTab.Offers)]
    [InlineData("OFFERS", PaymentScreenTab.Offers)]
    [InlineData("currency", PaymentScreenTab.Packages)]
    [InlineData(null, PaymentScreenTab.Packages)]
    public void A_category_of_offers_opens_the_offers_tab(string? category, PaymentScreenTab tab) =>
        Assert.Equal(tab, PaymentScreenDataUtils.GetTab(category));

    [Theory]
    [InlineData(1080, 1920, 0.135f)]
    [InlineData(1080, 2400, 0.16875f)]
    [InlineData(1080, 3000, 0.19575f)]
    [InlineData(1920, 1080, 0.135f)]
    public void The_shopkeeper_grows_on_tall_screens_within_bounds(float width, float height, float scale) =>
        Assert.Equal(scale, TraderStyle.ScaleFor(width, height), precision: 5);
}
