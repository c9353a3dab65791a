using VH.Simulation;

namespace VH.Rules;

/// <summary>Everything that decides how a unit enters a fight. Client and server must describe a unit alike.</summary>
public sealed record UnitSetup
{
    public required UnitType Type { get; init; }
    public required Element Element { get; init; }
    public required UnitGrowth Growth { get; init; }

    /// <summary>The level and upgrade that count, with any alignment.</summary>
    public required int Level { get; init; }
    public required int Upgrade { get; init; }
    public Rarity Rarity { get; init; }
    public UnitRole Role { get; init; }
    public UnitRole SubRole { get; init; }
    public UnitFlags Flags { get; init; }
    public UnitBehavior Behavior { get; init; }

    /// <summary>The level of the skill in each slot; empty for a unit that is only measured and needs no skills.</summary>
    public IReadOnlyList<int> SkillLevels { get; init; } = [1, 1, 1];

    /// <summary>The order of skills in automatic turns, with slots counted from 1.</summary>
    public IReadOnlyList<int> Pattern { get; init; } = [];

    /// <summary>The choice in each talent tier.</summary>
    public IReadOnlyList<TalentOption> Talents { get; init; } = [];
    public TalentSetup? ExtraTalent { get; init; }
    public IReadOnlyList<EquipmentSetup> Equipment { get; init; } = [];

    /// <summary>False for the defenders in the arena, whose equipment gives only its perks.</summary>
    public bool UsesMainAttributes { get; init; } = true;

    /// <summary>Further perks, such as a dungeon's benefits, in hundred-thousandths.</summary>
    public IReadOnlyList<KeyValuePair<PerkType, ulong>> Perks { get; init; } = [];

    public int Health { get; init; } = FightEngine.FULL_HEALTH;

    /// <summary>Replaces the health that the unit's level gives it.</summary>
    public (int Health, int Max)? ImposedHealth { get; init; }
    public ulong AtbTimer { get; init; }
    public int? PatternIndex { get; init; }
    public IReadOnlyList<int> Cooldowns { get; init; } = [];
    public IReadOnlyList<StatusSetup> Statuses { get; init; } = [];

    /// <summary>A unit as its row has it, without talents or equipment. An enemy's upgrade follows from its level.</summary>
    /// <exception cref="ArgumentException">The static data has no such unit.</exception>
    public static UnitSetup Of(IStaticData rules, int engineId, int level, int? upgrade = null)
    {
        var type = rules.TryGetStaticUnit(engineId, out var row);
        if (type == UnitType.None)
            throw new ArgumentException($"No unit has the engine id {engineId}.", nameof(engineId));
        return new()
        {
            Type = type,
            Element = row.Element,
            Growth = UnitGrowth.Of(row).OrFallback(rules),
            Level = level,
            Upgrade = upgrade ?? HeroRules.GetUpgradeForLevel(level),
            Rarity = row.Rarity,
            Role = row.Role,
            SubRole = row.Subrole,
            Flags = row.Flags,
            Pattern = FlatVector.Values(row.BehaviourpatternLength, row.Behaviourpattern),
        };
    }
}
