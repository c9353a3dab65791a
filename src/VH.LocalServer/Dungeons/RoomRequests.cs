/*
 * Moves the party through the current run and applies what its rooms do. Enter finds a route,
 * settles the locks and traps on it, moves the party, changes floor at stairs and lets Arrive act
 * on a room not yet completed. Interact serves the rooms that Arrive leaves open, such as chests
 * and levers, and completes them once Apply accepts the option. The Completed flag on rooms and
 * corridors is what keeps an effect from being applied twice.
 */
using static VH.Generated.DungeonRoomType;

namespace VH.LocalServer;

/// <summary>Walking through a dungeon and using what stands in its rooms.</summary>
static class RoomRequests
{
    /// <summary>
    /// A hero with 333 maximum health loses 39: ChangeHealth rounds -39.96 up to -39, and never
    /// takes the last point.
    /// </summary>
    const double TrapDamage = 0.12;
    const double FountainShare = 0.2;
    const int HealOne = 0;
    const int Use = 1;

    /// <summary>Entering the current room again resumes or retries it, or takes its stairs.</summary>
    public static void Enter(Visit visit, Form form)
    {
        var run = visit.Run();
        var target = form.Int(RequestFields.RoomId);
        // A number that is no room is refused just like a room without a route, and Route is never
        // asked about it.
        var route = (DungeonGrid.IsRoom(target) ? run.Floor.Route(run.Position, target) : null)
            ?? throw new Refusal("room_unreachable");
        // FindAll is used for its side effects: Overcome must run on every corridor of the route,
        // in order. If a trap springs on corridor 7 and a lock opens on 9, passed is 9; if neither
        // happens it is 0.
        var passed = route.FindAll(corridor => Overcome(run, run.Floor.Corridor(corridor))).LastOrDefault();
        run.Position = target;
        // Any move gives up the open fight, so entering the same encounter again begins a new one.
        run.Fight = null;

        if (run.Room.Type.IsStairs())
        {
            // The corridor's number would mean another corridor on the other floor.
            passed = 0;
            TakeStairs(run);
        }
        // Read before Arrive, which may complete the room itself, as it does for a key.
        var takesEffect = !run.Room.Completed;
        if (takesEffect)
            Arrive(visit, run);
        visit.Report(run, takesEffect, passed);
    }

    public static void Interact(Visit visit, Form form)
    {
        var run = visit.Run();
        if (form.Int(RequestFields.RoomId) != run.Position || run.Room.Completed)
            throw new Refusal("nothing_to_use");

        // Apply throws on an option that does not fit, before the room is completed, so the player
        // can try again.
        Apply(visit, run, form.Int(RequestFields.Option));
        run.Room.Completed = true;
        visit.Report(run);
    }

    /// <summary>Opens a lock or springs a trap. False for a corridor that held neither.</summary>
    static bool Overcome(DungeonRun run, Place<DungeonCorridorType> corridor)
    {
        // An opened lock costs no second key, and a sprung trap does not hurt again.
        if (corridor.Completed || corridor.Type.CanPass())
            return false;
        if (corridor.Type.IsLock())
        {
            var key = DungeonCorridorRules.GetKeyType(corridor.Type);
            run.Carry(key, -corridor.Type.GetLockCount());
            if (run.Count(key) < 0)
                throw new Refusal("key_missing");
        }
        else
            run.Party.ForEach(member => member.ChangeHealth(-TrapDamage));
        // The assignment yields true, which makes FindAll keep this corridor.
        return corridor.Completed = true;
    }

    static void TakeStairs(DungeonRun run)
    {
        // Room is looked up from Depth and Position, so the direction is read and the stairs
        // completed before Depth changes. Going down from depth 0 leads to the up stairs at depth
        // 1.
        var isDown = run.Room.Type == ROOM_TYPE_STAIRS_DOWN;
        run.Room.Completed = true;
        run.Depth += isDown ? 1 : -1;
        run.Position = run.Floor.Find(isDown ? ROOM_TYPE_STAIRS_UP : ROOM_TYPE_STAIRS_DOWN);
    }

    /// <summary>Keys and traps act at once; a fight and all that can be used wait for the player.</summary>
    static void Arrive(Visit visit, DungeonRun run)
    {
        var type = run.Room.Type;
        if (type.IsEncounter())
            EncounterRequests.Begin(visit, run);
        else if (type.IsKey())
            run.Carry(type.GetItemType(), 1);
        else if (type.IsTrap())
            run.Party.ForEach(member => member.ChangeHealth(-TrapDamage));
        // An encounter stays open here until it is won; everything else but keys and traps waits
        // for Interact.
        run.Room.Completed = type.IsKey() || type.IsTrap();
    }

    static void Apply(Visit visit, DungeonRun run, int option)
    {
        switch (run.Room.Type, option)
        {
            case (ROOM_TYPE_CHEST_A or ROOM_TYPE_CHEST_B, Use):
                DungeonSpoils.OpenChest(visit, run);
                break;
            case (ROOM_TYPE_INTERACABLE_HEALINGFOUNTAIN, HealOne):
                // Picks the lowest share, not the lowest number: 50 of 200 (0.25) goes before 40
                // of 100 (0.4). The cast avoids integer division, which would make every wounded
                // hero 0. A share of 1 then heals to the maximum.
                run.Party.Where(member => member.Health > 0)
                    .MinBy(member => (double)member.Health / member.MaxHealth)
                    ?.ChangeHealth(1);
                break;
            case (ROOM_TYPE_INTERACABLE_HEALINGFOUNTAIN, Use):
                // ChangeHealth skips the dead, so the fountain revives nobody.
                run.Party.ForEach(member => member.ChangeHealth(FountainShare));
                break;
            case (ROOM_TYPE_INTERACABLE_CHANDELIER, Use):
                run.Party.ForEach(member => member.Statuses.Clear());
                DungeonSpoils.FindCoins(visit, run);
                break;
            case (ROOM_TYPE_INTERACABLE_ARTIFACT, Use):
                run.Carry(DungeonItemType.ARTIFACT, 1);
                break;
            // Without the artifact this falls through to the refusal, and the pedestal stays
            // usable for later.
            case (ROOM_TYPE_INTERACABLE_PEDESTAL, Use) when run.Count(DungeonItemType.ARTIFACT) > 0:
                run.Carry(DungeonItemType.ARTIFACT, -1);
                Reveal(run.Floor);
                break;
            case (ROOM_TYPE_INTERACABLE_LEVER, Use):
                Reveal(run.Floor);
                break;
            default:
                throw new Refusal("nothing_to_use");
        }
    }

    static void Reveal(DungeonFloor floor)
    {
        // Opens every hidden corridor of the current floor, and of no other.
        foreach (
            var corridor in floor.Corridors.Where(corridor => corridor.Type == DungeonCorridorType.CORRIDOR_TYPE_HIDDEN)
        )
            corridor.Type = DungeonCorridorType.CORRIDOR_TYPE_EMPTY;
    }
}
