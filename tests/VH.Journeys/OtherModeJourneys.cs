/*
 * Feeds hand-built server messages and responses into the client and checks what the screens
 * before and after a fight make of them, without a fight being played. A journey arrives in the
 * village, passes any state the screen depends on to Game.Tell, and only then opens the screen
 * through its ScreenType. Win and defeat screens get their result packed into their props instead.
 * The fight type is kept apart from that in the shared GameModel, so it is set before such a
 * screen opens, by Wins for victories and by the journey itself for defeats.
 */
namespace VH.Journeys;

/// <summary>The screens around a fight in the modes that the local server does not run.</summary>
public class OtherModeJourneys
{
    /// <summary>
    /// Wins looks for this same 1234 on the victory screen, so a victory handed to it has to carry
    /// these rewards, and the two numbers change together.
    /// </summary>
    static readonly RewardlistT Gold = new() { Resources = [new() { ResourceId = (int)ResType.VC, Value = 1234 }] };

    static GameModel Model => GameModel.Instance;

    [Journey]
    public async Task A_tower_shows_its_next_floor_and_a_won_one_its_rewards(Player player)
    {
        await player.ArrivesInVillage();
        // Four completed floors make the fifth the next one, hence the "Floor 5" looked for below.
        // Tower 1 is named alike in the message, the area and the props.
        Game.Tell(Message.Of(new TowersUpdateT { StartedTowers = [new() { Id = 1, LastCompletedFloor = 4 }] }));
        ScreenType.PreFight.Open(
            new PreFightScreenProps(FightType.Tower, DifficultyLevel.Easy, AreaType.GetForTower(1), stageServerID: 1)
        );
        await player.Sees(Containing("Floor 5"), picture: "floor");
        await player.Tap("Tower");
        await player.SeesNo<PreFightScreen>();

        await Wins(
            player,
            new(towerID: 1, RootTable.Of(new TowerFloorFinishT { Rewards = Gold }, TowerFloorFinish.Pack))
        );
        await player.Sees("The Lighthouse");
    }

    [Journey]
    public async Task A_titan_can_be_fought_only_on_its_day(Player player)
    {
        await player.ArrivesInVillage();
        // Only the fire titan is announced, as active for another 3600 seconds from now, so the
        // water titan in the loop below stands for one whose day it is not.
        var fire = new TitanT
        {
            Type = TitanType.Fire.ToRequestParameter(),
            Difficulty = 1,
            EndTs = (uint)UnixTimestampExtensions.Now + 3600,
        };
        Game.Tell(Message.Of(new ActiveTitansT { ActiveTitans_ = [fire] }));

        foreach (var titan in (TitanType[])[TitanType.Fire, TitanType.Water])
        {
            ScreenType.PreFight.Open(new PreFightScreenProps(titan, DifficultyLevel.Easy));
            await player.Sees(titan.Localize(), picture: $"{titan}");
            // The button is found by its text alone, so a grey one is found too: Interactable must
            // be true for Fire and false for Water.
            var fight = await player.Sees<TamselButton>(button => button.Text?.Text == "Fight");
            Assert.Equal(titan == TitanType.Fire, fight.Interactable);
            await player.Tap(Named("Close"));
            await player.SeesNo<PreFightScreen>();
        }
    }

    [Journey]
    public async Task An_arena_opponent_shows_a_team_and_a_defeat_the_medals_lost(Player player)
    {
        await player.ArrivesInVillage();
        // The team borrows the engine ids of the player's own heroes, and the id 7 is passed again
        // as the last argument of the pre-fight props.
        var rival = new ArenaOpponentT
        {
            Id = 7,
            Player = new()
            {
                Player = new() { Name = "Brenna" },
                Power = 4200,
            },
            Units =
            [
                .. Model.Players.Own.Units.Select(hero => new UnitT
                {
                    UnitEngineId = (uint)hero.EngineID,
                    Level = 12,
                    Upgrade = 2,
                }),
            ],
            RewardMedals = 18,
            Reward = Gold.Resources,
        };
        Game.Tell(Message.Of(new ArenaOverviewT { CurrentMedals = 140, Opponents = [rival] }));
        var place = new AreaType(Area.Maerwynn, default, Variant: 1);
        ScreenType.PreFight.Open(new PreFightScreenProps(FightType.ArenaElimination, DifficultyLevel.Easy, place, 7));
        await player.Sees("Brenna", picture: "opponent");
        await player.Tap(Named("Close"));

        // The defeat props carry no fight type, so it is set in the model first.
        Model.Fight.Type = FightType.ArenaElimination;
        var answer = new Response([Message.Of(new ArenaFinishFightT { Medals = -9, Rewards = Gold })], hasError: false);
        ScreenType.FightDefeat.Open(new FightDefeatScreenProps(DifficultyLevel.Easy, place, 0, Progress: 0, answer));
        await player.Sees(Containing("-9"), picture: "defeat");
    }

    [Journey]
    public async Task A_lost_titan_fight_shows_what_the_drop_event_brought_all_the_same(Player player)
    {
        await player.ArrivesInVillage();
        Model.Fight.Type = FightType.Titan;
        var balloon = new RewardlistT
        {
            Resources = [new() { ResourceId = (int)ResType.AnniversaryBalloon, Value = 1 }],
        };
        // The balloon is the only reward in the answer, which is why exactly one item slot may be
        // visible on the defeat screen.
        var answer = new Response([Message.Of(new TitanFinishFightT { Rewards = balloon })], hasError: false);
        var place = new AreaType(Area.Maerwynn, default, Variant: 1);
        ScreenType.FightDefeat.Open(new FightDefeatScreenProps(DifficultyLevel.Easy, place, 0, Progress: 0, answer));
        await player.Sees("Rewards", picture: "titan-defeat");
        Assert.Single(The<ItemSlot>().In(The<FightDefeatScreen>()).Visible);
    }

    [Journey]
    public async Task A_hunt_counts_its_damage_on_to_the_next_streak(Player player)
    {
        await player.ArrivesInVillage();
        // The chained assignment gives the model and the log entry the same sentinel, and the
        // entry carries the player's own character id.
        var attack = new GuildSentinelLogT
        {
            Sentinel = Model.GuildHunts.SentinelType = SentinelType.WEAVER,
            Player = new() { CharacterId = (uint)Model.Players.OwnID },
            Damage = 25_000,
        };
        Game.Tell(Message.Of(new GuildSentinelUpdateT { Log = [attack] }));

        var finish = new GuildSentinelFinishT { GlobalDamage = 20_000, Rewards = Gold };
        await Wins(player, new(RootTable.Of(finish, GuildSentinelFinish.Pack)));
        // The count before the slash is the 25,000 from the log told beforehand, not the 20,000 of
        // global damage in the finish message.
        await player.Sees($"{25_000.Abbreviate()}/{40_000.Abbreviate()}");
    }

    /// <summary>
    /// Takes the fight type from the props, opens the victory and waits before looking for the
    /// abbreviated 1234. The screen is left open, so a caller can go on to check texts of its own
    /// mode.
    /// </summary>
    static async Task Wins(Player player, FightWinScreenProps victory)
    {
        Model.Fight.Type = victory.FightType;
        ScreenType.FightWin.Open(victory);
        await player.Waits(8);
        await player.Sees(1234.Abbreviate(), picture: "victory");
    }
}
