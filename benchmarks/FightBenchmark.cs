/*
 * Plays automatic fights back to back, first on one thread and then on as many threads as there
 * are processors, and reports turns per second, bytes per turn and the speedup. Run builds the
 * line-ups once and hands the same list to each call of Measure. Measure makes an engine and a
 * loader of its own, so the threads share only the rules and the setups. The result of the first
 * call is dropped, as it is there to warm the code up.
 */
using System.Diagnostics;
using VH.Generated;
using VH.Simulation;

namespace VH.Benchmarks;

/// <summary>
/// Automatic fights of five heroes against five, with all their skills and talents and with events on. The speed
/// includes setting each fight up; the allocation is that of the turns alone.
/// </summary>
static class FightBenchmark
{
    const int LineUps = 64;
    const int Level = 40;
    const int MaxTurns = 120;

    static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(2);
    static readonly TimeSpan Measurement = TimeSpan.FromSeconds(3);

    public static void Run()
    {
        var rules = StaticDataFile.Load(Application.ContentPath);
        var fights = MakeFights(rules);
        Measure(rules, fights, WarmUp);

        var single = Measure(rules, fights, Measurement);
        // ToList starts the tasks together. Left lazy, each would start only when the sum below
        // asked for it, and the cores would run one after another.
        var all = Enumerable
            .Range(0, System.Environment.ProcessorCount)
            .Select(_ =>
                Task.Factory.StartNew(() => Measure(rules, fights, Measurement), TaskCreationOptions.LongRunning)
            )
            .ToList();

        Report.Figure("turns_per_second", Math.Round(single.TurnsPerSecond));
        Report.Figure("bytes_per_turn", single.BytesPerTurn);
        // Eight cores that each reach 75% of the single thread's speed give 6.
        Report.Figure("all_cores_speedup", all.Sum(core => core.Result.TurnsPerSecond) / single.TurnsPerSecond);
    }

    static List<FightSetup> MakeFights(IStaticData rules)
    {
        // The fixed seed draws the same line-ups in each run, so that figures can be compared.
        // Team draws with replacement, so a hero may stand in a team twice.
        var random = new Random(1);
        UnitSetup[] heroes = [.. rules.GetHeroes().Select(unit => FullyTrained(rules, unit.Row))];
        return
        [
            .. Enumerable
                .Range(0, LineUps)
                .Select(_ => new FightSetup(FightType.ArenaElimination, Seed: 0, Team(), [Team()])
                {
                    MaxTurns = MaxTurns,
                }),
        ];

        UnitSetup[] Team() => random.GetItems(heroes, FightLoader.UnitsPerTeam);
    }

    static UnitSetup FullyTrained(IStaticData rules, StaticUnit hero) =>
        UnitSetup.Of(rules, hero.EngineId, Level) with
        {
            SkillLevels = [3, 3, 3],
            Talents =
            [
                TalentOption.LEFT,
                TalentOption.LEFT,
                TalentOption.CAPSTONE,
                TalentOption.RIGHT,
                TalentOption.RIGHT,
                TalentOption.CAPSTONE,
            ],
        };

    static (double TurnsPerSecond, double BytesPerTurn) Measure(
        IStaticData rules,
        List<FightSetup> fights,
        TimeSpan duration
    )
    {
        var engine = new FightEngine();
        var loader = new FightLoader(engine, rules);
        loader.LoadRules();

        // Extra turns are not counted against the limit, so there can be more inputs than turns.
        List<byte> inputs = new(capacity: 10 * MaxTurns);
        long turns = 0,
            bytes = 0;
        var clock = Stopwatch.StartNew();
        // The seed also picks the line-up: 1 takes the second, 64 the first, and 65 the second
        // again but with other dice. Time is checked only between fights, so the last one overruns
        // and the result divides by the time really elapsed.
        for (var seed = 1; clock.Elapsed < duration; seed++)
        {
            loader.LoadFight(fights[seed % fights.Count] with { Seed = seed });
            inputs.Clear();
            // Read after loading, so that setup stays out. The counter belongs to this thread,
            // which keeps the other cores' allocations out as well.
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            turns += AutomaticFight.Play(engine, MaxTurns, inputs).UnitTurns;
            bytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
        }
        return (turns / clock.Elapsed.TotalSeconds, (double)bytes / turns);
    }
}
