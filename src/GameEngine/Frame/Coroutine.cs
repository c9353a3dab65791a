/*
 * Drives iterator routines from a shared list that Engine.Step passes over twice a frame, after
 * updates and near its end. Start runs a routine at once to its first wait; later passes resume it
 * when that wait is over. Stopping only clears a flag, and ResumeAll drops stopped entries after
 * its loop.
 */
using System.Collections;

namespace GameEngine;

/// <summary>A routine that runs at once to its first wait, goes on in later frames, and dies when its object is hidden.</summary>
public sealed class Coroutine
{
    static readonly List<Coroutine> running = [];

    readonly Stack<IEnumerator> routines = [];
    readonly Component owner;
    Wait wait = Wait.NextFrame;
    int waitingSinceFrame;

    Coroutine(Component owner) => this.owner = owner;

    public bool IsRunning { get; private set; }

    public void Stop() => IsRunning = false;

    internal static Coroutine Start(Component owner, IEnumerator routine)
    {
        var coroutine = new Coroutine(owner);
        if (!owner.Exists || !owner.Object.ActiveInHierarchy)
        {
            Log.Warning($"Coroutine: '{owner.Name}' is inactive and cannot start one.");
            return coroutine;
        }

        coroutine.IsRunning = true;
        coroutine.routines.Push(routine);
        running.Add(coroutine);
        owner.HasStartedCoroutines = true;
        coroutine.Resume();
        return coroutine;
    }

    internal static void StopAllOf(Component owner)
    {
        foreach (var coroutine in running)
            if (coroutine.owner == owner)
                coroutine.Stop();
    }

    internal static void StopEvery() => running.Clear();

    internal static void ResumeAll(bool atEndOfFrame)
    {
        // The count is taken first, so coroutines started during the pass, already run to their
        // first wait, are left for a later one.
        for (int i = 0, count = running.Count; i < count; i++)
            if (running[i].IsDue(atEndOfFrame))
                running[i].Resume();
        running.RemoveAll(static coroutine => !coroutine.IsRunning);
    }

    /// <summary>
    /// After yielding null in frame 7 a coroutine is due in frame 8's first pass; after EndOfFrame,
    /// in the next end-of-frame pass.
    /// </summary>
    bool IsDue(bool atEndOfFrame) =>
        IsRunning && (wait == Wait.EndOfFrame ? atEndOfFrame : !atEndOfFrame && waitingSinceFrame != Time.FrameCount);

    void Resume()
    {
        try
        {
            // Tested inside the try, so a condition that throws stops its coroutine as a throwing
            // routine does.
            if (wait.IsOver)
                RunToNextWait();
        }
        catch (Exception exception)
        {
            Stop();
            Log.Exception(exception);
        }
    }

    void RunToNextWait()
    {
        // A yielded inner routine starts at once, and when it ends the outer one goes on without
        // waiting a frame.
        while (IsRunning && routines.TryPeek(out var routine))
        {
            if (!routine.MoveNext())
                routines.Pop();
            else if (routine.Current is IEnumerator inner)
                routines.Push(inner);
            else
            {
                wait = routine.Current is Coroutine other ? EndOf(other) : routine.Current as Wait ?? Wait.NextFrame;
                waitingSinceFrame = Time.FrameCount;
                return;
            }
        }
        Stop();
    }

    static Wait EndOf(Coroutine other) => Wait.While(() => other.IsRunning);
}
