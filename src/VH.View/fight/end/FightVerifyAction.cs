using System.Diagnostics;
using VH.Simulation;

namespace VH.View;

/// <summary>
/// A developer's check: replays the recorded inputs as the server will, and logs an error if they end otherwise than
/// reported. It leaves the engine at the end of the replay.
/// </summary>
/// <param name="fullHealth">False in a dungeon, where the heroes bring their wounds along.</param>
public sealed class FightVerifyAction(bool winExpected, bool fullHealth) : AFightAction
{
    public override bool CanExecute => Fight.WriteLogs && (!DeviceInfo.IsMobile || Application.IsEditor);

    protected override void DoExecute()
    {
        KeepClientLogs();
        var state = Fight.State;
        RewindFighters();
        new FightEngineInitAction(clearInput: false, fullHealth, log: true).Execute();
        var result = Replay(Fight.GetInputBytes());
        Fight.State = state;
        Compare(result);
    }

    /// <summary>The replay is about to write its own log of the set-up under the same name.</summary>
    void KeepClientLogs()
    {
        var setup = Path.Combine(FightDebugLogger.Folder, $"fight_init{Fight.Seed}");
        try
        {
            if (File.Exists($"{setup}.log"))
                File.Copy($"{setup}.log", $"{setup}_cl.log", overwrite: true);
        }
        catch (Exception error) when (SafeFile.IsDiskFailure(error))
        {
            Log.Error($"{nameof(FightVerifyAction)}: could not copy the set-up log: {error.Message}");
        }
        FightDebugLogger.Write($"fight{Fight.Seed}_cl.log");
    }

    void RewindFighters()
    {
        if (!fullHealth)
        {
            Fight.Heroes.Clear();
            Fight.Heroes.AddRange(Fight.HeroesPreFight.Select(hero => new Fighter(hero)));
        }
        var enemies = Fight.Waves.SelectMany(wave => wave.Enemies);
        foreach (var fighter in Fight.Type == FightType.Dungeon ? enemies : enemies.Concat(Fight.Heroes))
        {
            fighter.StatusEffects.Clear();
            fighter.Element = fighter.Unit.Element;
        }
    }

    int Replay(byte[] input)
    {
        foreach (var (position, turn) in input.Index())
            FE.FightVerifySetInputHostside(position, turn);
        FE.DebugOpenHostside(FightEngineLogType.Replay, Fight.Seed, extra: 0, append: 0);
        var watch = Stopwatch.StartNew();
        var result = FE.FightVerifyHostside(input.Length, verbose: 1);
        watch.Stop();
        FE.EventResetCount();
        FE.DebugClose();
        Log.Info(
            $"verify result ({input.Length} inputs): {result} - {result.ToFightResultString()}, turn: {FE.FightGetTurn()}, "
                + $"wave: {FE.FightGetWave() + 1}, duration: {watch.ElapsedMilliseconds} ms"
        );
        return result;
    }

    void Compare(int result)
    {
        var described = $"{result} ({result.ToFightResultString()})";
        if (result > (int)FightResultCode.TurnLimitReached)
            Log.Error($"Fight Verify: Unexpected result {described}, winExpected = {winExpected}");
        else if (winExpected != (result == (int)FightResultCode.Win))
            Log.Error($"Fight Verify: {(winExpected ? "Win" : "Defeat")} expected, but fight result was {described}");
    }
}
