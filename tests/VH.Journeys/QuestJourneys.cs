using VH.Generated;
using VH.LocalServer;
using VH.Model;
using VH.Rules;
using VH.View;

namespace VH.Journeys;

public class QuestJourneys
{
    const int FirstStepGold = 5_000;

    static GameModel Model => GameModel.Instance;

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
        player.Game.Outage = method =>
        {
            lock (sent)
                sent.Add(method);
            return null;
        };
        await player.Tap("Quests");
        await player.Sees<QuestScreen>(picture: "daily");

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
        var end = Daily.EndUtcTimestamp;
        await player.Skips(TimeSpan.FromSeconds(end - UnixTimestampExtensions.Now + 1));
        await player.WaitsUntil(() => Daily.EndUtcTimestamp > end);
        await player.Sees("Daily Quests", picture: "new-day");
        Assert.Equal(0, Daily.MedalSum);
        await player.Waits(3);
        lock (sent)
            Assert.Equal(1, sent.Count(method => method == RequestNames.QuestFetchAll));
    }
}
