using System.Diagnostics.CodeAnalysis;

namespace VH.Model;

/// <summary>One unit in a fight, with the state in which it enters the fight engine.</summary>
public sealed class Fighter(int index, UnitData unit)
{
    const int Unset = -1;

    /// <summary>Copies everything but the unit, which stays shared.</summary>
    public Fighter(Fighter other)
        : this(
            other.Index,
            other.Unit,
            other.Health,
            other.MaxHealth,
            other.InitialAtbTimer,
            other.ManualTargetEnemyIndex,
            [.. other.Cooldowns],
            other.StatusEffects.ConvertAll(effect => new StatusEffect(effect))
        )
    {
        InitialMaxHealth = other.InitialMaxHealth;
        Perks = new(other.Perks);
        Behavior = other.Behavior;
        Element = other.Element;
        InitialPatternIndex = other.InitialPatternIndex;
        InitialCooldowns = other.InitialCooldowns?.ToArray();
    }

    public Fighter(
        int index,
        UnitData unit,
        int health,
        int maxHealth,
        ulong initialAtbTimer,
        int manualTargetEnemyIndex,
        int[] cooldowns,
        List<StatusEffect> statusEffects
    )
        : this(index, unit)
    {
        Health = health;
        MaxHealth = maxHealth;
        InitialAtbTimer = initialAtbTimer;
        ManualTargetEnemyIndex = manualTargetEnemyIndex;
        Cooldowns = cooldowns;
        StatusEffects = statusEffects;
    }

    public int Index { get; set; } = index;
    public UnitData Unit { get; set; } = unit;

    /// <summary>-1 stands for full health.</summary>
    public int Health { get; set; } = Unset;

    /// <summary>Read back from the engine once the unit is set up.</summary>
    public int MaxHealth { get; set; }

    /// <summary>Imposed at set-up when it is above 0.</summary>
    public int InitialMaxHealth { get; set; } = Unset;

    /// <summary>Imposed at set-up when it is above 0.</summary>
    public ulong InitialAtbTimer { get; set; }

    /// <summary>The place within the enemy team that the player picked as this hero's target, or -1.</summary>
    public int ManualTargetEnemyIndex { get; set; } = Unset;

    /// <summary>The cooldown of each skill slot as last shown.</summary>
    public int[] Cooldowns { get; set; } = new int[UnitData.SkillSlots];

    public List<StatusEffect> StatusEffects { get; set; } = [];

    /// <summary>Perks beyond the unit's own, in the engine's fixed-point scale.</summary>
    public Dictionary<PerkType, ulong> Perks { get; set; } = [];

    public UnitBehavior Behavior { get; set; }

    /// <summary>The element to fight with, which need not be the unit's own.</summary>
    public Element Element { get; set; } = unit.Element;

    /// <summary>Where in its skill pattern the unit starts; -1 leaves that to the engine.</summary>
    public int InitialPatternIndex { get; set; } = Unset;

    /// <summary>Cooldowns to impose at set-up.</summary>
    public int[]? InitialCooldowns { get; set; }

    public bool IsValidSkillIndex(int skillIndex, [NotNullWhen(true)] out string[]? skillNames)
    {
        skillNames = skillIndex < 0 ? null : GameModel.Instance.StaticData.UnitSkillNames.GetValueOrDefault(Unit.Type);
        return skillNames is not null && skillIndex < skillNames.Length;
    }
}
