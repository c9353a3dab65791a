using VH.Simulation;

namespace VH.View;

/// <summary>
/// A developer's check of a hunt's reported damage: replays the recorded inputs phase by phase and team by team, as
/// the server will, and logs an error when the replay's damage on the sentinel differs. A mismatch changes nothing.
/// </summary>
public sealed class GuildHuntVerifyAction(long dmgInflicted) : AFightAction
{
    /// <summary>A replay never takes more sub-runs than a fight has turns; more would mean it no longer advances.</summary>
    const int MaxSubRuns = 1000;

    public override bool CanExecute => Fight.WriteLogs;

    static GuildHuntModel Hunt => GameModel.Instance.GuildHunts;

    protected override void DoExecute()
    {
        var input = Fight.GetInputBytes().ToList();
        var seed = Fight.Seed;
        TamselLog.Log(LogFlags.Fight, $"{nameof(GuildHuntVerifyAction)}: start, seed {seed}");
        KeepClientLog(seed);
        new GuildHuntInitAction(Hunt.LastStartData ?? default, Hunt.SentinelType, verify: true).Execute();
        Fight.Seed = seed;
        for (var run = 0; run < MaxSubRuns; run++)
        {
            new FightEngineInitAction(clearInput: false, fullHealth: false, log: true).Execute();
            if (SubRun(input, seed, append: run > 0) == (int)FightResultCode.Win)
            {
                Hunt.InitMode = GuildHuntInitMode.NewSentinelPhase;
                new GuildHuntStartPhaseAction(Hunt.Phase + 1, verifyOnly: true).Execute();
                continue;
            }
            var defeat = new GuildHuntDefeatAction(verifyOnly: true);
            defeat.Execute();
            if (!defeat.VerifyContinue)
                break;
        }
        Compare(seed, FE.FightGetSentinelDmgInflictedTotal());
    }

    /// <summary>The replay is about to write its own log of the set-up under the same name.</summary>
    static void KeepClientLog(int seed)
    {
        var setup = Path.Combine(FightDebugLogger.Folder, $"fight_init{seed}");
        try
        {
            if (File.Exists($"{setup}.log"))
                File.Copy($"{setup}.log", $"{setup}_cl.log", overwrite: true);
        }
        catch (Exception error) when (SafeFile.IsDiskFailure(error))
        {
            Log.Error($"{nameof(GuildHuntVerifyAction)}: could not copy the set-up log: {error.Message}");
        }
    }

    /// <summary>Feeds what is left of the inputs, and drops from the front what the engine used.</summary>
    static int SubRun(List<byte> input, int seed, bool append)
    {
        FE.DebugOpenHostside(FightEngineLogType.Replay, seed, extra: 0, append: append ? 1 : 0);
        foreach (var (position, turn) in input.Index())
            FE.FightVerifySetInputHostside(position, turn);
        var result = FE.FightVerifyHostside(input.Count, verbose: 1);
        var used = Math.Clamp(FE.FightVerifyGetInputPos(), 0, input.Count);
        FE.EventResetCount();
        FE.DebugClose();
        input.RemoveRange(0, used);
        TamselLog.Log(LogFlags.Fight, $"sub verify result: {result}, used input {used}, {input.Count} remaining");
        return result;
    }

    void Compare(int seed, long replayed)
    {
        var line =
            $"{nameof(GuildHuntVerifyAction)}: end, seed {seed}, phase {Hunt.Phase}, dmg {dmgInflicted} = {replayed}";
        if (replayed == dmgInflicted)
            TamselLog.Log(LogFlags.Fight, line);
        else
            Log.Error(line + " - MISMATCH!");
    }
}
