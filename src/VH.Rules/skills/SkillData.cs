namespace VH.Rules;

/// <summary>An active or a passive skill row; only the one that <see cref="IsActive"/> names is set.</summary>
public readonly struct SkillData
{
    public SkillData(StaticActiveSkill active) => (Active, IsActive) = (active, true);

    public SkillData(StaticPassiveSkill passive) => Passive = passive;

    public StaticActiveSkill Active { get; }
    public StaticPassiveSkill Passive { get; }
    public bool IsActive { get; }

    public string Id => (IsActive ? Active.Id : Passive.Id) ?? "";
    public int EngineId => IsActive ? Active.EngineId : Passive.EngineId;
    public int Level => IsActive ? Active.Level : Passive.Level;

    /// <summary>0 for a primary skill, 1 for a secondary and 2 for an ultimate.</summary>
    public int GetSlot() =>
        Id.Contains(IDData.SkillSecondarySuffix, StringComparison.OrdinalIgnoreCase) ? 1
        : Id.Contains(IDData.SkillUltimateSuffix, StringComparison.OrdinalIgnoreCase) ? 2
        : 0;
}
