namespace GameEngine;

/// <summary>
/// Work that runs off the main thread and reports back on it: at the start of a later frame, never inside the call
/// that began it.
/// </summary>
public static class BackgroundWork
{
    static readonly List<(Task Work, Action OnDone)> pending = [];
    static readonly List<Action> due = [];
    static readonly TimeSpan LongestReset = TimeSpan.FromSeconds(30);
    static TaskCompletionSource? held;

    static BackgroundWork()
    {
        Engine.AddSystem(FramePhase.Completions, Deliver);
        // What is still on its way may be reading a picture that the next owner of its sprite frees: it ends first.
        Engine.Resetting += () =>
        {
            LetGo();
            WaitForAll(LongestReset);
            pending.Clear();
        };
    }

    public static bool IsIdle => pending.Count == 0;

    /// <summary>The work that has not been reported yet, in the order in which it began.</summary>
    internal static IEnumerable<Task> InFlight => pending.Select(job => job.Work);

    /// <summary>Runs work on the thread pool; while the background is held, only once it is let go.</summary>
    public static Task<T> Run<T>(Func<T> work) =>
        held is { } gate
            ? gate.Task.ContinueWith(
                _ => work(),
                CancellationToken.None,
                TaskContinuationOptions.None,
                TaskScheduler.Default
            )
            : Task.Run(work);

    /// <summary>
    /// Work run from now on waits until <see cref="LetGo"/>, so that what happens while it is on its way can be made to
    /// happen in any order.
    /// </summary>
    internal static void Hold() => held ??= new(TaskCreationOptions.RunContinuationsAsynchronously);

    internal static void LetGo()
    {
        held?.SetResult();
        held = null;
    }

    /// <summary>Calls <paramref name="onDone"/> once <paramref name="work"/> has ended, however it ended.</summary>
    public static void Await(Task work, Action onDone) => pending.Add((work, onDone));

    /// <summary>Blocks until all work in flight has ended, so that the next frame delivers it. False on time-out.</summary>
    public static bool WaitForAll(TimeSpan timeout) =>
        IsIdle || Task.WaitAny([Task.WhenAll(pending.Select(job => job.Work))], timeout) == 0;

    /// <summary>Reports the work that has ended, in the order in which it began.</summary>
    static void Deliver()
    {
        for (var i = 0; i < pending.Count; i++)
        {
            if (!pending[i].Work.IsCompleted)
                continue;

            due.Add(pending[i].OnDone);
            pending.RemoveAt(i--);
        }

        foreach (var onDone in due)
            Log.Guard(onDone);
        due.Clear();
    }
}
