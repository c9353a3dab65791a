using System.Numerics;

namespace VH.Simulation;

// Some rules ask every unit for a talent of a few kinds, at every hit or every status; few units have one, and those
// that do have one or two of them among their talents.
public sealed partial class FightEngine
{
    /// <summary>
    /// A bit for each slot whose unit has a talent of the kinds that one such rule asks for, and for each slot a bit
    /// for each place in its unit's talents that holds one, so that a rule visits only those, in their order.
    /// </summary>
    struct TalentOwners
    {
        public ushort anyones_damage;
        public ushort status_reaction;
        public ushort revenge;
        public InlineArray10<byte> own_damage_at;
        public InlineArray10<byte> critical_at;
        public InlineArray10<byte> anyones_damage_at;
        public InlineArray10<byte> ally_damage_at;
        public InlineArray10<byte> deflect_at;
        public InlineArray10<byte> attacker_hit_at;
        public InlineArray10<byte> status_boost_at;
        public InlineArray10<byte> status_reaction_at;
        public InlineArray10<byte> revenge_at;
    }

    TalentOwners talent_owners;

    /// <summary>Talents change only with the host's set-up, which forgets the owners.</summary>
    bool talent_owners_known;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    ref readonly TalentOwners owners_of_talents()
    {
        if (!talent_owners_known)
            find_talent_owners();
        return ref talent_owners;
    }

    void find_talent_owners()
    {
        talent_owners = default;
        foreach (var unit in units)
        {
            var bit = (ushort)(1 << unit.index);
            if (unit.has_talent_of(ANYONES_DAMAGE_KINDS))
                talent_owners.anyones_damage |= bit;
            if (unit.has_talent_of(STATUS_REACTION_KINDS))
                talent_owners.status_reaction |= bit;
            if (unit.has_talent_of(REVENGE_KINDS))
                talent_owners.revenge |= bit;
            talent_owners.own_damage_at[unit.index] = places_of(unit, OWN_DAMAGE_KINDS);
            talent_owners.critical_at[unit.index] = places_of(unit, CRITICAL_KINDS);
            talent_owners.anyones_damage_at[unit.index] = places_of(unit, ANYONES_DAMAGE_KINDS);
            talent_owners.ally_damage_at[unit.index] = places_of(unit, ALLY_DAMAGE_KINDS);
            talent_owners.deflect_at[unit.index] = places_of(unit, DEFLECT_KINDS);
            talent_owners.attacker_hit_at[unit.index] = places_of(unit, ATTACKER_HIT_KINDS);
            talent_owners.status_boost_at[unit.index] = places_of(unit, STATUS_BOOST_KINDS);
            talent_owners.status_reaction_at[unit.index] = places_of(unit, STATUS_REACTION_KINDS);
            talent_owners.revenge_at[unit.index] = places_of(unit, REVENGE_KINDS);
        }
        talent_owners_known = true;
    }

    static byte places_of(Unit unit, ulong kinds)
    {
        if (!unit.has_talent_of(kinds))
            return 0;
        var places = 0;
        for (var place = 0; place < unit.talents.count; place++)
            if (unit.talents[place].is_of(kinds))
                places |= 1 << place;
        return (byte)places;
    }

    /// <summary>The first of the slots, which the caller then takes off.</summary>
    Unit first_of(ushort slots) => units[BitOperations.TrailingZeroCount(slots)];

    static ushort without_first(ushort slots) => (ushort)(slots & (slots - 1));

    /// <summary>The first of the places in a unit's talents, which the caller then takes off.</summary>
    static ref readonly Talent first_talent_of(Unit unit, byte places) =>
        ref unit.talents[BitOperations.TrailingZeroCount(places)];

    static byte without_first(byte places) => (byte)(places & (places - 1));
}
