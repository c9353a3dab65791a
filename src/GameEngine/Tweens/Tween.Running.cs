namespace GameEngine;

public abstract partial class Tween
{
    static readonly List<Tween> running = [];

    bool isEnlisted;

    static Tween()
    {
        Engine.AddSystem(FramePhase.Animation, static () => UpdateAll(Time.Delta, Time.UnscaledDelta));
        Engine.Resetting += KillAll;
    }

    /// <summary>Advances every tween by one frame. Those made by a callback wait for the next.</summary>
    static void UpdateAll(float scaledSeconds, float realSeconds)
    {
        for (int i = 0, count = running.Count; i < count; i++)
            running[i].Advance(running[i].UsesRealTime ? realSeconds : scaledSeconds);
        running.RemoveAll(static tween => tween.LeaveIfDone());
    }

    /// <summary>Kills every tween without completing it.</summary>
    public static void KillAll()
    {
        foreach (var tween in running)
            tween.Kill();
    }

    /// <summary>Kills the tweens of a target. Like all calls by target, it leaves those inside sequences alone.</summary>
    public static void KillAll(object? target, bool complete = false) =>
        ForEachOf(target, complete ? static tween => tween.Kill(complete: true) : static tween => tween.Kill());

    public static void PauseAll(object? target) => ForEachOf(target, static tween => tween.Pause());

    public static void PlayAll(object? target) => ForEachOf(target, static tween => tween.Play());

    public static bool IsTweening(object target) => running.Exists(tween => tween.Animates(target));

    static void ForEachOf(object? target, Action<Tween> action)
    {
        if (target is null)
            return;
        for (int i = 0, count = running.Count; i < count; i++)
            if (running[i].Animates(target))
                action(running[i]);
    }

    bool Animates(object target) => ReferenceEquals(Target, target) && IsActive && !IsNested;

    void Enlist()
    {
        if (!isEnlisted)
            running.Add(this);
        isEnlisted = true;
    }

    bool LeaveIfDone()
    {
        isEnlisted = IsActive && !IsNested;
        return !isEnlisted;
    }
}
