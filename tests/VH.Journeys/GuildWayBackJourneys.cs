using static VH.View.ScreenType;

namespace VH.Journeys;

public class GuildWayBackJourneys
{
    const int MostBackTaps = 6;

    /// <summary>How a screen of the guild is reached from the guild's home, and the screens that Back then passes.</summary>
    static readonly (string Route, Func<Player, Task> Opens, ScreenType[] WayBack)[] Routes =
    [
        ("home", _ => Task.CompletedTask, [None]),
        ("info", player => player.Tap(Named("Guild info")), [GuildHub, None]),
        ("members", player => player.Tap(Named("Members")), [GuildHub, None]),
        ("quests", player => player.Tap(Named("Quests")), [GuildHub, None]),
        ("sigil", player => player.Tap(Named("Sigil")), [GuildHub, None]),
        ("shop", player => player.Tap(Named("Guild shop")), [GuildHub, None]),
        ("rankings", player => player.Tap(Named("Rankings")), [GuildHub, None]),
        ("hunt", player => player.Tap(Named("Guild hunt")), [GuildHub, None]),
        ("dashboard-hunt", OpensHuntFromDashboard, [GuildHub, None]),
        ("hunt-sentinel", OpensSentinel, [GuildHunt, GuildHub, None]),
        ("hunt-ranking", OpensHuntRanking, [GuildHunt, GuildHub, None]),
    ];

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
            Assert.Equal(wayBack, await WalksBack(player));
            await InVillage(player);
        }
    }

    /// <summary>Taps Back until no screen is left, and names the screen that each tap led to.</summary>
    static async Task<List<ScreenType>> WalksBack(Player player)
    {
        List<ScreenType> passed = [];
        while (passed.LastOrDefault(Start) != None)
        {
            Assert.True(passed.Count < MostBackTaps, $"Back went round in circles: {string.Join(" > ", passed)}");
            await player.Tap(Named("Back"));
            await Settled(player);
            passed.Add(ScreenManager.Instance.CurrentScreenType);
        }
        return passed;
    }

    static Task Settled(Player player) =>
        player.WaitsUntil(() => ScreenManager.Instance is { IsLoading: false } && !LoadingOverlay.IsShown);

    static async Task InVillage(Player player)
    {
        Assert.False(ScreenManager.Instance.IsAnyScreenOpenOrLoading);
        await player.Sees(Says("hub_adventure"));
    }

    static async Task OpensHuntFromDashboard(Player player)
    {
        await player.Tap(Named("Dashboard"));
        await player.Tap(Named("Hunt from the dashboard"));
        await player.Sees<GuildHuntScreen>();
    }

    static async Task OpensSentinel(Player player)
    {
        await player.Tap(Named("Guild hunt"));
        await player.Tap(Named($"Sentinel {SentinelType.WEAVER}"));
        await player.Sees<GuildHuntPreFightScreen>();
    }

    static async Task OpensHuntRanking(Player player)
    {
        await player.Tap(Named("Guild hunt"));
        await player.Tap(LocaProvider.Localize("guild_hunt_tab_rank"));
        await player.Sees<HallOfFameScreen>();
    }
}
