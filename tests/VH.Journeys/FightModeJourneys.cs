/*
 * Drives fights outside the campaign by building start messages by hand, running the matching init
 * action and letting the player fight in the running game. The titan, arena, tower and single-team
 * hunt journeys call Arrives and then Starts, in that order, because Arrives logs in and puts the
 * heroes into the shared Fight model that the init action builds on. The two-team hunt sets its
 * teams on the guild hunt model instead, then feeds the recorded input bytes to a FightSimulator
 * and compares the damage. The streak journey has no fight: it fills the hunt's log and opens the
 * result screen directly.
 */
namespace VH.Journeys;

/// <summary>The fights beside the campaign, from start messages written by hand.</summary>
public class FightModeJourneys
{
    /// <summary>
    /// The start messages and the simulator's setup in WeaverHunt must carry the same seed, or the
    /// replay would roll other dice than the client did. WeaverHunt also derives the weaver's
    /// element from it.
    /// </summary>
    const int Seed = 7;
    const byte MaxTurns = 100;
    const int Tower = 1;
    /// <summary>
    /// No fight was handed out under this id, so reporting its result draws the error
    /// "unknown_fight".
    /// </summary>
    const int UnknownFight = 12345;
    const int HuntFightId = 77;

    static Fight Fight => GameModel.Instance.Fight;

    /// <summary>
    /// Runs anew at each enumeration, so it follows the heroes owned at that moment; their order
    /// decides who lands in which hunt team.
    /// </summary>
    static IEnumerable<int> OwnHeroIds => GameModel.Instance.Players.Own.Units.Select(hero => hero.ID);

    [Journey]
    public async Task A_titan_has_a_fixed_bar_and_can_be_beaten(Player player)
    {
        await Arrives(player);
        var start = new TitanStartFightT
        {
            Id = Fight.FakeID,
            FightSeed = Seed,
            EnemyId = (int)UnitType.TitanFire,
            MaxTurns = MaxTurns,
        };
        await Starts(
            player,
            new TitanInitAction(RootTable.Of(start, TitanStartFight.Pack), DifficultyLevel.Easy, TitanType.Fire)
        );
        // Heroes and enemies share one range of indices, and the enemies begin at EnemyStartIndex,
        // so this asks for the bar of the first enemy, the titan.
        Assert.True(FightSceneUI.Instance.TryGetStatusBar(Fight.EnemyStartIndex, out var bar));
        Assert.False(bar.HasDynamicPosition);
        await player.Sees(bar);
        await Wins(player);
    }

    [Journey]
    public async Task An_arena_team_fights_with_its_own_levels(Player player)
    {
        await Arrives(player);
        var defenders = Fights.FullTeam;
        var start = new ArenaStartFightT
        {
            Id = Fight.FakeID,
            FightSeed = Seed,
            MaxTurns = MaxTurns,
            OpponentUnits =
            [
                .. defenders.Select(
                    (type, at) =>
                        new UnitT
                        {
                            UnitEngineId = (uint)type,
                            Level = (uint)at + 1,
                            Upgrade = 1,
                        }
                ),
            ],
        };
        await Starts(
            player,
            new ArenaInitAction(RootTable.Of(start, ArenaStartFight.Pack), FightType.ArenaElimination, opponentId: 1)
        );
        // The message gives each defender its position plus one as level, so five defenders must
        // arrive as 1 to 5. A shared level, a changed order or a missing defender would all show
        // here.
        Assert.Equal([1, 2, 3, 4, 5], Fight.Enemies.Select(enemy => enemy.Unit.Level));
        await Wins(player);
    }

    [Journey]
    public async Task A_tower_win_that_the_server_refuses_leads_back_to_the_village(Player player)
    {
        await Arrives(player);
        // The init action takes the floor's static row besides the message, so the journey stops
        // here if tower 1 has no such floor.
        Assert.True(GameModel.Instance.StaticData.TryGetTowerFloor(Tower, 1, out var floor));
        var start = new TowerFloorStartT
        {
            FightId = UnknownFight,
            FightSeed = Seed,
            MaxTurns = MaxTurns,
        };
        await Starts(player, new TowerInitAction(RootTable.Of(start, TowerFloorStart.Pack), Tower, floor));
        // Has to be announced before the fight is played out, because the refusal comes when the
        // finished fight is reported.
        player.ExpectsError("unknown_fight");
        await player.FightsAutomatically();
        await player.Sees<DialogScreen>(picture: "refused");
        await player.Tap("OK");
        await player.WaitsUntil(() => SceneManager.CurrentType == SceneType.Hub);
    }

    [Journey]
    public async Task A_hunt_counts_the_damage_on_both_sentinels(Player player)
    {
        await Arrives(player);
        var hunt = GameModel.Instance.GuildHunts;
        (hunt.SentinelType, hunt.Phase, hunt.TotalHealth) = (SentinelType.EQUINOX, 1, 500_000);
        // No server message is involved: the nested action stages all four units itself as a
        // single wave.
        await Starts(
            player,
            new HuntInitAction(
                UnitType.Sentinel02_Moon,
                UnitType.Sentinel02_Sun,
                UnitType.Sentinel02_Add01,
                UnitType.Sentinel02_Add02
            )
        );
        var panel = await player.Sees<SentinelFightPanel>();
        // Each of the two sentinels has its own row of skill buttons in the panel, hence twice the
        // slots of one row.
        Assert.Equal(2 * SkillButton.Slots, The<SkillButton>().In(panel).Visible.Count());
        await player.UsesSkill(0);
        // The next turn comes only after the skill has played out, so the damage read below
        // includes the hit.
        await player.GetsTurn();
        await player.Picture("hit");
        Assert.True(hunt.DamageInflicted > 0);
    }

    [Journey]
    public async Task A_hunts_second_team_takes_over_from_the_fallen_first_and_the_replay_counts_the_same(Player player)
    {
        // Level 1 keeps the heroes weak enough for the first team to fall, without which the
        // second would never take over.
        await player.LaunchesAs(prepare: visit => visit.GrantHeroes(level: 1, UnitType.Robyn, UnitType.Monika));
        var hunt = GameModel.Instance.GuildHunts;
        // The first hero stands alone and the rest form the second team. At least two heroes must
        // be owned, since teams[1][0] is read below.
        List<int>[] teams =
        [
            [.. OwnHeroIds.Take(1)],
            [.. OwnHeroIds.Skip(1)],
        ];
        foreach (var (number, team) in teams.Index())
            hunt.SetTeam(SentinelType.WEAVER, number, team);
        // The fight id in the handwritten message is unknown to the server, so the report at the
        // end is refused.
        player.ExpectsError("unknown_fight");

        var start = new GuildSentinelStartT { FightId = HuntFightId, FightSeed = Seed };
        new GuildHuntInitAction(
            RootTable.Of(start, GuildSentinelStart.Pack),
            SentinelType.WEAVER,
            verify: false
        ).Execute();
        await player.WaitsUntil(() => FightScene.IsRunning && Fight.State == FightState.Proceed);
        await player.GetsTurn();
        await player.Picture("first-team");
        // Taps the button instead of calling FightsAutomatically, which plays on to the end of the
        // fight and would miss the change of teams.
        await player.Tap(Named("Auto"));

        // The change of teams shows in the model when the first hero slot carries the id of the
        // second team's first hero.
        await player.ListensUntil(() => Fight.Heroes[0].Unit.ID == teams[1][0]);
        await player.Waits(2);
        await player.Picture("second-team");
        await player.FightsAutomatically();
        // One run of bytes holds the inputs of both teams, and the total likewise covers both.
        // They are read as soon as the fight is over, before the report's dialog is awaited.
        var (inputs, total) = (Fight.GetInputBytes(), FightWrapper.Instance.FightGetSentinelDmgInflictedTotal());
        await player.Sees<DialogScreen>(picture: "reported");

        List<UnitSetup>[] setups =
        [
            [],
            [],
        ];
        // The setups come from the heroes as the game's server side holds them, not from the
        // client's model. They keep the order of the teams, because the replay below takes them by
        // number.
        player.Game.Change(visit =>
        {
            foreach (var (number, team) in teams.Index())
                setups[number] = team.ConvertAll(id => visit.SetupOf(visit.Character.Hero(id)));
        });
        var (rules, server) = (GameModel.Instance.StaticData, new FightSimulator(GameModel.Instance.StaticData));
        var first = server.Replay(WeaverHunt(rules, setups[0]), inputs);
        // The second team goes on where the first replay stopped reading: if that used 40 of 100
        // bytes, this gets the last 60. It must run on the same simulator after Replay, since the
        // hunt carries over from one team to the next.
        var second = server.ReplayNextTeam(setups[1], inputs.AsSpan(first.Inputs.Length));
        Assert.True(first.IsFinished && !first.IsWin);
        // Together the two replays must use up the whole recording, with no byte left over.
        Assert.Equal(inputs.Length, first.Inputs.Length + second.Inputs.Length);
        // The second result is compared with the client's total for both teams, so it must include
        // what the first team dealt.
        Assert.Equal(total, second.SentinelDamage);
        Assert.True(total > 0);
    }

    /// <summary>The first phase of the weaver, described from the static data as a server would.</summary>
    static FightSetup WeaverHunt(IStaticData rules, List<UnitSetup> heroes)
    {
        // Percentages in the config are scaled so that 100,000 stands for the whole.
        const float percentScale = 100_000;
        const int elements = 3;
        var config = rules.Data.SentinelGlobalConfig(0)!.Value;
        rules.TryGetSentinelPhase(SentinelType.WEAVER, 1, out var phase);
        rules.TryGetStaticUnit(phase.UnitIds(0), out var row);
        // A percentage of 50,000 with 200,000 Hp gives 0.5 * 200,000 = 100,000. The cast drops any
        // fraction.
        var health = (int)(config.MaxHealthPercentage / percentScale * phase.Hp);
        // A negative value in the config means that no upgrade is set, which UnitSetup.Of takes as
        // null.
        var upgrade = config.UnitUpgrade < 0 ? (int?)null : config.UnitUpgrade;
        // The element follows from the seed and lies between 1 and 3: for seed 7 it is 7 % 3 + 1 =
        // 2. Health and both imposed bounds are the same scaled value, while the perks carry the
        // config's bonuses and the phase's modifiers.
        var weaver = UnitSetup.Of(rules, (int)row.EngineId, config.UnitLevel, upgrade) with
        {
            Element = (Element)(Seed % elements + 1),
            Flags = UnitFlags.UNIT_FLAGS_BOSS | UnitFlags.UNIT_FLAGS_SENTINEL,
            Behavior = UnitBehavior.BEHAVIOR_SENTINEL_ELEMENTAL_WEAVER,
            Health = health,
            ImposedHealth = (health, health),
            Perks =
            [
                new(PerkType.PERK_APDMGRED, (ulong)config.ApDamageReduction),
                new(PerkType.PERK_ACCFLAT, (ulong)config.AccBonus),
                new(PerkType.PERK_RESFLAT, (ulong)config.ResBonus),
                new(PerkType.PERK_ATK, phase.Atkmod),
                new(PerkType.PERK_DEF, phase.Defmod),
                new(PerkType.PERK_AGI, phase.Agimod),
            ],
        };
        // SentinelHealth takes the phase's full Hp, whereas the unit itself fights with the scaled
        // health from above.
        return new(
            FightType.GuildHunt,
            Seed,
            heroes,
            [
                [weaver],
            ]
        )
        {
            MaxTurns = config.MaxTurns,
            SentinelHealth = (long)phase.Hp,
        };
    }

    [Journey]
    public async Task A_hunts_result_counts_past_a_streak_reward_to_the_next(Player player)
    {
        await Arrives(player);
        var hunt = GameModel.Instance.GuildHunts;
        hunt.SentinelType = SentinelType.WEAVER;
        var attack = new GuildSentinelLogT
        {
            Sentinel = hunt.SentinelType,
            Player = new() { CharacterId = (uint)GameModel.Instance.Players.OwnID },
            Damage = 25_000,
        };
        // The attack must be in the log before the result screen opens, as the finish message
        // below does not carry the player's own 25,000.
        hunt.Log.Add(RootTable.Of(attack, GuildSentinelLog.Pack));
        var finish = new GuildSentinelFinishT { GlobalDamage = 20_000, Rewards = new() };
        ScreenType.FightWin.Open(new FightWinScreenProps(RootTable.Of(finish, GuildSentinelFinish.Pack)));
        // 25,000 is the damage logged above and 40,000 the next reward's mark. Both go through
        // Abbreviate, so the expected text follows the game's own short form of numbers.
        await player.Sees($"{25_000.Abbreviate()}/{40_000.Abbreviate()}", picture: "streak");
    }

    /// <summary>
    /// Leaves the player logged in with the own heroes set up in Fight. The ids can be read only
    /// after the launch, and the heroes must be in the model before the action prepares them.
    /// </summary>
    static async Task Arrives(Player player)
    {
        await player.LaunchesAs(prepare: visit => visit.GrantHeroes(level: 30, UnitType.Robyn, UnitType.Monika));
        Fight.InitHeroesFromIDList([.. GameModel.Instance.Players.Own.Units.Select(hero => hero.ID)]);
        new FightPrepareOwnHeroesAction(save: false).Execute();
    }

    /// <summary>
    /// Needs Arrives first. The scene loads over several frames, so it waits until the fight is
    /// running and a hero has the turn; callers can then act at once.
    /// </summary>
    static async Task Starts(Player player, AFightInitAction init)
    {
        init.Execute();
        await player.WaitsUntil(() => FightScene.IsRunning && Fight.State == FightState.Proceed);
        await player.GetsTurn();
        await player.Waits(1);
        await player.Picture("turn");
    }

    /// <summary>
    /// Fails on a defeat too, because only the win screen is accepted.
    /// </summary>
    static async Task Wins(Player player)
    {
        await player.FightsAutomatically();
        await player.Sees<FightWinScreen>(picture: "victory");
    }

    /// <summary>
    /// Stages a hunt from unit types alone. Begin sets up the fight that the wave is then added to,
    /// and the scene opens last, when area and enemies are in place.
    /// </summary>
    sealed class HuntInitAction(params UnitType[] enemies) : AFightInitAction
    {
        protected override void DoExecute()
        {
            Begin(FightType.GuildHunt, stageServerId: 0, DifficultyLevel.None, Fight.FakeID, Seed, MaxTurns);
            Fight.AreaType = new(Area.Titans, SubArea.Titan, 1);
            AddWave(enemies.Select(type => CreateEnemy((int)type, level: 12)));
            new OpenFightSceneAction().Execute();
        }
    }
}
