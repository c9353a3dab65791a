using static VH.View.Theme;

namespace VH.View.Tests;

/// <summary>The card of what was paid takes no tap before it has been seen: such a tap is swallowed, and not kept.</summary>
public sealed class RewardCardTests : AProvidedTest
{
    /// <summary>A quick finger's second tap, after the one that collected.</summary>
    const float SecondTap = 0.08f;

    static readonly Vector2 OnVeil = new(0, -800);

    int closings;

    public RewardCardTests()
    {
        Scene.Current.Add(UILayers.Create(UILayers.Scene, Backdrop(Art.Backdrops.Dusk)));
        Scene.Persistent.Add(new ScreenManager());
        List<IItem> paid = [new ResourceItem(ResType.VC, 1_000), new ResourceItem(ResType.RC, 1_500)];
        ScreenType.Reward.Open(new RewardScreenProps(paid, onClose: () => closings++));
        while (ScreenManager.Instance.CurrentScreen is not RewardScreen)
            HeadlessHost.Step();
    }

    static RewardScreen Card => ScreenManager.Instance.GetScreen<RewardScreen>(ScreenType.Reward)!;

    [Theory]
    [InlineData("veil")]
    [InlineData("window")]
    [InlineData("reward")]
    public void A_tap_before_the_card_was_seen_is_swallowed_and_the_next_closes_it(string where)
    {
        var card = Card;
        var point = where switch
        {
            "veil" => OnVeil,
            "window" => card.GetComponentInChildren<DialogPopUp>()!.Object.WorldRect.Center,
            _ => card.GetComponentInChildren<ItemSlot>()!.Object.WorldRect.Center,
        };
        HeadlessHost.Run(SecondTap);
        Click(point);
        Assert.Same(card, ScreenManager.Instance.CurrentScreen);

        // Seen at last, the card still waits for a tap of its own.
        HeadlessHost.Run(RewardScreen.SeenBeforeTaps);
        Assert.Same(card, ScreenManager.Instance.CurrentScreen);
        Assert.Equal(0, closings);

        Click(OnVeil);
        Assert.False(ScreenManager.Instance.IsScreenTypeOpen(ScreenType.Reward));
        Assert.Equal(1, closings);
    }

    [Fact]
    public void A_new_reward_shown_on_the_open_card_is_seen_before_it_takes_a_tap()
    {
        HeadlessHost.Run(RewardScreen.SeenBeforeTaps);
        ScreenType.Reward.Open(new RewardScreenProps([new ResourceItem(ResType.VC, 500)]));
        HeadlessHost.Run(SecondTap);
        Click(OnVeil);
        Assert.True(ScreenManager.Instance.IsScreenTypeOpen(ScreenType.Reward));
    }
}
