using VH.Generated;

namespace VH.Rules;

/// <summary>What the smith asks for a piece. Client and server price an enhancement alike, or the server refuses it.</summary>
public static class SmithFormulas
{
    /// <summary>
    /// A piece stops at every breakpoint it reaches until the breakpoint is bought. A piece fresh from a chest
    /// has gained nothing, so it never stops, whatever its counter says.
    /// </summary>
    public static bool NeedsToUnlockBreak(uint level, uint baseLevel, uint upgrade, uint levelsPerBreakpoint)
    {
        var gained = level - baseLevel;
        return levelsPerBreakpoint > 0
            && gained > 0
            && gained % levelsPerBreakpoint == 0
            && gained / levelsPerBreakpoint > upgrade;
    }

    /// <summary>
    /// The price of the next step, in the order the client shows it; entries are not merged. A breakpoint beyond
    /// the smith's list is free.
    /// </summary>
    public static List<(ResType Type, long Amount)> GetCosts(
        IStaticData rules,
        Rarity rarity,
        uint level,
        uint baseLevel,
        uint upgrade
    )
    {
        var smith = rules.Index.Smith;
        var step = level - baseLevel + 1;
        List<(ResType, long)> costs = [];
        if (NeedsToUnlockBreak(level, baseLevel, upgrade, smith.LevelsPerBreakpoint))
        {
            var breakpoint = (int)(step / smith.LevelsPerBreakpoint);
            if (smith.UpgradeBreakCostsLength >= breakpoint && smith.UpgradeBreakCosts(breakpoint - 1) is { } price)
                costs.Add(((ResType)price.ResourceId, price.Value));
            return costs;
        }

        costs.Add((ResType.WeaponDust, smith.UpgradeCostBase + (long)smith.UpgradeCostIncrement * (level + 1)));
        if (rules.Index.SmithUpgrades.TryGetValue(new(rarity, (int)step), out var row))
            foreach (var cost in FlatVector.Rows(row.CostsLength, row.Costs))
                costs.Add(((ResType)cost.ResourceId, cost.Value));
        return costs;
    }

    /// <summary>How many levels a piece of a rarity can gain above the level it was found at.</summary>
    public static int GetMaxSteps(IStaticData rules, Rarity rarity) =>
        rules.Index.SmithMaxLevels.GetValueOrDefault(rarity);
}
