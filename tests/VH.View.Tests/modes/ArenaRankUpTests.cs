/*
 * Opens the arena's rank-up screen and checks which rewards it shows and which sounds accompany
 * them. Both tests add a ScreenManager first, then go through ShownRewards, which opens the
 * screen, lets it play out, counts the visible item slots and closes it again. The sound test
 * listens to the mixer during that run.
 */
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

    [Fact]
    public void The_rewards_clink_in_turn_from_the_first_clip()
    {
        Scene.Persistent.Add(new ScreenManager());
        SoundPlayer.Create();
        var clips = LootSounds.CountClips.Select(clip => clip!.Name).ToList();
        List<string> clinked = [];
        // Other sounds may start while the screen plays, so only the counting clips are recorded.
        void Record(AudioClip clip)
        {
            if (clips.Contains(clip.Name))
                clinked.Add(clip.Name);
        }
        // Five gifts outnumber the three clips, so the fourth gift must wrap round to the first
        // clip.
        ResType[] gifts = [ResType.RC, ResType.VC, ResType.AXP, ResType.Energy, ResType.ArenaToken];
        var paid = RootTable.Of(
            new RewardlistT
            {
                Resources = [.. gifts.Select(type => new ResourceT { ResourceId = (int)type, Value = 10 })],
            },
            Rewardlist.Pack
        );

        // The event is static and would keep the handler beyond this test, hence the removal in
        // the finally block.
        AudioMixer.ClipStarted += Record;
        try
        {
            ShownRewards(new(2, paid));
        }
        finally
        {
            AudioMixer.ClipStarted -= Record;
        }

        Assert.Equal([clips[0], clips[1], clips[2], clips[0], clips[1]], clinked);
    }

    static int ShownRewards(ArenaRankUpScreenProps props)
    {
        ScreenManager.Instance.OpenScreen(ScreenType.ArenaRankUp, props);
        // The screen does not become current at once, so frames are stepped until it does.
        while (ScreenManager.Instance.CurrentScreen is not ArenaRankUpScreen)
            HeadlessHost.Step();
        var screen = (ArenaRankUpScreen)ScreenManager.Instance.CurrentScreen;
        HeadlessHost.Run(3);
        var shown = screen.Object.GetComponentsInChildren<ItemSlot>().Count(slot => slot.Object.ActiveInHierarchy);
        // Closed and given time to leave, so that a second call does not take this screen for its
        // own.
        screen.Close();
        HeadlessHost.Run(0.5f);
        return shown;
    }
}
