namespace VH.Rules;

/// <summary>Which stat a perk raises, and how its value is shown.</summary>
public static class PerkTypeExtensions
{
    public static StatType GetAffectedStat(this PerkType perk) =>
        perk switch
        {
            PerkType.PERK_ATKFLAT or PerkType.PERK_ATK => StatType.STAT_ATK,
            PerkType.PERK_DEFFLAT or PerkType.PERK_DEF => StatType.STAT_DEF,
            PerkType.PERK_AGIFLAT or PerkType.PERK_AGI => StatType.STAT_AGI,
            PerkType.PERK_HPFLAT or PerkType.PERK_HP => StatType.STAT_HP,
            PerkType.PERK_ACCFLAT or PerkType.PERK_ACC => StatType.STAT_ACC,
            PerkType.PERK_RESFLAT or PerkType.PERK_RES => StatType.STAT_RES,
            PerkType.PERK_CRITC => StatType.STAT_CRITC,
            PerkType.PERK_CRITD => StatType.STAT_CRITD,
            PerkType.PERK_BOSSDMG => StatType.STAT_BOSSDMG,
            PerkType.PERK_HEALINGREC => StatType.STAT_HEALINGREC,
            PerkType.PERK_HEALINGEFF => StatType.STAT_HEALINGEFF,

            // From here on, a perk and its stat share their number.
            (>= PerkType.PERK_FIREDMG and <= PerkType.PERK_SHADOWDMGRED)
            or (>= PerkType.PERK_XPREC and <= PerkType.PERK_LIFESTEAL) => (StatType)perk,
            _ => StatType.STAT_NONE,
        };

    /// <summary>Accuracy and resistance are percentages themselves, so even their flat perks read as such.</summary>
    public static PerkCalculationType GetCalculationType(this PerkType perk) =>
        perk is PerkType.PERK_ATKFLAT or PerkType.PERK_DEFFLAT or PerkType.PERK_AGIFLAT or PerkType.PERK_HPFLAT
            ? PerkCalculationType.FLAT
            : PerkCalculationType.PERCENTAGE;
}

/// <summary>The scale of a stat value by its kind.</summary>
public static class PerkCalculationTypeExtensions
{
    const int UnitsPerPercent = 1000;

    public static int GetFactor(this PerkCalculationType calcType) =>
        calcType == PerkCalculationType.PERCENTAGE ? UnitsPerPercent : 1;
}
