using System.Collections.Concurrent;

namespace GameEngine;

/// <summary>The frame loop. A host calls <see cref="Step"/> for every frame and <see cref="Draw"/> for those it shows.</summary>
public static class Engine
{
    static readonly List<Action>[] systems = [.. Enum.GetValues<FramePhase>().Select(_ => new List<Action>())];
    static readonly ConcurrentQueue<Action> posted = new();

    /// <summary>Raised by <see cref="Reset"/>, for systems to drop their static state.</summary>
    public static event Action? Resetting;

    /// <summary>Gives a system a turn in every frame. It keeps the turn through <see cref="Reset"/>.</summary>
    public static void AddSystem(FramePhase phase, Action step) => systems[(int)phase].Add(step);

    /// <summary>Runs the action on the main thread at the start of the next frame. Any thread may call this.</summary>
    public static void Post(Action action) => posted.Enqueue(action);

    public static void Step(float seconds)
    {
        Time.Advance(seconds);
        RunPosted();
        Run(FramePhase.Completions);
        Scene.FinishPendingLoad();
        Input.BeginFrame();
        Run(FramePhase.Input);
        LifeCycle.Update();
        Coroutine.ResumeAll(atEndOfFrame: false);
        Run(FramePhase.Animation);
        LifeCycle.LateUpdate();
        Settle();
        Coroutine.ResumeAll(atEndOfFrame: true);
        Run(FramePhase.EndOfFrame);
        Settle();
    }

    /// <summary>Draws every canvas onto a surface of the size of <see cref="Display"/>.</summary>
    public static void Draw(SKCanvas canvas) => Renderer.DrawFrame(canvas);

    /// <summary>Destroys every object and starts again from frame 0, on a stepped clock.</summary>
    public static void Reset()
    {
        Scene.Reset();
        MemoryBudget.ReleaseAll();
        LifeCycle.Reset();
        Coroutine.StopEvery();
        posted.Clear();
        Input.Reset();
        Time.Reset();
        Display.Reset();
        Resetting?.Invoke();
    }

    static void Settle()
    {
        LifeCycle.StartPending();
        LifeCycle.FinishDestruction();
        Layout.UpdateAll();
    }

    static void RunPosted()
    {
        // What these actions post in turn waits for the next frame.
        for (var left = posted.Count; left > 0 && posted.TryDequeue(out var action); left--)
            Log.Guard(action);
    }

    static void Run(FramePhase phase)
    {
        var steps = systems[(int)phase];
        for (var i = 0; i < steps.Count; i++)
            Log.Guard(steps[i]);
    }
}
