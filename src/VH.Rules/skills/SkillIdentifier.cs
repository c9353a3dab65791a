namespace VH.Rules;

/// <summary>The key of a skill row. An active skill has passive index 0; a passive's triggers count from 1.</summary>
public readonly record struct SkillIdentifier(string Id, int Level, int PassiveIndex)
{
    public string Id { get; } = Id.ToLowerInvariant();

    public bool IsActive => PassiveIndex <= 0;

    public override string ToString() => $"{Id} (lvl {Level}, {(IsActive ? "active" : "passive")})";
}
