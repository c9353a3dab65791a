namespace VH.View;

/// <summary>Bends a line to and fro.</summary>
public sealed class LineRendererTween : SequenceComponent
{
    Vector2[] startPoints = [];

    public required Line LineRenderer { get; init; }

    /// <summary>Where each point of the line moves to; a point without an end stays put.</summary>
    public IReadOnlyList<Vector2?> EndPoints { get; set; } = [];
    public float Duration { get; set; } = 1;

    public void TweenPoints()
    {
        var sequence = NewSequence().Loops(Tween.Endless, LoopType.Yoyo);
        foreach (var (index, point) in EndPoints.Take(startPoints.Length).Index())
            if (point is { } end)
                sequence.Join(
                    Tween
                        .To(() => startPoints[index], value => SetPoint(index, value), end, Duration)
                        .Ease(Ease.InOutQuad)
                );
    }

    public void SetPoint(int index, Vector2 value)
    {
        startPoints[index] = value;
        LineRenderer.Points = startPoints;
    }

    protected override void OnEnabled()
    {
        startPoints = [.. LineRenderer.Points];
        TweenPoints();
    }
}
