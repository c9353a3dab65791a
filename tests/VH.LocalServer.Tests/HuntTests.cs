/*
 * Plays the guild hunt as a sequence of two requests: Start spends a ticket and returns a fight
 * id, and Finish reports the damage for that id. The tests check which starts and finishes are
 * refused, what a refusal leaves untouched, and how the treasure is collected. Ada needs a guild
 * before she can start, either her own from Found or an open one that she joins. Server.Now
 * decides where in the hunt window a request falls and how far the simulated members have fought.
 */
namespace VH.LocalServer.Tests;

public sealed class HuntTests : AServerTest
{
    /// <summary>
    /// The tickets that Ada holds once she has founded her guild; a start takes one.
    /// </summary>
    const int TicketsPerHunt = 6;

    /// <summary>A veteran of the rank at which guilds open, with the coins to found one.</summary>
    public HuntTests() =>
        Ada.Veteran(level: 10, stage: 1)
            .Change(visit =>
            {
                visit.Wallet.Add(ResType.VC, 10_000);
                visit.Wallet.Add(ResType.AXP, 200_000);
            });

    [Fact]
    public void An_attack_costs_a_ticket_and_counts_only_the_damage_that_its_replay_reaches()
    {
        Found();
        Assert.Equal(TicketsPerHunt, Tickets);
        var start = Start(SentinelType.WEAVER, Team(1)).Single<GuildSentinelStart>();
        Assert.Equal(TicketsPerHunt - 1, Tickets);

        // With no actions in the replay, claimed damage cannot be reached. The refusal leaves the
        // fight open, so the same id can still be finished with 0 on the next line.
        Assert.True(Finish(start.FightId, damage: 999_999).IsRefused);
        var update = Finish(start.FightId, damage: 0).Single<GuildSentinelUpdate>();

        var attack = Assert.Single(FlatVector.Rows(update.LogLength, update.Log));
        Assert.Equal((uint)Ada.Character.Id, attack.Player!.Value.CharacterId);
        // An attack without damage still counts as an attempt and stands in the log, and its id
        // cannot be finished a second time.
        Assert.Equal(1, Weaver(update).Attempts);
        Assert.True(Finish(start.FightId, damage: 0).IsRefused);
    }

    /// <summary>
    /// The arrays hold positions in Ada's hero list, not hero ids. The last number chooses the
    /// sentinel: 0 is the weaver, a positive value is that SentinelType, and a negative one is the
    /// weaver with an additional attempt.
    /// </summary>
    public static TheoryData<string, int[], int[], int[], int> BadStarts =>
        new()
        {
            { "no first team", [], [], [], 0 },
            { "third before second", [0], [], [1], 0 },
            { "one hero twice", [0], [0], [], 0 },
            { "one hero more than the areas allow", [0, 1, 2, 3], [], [], 0 },
            { "a sleeping sentinel", [0], [], [], (int)SentinelType.EQUINOX },
            { "an extra attempt not yet due", [0], [], [], -1 },
        };

    [Theory]
    [MemberData(nameof(BadStarts))]
    public void A_start_with_wrong_teams_or_a_sentinel_that_sleeps_costs_nothing(
        string why,
        int[] team1,
        int[] team2,
        int[] team3,
        int sentinel
    )
    {
        Found();
        var heroes = Ada.Character.Heroes.Select(hero => hero.Id).ToArray();
        // Turns positions into hero ids. The row with positions 0 to 3 needs a character with at
        // least four heroes.
        int[] Pick(int[] slots) => [.. slots.Select(slot => heroes[slot])];
        var type = sentinel > 0 ? (SentinelType)sentinel : SentinelType.WEAVER;

        var answer = Start(type, Pick(team1), Pick(team2), Pick(team3), additional: sentinel < 0);

        Assert.True(answer.IsRefused, why);
        // Neither a ticket nor a stored fight may remain of a refused start.
        Assert.Equal(TicketsPerHunt, Tickets);
        Assert.Null(Ada.Character.Modes.Fight);
    }

    [Fact]
    public void A_fight_is_finished_only_in_the_guild_where_it_began()
    {
        // Starts one hour into the hunt window, so the 13 hours added later are counted from a
        // known point of it.
        Server.Now = At(HuntWindow.At(Unix(Server.Now)).From).AddHours(1);
        var guild = Found().Guild!.Value.Id;
        var bea = Server.Adventurer("Bea").Veteran(level: 10, stage: 1);
        bea.Change(visit =>
        {
            visit.Wallet.Add(ResType.VC, 10_000);
            visit.Wallet.Add(ResType.AXP, 200_000);
        });
        bea.Send(RequestNames.GuildJoin, ("guild_id", guild)).Accepted();
        var fight = Start(SentinelType.WEAVER, Team(bea, 1), caller: bea).Single<GuildSentinelStart>().FightId;

        bea.Send(RequestNames.GuildLeave).Accepted();
        // Bea waits out the cooldown and founds Ash, so she has a guild again when she finishes:
        // the refusal is about where the fight began, not about being without a guild.
        Server.Now = Server.Now.AddHours(13);
        Found(bea, "Ash");

        bea.IsRefused(() => Finish(fight, damage: 0, bea));
        Overview(bea, out var hunt);
        Assert.Equal(0, hunt.LogLength);
    }

    [Fact]
    public void A_fight_that_ends_in_the_grace_period_deals_nothing()
    {
        Found();
        var fight = Start(SentinelType.WEAVER, Team(1)).Single<GuildSentinelStart>().FightId;

        // Moves to the first second of the grace period, which must already be too late for a
        // fight started before it.
        Server.Now = At(HuntWindow.At(Unix(Server.Now)).Grace);

        Ada.IsRefused(() => Finish(fight, damage: 0));
        Overview(out var hunt);
        Assert.Equal(0, hunt.LogLength);
    }

    [Fact]
    public void The_treasure_that_the_guild_earned_is_collected_once_and_stays_collected_after_a_restart()
    {
        // Joins a guild that already exists instead of founding one, because the first level has
        // to be reached by its simulated members; Ada's own attack deals nothing.
        var offered = Overview();
        var guild = FlatVector
            .Rows(offered.PotentialGuildsLength, offered.PotentialGuilds)
            .First(candidate => candidate.InviteType == GuildInviteType.OPEN)
            .Id;
        Ada.Send(RequestNames.GuildJoin, ("guild_id", guild)).Accepted();
        var start = Start(SentinelType.WEAVER, Team(1)).Single<GuildSentinelStart>();
        Finish(start.FightId, damage: 0).Accepted();

        var update = WaitForFirstLevel();
        var waiting = Weaver(update).UncollectedRewards!.Value.ChestsLength;
        Assert.True(waiting > 0);
        // Counted before collecting: each waiting chest must add exactly one piece. The second
        // request is accepted as well but brings no chest, so the total stays at pieces + waiting.
        var pieces = Ada.Character.Pieces.Count;
        Assert.Equal(waiting, Ada.Send(RequestNames.SentinelCollectRewards).Accepted().Tables.OfType<Chest>().Count());
        Assert.Empty(Ada.Send(RequestNames.SentinelCollectRewards).Accepted().Tables.OfType<Chest>());
        Assert.Equal(pieces + waiting, Ada.Character.Pieces.Count);

        // The collected chests must be read back from the store, not from the server's memory.
        Server.Restart();
        Overview(out var hunt);
        var after = Weaver(hunt);
        Assert.Equal(waiting, after.CollectedRewards!.Value.ChestsLength);
    }

    /// <summary>
    /// DateTimeOffset takes a DateTime of unspecified kind as local time, so the value passed in
    /// should be marked as UTC, as those from At are.
    /// </summary>
    static long Unix(DateTime time) => new DateTimeOffset(time).ToUnixTimeSeconds();

    static DateTime At(long unix) => DateTime.UnixEpoch.AddSeconds(unix);

    /// <summary>
    /// A resource that the character has no entry for counts as zero tickets.
    /// </summary>
    int Tickets => (int)Ada.Character.Resources.GetValueOrDefault(ResType.GuildHuntTicket);

    GuildState Found(Caller? caller = null, string name = "Oak") =>
        (caller ?? Ada)
            .Send(
                RequestNames.GuildCreate,
                [
                    ("name", name),
                    ("rules", ""),
                    ("language", "en"),
                    ("invite_type", (int)GuildInviteType.OPEN),
                    ("tags[0]", 1),
                    .. Numbered("coat_of_arms", [1, 2, 3, 4, 5, 6]),
                ]
            )
            .Single<GuildState>();

    int[] Team(int size) => Team(Ada, size);

    /// <summary>
    /// Takes the first heroes in list order; Take gives fewer without complaint when the character
    /// has not enough.
    /// </summary>
    static int[] Team(Caller caller, int size) => [.. caller.Character.Heroes.Take(size).Select(hero => hero.Id)];

    /// <summary>
    /// An empty or omitted team adds no fields to the request at all. This is how the bad starts
    /// leave out the first team, or the second while a third is present.
    /// </summary>
    Answer Start(
        SentinelType sentinel,
        int[] team1,
        int[]? team2 = null,
        int[]? team3 = null,
        bool additional = false,
        Caller? caller = null
    ) =>
        (caller ?? Ada).Send(
            RequestNames.SentinelStart,
            [
                ("sentinel", (int)sentinel),
                ("additional_attempt", additional ? 1 : 0),
                .. Numbered("hero_ids_team_1", team1),
                .. Numbered("hero_ids_team_2", team2 ?? []),
                .. Numbered("hero_ids_team_3", team3 ?? []),
            ]
        );

    /// <summary>
    /// The list of actions is empty, so the replay reaches no damage and only a claim of 0 can be
    /// accepted.
    /// </summary>
    Answer Finish(int fightId, long damage, Caller? caller = null) =>
        (caller ?? Ada).Send(
            RequestNames.SentinelFinish,
            ("damage", damage),
            ("fight_id", fightId),
            ("fight_actions", "")
        );

    GuildState Overview() => Ada.Send(RequestNames.GuildGetOverview).Single<GuildState>();

    GuildState Overview(out GuildSentinelUpdate hunt) => Overview(Ada, out hunt);

    /// <summary>
    /// One answer carries both tables, so the guild and its hunt are read from the same moment.
    /// </summary>
    static GuildState Overview(Caller caller, out GuildSentinelUpdate hunt)
    {
        var answer = caller.Send(RequestNames.GuildGetOverview);
        hunt = answer.Single<GuildSentinelUpdate>();
        return answer.Single<GuildState>();
    }

    /// <summary>The simulated members fight on the world's clock until the guild finishes the weaver's first level.</summary>
    GuildSentinelUpdate WaitForFirstLevel()
    {
        // Looks once an hour for up to 18 hours. While there are no uncollected rewards the
        // comparison with null is false, so the loop goes on. The clock stays where the level was
        // found finished.
        for (var hour = 0; hour < 18; hour++)
        {
            Server.Now = Server.Now.AddHours(1);
            Overview(out var hunt);
            if (Weaver(hunt).UncollectedRewards?.ChestsLength > 0)
                return hunt;
        }
        throw new Xunit.Sdk.XunitException("The guild did not finish the weaver's first level.");
    }

    /// <summary>
    /// Expects exactly one row for the weaver in the update; Single throws otherwise.
    /// </summary>
    static GuildSentinel Weaver(GuildSentinelUpdate update) =>
        FlatVector.Rows(update.SentinelsLength, update.Sentinels).Single(row => row.Sentinel == SentinelType.WEAVER);

    /// <summary>
    /// Turns ("hero_ids_team_1", [5, 8]) into hero_ids_team_1[0] = 5 and hero_ids_team_1[1] = 8; an
    /// empty array gives no fields.
    /// </summary>
    static (string Key, object Value)[] Numbered(string key, int[] values) =>
        [.. values.Select((value, index) => ($"{key}[{index}]", (object)value))];
}
