namespace GameEngine;

/// <summary>
/// An animated figure, in the world or in the interface. Its feet stand on the object's pivot, and it is as large as
/// it was drawn; scale the object to resize it.
/// </summary>
public sealed class Figure : Graphic
{
    // Room for a swung weapon and a jump.
    const float Reach = 160;

    public Figure(FigureData data)
    {
        Data = data;
        Track = new(data.Rig);
        Skin = data.Rig.Skins.FirstOrDefault();
        RaycastTarget = false;
        DissolveMask.Prepare();
    }

    public FigureData Data { get; }
    public AnimationTrack Track { get; }

    /// <summary>One of <see cref="Skins"/>; the first to begin with.</summary>
    public string? Skin { get; set; }
    public IReadOnlyList<string> Skins => Data.Rig.Skins;

    /// <summary>Keeps moving while the time scale is 0.</summary>
    public bool UsesUnscaledTime { get; set; }

    /// <summary>From 0, whole, to 1, gone.</summary>
    public float Dissolve { get; set; }
    public Color DissolveColor { get; set; } = Color.White;

    /// <summary>Light that the figure gives off, added to its colours.</summary>
    public Color Emission { get; set; } = Color.Clear;

    /// <summary>Added on top of <see cref="Emission"/> for a moment.</summary>
    public Color Flash { get; set; } = Color.Clear;

    /// <summary>The middle of the body, in the object's space.</summary>
    public Vector2 Center => Data.Rig.Center with { Y = -Data.Rig.Center.Y };

    /// <summary>The top of the head, in the object's space.</summary>
    public Vector2 Head => Data.Rig.Head with { Y = -Data.Rig.Head.Y };

    /// <summary>What the figure covers at rest, in the object's space.</summary>
    public Rect Bounds => Data.Rig.Bounds is var box ? new(box.X, -box.Y - box.Height, box.Width, box.Height) : default;

    public override Rect? DrawBounds => Bounds.Inset(-Reach);

    public override SceneObject? HitTest(Vector2 localPoint) =>
        RaycastTarget && Bounds.Inset(RaycastPadding).Contains(localPoint) ? Object : null;

    protected override void OnCreated() => Data.Arrived();

    protected override void OnDestroyed() => Data.Left();

    protected override void OnUpdate() => Track.Advance(UsesUnscaledTime ? Time.UnscaledDelta : Time.Delta);

    protected override void OnDraw(in DrawContext context)
    {
        if (Dissolve >= 1)
            return;
        if (Dissolve <= 0 && ShownColor.A * context.Alpha >= 1)
        {
            DrawParts(context);
            return;
        }

        // The parts overlap, so they fade as one picture or they would show through each other.
        var area = Bounds.Inset(-Reach / 2).ToSkia();
        context.Canvas.SaveLayer(area, (context with { ColorFilter = null }).Paint(ShownColor));
        DrawParts(context with { Alpha = 1, BlendMode = SKBlendMode.SrcOver });
        if (Dissolve > 0)
            DissolveMask.Apply(new(context.Canvas) { Matrix = context.Matrix }, area, Dissolve, DissolveColor);
        context.Canvas.Restore();
    }

    void DrawParts(in DrawContext context)
    {
        var (sheet, sheetScale) = Data.SheetFor(MathF.Max(context.PixelScale.X, context.PixelScale.Y));
        var (tint, light) = (ShownColor.WithAlpha(1), Emission + Flash);
        var parts = Data.Rig.Parts;
        for (var index = 1; index < parts.Length; index++)
        {
            var part = parts[index];
            if (part.Skin is not null && part.Skin != Skin)
                continue;
            var posed = context with { Matrix = Posed(index) * context.Matrix };
            BitmapPainter.Draw(posed, sheet, part.Source.Scaled(sheetScale), part.Place.Scaled(1), tint, light);
        }
    }

    Matrix3x2 Posed(int index)
    {
        var part = Data.Rig.Parts[index];
        var own = Track.Poses[index].About(part.Pivot);
        return part.Parent < 0 ? own : own * Posed(part.Parent);
    }
}
