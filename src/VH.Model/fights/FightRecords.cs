namespace VH.Model;

/// <summary>One turn of the player: the target's place within its team, and the skill slot that was executed.</summary>
public readonly record struct FightInput(int Target, int Skill)
{
    const int TargetsPerSkill = 8;

    public FightInput(FightInput input)
        : this(input.Target, input.Skill) { }

    public byte ToByte() => (byte)(Target + TargetsPerSkill * Skill);
}

/// <summary>The enemies that come on together.</summary>
public sealed class FightWave
{
    public List<Fighter> Enemies { get; init; } = [];
}

/// <summary>A fight as the debug tools capture it.</summary>
public sealed record FightConfig(
    int Seed,
    int MaxTurns,
    int DmgMultPlayer,
    int DmgMultEnemy,
    UnitData[] EnemyData,
    UnitData[] HeroData
);
