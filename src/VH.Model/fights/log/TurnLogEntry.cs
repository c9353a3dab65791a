/*
 * Records one turn as plain text and numbers, so that FightLog can save it as JSON and read it
 * back. FightLog starts an entry from a Fighter and then appends engine events to it, while the
 * attribute makes the deserializer use the primary constructor.
 */
using System.Text.Json.Serialization;

namespace VH.Model;

/// <summary>The log of one turn: who acted and what happened.</summary>
[method: JsonConstructor]
public sealed record TurnLogEntry(string FighterName, int FighterIndex, int TurnNumber, List<EventLogEntry> Events)
{
    public TurnLogEntry(Fighter fighter, int turnNumber)
        : this(fighter.Unit.Type.ToString(), fighter.Index, turnNumber, []) { }

    /// <summary>
    /// Position 4 is the last hero and 5 the first enemy.
    /// </summary>
    public bool IsHero => FighterIndex < Fight.EnemyStartIndex;

    public void AddEvent(EventLogEntry newEvent) => Events.Add(newEvent);

    public void AddAllEvents(IEnumerable<EventLogEntry> events) => Events.AddRange(events);

    /// <summary>The search text is expected in upper case.</summary>
    public bool MatchesSearch(string? searchString) =>
        string.IsNullOrWhiteSpace(searchString) || FighterName.ToUpperInvariant().Contains(searchString);

    public bool MatchesSearchAll(string? searchString) =>
        MatchesSearch(searchString) || Events.Exists(entry => entry.MatchesSearch(searchString));

    public string GetOverviewString() => $"Turn {TurnNumber} | {FighterName}[{FighterIndex}]";

    public string GetDetails() =>
        Events.Count == 0 ? "No events logged yet." : string.Join('\n', Events.Select(entry => $"\t{entry}"));

    public override string ToString() => $"{GetOverviewString()}:{GetDetails()}";

    /// <summary>
    /// The equality generated for a record would compare the Events lists by reference, so two
    /// entries with the same events in separate lists would differ.
    /// </summary>
    public bool Equals(TurnLogEntry? other) =>
        other is not null
        && (TurnNumber, FighterName, FighterIndex) == (other.TurnNumber, other.FighterName, other.FighterIndex)
        && Events.SequenceEqual(other.Events);

    /// <summary>
    /// Events stays out, so the hash does not change as events are added, and equal entries still
    /// share one.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(TurnNumber, FighterName, FighterIndex);
}
