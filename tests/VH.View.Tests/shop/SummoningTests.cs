/*
 * Checks how many heroes a multi draw offers and what a result card shows as gained. The first is
 * a static sum; the second sets up one card repeatedly through GainsOn and reads its labels, so
 * anything left over from an earlier draw would show.
 */
namespace VH.View.Tests;

public class SummoningTests : AProvidedTest
{
    /// <summary>
    /// With -1 draws left only the purse limits the offer, up to 10: 25 held gives 10 and 7 gives
    /// 7. Holding 1 still offers 10. With 5 left, the smaller of 5 and the amount held wins.
    /// </summary>
    [Theory]
    [InlineData(-1, 25, 10)]
    [InlineData(-1, 7, 7)]
    [InlineData(-1, 1, 10)]
    [InlineData(5, 7, 5)]
    [InlineData(5, 3, 3)]
    public void A_multi_draw_fits_the_banner_and_the_purse(int drawsLeft, long held, int draws) =>
        Assert.Equal(draws, GachaScreen.GetMultiDrawAmount(drawsLeft, held));

    [Fact]
    public void A_result_card_forgets_the_last_duplicate_when_it_shows_a_new_hero()
    {
        var card = new GachaResultItem();
        Scene.Current.Add(Template.Box(card).OnCanvas());
        var payout = new ResourceT { ResourceId = (int)ResType.GachaRepayLow, Value = 20 };

        Assert.Equal(
            ["+1", "+20"],
            GainsOn(
                card,
                new()
                {
                    IsDuplicate = true,
                    TokenReceived = true,
                    Currency = payout,
                }
            )
        );
        Assert.Equal(["+20"], GainsOn(card, new() { IsDuplicate = true, Currency = payout }));
        Assert.Empty(GainsOn(card, new()));
    }

    /// <summary>
    /// Sets the same card up again for the given draw and returns the labels that start with a
    /// plus, which are its gains.
    /// </summary>
    static IEnumerable<string> GainsOn(GachaResultItem card, GachaUnitRewardT drawn)
    {
        drawn.EngineId = (uint)UnitType.Robyn;
        var reward = RootTable.Of(drawn, GachaUnitReward.Pack);
        card.Setup(reward.GetRevealUnitData(), reward);
        return card.GetComponentsInChildren<Label>().Select(label => label.Text).Where(text => text.StartsWith('+'));
    }
}
