namespace VH.Model;

/// <summary>How much of a hunt fight the next set-up loads anew.</summary>
public enum GuildHuntInitMode
{
    Full = 0,
    NewSentinelPhase = 1,
    NewHeroes = 2,
}
