/*
 * Walks the world's tree for one camera, then paints or hit-tests what it found. Draw and HitTest
 * both fill the shared list through Gather, read it from far to near and clear it, so neither may
 * start inside the other on one instance. Visit decides what enters the list and Insert keeps its
 * order.
 */
namespace GameEngine;

/// <summary>What one camera sees: the world's objects from far to near, and in tree order at equal depth.</summary>
sealed class WorldView
{
    readonly List<Seen> seen = [];

    public void Draw(Camera camera, in DrawContext screen)
    {
        Gather(camera, screen);
        foreach (var (target, z, context) in seen)
        {
            // Points go from object to world, through the projection at the object's depth, then
            // to pixels. Too near the camera the scale is 0, so the determinant is 0 and the
            // object is skipped.
            var matrix = context.Matrix * Renderer.ToDrawingSpace(camera.ProjectionAt(z)) * screen.Matrix;
            if (matrix.GetDeterminant() != 0)
                Renderer.DrawObject(target, context with { Matrix = matrix });
        }
        seen.Clear();
    }

    public SceneObject? HitTest(Camera camera, Vector2 onInterface)
    {
        Gather(camera, new(null!));
        SceneObject? nearest = null;
        // Nearer objects come later, so a later hit replaces an earlier one.
        foreach (var (target, z, _) in seen)
        {
            // Where the projection has no inverse, Unproject hands the point back unchanged; the
            // scale check below rejects such false hits.
            var point = target.InverseTransformPoint(camera.Unproject(onInterface, z).XY());
            foreach (var component in target.Components)
                if (component.Enabled && component is IHitArea area && camera.ScaleAt(z) > 0)
                    nearest = area.HitTest(point) ?? nearest;
        }
        seen.Clear();
        return nearest;
    }

    void Gather(Camera camera, in DrawContext screen)
    {
        // The walk begins at the stage itself, so its ancestors' matrix must be supplied here.
        var above = camera.Stage?.Parent?.WorldMatrix ?? Matrix3x2.Identity;
        var world = screen with { Matrix = Renderer.ToDrawingSpace(above) };
        Visit(camera, camera.Stage ?? Scene.Current.Root, world);
    }

    void Visit(Camera camera, SceneObject target, in DrawContext parent)
    {
        if (!target.ActiveSelf || target.GetComponent<Canvas>() is { Enabled: true } || camera.IsKeptFrom(target))
            return;
        var context = Renderer.Enter(target, parent);
        if (context.Alpha <= 0)
            return;
        if (target.GetComponent<IDrawable>() is not null || target.GetComponent<IHitArea>() is not null)
            Insert(new(target, target.Position.Z, context));
        foreach (var child in target.ChildSpan)
            Visit(camera, child, context);
    }

    void Insert(in Seen item)
    {
        var at = seen.Count;
        // Equal depths stay in tree order because the comparison is strict: adding 3 to 5, 3, 0
        // puts it at index 2.
        while (at > 0 && seen[at - 1].Z < item.Z)
            at--;
        seen.Insert(at, item);
    }

    readonly record struct Seen(SceneObject Object, float Z, DrawContext InWorld);
}
