namespace GameEngine;

/// <summary>A solid or dashed line through points of its object's space.</summary>
public sealed class Line : Graphic
{
    SKPath? path;
    SKPathEffect? dashes;

    public Line() => RaycastTarget = false;

    /// <summary>Assign the list again after changing it.</summary>
    public IReadOnlyList<Vector2> Points
    {
        get;
        set
        {
            field = value;
            path?.Dispose();
            path = null;
        }
    } = [];

    public float Thickness { get; set; } = 8;

    /// <summary>The lengths of a dash and of the gap after it; null draws a solid line.</summary>
    public (float Length, float Gap)? Dash
    {
        get;
        set
        {
            field = value;
            dashes = value is var (length, gap) ? SKPathEffect.CreateDash([length, gap], 0) : null;
        }
    }

    public override Rect? DrawBounds => null;

    protected override void OnDraw(in DrawContext context)
    {
        if (Points.Count < 2)
            return;
        var paint = context.Paint(ShownColor);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = Thickness;
        paint.StrokeCap = SKStrokeCap.Round;
        paint.StrokeJoin = SKStrokeJoin.Round;
        paint.PathEffect = dashes;
        context.Canvas.DrawPath(path ??= Trace(), paint);
    }

    SKPath Trace()
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(Points[0].X, -Points[0].Y);
        foreach (var point in Points.Skip(1))
            builder.LineTo(point.X, -point.Y);
        return builder.Detach();
    }
}
