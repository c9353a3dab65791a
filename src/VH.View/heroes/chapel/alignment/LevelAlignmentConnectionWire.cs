namespace VH.View;

/// <summary>A wire of several pieces, lit one piece after the other.</summary>
public sealed class LevelAlignmentConnectionWire : Component
{
    readonly List<LevelAlignmentConnectionWirePart> parts;
    LevelAlignmentUiStatus lastStatus;
    bool isLastStatusInstant;
    Action? statusFillFinishCallback;

    /// <param name="segments">The pieces in the order in which they light up, each from where its light enters.</param>
    public LevelAlignmentConnectionWire(params (Vector2 Start, Vector2 End)[] segments)
    {
        parts = [.. segments.Select(segment => new LevelAlignmentConnectionWirePart(segment.Start, segment.End))];
        Object.Stretch().Containing([.. parts]);
    }

    /// <summary>A wire that runs through the points in order.</summary>
    public static LevelAlignmentConnectionWire Through(params Vector2[] points) => new([.. points.Zip(points.Skip(1))]);

    public LevelAlignmentUiStatus Status => lastStatus;

    public void Setup()
    {
        foreach (var (index, part) in parts.Index())
            part.Setup(index, OnPartFilled);
    }

    public void SetStatus(LevelAlignmentUiStatus status, bool isInstant, Action? onFilled = null)
    {
        (lastStatus, isLastStatusInstant, statusFillFinishCallback) = (status, isInstant, onFilled);
        parts[0].SetStatus(status, isInstant);
    }

    void OnPartFilled(int index)
    {
        if (index + 1 < parts.Count)
            parts[index + 1].SetStatus(lastStatus, isLastStatusInstant);
        else
            statusFillFinishCallback?.Invoke();
    }
}
