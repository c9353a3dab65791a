namespace VH.View;

/// <summary>What follows from the state of a guild hunt.</summary>
public static partial class GuildHuntUtil
{
    const int PhasesPerSection = 10;
    const int Sections = 3;

    /// <summary>1 for the first ten phases, 2 for the next ten, and 3 from there on.</summary>
    public static int GetPhaseSection(int phase) => Math.Clamp((phase - 1) / PhasesPerSection + 1, 1, Sections);
}
