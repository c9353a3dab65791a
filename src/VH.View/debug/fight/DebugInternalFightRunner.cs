using System.Diagnostics;
using VH.Controller;

namespace VH.View;

/// <summary>
/// Plays batches of random automatic fights straight through the engine, without scene or server, to find the units
/// whose skills fail there. The types that failed are kept for the whole run, so every batch names all of them.
/// </summary>
public static partial class DebugInternalFightRunner
{
    const int MinSeed = 10_000;
    const int MaxSeedExclusive = 10_000_000;
    const int BatchTurnLimit = 99;
    const int UnchangedDamage = 100;
    const int MaxTeamExclusive = 5;
    const int MaxLevelExclusive = 10;
    const int StartAscension = -1;
    const int Unaligned = -1;
    const int DefaultSkin = 1;

    static List<(UnitType Type, StaticUnit Row)>? staticUnits;

    public static IReadOnlySet<UnitType> UnitsWithErrors => unitsWithErrors;

    static readonly HashSet<UnitType> unitsWithErrors = [];

    static GameModel Model => GameModel.Instance;

    /// <summary>Whether a batch would now overwrite the fight that the fight scene is playing.</summary>
    public static bool IsBlocked => SceneManager.CurrentType == SceneType.Fight;

    public static void Run(int amount, bool writeLogs)
    {
        if (IsBlocked)
        {
            Log.Warning("Random fights are not run while a fight is open: leave the fight first.");
            return;
        }
        var wasWriting = Fight.WriteLogs;
        Fight.WriteLogs = writeLogs;
        try
        {
            RunBatch(amount, writeLogs);
        }
        finally
        {
            Fight.WriteLogs = wasWriting;
        }
    }

    static void RunBatch(int amount, bool writeLogs)
    {
        CacheAvailableUnits(Model.StaticData);
        Log.Info($"--- Executing {amount} fights...");
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < amount; i++)
        {
            Init(Model.Fight, writeLogs);
            Execute(writeLogs);
        }
        watch.Stop();
        Log.Info($"--- {amount} fights executed in {watch.ElapsedMilliseconds} ms");
        if (unitsWithErrors.Count > 0)
            Log.Error(
                $"{unitsWithErrors.Count} unit(s) with issues (entire session): "
                    + string.Concat(unitsWithErrors.Select(type => $"{type}, "))
            );
    }

    /// <summary>Types that fight as themselves: no boss or sentinel rows, and a skill of their own.</summary>
    public static void CacheAvailableUnits(StaticDataModel sd)
    {
        if (staticUnits is not null)
            return;
        staticUnits = [];
        foreach (var type in Enum.GetValues<UnitType>().Where(type => type != UnitType.None).Distinct())
        {
            if (sd.TryGetStaticUnit(type, out var row) && row.HasSkillData())
                staticUnits.Add((type, row));
        }
    }

    static void Init(Fight fight, bool writeLogs)
    {
        fight.DmgMultPlayer = fight.DmgMultEnemy = UnchangedDamage;
        InitEnemies(fight);
        fight.ServerID = -1;
        fight.Seed = SharedRandom.Range(MinSeed, MaxSeedExclusive);
        fight.MaxTurns = BatchTurnLimit;
        new FightEngineInitAction(clearInput: true, fullHealth: true, log: writeLogs).Execute();
    }

    /// <summary>Both teams drawn anew; the enemies take the engine's enemy slots, which begin after the heroes'.</summary>
    public static void InitEnemies(Fight fight)
    {
        fight.Heroes.Clear();
        fight.Heroes.AddRange(DrawTeam(Fight.HeroStartIndex));
        fight.Waves.Clear();
        fight.Waves.Add(new() { Enemies = DrawTeam(Fight.EnemyStartIndex) });
    }

    static List<Fighter> DrawTeam(int firstIndex) =>
        [
            .. Enumerable
                .Range(firstIndex, SharedRandom.Range(1, MaxTeamExclusive))
                .Select(i => new Fighter(i, GetRandomUnit())),
        ];

    static UnitData GetRandomUnit()
    {
        var (type, row) = staticUnits![SharedRandom.Range(0, staticUnits.Count)];
        var level = SharedRandom.Range(1, MaxLevelExclusive);
        return new(0, row.EngineId, type, row, level, 0, DefaultSkin, StartAscension, Unaligned, Unaligned);
    }
}
