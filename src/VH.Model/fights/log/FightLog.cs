using System.Text.Json;

namespace VH.Model;

/// <summary>Every wave, turn and engine event of this session's fights, for the debug view.</summary>
public static class FightLog
{
    static readonly JsonSerializerOptions Json = new() { WriteIndented = true };
    static readonly List<FightLogEntry> fights = [];

    static FightLogEntry? currentFight;
    static TurnLogEntry? currentTurn;

    public static bool IsEmpty => Count == 0;

    public static int Count => fights.Count;

    public static void StartFightLog(int wave)
    {
        var fight = GameModel.Instance.Fight;
        var names = Enumerable
            .Range(0, Fight.UnitsTotal)
            .Select(index => fight.GetFighter(index)?.Unit.Type.ToString() ?? "-");
        fights.Add(currentFight = new(fight.Seed, wave, [.. names], []));
        currentTurn = null;
    }

    public static void StartTurnLog(Fighter fighter, int turnNumber) =>
        currentFight?.Turns.Add(currentTurn = new(fighter, turnNumber));

    /// <summary>Events before a wave's first turn belong to no turn and are dropped.</summary>
    public static void AddAllEvents(IEnumerable<EventLogEntry> events) => currentTurn?.AddAllEvents(events);

    public static void ResetLog() => fights.Clear();

    public static FightLogEntry GetLogEntry(int index) => fights[index];

    public static string ToJSON() => JsonSerializer.Serialize(fights, Json);

    /// <exception cref="JsonException">The text is no fight log; the log stays as it was.</exception>
    public static void FromJSON(string json)
    {
        var read = JsonSerializer.Deserialize<List<FightLogEntry>>(json, Json) ?? [];
        fights.Clear();
        fights.AddRange(read);
    }
}
