/*
 * Plays one dungeon through the server's requests, from entering it to its rewards. Tests prepare
 * the character with Ada.Veteran or Ada.Change, act through Campaigner or Ada.Send, and compare
 * the answers with the stored run. Veteran has to come before the dungeon is entered, which Start
 * does for the tests that need a run under way. Run looks the dungeon up anew at each use, and
 * there is none once a run has finished, so tests that compare before and after keep their own
 * reference.
 */
using static VH.Generated.DungeonRoomType;

namespace VH.LocalServer.Tests;

public sealed class DungeonTests : AServerTest
{
    /// <summary>
    /// The stage number that the requests carry, and also the key to the stage in the server's
    /// rules.
    /// </summary>
    const int Cellar = 8;

    /// <summary>Enough proficiency in the cellar for its gold bonus and its double stake.</summary>
    const int TwoKeysXp = 450;

    DungeonRun Run => Ada.Character.Dungeon!;

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 0)]
    [InlineData(2, 1000)]
    public void Every_floor_can_be_cleared_and_the_autopilots_way_is_free(int difficulty, int proficiency)
    {
        for (var run = 0; run < 4; run++)
        {
            // Sets the proficiency afresh before each of the four runs. The sum checked below, the
            // starting value plus what this run gained, would be wrong from the second run on if
            // earlier gains were kept.
            Ada.Veteran(level: 50, Cellar, new(Stars: 1, proficiency));
            Campaigner.Enter(RequestNames.DungeonStart, Cellar, difficulty).Single<DungeonStart>();
            if (proficiency > 0)
                Assert.All(Run.Floors, floor =>
                    Assert.All(MainWay(floor), way => Assert.True(floor.Corridor(way).Type.CanPass()))
                );

            var finish = Campaigner.Explore()!.Value.UnPack();

            Assert.NotEmpty(finish.Rewards.Chests);
            Assert.Equal(proficiency + finish.GainedXp, finish.CurrentXp);
            Assert.Null(Ada.Character.Dungeon);
        }

        static List<int> MainWay(DungeonFloor floor)
        {
            // Rooms that are not completed bar the way, so they are all marked first; otherwise
            // Route might find no way to the far end.
            Array.ForEach(floor.Rooms, room => room.Completed = true);
            return floor.Route(
                floor.Find(ROOM_TYPE_START) + floor.Find(ROOM_TYPE_STAIRS_UP),
                floor.Find(ROOM_TYPE_ENCOUNTER_3) + floor.Find(ROOM_TYPE_STAIRS_DOWN)
            )!;
        }
    }

    [Fact]
    public void Enemies_and_locks_bar_the_way_and_a_trap_springs_once()
    {
        var floor = Start(level: 50).Floors[0];
        var (boss, key, chest) = (
            floor.Find(ROOM_TYPE_ENCOUNTER_3),
            Array.FindIndex(floor.Rooms, room => room.Type.IsKey()) + 1,
            floor.Find(ROOM_TYPE_CHEST_A)
        );
        Ada.IsRefused(() => Campaigner.Walk(boss));

        // Clears the ordinary enemies but not the boss. The walk to the boss is still refused
        // afterwards, which leaves the lock as the obstacle. The |= keeps rooms that were
        // completed already.
        Ada.Change(visit =>
            Array.ForEach(visit.Character.Dungeon!.Floors[0].Rooms, room =>
                room.Completed |= room.Type.IsEncounter() && !room.Type.IsBoss()
            )
        );
        Ada.IsRefused(() => Campaigner.Walk(boss));
        Ada.IsRefused(() => Campaigner.Walk(floor.Find(ROOM_TYPE_CHEST_B)));

        // This walk springs the trap: the update names a corridor and the first hero loses health.
        // The walk to the key must then name none and leave the health as it was.
        Assert.NotEqual(0, Campaigner.Walk(chest).Single<DungeonMapUpdate>().CorridorCompleted(0));
        var wounded = Run.Party[0];
        Assert.True(wounded.Health < wounded.MaxHealth);
        Assert.Equal(0, Campaigner.Walk(key).Single<DungeonMapUpdate>().CorridorCompleted(0));
        Assert.Equal(wounded.Health, Run.Party[0].Health);

        var atTheBoss = Campaigner.Walk(boss);
        atTheBoss.Single<DungeonEnterEncounter>();
        // The inventory is sent empty on reaching the boss, because the key was used up on the
        // lock.
        Assert.Equal(0, atTheBoss.Single<DungeonInventoryUpdate>().ItemsLength);
    }

    [Fact]
    public void After_a_run_its_loss_may_be_reported_again_but_no_win()
    {
        // No dungeon is running here. A repeated loss gives nothing away and may be accepted,
        // whereas a win accepted without a run would let a player claim one at will.
        Campaigner.Report(RequestNames.DungeonFinishEncounter, 1, won: false, []).Accepted();
        Ada.IsRefused(() => Campaigner.Report(RequestNames.DungeonFinishEncounter, 1, won: true, []));
    }

    [Fact]
    public void A_run_survives_a_restart_and_a_lost_answer()
    {
        Start(level: 6);
        // LastWonFight is null until a fight is won, and null > 0 is false, so the exploring goes
        // on until the first win.
        Campaigner.Explore(until: run => run.LastWonFight > 0);
        Ada.Send(RequestNames.AccountStartSession); // the day's login gift comes with the first session only
        var (before, state) = (Run, Ada.StoredState);
        // Makes the later comparison of health worth something: if everyone were unhurt, a party
        // restored to full health would pass as well.
        Assert.Contains(before.Party, member => member.Health < member.MaxHealth);

        Server.Restart();
        // Sends the won fight again, as a client does whose answer was lost. It gets the normal
        // answer, but the stored state must stay the same, so nothing is paid or counted twice.
        Campaigner
            .Report(RequestNames.DungeonFinishEncounter, before.LastWonFight!.Value, won: true, [])
            .Single<DungeonFinishEncounter>();
        var resumed = Ada.Send(RequestNames.AccountStartSession);

        Assert.Equal(state, Ada.StoredState);
        Assert.Equal(before.Position, resumed.Single<DungeonMapUpdate>().Position);
        Assert.Equal(
            before.Party.Select(member => member.Health),
            resumed.Single<DungeonTeamUpdate>().UnPack().Units.Select(unit => unit.Hp)
        );
        Assert.Equal(
            "already_in_dungeon",
            Assert.IsType<Error>(Campaigner.Enter(RequestNames.DungeonStart, Cellar).Tables[0]).Message
        );
    }

    [Fact]
    public void Only_a_dead_hero_is_replaced_and_only_by_a_fresh_one()
    {
        var party = Start(level: 6).Party;
        var fresh = 0;
        Ada.Change(visit =>
        {
            // The new hero's id is known only inside the change, so it is carried out through the
            // captured variable.
            fresh = new Loot(visit).AddHero((int)UnitType.Imp).Id;
            visit.Character.Dungeon!.Party[1].Health = 0;
        });

        // First a living hero is to be replaced, then a dead one by a hero already in the party.
        // Both must be refused without using up the replacement, as ReplacesUsed is 1 after the
        // valid one.
        Ada.IsRefused(() => Replace(party[0].HeroId, fresh));
        Ada.IsRefused(() => Replace(party[1].HeroId, party[0].HeroId));
        var team = Replace(party[1].HeroId, fresh).Single<DungeonTeamUpdate>().UnPack();

        Assert.Equal((fresh, 1), (team.Units[1].Id, team.ReplacesUsed));
        Assert.Equal([party[1].HeroId], team.DeadUnits);

        Answer Replace(int dead, int by) =>
            Ada.Send(
                RequestNames.DungeonReplaceUnit,
                ("fight_id", -1),
                ("replaced_unit_id", dead),
                ("new_unit_id", by)
            );
    }

    DungeonRun Start(int level)
    {
        Ada.Veteran(level, Cellar);
        Campaigner.Enter(RequestNames.DungeonStart, Cellar).Single<DungeonStart>();
        return Run;
    }

    [Fact]
    public void A_won_dungeon_counts_towards_its_quests_and_brings_the_running_drop_event_s_present()
    {
        Ada.Veteran(level: 50, Cellar, new(Stars: 1))
            .Change(visit => visit.Character.Resources[ResType.CrimsonHourglass] = 5);

        var answer = Campaigner.Enter(RequestNames.DungeonSkip, Cellar);
        var finish = answer.Single<StageFinish>().UnPack();
        // A skipped dungeon counts as one clear. Tasks of other types in the same update must stay
        // at 0, so the skip may not move quests that ask for something else.
        Assert.All(answer.Single<QuestUpdate>().UnPack().Quests.SelectMany(line => line.Tasks), task =>
            Assert.Equal(task.Type == QuestTaskType.CLEAR_DUNGEON ? 1 : 0, task.Value)
        );

        Assert.Contains(finish.Rewards.Resources, drop =>
            drop is { ResourceId: (int)ResType.AnniversaryPresent, Value: 1 }
        );
        // The present has to reach the character's purse and not only the answer. Exactly 1 also
        // rules out paying it twice.
        Assert.Equal(1, Ada.Character.Resources[ResType.AnniversaryPresent]);
    }

    /// <summary>A dungeon's gold bonus and then the VIP pass raise its drops, as its card promises them.</summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(TwoKeysXp, false)]
    [InlineData(TwoKeysXp, true)]
    public void A_won_dungeon_s_drops_are_raised_by_its_gold_bonus_and_the_vip_pass(int proficiency, bool isVip)
    {
        Ada.Veteran(level: 50, Cellar, new(Stars: 1, proficiency))
            .Change(visit =>
            {
                visit.Character.Resources[ResType.CrimsonHourglass] = 5;
                // The pass runs for an hour beyond the server's present time, or has already ended
                // when it is 0.
                visit.Character.Shop.VipUntil = isVip ? visit.Now + 3600 : 0;
            });

        var finish = Campaigner.Enter(RequestNames.DungeonSkip, Cellar).Single<StageFinish>().UnPack();

        // The expected amounts come from the rules' own reward pool, so they follow the data if it
        // changes. No difficulty is sent with the skip, hence the pool for Easy.
        Server.Rules.Index.Stages[Cellar].GetRewardPoolNames(DifficultyLevel.Easy, out _, out var drops);
        var pool = Server.Rules.Index.RewardPools[drops];
        foreach (var type in (ResType[])[ResType.VC, ResType.WeaponDust])
        {
            var dropped = FlatVector
                .Rows(pool.RewardsLength, pool.Rewards)
                .Single(reward => reward.Itemid == (int)type);
            // The gold bonus is applied first and the VIP boost to its result. The stake stays 1
            // although this proficiency also allows the double one, so that a doubled stake cannot
            // hide a missing bonus.
            var raised = DropRules.ScaleDungeonDrop(type, dropped.Count, stake: 1, hasGoldBonus: proficiency > 0);
            Assert.Equal(
                isVip ? DropRules.BoostForVip(type, raised) : raised,
                finish.Rewards.Resources.Single(reward => reward.ResourceId == (int)type).Value
            );
        }
    }
}
