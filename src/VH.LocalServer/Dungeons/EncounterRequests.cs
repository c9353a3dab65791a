/*
 * Opens the fight of a dungeon room and settles it when the client reports the result. Begin gives
 * each hero the health and statuses kept in the run and stores the fight there; Finish checks a
 * report against that stored fight. A loss ends the run, and a verified win goes to Win, which
 * either concludes the dungeon after a boss or reads the party back from the simulator's engine
 * and pays coins. ReadBack relies on the engine still holding the end of the fight just verified,
 * so nothing else may use the engine in between.
 */
using VH.Simulation;

namespace VH.LocalServer;

/// <summary>The fights in a dungeon's rooms.</summary>
static class EncounterRequests
{
    public static void Begin(Visit visit, DungeonRun run)
    {
        var attempt = visit.AttemptOf(run);
        // Team and Party are matched by index, so both must keep the same order. ReadBack uses
        // that index again as the engine's slot.
        var heroes = attempt.Team.Zip(run.Party, (hero, member) =>
            visit.SetupOf(hero) with
            {
                Health = member.Health,
                Statuses = member.Statuses,
            }
        );
        // The distance from ROOM_TYPE_ENCOUNTER_1 is the encounter's index in the stage, so that
        // room type itself asks for 0.
        var encounter = attempt.Stage.GetEncounterId(run.Room.Type - DungeonRoomType.ROOM_TYPE_ENCOUNTER_1);
        var fight = run.Fight = OpenFight.Begin(visit, attempt, heroes, [encounter]);
        visit.Reply(
            new DungeonEnterEncounterT
            {
                Id = fight.Id,
                FightSeed = fight.Seed,
                MaxTurns = fight.MaxTurns(visit),
                Enemies = [.. fight.Waves[0]],
            }
        );
    }

    public static void Finish(Visit visit, Form form)
    {
        // Giving up on the defeat screen reports the loss that ended the run a second time.
        if (visit.Character.Dungeon is null && !form.Flag(RequestFields.FightResult))
        {
            visit.Reply(new DungeonFinishEncounterT());
            return;
        }

        var run = visit.Run();
        // A repeated report of a win already settled gets the run's state but no rewards, so the
        // coins are not paid twice. Before the first win LastWonFight is null and equals no id.
        if (form.Int(RequestFields.FightId) == run.LastWonFight)
        {
            visit.Report(run);
            visit.Reply(new DungeonFinishEncounterT());
            return;
        }

        var fight = OpenFight.Reported(run.Fight, form);
        if (form.Flag(RequestFields.FightResult))
        {
            fight.VerifyWin(visit, FightType.Dungeon, form);
            Win(visit, run, fight);
            return;
        }
        // Only the run is dropped; resources and pieces found on the way were credited when found.
        visit.Character.Dungeon = null;
        visit.Reply(new DungeonFinishEncounterT());
    }

    static void Win(Visit visit, DungeonRun run, OpenFight fight)
    {
        if (run.Room.Type.IsBoss())
        {
            // The party is not read back here, since its wounds end with the run. The local
            // variable still serves Conquer.
            visit.Character.Dungeon = null;
            DungeonSpoils.Conquer(visit, visit.AttemptOf(run), run.Stake);
            return;
        }

        foreach (var (slot, member) in run.Party.Index())
            ReadBack(visit, member, slot);
        (run.Room.Completed, run.Fight, run.LastWonFight) = (true, null, fight.Id);
        var rewards = DungeonSpoils.FindCoins(visit, run);
        visit.Report(run);
        visit.Reply(new DungeonFinishEncounterT { Rewards = rewards });
    }

    /// <summary>The flags are those of the status's row, because that is all the client is told.</summary>
    static void ReadBack(Visit visit, PartyMember member, int slot)
    {
        var engine = visit.Realm.Simulator.Engine;
        // Health of 0 marks a hero as dead for the rest of the run's healing and damage. The next
        // step then asks for a range of 0 statuses, so the dead carry none.
        member.Health = Math.Clamp(engine.unit_get_health(slot), 0, member.MaxHealth);
        member.Statuses =
        [
            .. Enumerable
                .Range(0, member.Health > 0 ? engine.unit_get_status_count(slot) : 0)
                .Where(at => engine.unit_get_status_type(slot, at) != 0)
                .Select(at => new StatusSetup(
                    engine.unit_get_status_index(slot, at),
                    engine.unit_get_status_source(slot, at),
                    engine.unit_get_status_duration(slot, at),
                    engine.unit_get_status_value(slot, at),
                    (StatusEffectFlags)visit.StatusRow(engine.unit_get_status_index(slot, at)).Flags
                )),
        ];
    }
}
