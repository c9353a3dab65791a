/*
 * Describes a place in the talent tree by role, position and type, and derives its icon, text keys
 * and option from these. TreeOf lays out the six tiers for a hero, and Describe looks up the
 * numbers in the rules for a given rarity. Buffs are written out line by line from their perks,
 * while passives and capstones fill their values into a localized sentence.
 */
namespace VH.View;

/// <summary>One place in a hero's tree of talents.</summary>
public sealed record Talent(UnitRole Role, int Position, TalentType Type, bool IsLeft = true)
{
    const int CapstonePosition = 3;
    const float ThousandthsPerPercent = 1000;

    static readonly AssetReference[] ArrowOverlays = [Art.Ui.TrendUp, Art.Fx.Up];

    /// <summary>
    /// The capstone test comes first because capstones keep the default IsLeft of true and would
    /// otherwise count as left.
    /// </summary>
    public TalentOption Option =>
        Type == TalentType.Capstone ? TalentOption.CAPSTONE
        : IsLeft ? TalentOption.LEFT
        : TalentOption.RIGHT;

    /// <summary>
    /// Buffs use the picture of their role, other talents one named by PassiveName. If no picture
    /// is found, the empty one stands in.
    /// </summary>
    public AssetReference Icon =>
        (Type == TalentType.Buff ? ArtNames.Find("roles", ArtNames.Of(Role)) : ArtNames.Find("talents", PassiveName))
        ?? Art.Ui.Empty;

    /// <summary>
    /// Positions count from 1, so position 1 takes the first arrow. A position outside the array
    /// gives the default instead of an exception.
    /// </summary>
    public AssetReference? Overlay => Type == TalentType.Buff ? ArrowOverlays.ElementAtOrDefault(Position - 1) : null;

    public string NameKey => Type == TalentType.Buff ? "talent_buff" : $"talent_{PassiveName}";

    /// <summary>
    /// The steps depend on their order: lower case first, then "_damage", then the remaining
    /// underscores. A role named A_B_DAMAGE becomes "ab", and its passive at position 2
    /// "ab_passive2". Picture names and text keys both build on this, so a renamed role needs
    /// matching names there.
    /// </summary>
    string PassiveName =>
        $"{Role}".ToLowerInvariant().Replace("_damage", "").Replace("_", "")
        + (Type == TalentType.Capstone ? "_capstone" : $"_passive{Position}");

    /// <summary>The six tiers. Most offer a talent of the hero's role on the left and one of its sub-role on the right.</summary>
    public static Talent[][] TreeOf(UnitData hero)
    {
        return
        [
            Pair(1, TalentType.Buff),
            Pair(1, TalentType.Passive),
            Capstone(hero.SubRole),
            Pair(2, TalentType.Buff),
            Pair(2, TalentType.Passive),
            Capstone(hero.Role),
        ];

        Talent[] Pair(int position, TalentType type) =>
            [new(hero.Role, position, type), new(hero.SubRole, position, type, IsLeft: false)];
        // A capstone tier has a single talent: the third tier takes it from the sub-role, the last
        // from the main role.
        static Talent[] Capstone(UnitRole role) => [new(role, CapstonePosition, TalentType.Capstone)];
    }

    /// <summary>What it does for a hero of this rarity.</summary>
    public string Describe(IStaticData rules, Rarity rarity) =>
        Type == TalentType.Buff ? DescribeBuff(rules, rarity) : DescribePassive(rules, rarity);

    /// <summary>
    /// Gives one line per perk, with unused perk slots left out. Values are in thousandths of a
    /// percent, so 12500 is written as +12.5%. A talent missing from the rules gives a question
    /// mark.
    /// </summary>
    string DescribeBuff(IStaticData rules, Rarity rarity) =>
        rules.TryGetBuffTalent(Role, Position, out var buff)
            ? string.Join(
                '\n',
                FlatVector
                    .Rows(buff.PerkValuesLength, buff.PerkValues)
                    .Where(perk => perk.Type != default)
                    .Select(perk =>
                        $"{perk.Type.Localize()} +{(perk.GetRarityValue(rarity) / ThousandthsPerPercent).ToNumberStringOptionalDecimals()}%"
                    )
            )
            : "?";

    string DescribePassive(IStaticData rules, Rarity rarity)
    {
        // A talent missing from the rules is described with zeros. Unlike buff values, these go
        // into the text undivided.
        var (value, maxStack) = rules.TryGetPassiveTalent(Role, Position, Type == TalentType.Capstone, out var passive)
            ? (passive.GetRarityValue(rarity), passive.MaxStack)
            : (0, 0);
        return LocaProvider.Localize($"{NameKey}_desc", value.ToNumberString(), maxStack.ToNumberString());
    }
}
