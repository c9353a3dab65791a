namespace VH.LocalServer;

/// <summary>A hero in a character's roster.</summary>
public sealed class OwnedHero
{
    public const int EquipmentSlots = 5;
    public const int TalentTiers = 6;

    public required int Id { get; init; }
    public required int EngineId { get; init; }
    public required int Ascension { get; set; }
    public int Level { get; set; } = 1;
    public int Upgrade { get; set; } = 1;
    public long Xp { get; set; }

    /// <summary>
    /// The gold and scrolls paid for levels in the tavern, which a reset gives back. Experience from fights cost
    /// nothing, so the levels it brought earn nothing back.
    /// </summary>
    public long LevelCoinsPaid { get; set; }

    /// <inheritdoc cref="LevelCoinsPaid"/>
    public long LevelScrollsPaid { get; set; }

    /// <summary>Duplicates drawn and not yet spent on talents.</summary>
    public int Tokens { get; set; }

    /// <summary>The id of the piece in each slot, the weapon first; 0 where there is none.</summary>
    public int[] Equipment { get; init; } = new int[EquipmentSlots];

    /// <summary>The option chosen in each unlocked tier.</summary>
    public List<TalentOption> Talents { get; init; } = [];

    /// <summary>The player's own order of skills; empty for the hero's usual one.</summary>
    public List<int> Pattern { get; set; } = [];

    public StaticUnit Template(IStaticData rules) => rules.Index.Units[(uint)EngineId].Row;

    public int MaxLevel(IStaticData rules) =>
        rules.TryGetUpgradeData(Template(rules).Element, Upgrade, out var row)
            ? row.Maxlevel
            : HeroRules.FallbackMaxLevel;

    /// <summary>Adds experience, up to the start of the level cap, and gives how much of it was taken.</summary>
    public long GainXp(IStaticData rules, long amount)
    {
        var gained = Math.Clamp(rules.GetLevelStartXP(MaxLevel(rules)) - Xp, 0, amount);
        Xp += gained;
        Level = Math.Max(Level, rules.GetLevelFromXp(Xp));
        return gained;
    }

    /// <summary>What it costs to buy the rest of the current level.</summary>
    public List<ResourceT> LevelUpCosts(IStaticData rules) =>
        rules.TryGetLevelUpCost(Level, out var levelEnd, out var coins)
            ? [Wallet.Amount(ResType.VC, coins), Wallet.Amount(ResType.FreeXP, Math.Max(0, levelEnd - Xp))]
            : [];
}
