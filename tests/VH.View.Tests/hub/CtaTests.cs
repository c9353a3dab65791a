using VH.Generated;
using VH.Rules;

namespace VH.View.Tests;

public class CtaTests : AProvidedTest
{
    const int LongAgo = 1;
    const int FarAhead = int.MaxValue;

    [Theory]
    [InlineData(true, 0, 0, 0, true)]
    [InlineData(false, LongAgo, 0, 0, true)]
    [InlineData(false, FarAhead, 0, 0, false)]
    [InlineData(false, FarAhead, 1, 0, true)]
    [InlineData(false, 0, 0, 0, false)]
    [InlineData(true, LongAgo, 1, LongAgo, false)]
    public void The_well_calls_while_a_running_banner_can_be_drawn_from(
        bool isFree,
        int nextFree,
        int tickets,
        int end,
        bool calls
    )
    {
        var banner = new GachaBannerT
        {
            HasFreeDraw = isFree,
            NextFreeDrawTs = nextFree,
            DrawResource = (int)ResType.GachaDraw,
            EndTs = end,
        };
        Model.Gacha.Banners.Add(RootTable.Of(banner, GachaBanner.Pack));
        Model.Inventory.SetResource(ResType.GachaDraw, tickets);

        Assert.Equal(calls, CtaUtils.GachaHasCta(Model));
    }
}
