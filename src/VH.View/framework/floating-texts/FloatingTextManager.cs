/*
 * Puts short texts on a canvas and recycles their objects. Spawn takes a text from the pool, sets
 * it up, resolves overlaps against activeTexts and only then adds it there. OnUpdate advances the
 * running texts and hands the finished ones back, as ClearAll does with all of them at once. These
 * two collections are the shared state, and a text must not sit in both.
 */
namespace VH.View;

/// <summary>Spawns floating texts from a pool, and keeps them from covering each other.</summary>
public sealed partial class FloatingTextManager : SingletonBehaviour<FloatingTextManager>
{
    public const float DefaultDuration = 2;
    public const float OverlapDelay = 0.75f;
    public const float OverlapPadding = 50;
    /// <summary>
    /// Half the padding goes on each side, so the tested rectangle grows by 50 in width and in
    /// height.
    /// </summary>
    public const float OverlapPaddingH = OverlapPadding / 2;

    const int SearchDirections = 18;
    const int SearchSteps = 10;
    const float SearchStepLength = 20;

    static readonly Vector2 FallbackOffset = new(100, 75);

    readonly Stack<FloatingText> pool = [];
    readonly List<FloatingText> activeTexts = [];

    public FloatingTextManager() => Object.Stretch();

    /// <summary>The running texts, oldest first.</summary>
    public static IReadOnlyList<FloatingText> ActiveTexts => Instance.activeTexts;

    static FloatingTextManager Instance => instance!;

    /// <param name="pos">Measured from the middle of the canvas.</param>
    public static FloatingText Spawn(
        string text,
        Vector2 pos,
        Color color,
        float duration = DefaultDuration,
        Curve? scaleCurve = null,
        float scale = 1,
        FloatTextOverlapAvoidance overlapAvoidance = FloatTextOverlapAvoidance.Delay
    )
    {
        var label = Instance.TakeFromPool();
        label.Setup(text, pos, color, duration, scaleCurve, scale);
        // Brought in from the edge first, so that the texts are kept apart where they are shown.
        var area = Instance.Object.Rect.Inset(Space.Edge);
        label.KeepWithin(area);
        if (overlapAvoidance == FloatTextOverlapAvoidance.Move)
            label.Position = Instance.AdjustPositionToPreventOverlap(label, area);
        else if (
            overlapAvoidance == FloatTextOverlapAvoidance.Delay
            && Instance.GetOverlapDelay(label) is > 0 and var delay
        )
            label.Delay(delay);

        // Added last, because the overlap checks above scan this list and the text would collide
        // with itself.
        Instance.activeTexts.Add(label);
        // The object is reused once its text ends, so a reference kept longer may show another
        // text.
        return label;
    }

    public static FloatingText SpawnWorldSpace(
        string text,
        Vector3 pos,
        Color color,
        float duration = DefaultDuration,
        Curve? scaleCurve = null,
        float scale = 1,
        FloatTextOverlapAvoidance overlapAvoidance = FloatTextOverlapAvoidance.Delay
    )
    {
        // Without a camera, the world x and y serve as the canvas position.
        var onCanvas = CameraManager.Camera?.GetCanvasPosition(Instance.Object, pos) ?? pos.XY();
        return Spawn(text, onCanvas, color, duration, scaleCurve, scale, overlapAvoidance);
    }

    public static void ClearAll()
    {
        if (!IsInitialized)
            return;

        instance.activeTexts.ForEach(instance.ReturnToPool);
        instance.activeTexts.Clear();
    }

    protected override void OnUpdate()
    {
        // Runs backwards so that RemoveAt shifts only entries already visited.
        for (var i = activeTexts.Count - 1; i >= 0; i--)
        {
            var label = activeTexts[i];
            if (label.Exists && label.DoUpdate(Time.Delta))
                continue;

            activeTexts.RemoveAt(i);
            ReturnToPool(label);
        }
    }

    FloatingText TakeFromPool()
    {
        while (pool.TryPop(out var idle))
        {
            // An object destroyed while idle is dropped and the next one tried.
            if (!idle.Exists)
                continue;

            idle.Object.SetAsLastSibling();
            return idle;
        }
        return Object.Add(LabelTemplate());
    }

    void ReturnToPool(FloatingText label)
    {
        if (!label.Exists)
            return;

        label.SetActive(false);
        pool.Push(label);
    }

    /// <summary>
    /// The longest wait that any overlapping text imposes, or 0 without overlap. A negative
    /// LifeTime lengthens it: at -0.75 the wait is 0.75 + 0.75 = 1.5, at 0 or above it is 0.75.
    /// </summary>
    float GetOverlapDelay(FloatingText label)
    {
        var delay = 0f;
        foreach (var other in activeTexts)
            if (other.Exists && other.Rect.Overlaps(label.Rect))
                delay = MathF.Max(delay, OverlapDelay - MathF.Min(other.LifeTime, 0));
        return delay;
    }

    /// <summary>A free place near the text's own, each place tried as the text would stand there inside the area.</summary>
    Vector2 AdjustPositionToPreventOverlap(FloatingText label, Rect area)
    {
        var padded = label.Rect.Inset(-OverlapPaddingH);
        if (IsFree(padded, Vector2.Zero))
            return label.Position;

        var startAngle = SharedRandom.Range(0, MathF.Tau);
        // Follows each ray to its end, 10 * 20 = 200 units out, before turning 20 degrees to the
        // next, so the first free place wins even if another is nearer.
        for (var direction = 0; direction < SearchDirections; direction++)
        {
            var (sin, cos) = MathF.SinCos(startAngle + direction * MathF.Tau / SearchDirections);
            for (var step = 1; step <= SearchSteps; step++)
            {
                var place = label.PlaceWithin(area, label.Position + new Vector2(cos, sin) * step * SearchStepLength);
                // The area may have pushed the place back, so the offset is measured to where the
                // text would really stand.
                if (IsFree(padded, place - label.Position))
                    return place;
            }
        }
        // All 180 tries failed: shift by up to 100 sideways and 75 up or down, and accept any
        // overlap.
        var fallback = FallbackOffset * new Vector2(SharedRandom.Range(-1f, 1f), SharedRandom.Range(-1f, 1f));
        return label.PlaceWithin(area, label.Position + fallback);
    }

    bool IsFree(Rect area, Vector2 offset)
    {
        var moved = new Rect(area.X + offset.X, area.Y + offset.Y, area.Width, area.Height);
        foreach (var other in activeTexts)
            if (other.Exists && other.Rect.Overlaps(moved))
                return false;
        return true;
    }
}
