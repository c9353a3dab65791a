/*
 * Plays the quest screen through taps and checks the client's model, the screen and, in the first
 * journey, the requests sent. Each journey arrives in the village by itself, and the arrival's
 * callback or parameters set up the state it needs. The steps then wait for the model or the
 * screen to change before they assert, since a tap's effect can come later.
 */
namespace VH.Journeys;

public class QuestJourneys
{
    const int FirstStepGold = 5_000;

    static GameModel Model => GameModel.Instance;

    /// <summary>
    /// Looked up anew at each use, so waits and asserts see the data that replaced the old day's.
    /// It must not be read before the quests are loaded.
    /// </summary>
    static QuestLineData Daily => Model.Quests.DailyQuestData!;

    [Journey]
    public async Task A_finished_quest_flies_its_medals_into_the_bar_and_its_step_pays_once(Player player)
    {
        var sent = new List<string>();
        await player.ArrivesInVillage(visit =>
        {
            visit.Wallet.Add(ResType.AXP, 300);
            visit.Count(QuestTaskType.GACHA_DRAWS);
            visit.Count(QuestTaskType.LEVEL_UP_UNIT);
        });
        // Set only after the arrival, so the counts below leave out the requests of the start. The
        // hook just records the name; the list is locked here and at each count.
        player.Game.Outage = method =>
        {
            lock (sent)
                sent.Add(method);
            return null;
        };
        await player.Tap("Quests");
        await player.Sees<QuestScreen>(picture: "daily");

        // One tap for each of the two quests counted at arrival; together they bring the 20 medals
        // that open the first step.
        await player.Tap(Named("Collect"));
        await player.Tap(Named("Collect"));
        await player.WaitsUntil(() => player.CanSee(Named("Collect rewards")));
        await player.Picture("collected");
        Assert.Equal(20, Daily.MedalSum);

        var gold = Model.Inventory.GetResource(ResType.VC);
        await player.Tap(Named("Collect rewards"));
        await player.Sees<RewardScreen>(picture: "step");
        await player.WaitsUntil(() => Daily.Rewards[0].IsCollected);
        Assert.Equal(gold + FirstStepGold, Model.Inventory.GetResource(ResType.VC));
        // The two taps on Collect must have led to a single request, and the step's reward to one
        // more.
        lock (sent)
            Assert.Equal(
                (1, 1),
                (
                    sent.Count(method => method == RequestNames.QuestCollectSpecificId),
                    sent.Count(method => method == RequestNames.QuestCollectAllRewards)
                )
            );
        await player.TapAt(0, -800);
        await player.SeesNo<RewardScreen>();

        await player.Tap("Main");
        await player.Sees("Main Quests", picture: "main");
        await player.Tap("Weekly");
        await player.Sees("Weekly Quests", picture: "weekly");
        await player.Resizes(1920, 1080);
        await player.Picture("weekly-wide");
        await player.Resizes(540, 960);

        await player.Tap("Daily");
        // Kept before the skip, because Daily shows the next day's end afterwards. With 100
        // seconds left the skip is 101, one second past the end.
        var end = Daily.EndUtcTimestamp;
        await player.Skips(TimeSpan.FromSeconds(end - UnixTimestampExtensions.Now + 1));
        await player.WaitsUntil(() => Daily.EndUtcTimestamp > end);
        await player.Sees("Daily Quests", picture: "new-day");
        Assert.Equal(0, Daily.MedalSum);
        // Gives a repeated fetch time to show up before the count.
        await player.Waits(3);
        lock (sent)
            Assert.Equal(1, sent.Count(method => method == RequestNames.QuestFetchAll));
    }

    [Journey]
    public async Task A_video_quest_is_watched_at_the_local_stand_in_counted_by_the_server_and_collected(Player player)
    {
        // As on a phone, where videos play: here the local stand-in shows its card in place of one.
        await player.ArrivesInVillage(parameters: "-profile=phone");
        await player.Tap("Quests");
        await player.Sees<QuestScreen>();
        // Found by the quest's type, not by its label, so the same target holds while the label
        // turns from Watch to Collect.
        var watch = Named("Collect").In(The<QuestTile>(tile => tile.QuestData.Type == QuestTaskType.DIRECT_WATCH_AD));
        await player.ScrollTo(watch);
        await player.Sees(Reading("Watch").In(watch), picture: "video-quest");

        await player.Tap(watch);
        await player.Sees("Local Video", picture: "local-video");
        await player.Tap("Claim Reward");
        await player.WaitsUntil(() =>
            Daily.Quests.Exists(quest => quest is { Type: QuestTaskType.DIRECT_WATCH_AD, IsComplete: true })
        );
        await player.Sees(Reading("Collect").In(watch), picture: "video-watched");
        // One video counts for two quests: the daily one and the weekly WATCH_ADS, which must
        // exist exactly once.
        Assert.Equal(
            1,
            Model.Quests.WeeklyQuestData!.Quests.Single(quest => quest.Type == QuestTaskType.WATCH_ADS).Value
        );

        await player.Tap(watch);
        await player.WaitsUntil(() => Daily.MedalSum == 20);
        await player.Sees(Named("Collect rewards"));
    }

    [Journey]
    public async Task A_vip_s_video_quest_needs_no_video_and_collects_itself(Player player)
    {
        // 86,400 seconds is one day, so the pass outlasts the journey.
        await player.ArrivesInVillage(visit => visit.Character.Shop.VipUntil = visit.Now + 86_400);
        await player.WaitsUntil(() => Model.Subscriptions.IsVipPassActive);
        await player.Tap("Quests");
        var watch = Named("Collect").In(The<QuestTile>(tile => tile.QuestData.Type == QuestTaskType.DIRECT_WATCH_AD));
        await player.ScrollTo(watch);
        await player.Tap(watch);
        // A single tap must bring the medals, with no second one to collect.
        await player.WaitsUntil(() => Daily.MedalSum == 20);
        await player.SeesNo(watch);
    }
}
