namespace GameEngine;

public abstract partial class Tween
{
    public static Sequence Sequence() => new();

    /// <summary>Runs an action after some seconds of real time; never inside this call.</summary>
    public static Tween Delay(float seconds, Action action) =>
        new ProgressTween(null, seconds, static _ => { }).RealTime().OnComplete(action);

    /// <summary>Reports a value that runs between two fixed ends.</summary>
    public static Tween Value(float from, float to, float duration, Action<float> set) =>
        To(() => from, set, to, duration);

    /// <summary>Counts between two whole numbers.</summary>
    public static Tween Count(long from, long to, float duration, Action<long> set) =>
        new ProgressTween(null, duration, t => set(from + (long)Math.Round((to - from) * (double)t)));

    /// <summary>Tweens any value from what <paramref name="get"/> gives when the tween begins.</summary>
    public static Tween To(Func<float> get, Action<float> set, float end, float duration) =>
        new ValueTween<float>(get, set, duration, (start, t) => float.Lerp(start, end, t));

    public static Tween To(Func<Vector2> get, Action<Vector2> set, Vector2 end, float duration) =>
        new ValueTween<Vector2>(get, set, duration, (start, t) => Vector2.Lerp(start, end, t));

    public static Tween To(Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration) =>
        new ValueTween<Vector3>(get, set, duration, (start, t) => Vector3.Lerp(start, end, t));

    public static Tween To(Func<Color> get, Action<Color> set, Color end, float duration) =>
        new ValueTween<Color>(get, set, duration, (start, t) => Color.Lerp(start, end, t));
}
