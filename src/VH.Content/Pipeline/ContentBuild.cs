/*
 * Runs the given steps in parallel under one exclusive file lock and returns counts and errors. A
 * step first plans its jobs: those whose hash its ledger can carry over are kept, and the others
 * are baked in parallel and recorded. Only when all of them succeed are the step's notes
 * summarised and its ledger closed, which deletes files no longer made; otherwise the ledger is
 * suspended and earlier files stay. Failures are queued instead of thrown, so a broken source
 * stops neither the other jobs nor the other steps.
 */
using System.Collections.Concurrent;
using System.Diagnostics;

namespace VH.Content;

/// <summary>Bakes <c>content/</c> into <c>artifacts/content/</c>, doing only the jobs whose inputs changed.</summary>
public sealed class ContentBuild
{
    /// <summary>
    /// Stands in the ledger where a job has its hash. It is not offered to TryKeep, so the summary
    /// is written anew by each step that succeeds.
    /// </summary>
    const string SummaryEntry = "summary";
    static readonly TimeSpan LockPatience = TimeSpan.FromMinutes(10);
    static readonly TimeSpan LockRetry = TimeSpan.FromMilliseconds(100);

    // A first bake takes a minute or more, and a silent minute looks like a hang.
    static readonly TimeSpan ProgressInterval = TimeSpan.FromSeconds(5);

    readonly ContentPaths paths;
    readonly Fingerprints fingerprints;
    readonly ConcurrentQueue<ContentException> errors = [];
    readonly Action<string> tell;
    int baked;
    int kept;
    /// <summary>
    /// Grows as steps finish planning, so the total in the progress lines can rise during a build.
    /// </summary>
    int toBake;

    ContentBuild(ContentPaths paths, Action<string> tell)
    {
        this.paths = paths;
        this.tell = tell;
        fingerprints = new(paths.Root);
    }

    public static IReadOnlyList<IContentStep> Steps =>
        [
            new ArtStep(),
            new FigureStep(),
            new FontStep(),
            new FightEngineStep(),
            new LanguageStep(),
            new SoundStep(),
            new StaticDataStep(),
        ];

    /// <param name="tell">Hears what is being baked and how far it has come, while there is anything to bake.</param>
    public static BakeReport Run(ContentPaths paths, IEnumerable<IContentStep> steps, Action<string>? tell = null)
    {
        // Taken before any ledger is read and held until this method returns, so that a waiting
        // build sees the ledgers that the earlier one saved.
        using var turn = WaitForTurn(paths);
        var build = new ContentBuild(paths, tell ?? (_ => { }));
        var clock = Stopwatch.StartNew();
        using (new Timer(_ => build.TellProgress(), null, ProgressInterval, ProgressInterval))
            Parallel.ForEach(steps, build.RunStep);
        // The game's own code is compiled after the bake, which shows nothing under `dotnet run` for half a minute.
        if (build.baked > 0)
            build.tell($"Content: {build.baked} baked in {clock.Elapsed.TotalSeconds:F0} s. Now compiling the game…");
        // Several jobs may read the same broken file and fail alike; its message is then reported
        // once.
        return new(build.baked, build.kept, [.. build.errors.DistinctBy(error => error.Message)]);
    }

    void TellProgress()
    {
        var (done, planned) = (Volatile.Read(ref baked), Volatile.Read(ref toBake));
        if (planned > 0)
            tell($"Content: {done} of {planned} baked so far.");
    }

    void RunStep(IContentStep step)
    {
        var ledger = new BakeLedger(paths.Output, step.Name);
        List<(BakeJob Job, string Hash)> stale = [];
        // If planning fails, the step ends before its ledger is saved, so the ledger and the baked
        // files on disk stay as they were.
        if (!Attempt(paths.Source, () => stale = FindStaleJobs(step, ledger)))
            return;

        if (stale.Count > 0)
        {
            // Has to come before the first bake, since baking overwrites files that the old
            // entries still claim.
            ledger.ForgetStale();
            Interlocked.Add(ref toBake, stale.Count);
            tell($"Content: {step.Name}, {stale.Count} to bake.");
        }
        // Attempt turns an exception into false, so counting runs every stale job to its end
        // instead of stopping at the first failure.
        var failures = stale
            .AsParallel()
            .Count(work => !Attempt(work.Job.Source, () => Bake(work.Job, work.Hash, ledger)));
        // The summary needs the notes of all jobs, so it is skipped after any failure. If the
        // summary itself fails, the ledger is suspended too.
        if (failures == 0 && Attempt(paths.Source, () => Summarise(step, ledger)))
            ledger.Close();
        else
            ledger.Suspend();
    }

    List<(BakeJob, string)> FindStaleJobs(IContentStep step, BakeLedger ledger)
    {
        // Part of each job's hash, so a change in the step's code makes all its jobs stale.
        var recipe = fingerprints.OfRecipe(step);
        List<(BakeJob, string)> stale = [];
        foreach (var job in step.Plan(paths))
        {
            var hash = fingerprints.OfJob(job, recipe);
            if (ledger.TryKeep(hash))
                Interlocked.Increment(ref kept);
            else
                stale.Add((job, hash));
        }
        // The plan is walked to its end in here, so errors from a lazy Plan still fall within the
        // caller's Attempt.
        return stale;
    }

    void Bake(BakeJob job, string hash, BakeLedger ledger)
    {
        var output = new BakeOutput(paths.Output);
        job.Bake(output);
        // Reached only if the job did not throw; a failed job stays unrecorded and is stale again
        // in the next build.
        ledger.Record(hash, output);
        Interlocked.Increment(ref baked);
    }

    void Summarise(IContentStep step, BakeLedger ledger)
    {
        var output = new BakeOutput(paths.Output);
        step.Summarise(ledger.Notes, output);
        ledger.Record(SummaryEntry, output);
    }

    /// <summary>Collects a failure, so that one build reports every broken file.</summary>
    bool Attempt(string source, Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (AggregateException many) when (many.InnerExceptions.All(inner => inner is ContentException))
        {
            // Parallel work inside a step wraps its errors. They are unwrapped only if all are
            // content errors; a mixed bundle becomes one error against the source below.
            foreach (var error in many.InnerExceptions)
                errors.Enqueue((ContentException)error);
            return false;
        }
        catch (Exception error)
        {
            errors.Enqueue(error as ContentException ?? new(source, $"{error.GetType().Name}: {error.Message}"));
            return false;
        }
    }

    /// <summary>Two builds of one checkout take turns; the second then finds everything done.</summary>
    static FileStream WaitForTurn(ContentPaths paths)
    {
        Directory.CreateDirectory(paths.Output);
        var path = Path.Combine(paths.Output, ".lock");
        for (var waited = Stopwatch.StartNew(); ; Thread.Sleep(LockRetry))
        {
            try
            {
                // While another build holds the file open unshared, this throws an IOException and
                // the loop tries again, for up to ten minutes. After that, or if the file does not
                // exist, the exception goes to the caller.
                return new(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
            }
            catch (IOException) when (File.Exists(path) && waited.Elapsed < LockPatience) { }
        }
    }
}
