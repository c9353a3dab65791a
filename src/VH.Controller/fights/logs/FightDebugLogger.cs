/*
 * Collects the lines of a fight in memory and writes them to a file in one go. LogWave with wave 0
 * empties the list and adds the header. During a turn, CachePreSkillEvents parks the engine's
 * current events in PreSkillLogs, and LogTurnInfo later puts them under the turn's header, ahead
 * of the newer events and the state of the units. Write saves the lines and empties the list.
 * StartRecordFight and RecordEvents feed FightLog under a condition of their own, so either half
 * can run without the other.
 */
using VH.Simulation;

namespace VH.Controller;

/// <summary>
/// A text protocol of a fight as the client played it, in the lines of the engine's replay log so that the two can be
/// compared. On test devices it also feeds the <see cref="FightLog"/> of the debug view.
/// </summary>
public static class FightDebugLogger
{
    const int RuleLength = 49;
    /// <summary>
    /// How many integer parameters are read for an event, and so how many its printed line shows.
    /// </summary>
    const int EventParameters = 7;
    const int NoSkill = -1;

    public static List<string> Logs { get; } = [];

    /// <summary>The events of the turn's start, held back until the turn's header is written.</summary>
    public static List<string> PreSkillLogs { get; } = [];

    public static bool IsLoggingEnabled => Fight.WriteLogs;

    /// <summary>Where this log and the engine's own go.</summary>
    public static string Folder => Path.Combine(Application.PersistentDataPath, "fight-logs");

    /// <summary>
    /// Independent of IsLoggingEnabled: a test device can feed the debug view while no protocol is
    /// written, and the other way round.
    /// </summary>
    static bool IsRecording => Model.Settings.IsTestDevice || Application.IsEditor;

    static GameModel Model => GameModel.Instance;

    static FightWrapper FE => FightWrapper.Instance;

    public static void Clear()
    {
        Logs.Clear();
        PreSkillLogs.Clear();
    }

    public static void Log(string txt)
    {
        if (IsLoggingEnabled)
            Logs.Add(txt);
    }

    /// <summary>Writes the protocol and empties it. A failure is logged, and the fight's end goes on without the file.</summary>
    public static void Write(string fileName)
    {
        try
        {
            // CreateDirectory also succeeds when the folder exists, so the first and later writes
            // take the same path. An empty protocol leaves no file.
            if (IsLoggingEnabled && Logs.Count > 0)
                File.WriteAllLines(Path.Combine(Directory.CreateDirectory(Folder).FullName, fileName), Logs);
        }
        catch (Exception error) when (SafeFile.IsDiskFailure(error))
        {
            GameEngine.Log.Error($"{nameof(FightDebugLogger)}: could not write {fileName}: {error.Message}");
        }
        // Runs after a caught disk failure too, so the lines of a lost protocol do not end up in
        // the next one.
        Logs.Clear();
    }

    /// <summary>Wave 0 starts a new protocol.</summary>
    public static void LogWave(int wave)
    {
        if (!IsLoggingEnabled)
            return;
        var fight = Model.Fight;
        if (wave != 0)
        {
            // A later wave only appends to the running protocol: wave 2 of 3 adds a dashed rule
            // and "Start Wave: 2 of 3".
            Logs.AddRange(Rule('-'), $"Start Wave: {wave} of {fight.Waves.Count}");
            return;
        }
        // Only the main list is emptied. Events already held in PreSkillLogs stay for the first
        // turn's header; Clear is what drops both.
        Logs.Clear();
        Logs.AddRange("", "", Rule('='));
        Log($"Start Fight! Seed: {fight.Seed}, Waves: {FE.FightGetWaveCount()}, Turn Limit: {fight.MaxTurns}");
        Log($"damage mult player: {fight.DmgMultPlayer}, damage mult enemy: {fight.DmgMultEnemy}");
        LogUnitInfo(printSkills: true, printStatusEffects: true);
    }

    public static void LogUnitInfo(bool printSkills, bool printStatusEffects)
    {
        if (!IsLoggingEnabled)
            return;
        Log("Units Info:");
        for (var index = 0; index < Fight.UnitsTotal; index++)
        {
            // The same index addresses the fighter in the model and its slot in the engine, so a
            // slot without a fighter is skipped before the engine is asked about it.
            if (Model.Fight.GetFighter(index) is not { } fighter)
                continue;
            var side = index < Fight.EnemyStartIndex ? "Player" : "Enemy";
            Log(
                $"{side}: Index: {index}, Type: {(int)fighter.Unit.Type}, Health: {FE.UnitGetHealth(index)}, "
                    + $"HealthMax: {FE.UnitGetMaxHealth(index)}, AtbTimer: {FE.UnitGetAtbTimer(index)}, "
                    + $"Stats: ({FE.DebugDescribeStats(index)}), Status Effects: {FE.UnitGetStatusCount(index)}"
            );
            if (printSkills)
                LogSkills(index);
            if (printStatusEffects)
                LogStatuses(index);
        }
    }

    public static void CachePreSkillEvents()
    {
        if (IsLoggingEnabled)
            PreSkillLogs.AddRange(ReadEvents(FE).Select(Describe));
    }

    public static void LogEventsInfo()
    {
        if (IsLoggingEnabled)
            Logs.AddRange(ReadEvents(FE).Select(Describe));
    }

    public static void LogTurnInfo()
    {
        if (!IsLoggingEnabled)
            return;
        // The held events come first because they happened before those that LogEventsInfo reads
        // from the engine below. They are then cleared, or the next turn would print them again.
        Logs.AddRange([$"Turn: {FE.FightGetTurn()}, Health: ?", "Events Info:", .. PreSkillLogs]);
        PreSkillLogs.Clear();
        LogEventsInfo();
        LogUnitInfo(printSkills: true, printStatusEffects: true);
    }

    public static void StartRecordFight(int wave)
    {
        if (IsRecording)
            FightLog.StartFightLog(wave);
    }

    /// <summary>Events that do not begin with a turn's start belong to the turn before.</summary>
    public static void RecordEvents(Fight? fight, FightWrapper fe)
    {
        if (!IsRecording || fight is null)
            return;
        var events = ReadEvents(fe);
        // A new turn opens only if the first event is a turn's start with at least two parameters
        // and its unit exists. Parameters starting 3, 12 open turn 12 for the fighter in slot 3.
        if (
            events is [{ EventType: FightEventType.EVENT_TURN_START, Parameters: [var unit, var turn, ..] }, ..]
            && fight.GetFighter(unit) is { } fighter
        )
            FightLog.StartTurnLog(fighter, turn);
        FightLog.AddAllEvents(events);
    }

    /// <summary>
    /// Gives 49 strokes and a trailing space, 50 characters in all.
    /// </summary>
    static string Rule(char stroke) => new string(stroke, RuleLength) + " ";

    /// <summary>
    /// Copies the engine's events into entries of their own: the type, seven integer parameters and
    /// two values from EventGetFp. Describe prints only the type and the integers.
    /// </summary>
    static List<EventLogEntry> ReadEvents(FightWrapper fe) =>
        FlatVector.Values(fe.EventGetCount(), index => new EventLogEntry(
            (FightEventType)fe.EventGetType(index),
            [.. FlatVector.Values(EventParameters, param => fe.EventGetParam(index, param))],
            [fe.EventGetFp(index, 0), fe.EventGetFp(index, 1)]
        ));

    static string Describe(EventLogEntry entry) =>
        $"\tEvent: Type: {(int)entry.EventType}, Params: ({string.Join(", ", entry.Parameters)})";

    static void LogSkills(int index)
    {
        // Slots are read upwards from 0 until the engine answers -1, so the number of skills need
        // not be known.
        for (var slot = 0; FE.UnitGetSkill(index, slot) is not NoSkill and var id; slot++)
        {
            // A skill that is unknown or not active still gets its line, with 0 for all four
            // values, because the default tuple stands in.
            var (percentage, variance, damageType, targetType) =
                Model.StaticData.TryGetSkill(id, out var skill) && skill is { IsActive: true, Active: var row }
                    ? (row.DamagePerc1, row.DamageVariance, (int)row.DamageType, (int)row.TargetType)
                    : default;
            Log(
                $"\tSkill: Index: {id}, DamagePercentage: {percentage}, DamageVariance: {variance}, DamageType: {damageType}, TargetType: {targetType}"
            );
        }
    }

    static void LogStatuses(int index)
    {
        // Every place in the list is printed, including a dispelled status, which shows type 0.
        for (var at = 0; at < FE.UnitGetStatusCount(index); at++)
        {
            Log(
                $"\t\tStatus Effect: Type {FE.UnitGetStatusType(index, at)}, TypeIdx {FE.UnitGetStatusIndex(index, at)}, "
                    + $"Duration: {FE.UnitGetStatusDuration(index, at)}/{FE.UnitGetStatusDurationlimit(index, at)}, "
                    + $"Flags: {FE.UnitGetStatusFlags(index, at)}, Value: {FE.UnitGetStatusValue(index, at)}, "
                    + $"Src: {FE.UnitGetStatusSource(index, at)}"
            );
        }
    }
}
