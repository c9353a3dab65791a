namespace VH.Model;

/// <summary>The log of one wave.</summary>
public sealed record FightLogEntry(int Seed, int Wave, string[] FighterNames, List<TurnLogEntry> Turns)
{
    public string GetUnitName(int index) => FighterNames.ElementAtOrDefault(index) ?? "?";

    /// <summary>The heading under which the debug view lists the wave.</summary>
    public override string ToString() => $"Fight Seed {Seed} - Wave {Wave}";
}
