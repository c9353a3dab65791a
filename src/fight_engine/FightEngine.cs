using System.Numerics;

namespace VH.Simulation;

/// <summary>
/// One set of rules and one running fight. The same rules, units, seed and inputs always give the same fight, which
/// is how a server checks a result; so every draw, every truncation and their order are part of the contract.
/// </summary>
/// <remarks>
/// The public entries take and return plain numbers. An instance belongs to one thread at a time, and instances share
/// nothing. Unit slots 0-4 hold the heroes and 5-9 the enemies; a position is a slot within one side.
/// </remarks>
public sealed partial class FightEngine
{
    /// <summary>The timer value at which a unit is ready to act.</summary>
    public const ulong ATB_FULL = 2_000_000_000_000;

    /// <summary>The timer of a unit that acts before all others, in a turn that is not counted.</summary>
    internal const ulong ATB_RETAINED = ATB_FULL + 1;

    readonly FightRules rules = new();
    readonly FightRandom rng = new();
    readonly Roster roster = new();
    readonly Unit[] units;
    readonly BoundedList<UnitBehavior> behaviors = new(UNIT_SLOTS);

    Unit? current_unit;
    int player_count;
    int enemy_count;
    int turn;
    int turn_limit;
    int wave;
    int wave_count;
    int dmg_mult_player;
    int dmg_mult_enemy;

    public FightEngine() => units = [.. Enumerable.Range(0, UNIT_SLOTS).Select(index => new Unit(index, roster))];

    /// <summary>The five slots of a side, empty ones included.</summary>
    ReadOnlySpan<Unit> side(bool heroes) => new(units, heroes ? 0 : SIDE_SLOTS, SIDE_SLOTS);

    ReadOnlySpan<Unit> allies_of(Unit unit) => side(unit.is_player);

    ReadOnlySpan<Unit> opponents_of(Unit unit) => side(!unit.is_player);

    /// <summary>The unit in a slot; none for an empty slot and for the markers that stand for nobody.</summary>
    Unit? unit_at(int index) => index is >= 0 and < UNIT_SLOTS && units[index].is_present ? units[index] : null;

    static int index_of(Unit? unit) => unit?.index ?? NONE;

    int side_size(bool heroes) => heroes ? player_count : enemy_count;

    /// <summary>The slots that count for a side: its first so many, as many as it had units when the wave began.</summary>
    int side_slots(bool heroes) => ((1 << side_size(heroes)) - 1) << (heroes ? 0 : SIDE_SLOTS);

    int side_count_alive(bool heroes) => BitOperations.PopCount((uint)(roster.living & side_slots(heroes)));

    int side_count_dead(bool heroes) => side_size(heroes) - side_count_alive(heroes);

    bool side_has_status(bool heroes, StatusEffectType type)
    {
        foreach (var unit in side(heroes))
            if (unit.is_living && unit.status_has(type))
                return true;
        return false;
    }
}
