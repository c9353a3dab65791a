namespace GameEngine;

/// <summary>Writes a value that depends on the one it found at its beginning and on its progress.</summary>
sealed class ValueTween<T>(Func<T> get, Action<T> set, float duration, Func<T, float, T> valueAt)
    : Tween(null, duration, Ease.OutQuad)
    where T : struct
{
    T start;

    private protected override void Begin() => start = get();

    private protected override void Apply(float progress) => set(valueAt(start, progress));
}

/// <summary>Reports its bare progress.</summary>
sealed class ProgressTween(object? target, float duration, Action<float> report) : Tween(target, duration, Ease.OutQuad)
{
    private protected override void Apply(float progress) => report(progress);
}
