namespace VH.Rules;

/// <summary>
/// How the drops of a stage or a dungeon are raised: a dungeon's stake and its gold bonus, then the VIP pass. The server
/// pays by these rules and the cards promise by them, so a card and its victory always agree to the unit.
/// </summary>
public static class DropRules
{
    /// <summary>What a dungeon's proficiency adds to its gold.</summary>
    public const decimal DungeonGoldBonus = 1.1m;

    public const int VipBonusPercent = 5;

    public static readonly IReadOnlyList<ResType> VipBoostedResources = [ResType.Essence, ResType.VC];

    public static int GetVipBonus(ResType type) => VipBoostedResources.Contains(type) ? VipBonusPercent : 0;

    /// <summary>A dungeon's drop under its stake, with the gold bonus where the proficiency grants it.</summary>
    public static long ScaleDungeonDrop(ResType type, long amount, int stake, bool hasGoldBonus) =>
        (long)(amount * stake * (type == ResType.VC && hasGoldBonus ? DungeonGoldBonus : 1));

    /// <summary>A drop as a VIP receives it; a part of a unit is not paid.</summary>
    public static long BoostForVip(ResType type, long amount) => amount + amount * GetVipBonus(type) / 100;
}
