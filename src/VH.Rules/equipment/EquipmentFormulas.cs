using VH.Generated;

namespace VH.Rules;

/// <summary>
/// The values of equipment. Client and server must round alike, or a replayed fight goes differently:
/// every truncation and the single-precision product below are part of the rules.
/// </summary>
public static class EquipmentFormulas
{
    /// <summary>One unit of a stat in the engine's fixed-point scale.</summary>
    public const int Factor = 100_000;

    /// <summary>A set takes effect from this many worn pieces on.</summary>
    public const int MinSetPieces = 2;

    /// <summary>A template's base attribute value in fixed point.</summary>
    public static ulong ToBaseValue(float templateValue) => (ulong)(float)(templateValue * Factor);

    /// <summary>An attribute at a level, in whole stat units.</summary>
    public static ulong GetStatValue(StaticGlobalEquipmentFactor factors, StatType type, ulong baseValue, int level)
    {
        var scalar = (ulong)(type == StatType.STAT_HP ? factors.HpScalar : factors.DefaultScalar);
        var growth = (ulong)factors.AttributeBaseMod;

        var value = baseValue * scalar / Factor;
        for (var reached = 1; reached < level; reached++)
            value += value * growth / Factor;
        return value / Factor;
    }

    /// <summary>The flat perk as which an attribute enters a fight.</summary>
    public static PerkType ToPerkType(StatType stat) =>
        stat switch
        {
            StatType.STAT_HP => PerkType.PERK_HPFLAT,
            StatType.STAT_ATK => PerkType.PERK_ATKFLAT,
            StatType.STAT_DEF => PerkType.PERK_DEFFLAT,
            StatType.STAT_AGI => PerkType.PERK_AGIFLAT,
            StatType.STAT_ACC => PerkType.PERK_ACCFLAT,
            StatType.STAT_RES => PerkType.PERK_RESFLAT,
            _ => PerkType.PERK_NONE,
        };

    /// <summary>The slot of a piece's first rolled perk: on set and unique pieces their own perk holds slot 0.</summary>
    public static int GetFirstRolledSlot(StaticEquipments template) => HasOwnPerk(template) ? 1 : 0;

    /// <summary>The quality of a perk slot; slots beyond the rarity's list repeat its last entry.</summary>
    public static PerkSlotQuality GetSlotQuality(StaticEquipmentRarity rarity, int slot) =>
        rarity.PerkSlotQualityLength == 0
            ? PerkSlotQuality.QUALITY_NONE
            : rarity.PerkSlotQuality(Math.Min(slot, rarity.PerkSlotQualityLength - 1));

    /// <summary>A perk's value after a number of level breaks, rounded up.</summary>
    public static ulong ApplyBreakpointBonus(StaticEquipmentRarity rarity, ulong value, int upgrade)
    {
        uint percent = 0;
        for (var breakpoint = 0; breakpoint < Math.Min(upgrade, rarity.BreakpointPerkBonusLength); breakpoint++)
            percent += rarity.BreakpointPerkBonus(breakpoint);
        return percent == 0 ? value : (ulong)Math.Ceiling((percent / 100.0 + 1) * value);
    }

    /// <summary>The rarity at which a template drops and the highest that refining can give it.</summary>
    public static (Rarity Base, Rarity Max) GetRarityRange(
        StaticEquipments template,
        uint maxRefinements,
        Rarity highest
    ) =>
        HasOwnPerk(template)
            ? (Rarity.RARITY_RARE, highest)
            : (template.Rarity, (Rarity)Math.Min((uint)template.Rarity + maxRefinements, (uint)highest));

    /// <summary>
    /// What a set counts as: the rarity of its weakest worn piece, or none with too few pieces. A slot
    /// is null where the set has no piece and <see cref="Rarity.RARITY_NONE"/> where it is not worn.
    /// </summary>
    public static (Rarity Rarity, bool HasAllEffects) GetSetBonus(ReadOnlySpan<Rarity?> slots)
    {
        var worn = 0;
        var isComplete = true;
        var lowest = Rarity.RARITY_NONE;
        foreach (var slot in slots)
        {
            if (slot == Rarity.RARITY_NONE)
                isComplete = false;
            else if (slot is { } rarity && (worn++ == 0 || rarity < lowest))
                lowest = rarity;
        }
        return worn >= MinSetPieces ? (lowest, isComplete) : (Rarity.RARITY_NONE, false);
    }

    static bool HasOwnPerk(StaticEquipments template) => template.IsEquipmentSet() || template.IsUnique();
}
