/*
 * Checks the way out of the guild's screens by opening each from the guild's home and tapping Back
 * until no screen is left. The Routes table holds, for each route, the taps that open it and the
 * exact list of screens that Back must then pass, ending in None. One journey founds a guild once
 * and runs the whole table in that same session, so each route has to end in the village before
 * the next can begin there. WalksBack records the real way, which is compared with the table, and
 * Settled keeps both from reading a screen that is still loading.
 */
using static VH.View.ScreenType;

namespace VH.Journeys;

public class GuildWayBackJourneys
{
    /// <summary>
    /// An upper bound that ends the walk when Back leads round and round. The longest way in Routes
    /// has four entries, so a route with more than six would need a higher number.
    /// </summary>
    const int MostBackTaps = 6;

    static GameModel Model => GameModel.Instance;

    /// <summary>How a screen of the guild is reached from the guild's home, and the screens that Back then passes.</summary>
    static readonly (string Route, Func<Player, Task> Opens, ScreenType[] WayBack)[] Routes =
    [
        ("home", _ => Task.CompletedTask, [None]),
        ("info", player => player.Tap(Named("Guild info")), [GuildHub, None]),
        (
            "applications",
            Opens<GuildApplicationsPanel>(Named("Guild info"), Says("guild_applications")),
            [GuildHub, None]
        ),
        ("edit", Opens<GuildEditScreen>(Named("Guild info"), Named("Edit guild")), [GuildInfoMembers, GuildHub, None]),
        ("members", player => player.Tap(Named("Members")), [GuildHub, None]),
        ("chat", OpensAndClosesChat, [None]),
        ("quests", player => player.Tap(Named("Quests")), [GuildHub, None]),
        ("sigil", player => player.Tap(Named("Sigil")), [GuildHub, None]),
        ("shop", player => player.Tap(Named("Guild shop")), [None]),
        ("rankings", player => player.Tap(Named("Rankings")), [GuildHub, None]),
        ("rankings-guild", OpensGuildFromRanking, [HallOfFame, GuildHub, None]),
        ("rankings-other-board", OpensAnotherBoard, [HallOfFame, None]),
        ("hunt", player => player.Tap(Named("Guild hunt")), [GuildHub, None]),
        (
            "dashboard-hunt",
            Opens<GuildHuntScreen>(Named("Dashboard"), Named("Hunt from the dashboard")),
            [GuildHub, None]
        ),
        ("hunt-sentinel", OpensSentinel, [GuildHunt, GuildHub, None]),
        (
            "hunt-ranking",
            Opens<HallOfFameScreen>(Named("Guild hunt"), Says("guild_hunt_tab_rank")),
            [GuildHunt, GuildHub, None]
        ),
        ("sentinel-ranking", OpensSentinelRanking, [GuildHuntPreFight, GuildHunt, GuildHub, None]),
        ("sentinel-ranking-other-board", OpensAnotherBoardFromSentinel, [HallOfFame, None]),
    ];

    /// <summary>
    /// The rows share one player and one guild, so a route that leaves something open spoils the
    /// start of the next one. The picture is named after the route, which shows where a failed run
    /// had got to.
    /// </summary>
    [Journey]
    public async Task Back_from_every_screen_that_the_guild_opens_leads_in_the_end_to_the_village(Player player)
    {
        await player.ArrivesInVillage(GuildJourneys.Founder);
        await GuildJourneys.FoundsGuild(player, "Homeward");
        await player.Tap(Named("Back"));
        await InVillage(player);

        foreach (var (route, opens, wayBack) in Routes)
        {
            await player.Tap("Guild");
            await player.Sees<GuildHubScreen>();
            await opens(player);
            await Settled(player);
            await player.Waits(1);
            await player.Picture($"{route}-opened");
            // The lists are compared entry by entry and in order, so a skipped, added or repeated
            // screen fails the route even if Back reaches the village.
            Assert.Equal(wayBack, await WalksBack(player));
            await InVillage(player);
        }
    }

    /// <summary>Taps Back until no screen is left, and names the screen that each tap led to.</summary>
    static async Task<List<ScreenType>> WalksBack(Player player)
    {
        List<ScreenType> passed = [];
        // An empty list yields Start, which is not None, so Back is tapped at least once. The walk
        // for "info" adds GuildHub, then None, and stops with two entries.
        while (passed.LastOrDefault(Start) != None)
        {
            // Checked before the tap: with six screens passed and None not among them, the seventh
            // tap is not made and the message lists the way so far.
            Assert.True(passed.Count < MostBackTaps, $"Back went round in circles: {string.Join(" > ", passed)}");
            await player.Tap(Named("Back"));
            // The current screen's type is read only after loading has ended, or the list could
            // name the screen that is being left.
            await Settled(player);
            passed.Add(ScreenManager.Instance.CurrentScreenType);
        }
        return passed;
    }

    /// <summary>
    /// The pattern also fails while there is no ScreenManager instance, so a null keeps the wait
    /// going instead of throwing.
    /// </summary>
    static Task Settled(Player player) =>
        player.WaitsUntil(() => ScreenManager.Instance is { IsLoading: false } && !LoadingOverlay.IsShown);

    /// <summary>
    /// The first check looks once and does not wait, while the second looks for the village's own
    /// text.
    /// </summary>
    static async Task InVillage(Player player)
    {
        Assert.False(ScreenManager.Instance.IsAnyScreenOpenOrLoading);
        await player.Sees(Says("hub_adventure"));
    }

    /// <summary>Taps the way to a screen or a panel and waits until it is there.</summary>
    static Func<Player, Task> Opens<T>(params Target[] taps)
        where T : Component =>
        async player =>
        {
            // The taps run in the order given, since a later target may exist only on what an
            // earlier tap opened. Nothing is tapped when Routes is built, only when the returned
            // function is called.
            foreach (var tap in taps)
                await player.Tap(tap);
            await player.Sees<T>();
        };

    /// <summary>The chat is a window over the home, not a screen: closed again, it leaves the home as it was.</summary>
    static async Task OpensAndClosesChat(Player player)
    {
        await player.Tap(Named("Chat"));
        await player.Sees<ChatBox>();
        // Close is looked for inside the chat panel, so that a target of the same name elsewhere
        // is not tapped.
        await player.Tap(Named("Close").In(await player.Sees<ChatPanel>()));
        await player.SeesNo<ChatBox>();
    }

    /// <summary>
    /// The guild at index 0 is read from the model, so the journey needs no fixed name for it. The
    /// wait for a list item comes first, because the ranking is read without a null check.
    /// </summary>
    static async Task OpensGuildFromRanking(Player player)
    {
        await player.Tap(Named("Rankings"));
        await player.Sees<HallOfFameGuildRankingListItem>();
        await player.Tap(new GuildData(Model.Guilds.Ranking!.Value.Guilds(0)!.Value).Name);
        await player.Tap(Named("Guild info of the list"));
        await player.Sees<GuildInfoMembersScreen>();
    }

    /// <summary>Once the player turns to another of the hall's boards, it no longer leads back to the guild.</summary>
    static async Task OpensAnotherBoard(Player player)
    {
        await player.Tap(Named("Rankings"));
        await player.Sees<HallOfFameGuildRankingListItem>();
        await player.Tap(LocaProvider.Localize("hof_category_Domination"));
        await player.Sees<HallOfFameDominationBoard>();
    }

    /// <summary>
    /// Opens only builds a function, which is called here at once with the player. The other two
    /// sentinel routes start with these steps.
    /// </summary>
    static Task OpensSentinel(Player player) =>
        Opens<GuildHuntPreFightScreen>(Named("Guild hunt"), Named($"Sentinel {SentinelType.WEAVER}"))(player);

    static async Task OpensSentinelRanking(Player player)
    {
        await OpensSentinel(player);
        await player.Tap(LocaProvider.Localize("guild_hunt_ranking_button"));
        await player.Sees<HallOfFameScreen>();
    }

    /// <summary>
    /// Differs from the route before it by one tap on another board, yet the expected way loses the
    /// sentinel, hunt and guild screens: Back goes to HallOfFame, then None.
    /// </summary>
    static async Task OpensAnotherBoardFromSentinel(Player player)
    {
        await OpensSentinelRanking(player);
        await player.Tap(LocaProvider.Localize("hof_category_Domination"));
        await player.Sees<HallOfFameDominationBoard>();
    }
}
