namespace VH.Model;

/// <summary>One event of the fight engine with its integer and its fixed-point parameters.</summary>
public sealed record EventLogEntry(FightEventType EventType, int[] Parameters, ulong[] FpParameters)
{
    /// <summary>The search text is expected in upper case.</summary>
    public bool MatchesSearch(string? searchString) =>
        string.IsNullOrWhiteSpace(searchString) || EventType.ToString().Contains(searchString);

    public override string ToString() =>
        $"{EventType}: [{string.Join(", ", Parameters.Cast<object>().Concat(FpParameters.Cast<object>()))}]";

    public bool Equals(EventLogEntry? other) =>
        other is not null
        && EventType == other.EventType
        && Parameters.SequenceEqual(other.Parameters)
        && FpParameters.SequenceEqual(other.FpParameters);

    public override int GetHashCode() => Parameters.Aggregate((int)EventType, HashCode.Combine);
}
