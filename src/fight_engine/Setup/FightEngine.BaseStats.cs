namespace VH.Simulation;

// What a unit brings into the fight: stats from its level, and the perks on top of them.
public sealed partial class FightEngine
{
    /// <summary>Health, attack, defence or agility at a level and upgrade; 0 for any other stat.</summary>
    public int stats_calculate(int statType, int growthFactor, int level, int upgradeLevel) =>
        grown_stat((StatType)statType, growthFactor, level, upgradeLevel);

    /// <summary>Inlined where the stat is known, so that its factors are read without asking which they are.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    int grown_stat(StatType stat, int growthFactor, int level, int upgradeLevel)
    {
        var initial = divide_fine(rules.unit_base_factor[stat] * growthFactor);
        var fromLevels = level < 2 ? 0 : divide_fine(rules.unit_scaling_factor[stat] * growthFactor) * (level - 1);
        var upgraded = divide_fine((rules.unit_upgrade_factor[stat] + FINE_ONE) * (upgradeLevel + 1) * fromLevels);
        return (int)divide_fine(upgraded + initial);
    }

    /// <summary>Adds a perk, in hundred-thousandths. Perks are kept in ascending order, which fixes their rounding.</summary>
    public void unit_add_perk(int index, int perkType, ulong perkValue)
    {
        if (perkValue == 0)
            return;
        var type = (PerkType)perkType;
        var value = (int)(StatBlock.is_whole(flat_perk_stat(type)) ? perkValue / FINE_ONE : perkValue);
        debug_log?.line($"unitAddPerk: index {index}, perkType {perkType}, perkValue {value}");

        var perks = setup_slot(index).perks;
        var position = 0;
        while (position < perks.count && perks[position].value < value)
            position++;
        perks.insert(position, new(type, value));
    }

    static long divide_fine(long value) => (long)((ulong)value / FINE_ONE);

    /// <summary>
    /// Adds every flat perk before any percentage works on the sum, then keeps only the perks that no stat takes.
    /// </summary>
    static void apply_perks(Unit unit)
    {
        var perks = unit.perks.editable;
        foreach (var perk in perks)
            unit.base_stats[flat_perk_stat(perk.type)] += perk.value;
        var kept = 0;
        foreach (var perk in perks)
        {
            var stat = percent_perk_stat(perk.type);
            if (stat != STAT_NONE)
                unit.base_stats[stat] = percent_add_fine(unit.base_stats[stat], perk.value);
            else if (flat_perk_stat(perk.type) == STAT_NONE)
                perks[kept++] = perk;
        }
        unit.perks.truncate(kept);
    }

    /// <summary>The stats that each kind of perk works on, looked up for every perk of every unit of every fight.</summary>
    static readonly (StatType flat, StatType percent)[] perk_stats =
    [
        .. Enumerable
            .Range(0, (int)PERK_LIFESTEAL + 1)
            .Select(type => (flat_stat_of((PerkType)type), percent_stat_of((PerkType)type))),
    ];

    static StatType flat_perk_stat(PerkType type) =>
        (uint)type < perk_stats.Length ? perk_stats[(int)type].flat : STAT_NONE;

    static StatType percent_perk_stat(PerkType type) =>
        (uint)type < perk_stats.Length ? perk_stats[(int)type].percent : STAT_NONE;

    static StatType flat_stat_of(PerkType type) =>
        type switch
        {
            PERK_ATKFLAT => STAT_ATK,
            PERK_DEFFLAT => STAT_DEF,
            PERK_AGIFLAT => STAT_AGI,
            PERK_HPFLAT => STAT_HP,
            PERK_ACCFLAT or PERK_ACC => STAT_ACC,
            PERK_RESFLAT or PERK_RES => STAT_RES,
            PERK_CRITC => STAT_CRITC,
            PERK_CRITD => STAT_CRITD,
            PERK_BOSSDMG => STAT_BOSSDMG,
            PERK_HEALINGREC => STAT_HEALINGREC,
            PERK_HEALINGEFF => STAT_HEALINGEFF,
            >= PERK_FIREDMG when StatBlock.has_entry((StatType)type) => (StatType)type,
            _ => STAT_NONE,
        };

    static StatType percent_stat_of(PerkType type) =>
        type switch
        {
            PERK_ATK => STAT_ATK,
            PERK_DEF => STAT_DEF,
            PERK_AGI => STAT_AGI,
            PERK_HP => STAT_HP,
            _ => STAT_NONE,
        };
}
