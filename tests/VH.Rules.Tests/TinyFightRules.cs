/*
 * Builds a minimal set of game tables in memory, so that fight rules can be checked against
 * numbers small enough to work out by hand. Tables() returns a fresh object on each call and fills
 * its skill and status rows through the Skill and Status helpers. The rows refer to one another by
 * number, so an id has to change in each place that names it. Skill is open to callers as well,
 * who can build further rows with another level or percentage.
 */
namespace VH.Rules.Tests;

/// <summary>One unit with 1000 health, 100 attack and no defence, whose only skill deals its attack.</summary>
static class TinyFightRules
{
    /// <summary>
    /// Tables() gives this number to its unit row as EngineId, so a caller can name the unit
    /// without repeating the literal.
    /// </summary>
    public const int UnitId = 1;
    public const string Primary = "dummy_primary";

    public static StaticDataT Tables() =>
        new()
        {
            Globalunitfactors =
            [
                new()
                {
                    // With equal growth factors on the unit, this being ten times the attack
                    // factor matches the ratio of 1000 health to 100 attack.
                    Basefactorhp = 100_000_000,
                    Basefactoratk = 10_000_000,
                    Basefactoragi = 10_000_000,
                    ElementalAdvantagePercentage = 200,
                    ElementalNeutralityPercentage = 100,
                },
            ],
            Units =
            [
                new()
                {
                    Id = "Unit_Dummy",
                    EngineId = UnitId,
                    Element = Element.ELEMENT_NEUTRAL,
                    Rarity = Rarity.RARITY_RARE,
                    HpGrowthfactor = 100_000,
                    AtkGrowthfactor = 100_000,
                    AgiGrowthfactor = 100_000,
                },
            ],
            Activeskills = [Skill(Primary, engineId: 1, level: 1, percent: 100)],
            Statuseffects = [Status("a", 1), Status("b", 2)],
            GlobalEquipmentData =
            [
                new()
                {
                    DefaultScalar = 100_000,
                    HpScalar = 100_000,
                    AttributeBaseMod = 50_000,
                },
            ],
            Equipmentexport =
            [
                new()
                {
                    // Helmet and ring share SetId 7, so wearing both reaches the two items that
                    // the set's perk needs. The ring leaves its main attribute and base value at
                    // their defaults.
                    Id = 1,
                    Identifier = "helmet",
                    Type = EquipmentType.HELMET,
                    SetId = 7,
                    Mainattribute = StatType.STAT_ATK,
                    Basevalue = 10,
                },
                new()
                {
                    Id = 2,
                    Identifier = "ring",
                    Type = EquipmentType.RING,
                    SetId = 7,
                },
            ],
            EquipmentSets =
            [
                new()
                {
                    // The bonus is found along a chain of numbers: set 7 names perk 50 for two
                    // items, the Perks row 50 makes it an attack perk, and the value row for 50 at
                    // rare rarity holds 20,000.
                    Id = 7,
                    TotalItemAmount = 2,
                    Perks = [new() { ItemsNeeded = 2, Perk = 50 }],
                },
            ],
            Perks = [new() { Id = 50, Type = PerkType.PERK_ATK }],
            EquipmentPerkValues =
            [
                new()
                {
                    PerkType = 50,
                    ItemRarity = Rarity.RARITY_RARE,
                    Value = 20_000,
                },
            ],
        };

    /// <summary>
    /// Fills just the first damage slot and ties it to attack, so percent 100 means damage equal to
    /// the attacker's attack before other factors.
    /// </summary>
    public static StaticActiveSkillT Skill(string id, int engineId, int level, int percent) =>
        new()
        {
            Id = id,
            EngineId = engineId,
            Level = level,
            DamagePerc1 = percent,
            DamagePercSourceStat1 = (int)StatType.STAT_ATK,
            DamageType = DamageType.DAMAGE_NORMAL,
            TargetType = TargetType.TARGET_ENEMY,
        };

    static StaticStatusEffectT Status(string id, int engineId) =>
        new()
        {
            Id = id,
            EngineId = engineId,
            Type = (int)StatusEffectType.STATUS_EFFECT_NEGATIVE,
        };
}
