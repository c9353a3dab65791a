namespace VH.View;

public enum TalentType
{
    None,
    Buff,
    Passive,
    Capstone,
}

/// <summary>Where a tier of talents stands: out of reach, the next to unlock, or unlocked.</summary>
public enum TalentState
{
    Disabled,
    Next,
    Active,
}
