namespace GameEngine;

/// <summary>An authored piece of a show: values that follow keys over time, and events at marked times.</summary>
public sealed class Clip(float duration)
{
    readonly List<Action<float>> tracks = [];
    readonly List<ClipEvent> events = [];

    public float Duration { get; } = duration;
    public bool Loop { get; init; }

    /// <summary>In the order of their times, and of their adding at equal times.</summary>
    internal IReadOnlyList<ClipEvent> Events => events;

    /// <summary>Eases a value from each key to the next, and holds it before the first and after the last.</summary>
    public Clip Track(Action<float> set, params (float Time, float Value)[] keys) => Track(set, Ease.InOutSine, keys);

    public Clip Track(Action<float> set, Ease ease, params (float Time, float Value)[] keys)
    {
        tracks.Add(time => set(ValueAt(time, ease, keys)));
        return this;
    }

    /// <summary>Keeps an object active from one time until another, and hidden outside them.</summary>
    public Clip Show(SceneElement target, float from, float until = float.PositiveInfinity)
    {
        tracks.Add(time => target.SetActive(time >= from && time < until));
        return this;
    }

    public Clip Event(float time, Action fire)
    {
        events.Insert(events.FindLastIndex(other => other.Time <= time) + 1, new(time, fire));
        return this;
    }

    internal void Apply(float time)
    {
        foreach (var track in tracks)
            track(time);
    }

    static float ValueAt(float time, Ease ease, (float Time, float Value)[] keys)
    {
        if (time <= keys[0].Time)
            return keys[0].Value;
        for (var next = 1; next < keys.Length; next++)
        {
            var (from, to) = (keys[next - 1], keys[next]);
            if (time < to.Time)
                return float.Lerp(
                    from.Value,
                    to.Value,
                    Easing.Evaluate(ease, (time - from.Time) / (to.Time - from.Time))
                );
        }
        return keys[^1].Value;
    }
}

readonly record struct ClipEvent(float Time, Action Fire);
