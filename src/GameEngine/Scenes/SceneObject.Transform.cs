namespace GameEngine;

public sealed partial class SceneObject
{
    float depth;

    /// <summary>The pivot's place, measured from the parent's pivot.</summary>
    public Vector3 LocalPosition
    {
        get => new(AnchorPoint + AnchoredPosition, depth);
        set => (AnchoredPosition, depth) = (value.XY() - AnchorPoint, value.Z);
    }

    public Vector3 LocalScale { get; set; } = Vector3.One;

    /// <summary>Degrees. Z turns counter-clockwise; x and y squash the flat object as if it were turned away.</summary>
    public Vector3 LocalRotation { get; set; }

    /// <summary>The pivot's place in the world.</summary>
    public Vector3 Position
    {
        get => Parent?.TransformPoint(LocalPosition) ?? LocalPosition;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public Vector3 Rotation
    {
        get => LocalRotation + (Parent?.Rotation ?? default);
        set => LocalRotation = value - (Parent?.Rotation ?? default);
    }

    public Vector3 WorldScale
    {
        get => LocalScale * (Parent?.WorldScale ?? Vector3.One);
        set
        {
            var above = Parent?.WorldScale ?? Vector3.One;
            LocalScale = new(Divide(value.X, above.X), Divide(value.Y, above.Y), Divide(value.Z, above.Z));
        }
    }

    /// <summary>Takes points of this object's plane to the parent's.</summary>
    public Matrix3x2 LocalMatrix
    {
        get
        {
            var matrix = Matrix3x2.CreateScale(LocalScale.XY());
            if (LocalRotation != Vector3.Zero)
            {
                var radians = Vector3.DegreesToRadians(LocalRotation);
                matrix *= Matrix3x2.CreateScale(MathF.Cos(radians.Y), MathF.Cos(radians.X));
                matrix *= Matrix3x2.CreateRotation(radians.Z);
            }
            matrix.Translation = AnchorPoint + AnchoredPosition;
            return matrix;
        }
    }

    public Matrix3x2 WorldMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    float WorldDepth => Parent is null ? depth : Parent.WorldDepth + depth * Parent.WorldScale.Z;

    /// <summary>From this object's space to the world.</summary>
    public Vector3 TransformPoint(Vector3 local) =>
        new(TransformPoint(local.XY()), WorldDepth + local.Z * WorldScale.Z);

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    /// <summary>From the world to this object's space.</summary>
    public Vector3 InverseTransformPoint(Vector3 world) =>
        new(InverseTransformPoint(world.XY()), Divide(world.Z - WorldDepth, WorldScale.Z));

    /// <summary>An object scaled to nothing has no inverse; points are then measured from its pivot, unscaled.</summary>
    public Vector2 InverseTransformPoint(Vector2 world)
    {
        var matrix = WorldMatrix;
        return Matrix3x2.Invert(matrix, out var inverse)
            ? Vector2.Transform(world, inverse)
            : world - matrix.Translation;
    }

    static float Divide(float value, float scale) => scale == 0 ? value : value / scale;
}
