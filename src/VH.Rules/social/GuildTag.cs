namespace VH.Rules;

/// <summary>How a guild describes itself to players who are looking for one.</summary>
public enum GuildTag
{
    None = 0,
    Casual = 1,
    Hardcore = 2,
    Chill = 3,
    Social = 4,
    Competitive = 5,
    JustForFun = 6,
}
