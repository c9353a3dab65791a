/*
 * Draws a frame by walking object trees from parent to child, with matrix, bounds, opacity and
 * effects handed down in a DrawContext and a culling rectangle in pixels beside it. DrawFrame
 * updates the layout, lets the main camera draw, visits the root of each canvas and then paints
 * the overlays. Visit enters an object, DrawWithinScopes nests its scopes around its own drawing
 * and its children, and DrawComponents sets the canvas's matrix afresh for each drawable.
 */
namespace GameEngine;

/// <summary>Draws scene trees with Skia, the same way on the CPU and through GL.</summary>
public static class Renderer
{
    const float Invisible = 0.5f / 255;

    // Outlines and shadows reach a little beyond the rectangle that their owner reports.
    const float CullMargin = 16;

    static readonly List<Action<SKCanvas>> overlays = [];

    public static Color Background { get; set; } = Color.Black;

    /// <summary>Paints above every canvas, in pixels from the top left corner, after the scene is drawn.</summary>
    public static void AddOverlay(Action<SKCanvas> paint) => overlays.Add(paint);

    /// <summary>Draws one object without its children, in the context that <see cref="Enter"/> gave for it.</summary>
    internal static void DrawObject(SceneObject target, in DrawContext context)
    {
        using var restore = new CanvasState(context.Canvas);
        DrawComponents(target, context, context.Canvas.DeviceClipBounds);
    }

    /// <summary>Turns a matrix between y-up spaces into the same one between drawing spaces.</summary>
    public static Matrix3x2 ToDrawingSpace(in Matrix3x2 m) => new(m.M11, -m.M12, -m.M21, m.M22, m.M31, -m.M32);

    internal static void DrawFrame(SKCanvas canvas)
    {
        // Comes first, because the viewport and the bounds of the objects are read from their
        // rectangles.
        Layout.UpdateAll();
        canvas.Clear(Background.ToSkia());
        using var restore = new CanvasState(canvas);
        // Drawing space has y down and the world y up, so y is flipped before the world's matrix
        // applies.
        var screen = new DrawContext(canvas) { Matrix = Matrix3x2.CreateScale(1, -1) * Display.WorldToPixels };
        var viewport = screen.Matrix.ToSkia().MapRect(Scene.Current.Root.Rect.ToSkia());
        // Follows the clear, so the background also fills what lies outside the viewport. The clip
        // still holds while the overlays paint.
        canvas.ClipRect(viewport);
        Camera.Main?.Draw(screen);
        for (var i = 0; i < Canvas.All.Count; i++)
        {
            var root = Canvas.All[i].Object;
            Visit(root, Inherited(root.Parent, screen), viewport);
        }
        PaintOverlays(canvas);
        MemoryBudget.EndFrame();
    }

    static void PaintOverlays(SKCanvas canvas)
    {
        // An overlay must not add another while it paints, since this list is being enumerated.
        foreach (var paint in overlays)
        {
            canvas.ResetMatrix();
            var depth = canvas.Save();
            Log.Guard((paint, canvas), static job => job.paint(job.canvas));
            canvas.RestoreToCount(depth);
        }
    }

    /// <summary>
    /// Climbs to the top of the tree and enters each ancestor on the way back down, so a nested
    /// canvas gets their matrices and modifiers, but not their scopes.
    /// </summary>
    static DrawContext Inherited(SceneObject? target, in DrawContext screen) =>
        target is null ? screen : Enter(target, Inherited(target.Parent, screen));

    internal static DrawContext Enter(SceneObject target, in DrawContext parent) =>
        Modified(
            target,
            parent with
            {
                Matrix = ToDrawingSpace(target.LocalMatrix) * parent.Matrix,
                Bounds = target.Rect.ToSkia(),
            }
        );

    static DrawContext Modified(SceneObject target, DrawContext context)
    {
        // Modifiers chain in component order, each given the context that the one before returned.
        foreach (var component in target.Components)
            if (component.Enabled && component is IDrawModifier modifier)
                context = modifier.Modify(context);
        return context;
    }

    static void Visit(SceneObject target, in DrawContext parent, SKRect clip)
    {
        var context = Enter(target, parent);
        // An opacity under half a step of 1/255 would round to nothing, and a zero scale flattens
        // the object; either way the whole subtree is skipped.
        if (context.Alpha > Invisible && context.Matrix.GetDeterminant() != 0)
            DrawWithinScopes(target, target.Components, context, clip);
    }

    static void DrawWithinScopes(SceneObject target, ReadOnlySpan<Component> rest, in DrawContext context, SKRect clip)
    {
        // The first enabled scope wraps all that follows: with scopes A and B the order is begin
        // A, begin B, draw, end B, end A. Each call passes on only the components after its scope,
        // so the recursion ends.
        for (var i = 0; i < rest.Length; i++)
        {
            if (!rest[i].Enabled || rest[i] is not IDrawScope scope)
                continue;
            var matrix = context.Matrix.ToSkia();
            context.Canvas.SetMatrix(matrix);
            // Narrows only the culling rectangle, which for a turned region is the upright box
            // around it; null leaves it as it was.
            if (scope.Begin(context) is { } region)
                clip = SKRect.Intersect(clip, matrix.MapRect(region));
            if (!clip.IsEmpty)
                DrawWithinScopes(target, rest[(i + 1)..], context, clip);
            // Runs even when nothing is left to show, because End must undo the save made in
            // Begin. The drawing inside may have changed the matrix, so it is set again.
            context.Canvas.SetMatrix(matrix);
            scope.End(context);
            return;
        }

        // Own components come first, so children lie on top. A child with a live Canvas is passed
        // over, as DrawFrame visits canvases itself.
        DrawComponents(target, context, clip);
        foreach (var child in target.ChildSpan)
            if (child.ActiveSelf && child.GetComponent<Canvas>() is not { IsActiveAndEnabled: true })
                Visit(child, context, clip);
    }

    static void DrawComponents(SceneObject target, in DrawContext context, SKRect clip)
    {
        foreach (var component in target.Components)
        {
            if (!component.Enabled || component is not IDrawable drawable || IsCulled(drawable, context, clip))
                continue;
            context.Canvas.SetMatrix(context.Matrix.ToSkia());
            try
            {
                drawable.Draw(context);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    static bool IsCulled(IDrawable drawable, in DrawContext context, SKRect clip)
    {
        if (drawable.DrawBounds is not { } local)
            return false;
        // Turns the y-up rectangle over: a bottom of 10 and a top of 30 become -30 to -10. The
        // margin is added before the transform, so at double scale it reaches 32 pixels.
        var pixels = (local with { Y = -local.Top }).Inset(-CullMargin).Transformed(context.Matrix);
        return !pixels.Overlaps(new(clip.Left, clip.Top, clip.Width, clip.Height));
    }

    readonly ref struct CanvasState(SKCanvas canvas)
    {
        /// <summary>
        /// Save returns the depth before it, so restoring to that also drops any saves left open
        /// since.
        /// </summary>
        readonly int depth = canvas.Save();

        public void Dispose() => canvas.RestoreToCount(depth);
    }
}
