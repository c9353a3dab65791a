using VH.Simulation;

namespace VH.Controller;

/// <summary>
/// The client's one fight engine, for the main thread only. It holds one fight at a time, so setting up units for a
/// stat preview replaces whatever fight was there. The methods pass straight through to the engine's entries.
/// </summary>
public sealed partial class FightWrapper
{
    static FightWrapper? instance;

    readonly FightEngine engine = new();

    FightWrapper() { }

    public static FightWrapper Instance => instance ??= new();

    public static void UnloadIfLoaded() => instance?.Unload();

    /// <summary>The engine holds nothing outside the process but its log file.</summary>
    public void Unload() => engine.debug_close();

    /// <summary>Replays inputs given as characters, of which the low byte counts.</summary>
    public int FightVerify(char[]? input, int inputLength, bool verbose) =>
        engine.fight_verify(Array.ConvertAll(input ?? [], character => (byte)character), inputLength, verbose);

    public void DebugOpenHostside(int type, int id, int extra, int append)
    {
        engine.debug_log_folder = FightDebugLogger.Folder;
        engine.debug_open_hostside(type, id, extra, append);
    }

    public int StatsCalculate(StatType statType, int growthFactor, int level, int upgradeLevel) =>
        engine.stats_calculate((int)statType, growthFactor, level, upgradeLevel);

    /// <summary>A hero's best target. Unlike <see cref="TargetingGetBestTarget"/> it is never -1, so it can be recorded.</summary>
    public int GetRecordableTarget(int heroIndex) => AutomaticFight.GetTarget(engine, heroIndex);

    internal FightLoader CreateLoader(IStaticData rules) =>
        new(engine, rules)
        {
            OnProblem = StaticDataProblemExtensions.Report,
            Trace = TamselLog.IsEnabled(LogFlags.Fight) ? TraceUnit : null,
        };

    static void TraceUnit(string message) =>
        TamselLog.Log(LogFlags.Fight, $"{nameof(FightEngineInitUnitAction)}: {message}");
}

/// <summary>The kinds of log file that the engine writes.</summary>
public static class FightEngineLogType
{
    public const int Rules = 0;
    public const int Setup = 1;
    public const int Replay = 2;
}
