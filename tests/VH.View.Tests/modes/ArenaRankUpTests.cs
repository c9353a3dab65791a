using static VH.View.Theme;

namespace VH.View.Tests;

public sealed class ArenaRankUpTests : AProvidedTest
{
    [Fact]
    public void A_new_rank_shows_only_the_rewards_that_reaching_it_paid()
    {
        Scene.Current.Add(UILayers.Create(UILayers.Scene, Backdrop(Art.Backdrops.Dusk)));
        Scene.Persistent.Add(new ScreenManager());
        var paid = RootTable.Of(
            new RewardlistT { Resources = [new() { ResourceId = (int)ResType.RC, Value = 40 }] },
            Rewardlist.Pack
        );

        Assert.Equal(1, ShownRewards(new(2, paid)));
        Assert.Equal(0, ShownRewards(new(2)));
    }

    static int ShownRewards(ArenaRankUpScreenProps props)
    {
        ScreenManager.Instance.OpenScreen(ScreenType.ArenaRankUp, props);
        while (ScreenManager.Instance.CurrentScreen is not ArenaRankUpScreen)
            HeadlessHost.Step();
        var screen = (ArenaRankUpScreen)ScreenManager.Instance.CurrentScreen;
        HeadlessHost.Run(3);
        var shown = screen.Object.GetComponentsInChildren<ItemSlot>().Count(slot => slot.Object.ActiveInHierarchy);
        screen.Close();
        HeadlessHost.Run(0.5f);
        return shown;
    }
}
