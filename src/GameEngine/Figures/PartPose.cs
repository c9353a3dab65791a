namespace GameEngine;

/// <summary>How far a figure's part has moved from where it was drawn: units up and right, degrees clockwise.</summary>
public struct PartPose
{
    public Vector2 Shift;
    public Vector2 Scale;
    public float Turn;

    public static PartPose Rest => new() { Scale = Vector2.One };

    public static PartPose Lerp(in PartPose from, in PartPose to, float share) =>
        new()
        {
            Shift = Vector2.Lerp(from.Shift, to.Shift, share),
            Scale = Vector2.Lerp(from.Scale, to.Scale, share),
            Turn = float.Lerp(from.Turn, to.Turn, share),
        };

    /// <summary>The pose as a matrix over the drawing, whose y points down.</summary>
    public readonly Matrix3x2 About(Vector2 pivot) =>
        Matrix3x2.CreateScale(Scale, pivot)
        * Matrix3x2.CreateRotation(float.DegreesToRadians(Turn), pivot)
        * Matrix3x2.CreateTranslation(Shift.X, -Shift.Y);
}
