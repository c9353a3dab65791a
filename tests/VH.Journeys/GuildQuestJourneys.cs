/*
 * Follows one daily guild quest from the dashboard to its reward and the guild's log. The journey
 * founds a guild, views the unfinished quest, raises its task count through the game's server side
 * and restarts, so that the finished quest is met in a new session. There it counts the collect
 * requests sent and compares tokens, medals and guild experience with the constants. Daily looks
 * the quest up again on each use, so its state is the model's current one.
 */
namespace VH.Journeys;

public class GuildQuestJourneys
{
    /// <summary>
    /// The id by which Daily finds the quest; the two numbers below are what collecting it must
    /// pay.
    /// </summary>
    const int GuildDraws = 403;
    const int DrawsMedals = 15;
    const int DrawsTokens = 20;

    static GameModel Model => GameModel.Instance;

    static Quest Daily(int id) => Model.Quests.GuildDailyQuestData!.Quests.Single(quest => quest.Id == id);

    [Journey]
    public async Task A_finished_guild_quest_pays_once_moves_the_guild_and_shows_in_the_log(Player player)
    {
        await player.ArrivesInVillage(GuildJourneys.Founder);
        await GuildJourneys.FoundsGuild(player, "Lantern Keepers");
        await player.Tap(Named("Dashboard"));
        await player.Sees(Named("To the guild quests"));
        await player.Waits(0.5f);
        await player.Picture("0-dashboard");
        await player.Tap(Named("To the guild quests"));
        await player.Sees<GuildQuestScreen>();
        await player.Waits(0.6f);
        await player.Picture("1-quests");
        await player.SeesTabsBelowTheTitleRibbon(The<GuildQuestScreen>(), "1-quests");
        await player.Resizes(1920, 1080);
        await player.Picture("1-quests-wide");
        await player.Resizes(540, 960);

        await player.ScrollTo(QuestLocaHelper.Describe(Daily(GuildDraws)));
        await player.Tap(QuestLocaHelper.Describe(Daily(GuildDraws)));
        await player.Sees(LocaProvider.Localize("quest_confirm_go_to_title"), picture: "2-go-to");
        await player.Tap(LocaProvider.Localize("cancel"));
        await player.SeesNo<DialogScreen>();
        player.Game.Change(visit => visit.Count(QuestTaskType.GACHA_DRAWS, 2));

        await player.Restarts(async player =>
        {
            // Counts collect requests through the outage hook, which sees each method's name.
            // Returning null lets the call go through, as the collection awaited below shows.
            var sent = 0;
            player.Game.Outage = method =>
            {
                if (method == RequestNames.QuestCollectSpecificId)
                    Interlocked.Increment(ref sent);
                return null;
            };
            await player.WaitsUntil(() => player.CanTap("Adventure"));
            await player.Tap(Named("Next"));
            await player.Tap("Guild");
            await player.Tap(Named("Quests"));
            await player.ScrollTo(LocaProvider.Localize("guild_quest_collect_hint"));
            await player.Sees(LocaProvider.Localize("guild_quest_collect_hint"), picture: "3-finished");
            // Tokens are read before collecting because the player may already own some, so only
            // the gain is checked. Medals and experience are compared outright: this guild is new
            // and has earned nothing else.
            var tokens = Model.Inventory.GetResource(ResType.GuildToken);

            await player.Tap(QuestLocaHelper.Describe(Daily(GuildDraws)));
            await player.Sees<RewardScreen>(picture: "4-reward");
            await player.WaitsUntil(() => Daily(GuildDraws).IsCollected);
            Assert.Equal(1, sent);
            Assert.Equal(tokens + DrawsTokens, Model.Inventory.GetResource(ResType.GuildToken));
            Assert.Equal(DrawsMedals, Model.Quests.GuildWeeklyQuestData!.MedalSum);
            Assert.Equal(DrawsMedals, (int)Model.Guilds.OwnGuild.Experience);
            await player.TapAt(0, -800);
            await player.SeesNo<RewardScreen>();
            await player.Picture("5-collected");
            // A collected quest must not take another tap, which is how paying twice is ruled out
            // on the screen.
            Assert.False(player.CanTap(QuestLocaHelper.Describe(Daily(GuildDraws))));

            await player.Tap(LocaProvider.Localize("guild_quest_tab_log"));
            await player.Sees<GuildQuestLogItem>();
            await player.Sees("2.5%", picture: "6-log");
        });
    }
}
