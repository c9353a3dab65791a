namespace VH.View;

/// <summary>The skill levels that the static data browser lists.</summary>
public enum StaticDataShowLevel
{
    AllLevels = 0,
    Level1 = 1,
    Level2 = 2,
    Level3 = 3,
    Level4 = 4,
    Level5 = 5,
}
