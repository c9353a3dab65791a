namespace GameEngine;

/// <summary>
/// A pinhole that looks along +z at the world: all that is not on a canvas. At its rest position it shows the plane
/// z = 0 exactly where the interface has the same coordinates, so the two can hand things to each other.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Canvas units to the metre in which scenes are measured.</summary>
    public const float Meter = 160;

    const float FocalLength = 10.35f * Meter;
    const float NearPlane = 0.3f * Meter;

    public static readonly Vector3 RestPosition = new(0, 0, -FocalLength);

    static readonly List<Camera> enabled = [];

    readonly WorldView view = new();

    /// <summary>The camera that fills the screen: of those without an image of their own, the last enabled.</summary>
    public static Camera? Main => enabled.FindLast(static camera => !camera.IsOffScreen);

    /// <summary>The only subtree that it shows, which no other camera does. None for the rest of the world.</summary>
    public SceneObject? Stage { get; set; }

    /// <summary>Seen only through a <see cref="CameraImage"/>.</summary>
    public bool IsOffScreen { get; set; }

    /// <summary>How large things at a depth appear; 0 for those too near or behind the camera.</summary>
    public float ScaleAt(float z) => z - Object.Position.Z is var distance and > NearPlane ? FocalLength / distance : 0;

    /// <summary>Where a point of the world appears on the interface plane.</summary>
    public Vector2 Project(Vector3 world) => Vector2.Transform(world.XY(), ProjectionAt(world.Z));

    /// <summary>The point at a depth that lies behind a point of the interface plane.</summary>
    public Vector3 Unproject(Vector2 onInterface, float z = 0) =>
        new(Matrix3x2.Invert(ProjectionAt(z), out var back) ? Vector2.Transform(onInterface, back) : onInterface, z);

    /// <summary>The nearest object of the world that catches the pointer at a point of the interface plane.</summary>
    public SceneObject? HitTest(Vector2 onInterface) => view.HitTest(this, onInterface);

    /// <summary>Draws the world. The context's matrix takes the interface plane's drawing space to pixels.</summary>
    internal void Draw(in DrawContext screen) => view.Draw(this, screen);

    internal bool IsKeptFrom(SceneObject target)
    {
        foreach (var other in enabled)
            if (other.Stage == target && Stage != target)
                return true;
        return false;
    }

    // Turning about x and y slides the picture. Rolling is left out: it would have every layer of scenery
    // resampled for a shake of under a degree.
    internal Matrix3x2 ProjectionAt(float z)
    {
        var turn = Vector3.DegreesToRadians(Object.Rotation);
        return Matrix3x2.CreateTranslation(-Object.Position.XY())
            * Matrix3x2.CreateScale(ScaleAt(z))
            * Matrix3x2.CreateTranslation(-MathF.Tan(turn.Y) * FocalLength, MathF.Tan(turn.X) * FocalLength);
    }

    protected override void OnEnabled() => enabled.Add(this);

    protected override void OnDisabled() => enabled.Remove(this);
}
