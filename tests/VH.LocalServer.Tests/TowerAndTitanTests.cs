namespace VH.LocalServer.Tests;

public sealed class TowerAndTitanTests : AServerTest
{
    const int Lighthouse = 1;
    const int FirstWeeklyTask = 201;
    const int ClimbedFloors = 208;
    const int HuntedTitans = 209;

    /// <summary>1 January 2030 is a Tuesday, the nature titan's day; the fire titan rests until Saturday.</summary>
    const string AwakeTitan = "naturetitan";
    const string RestingTitan = "firetitan";

    public TowerAndTitanTests() =>
        Ada.Veteran(level: 40, stage: 4).Change(visit => visit.Character.Resources[ResType.AXP] = 5_000_000);

    [Fact]
    public void A_won_floor_opens_the_next_pays_its_first_reward_and_stays_after_a_restart()
    {
        var start = StartTower().Single<TowerFloorStart>();
        var outcome = Play();
        Assert.True(outcome.IsWin);

        var answer = Report(RequestNames.TowerFinish, start.FightId, won: true, outcome.Inputs);
        Assert.Equal(1, WeeklyTask(answer, ClimbedFloors).Value);

        Assert.True(answer.Single<TowerFloorFinish>().Rewards!.Value.ResourcesLength > 0);
        Assert.Equal((Lighthouse, 1), LastFloor(answer.Single<TowersUpdate>()));
        Ada.IsRefused(() => Report(RequestNames.TowerFinish, start.FightId, won: true, outcome.Inputs));
        Server.Restart();
        var session = Ada.Send(RequestNames.AccountStartSession).Single<TowersUpdate>();
        Assert.Equal((Lighthouse, 1), LastFloor(session));
        StartTower().Single<TowerFloorStart>();
        Assert.Equal(2, Ada.Character.Modes.Fight!.Step);
    }

    [Fact]
    public void A_forged_or_fled_tower_fight_changes_nothing_and_a_new_start_is_accepted()
    {
        Ada.IsRefused(() => Report(RequestNames.TowerFinish, 1, won: true, []));
        var fled = StartTower().Single<TowerFloorStart>().FightId;
        var again = StartTower().Single<TowerFloorStart>().FightId;
        Assert.NotEqual(fled, again);

        Assert.Equal(
            ErrorCode.CAMPAIGN_FIGHT_VERIFY_FAIL,
            Ada.IsRefused(() => Report(RequestNames.TowerFinish, again, won: true, [0x01, 0x02]))
        );
        Ada.IsRefused(() => Report(RequestNames.TowerFinish, fled, won: true, []));
        Assert.Empty(Ada.Character.Modes.Towers);
    }

    [Fact]
    public void The_tower_price_must_be_the_floors()
    {
        Ada.IsRefused(() => StartTower(cost: 1));
        Ada.IsRefused(() => StartTower(tower: 99));
    }

    [Fact]
    public void A_titan_window_ends_at_the_coming_midnight_and_a_resting_titan_is_absent()
    {
        var titans = Ada.Send(RequestNames.TitanUpdate).Single<ActiveTitans>().UnPack().ActiveTitans_;

        var awake = Assert.Single(titans);
        Assert.Equal((AwakeTitan, 1), (awake.Type, awake.Difficulty));
        Assert.Equal(new DateTimeOffset(2030, 1, 2, 0, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds(), awake.EndTs);
        Server.Now = new(2030, 1, 1, 23, 59, 59, DateTimeKind.Utc);
        Assert.True(
            Ada.Send(RequestNames.TitanUpdate).Single<ActiveTitans>().ActiveTitans_(0)!.Value.EndTs > Unix(Server.Now)
        );
        Assert.Equal(ErrorCode.DEFAULT, Ada.IsRefused(() => StartTitan(RestingTitan, 1)));
    }

    [Fact]
    public void Below_the_rank_that_opens_them_every_titan_rests()
    {
        Ada.Change(visit => visit.Character.Resources[ResType.AXP] = 0);

        Assert.Empty(Ada.Send(RequestNames.TitanUpdate).Single<ActiveTitans>().UnPack().ActiveTitans_);
        Assert.Equal(ErrorCode.INVALID_METHOD_OR_AUTHENTICATION, Ada.IsRefused(() => StartTitan(AwakeTitan, 1)));
    }

    /// <summary>A rank reached during a session opens the titans at once, not only at the next sign-in.</summary>
    [Fact]
    public void The_answer_that_reaches_the_titans_rank_names_the_titans_awake()
    {
        var dev = Server.Adventurer("Dev", world: World.Developer);
        Assert.Empty(dev.Send(RequestNames.TitanUpdate).Single<ActiveTitans>().UnPack().ActiveTitans_);

        var answer = dev.Send(RequestNames.CheatSetResource, ("type", (int)ResType.AXP), ("amount", 5_000_000));

        Assert.Equal(AwakeTitan, Assert.Single(answer.Single<ActiveTitans>().UnPack().ActiveTitans_).Type);
        Assert.Empty(
            dev.Send(RequestNames.CheatSetResource, ("type", (int)ResType.AXP), ("amount", 5_000_001))
                .Tables.OfType<ActiveTitans>()
        );
    }

    [Fact]
    public void A_locked_difficulty_cannot_be_challenged_until_the_one_below_is_won()
    {
        Assert.Equal(ErrorCode.CAMPAIGN_INVALID_DIFFICULTY, Ada.IsRefused(() => StartTitan(AwakeTitan, 2)));
        Ada.IsRefused(() => StartTitan(AwakeTitan, 0));

        var start = StartTitan(AwakeTitan, 1).Single<TitanStartFight>();
        var outcome = Play();
        Assert.True(outcome.IsWin);
        var answer = Report(RequestNames.TitanFinish, start.Id, won: true, outcome.Inputs);

        Assert.Equal(2, answer.Single<ActiveTitans>().ActiveTitans_(0)!.Value.Difficulty);
        Assert.True(answer.Single<TitanFinishFight>().Rewards!.Value.ResourcesLength > 0);
        Assert.Equal(1, WeeklyTask(answer, HuntedTitans).Value);
        StartTitan(AwakeTitan, 2).Single<TitanStartFight>();
    }

    [Fact]
    public void A_won_last_difficulty_is_reported_one_above_so_that_it_stays_open_without_its_first_gift()
    {
        var last = Server.Rules.GetTitanMaxDifficulty(TitanTypeExtensions.FromRequestParameter(AwakeTitan));
        Ada.Change(visit => visit.Character.Modes.Titans[TitanTypeExtensions.FromRequestParameter(AwakeTitan)] = last);

        var awake = Ada.Send(RequestNames.TitanUpdate).Single<ActiveTitans>().ActiveTitans_(0)!.Value;

        Assert.Equal(last + 1, awake.Difficulty);
        StartTitan(AwakeTitan, last).Single<TitanStartFight>();
        Assert.Equal(ErrorCode.CAMPAIGN_INVALID_DIFFICULTY, Ada.IsRefused(() => StartTitan(AwakeTitan, last + 1)));
    }

    [Fact]
    public void A_lost_titan_fight_opens_nothing()
    {
        var start = StartTitan(AwakeTitan, 1).Single<TitanStartFight>();
        var answer = Report(RequestNames.TitanFinish, start.Id, won: false, []);

        // The drop event's balloon falls whatever the outcome; the titan gives nothing.
        Assert.All(answer.Single<TitanFinishFight>().UnPack().Rewards.Resources, drop =>
            Assert.Equal((int)ResType.AnniversaryBalloon, drop.ResourceId)
        );
        Assert.Equal(1, answer.Single<ActiveTitans>().ActiveTitans_(0)!.Value.Difficulty);
    }

    [Fact]
    public void A_tower_or_titan_team_of_one_hero_too_many_is_refused()
    {
        var tooMany = Campaigner.TeamSize + 1;
        Assert.Equal(ErrorCode.PARTY_INVALID_SLOT, Ada.IsRefused(() => StartTower(heroes: tooMany)));
        Assert.Equal(ErrorCode.PARTY_INVALID_SLOT, Ada.IsRefused(() => StartTitan(AwakeTitan, 1, heroes: tooMany)));
        Assert.Null(Ada.Character.Modes.Fight);
    }

    Answer StartTower(int tower = Lighthouse, int? cost = null, int? heroes = null)
    {
        Server.Rules.TryGetTowerFloor(Lighthouse, 1, out var floor);
        return Ada.Send(
            RequestNames.TowerStart,
            [
                ("tower", tower),
                ("costs_resource_id", (int)Server.Rules.GetResourceType(floor.CostType)),
                ("costs_value", cost ?? floor.Cost),
                .. Heroes(heroes),
            ]
        );
    }

    Answer StartTitan(string titan, int difficulty, int? heroes = null) =>
        Ada.Send(RequestNames.TitanStart, [("titan_type", titan), ("difficulty", difficulty), .. Heroes(heroes)]);

    /// <summary>The allowed team, or as many of the character's heroes as asked for.</summary>
    (string Key, object Value)[] Heroes(int? count = null) =>
        [
            .. (count is { } size ? Ada.Character.Heroes.Take(size) : Campaigner.Team).Select(
                (hero, slot) => ($"hero_ids[{slot}]", (object)hero.Id)
            ),
        ];

    FightOutcome Play() => new FightSimulator(Server.Rules).PlayAutomatically(Ada.Character.Modes.Fight!.Setup);

    Answer Report(string method, int id, bool won, byte[] inputs) => Campaigner.Report(method, id, won, inputs);

    static QuestTask WeeklyTask(Answer answer, int id) =>
        FlatVector
            .Rows(answer.Single<QuestUpdate>().QuestsLength, answer.Single<QuestUpdate>().Quests)
            .Single(line => line.Category == QuestLineCategory.WEEKLY)
            .Tasks(id - FirstWeeklyTask)!
            .Value;

    static (int, int) LastFloor(TowersUpdate update) =>
        (update.StartedTowers(0)!.Value.Id, update.StartedTowers(0)!.Value.LastCompletedFloor);

    static long Unix(DateTime time) => new DateTimeOffset(time).ToUnixTimeSeconds();
}
