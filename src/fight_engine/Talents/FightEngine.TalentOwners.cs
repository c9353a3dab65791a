using System.Numerics;

namespace VH.Simulation;

// Some rules ask every unit for a talent of a few kinds, at every hit or every status; few units have one.
public sealed partial class FightEngine
{
    /// <summary>A bit for each slot whose unit has a talent of the kinds that one such rule asks for.</summary>
    struct TalentOwners
    {
        public ushort anyones_damage;
        public ushort status_reaction;
        public ushort revenge;
    }

    TalentOwners talent_owners;

    /// <summary>Talents change only with the host's set-up, which forgets the owners.</summary>
    bool talent_owners_known;

    ref readonly TalentOwners owners_of_talents()
    {
        if (talent_owners_known)
            return ref talent_owners;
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
        }
        talent_owners_known = true;
        return ref talent_owners;
    }

    /// <summary>The first of the slots, which the caller then takes off.</summary>
    Unit first_of(ushort slots) => units[BitOperations.TrailingZeroCount(slots)];

    static ushort without_first(ushort slots) => (ushort)(slots & (slots - 1));
}
