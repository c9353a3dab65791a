namespace VH.View;

/// <summary>Turns effects. They are flat, so their forward axis is their right side, and they turn as they are seen.</summary>
static class FxAim
{
    const float ShortestLine = 0.01f;

    /// <summary>Points an effect along the line between two points of the world; points that coincide leave it be.</summary>
    public static void Turn(SceneObject effect, Vector3 from, Vector3 to)
    {
        var line = Camera.Main is { } camera ? camera.Project(to) - camera.Project(from) : (to - from).XY();
        if (line.Length() >= ShortestLine)
            effect.Rotation = new(0, 0, float.RadiansToDegrees(MathF.Atan2(line.Y, line.X)));
    }

    /// <summary>Angles that each lie anywhere within the variance of their axis, to either side.</summary>
    public static Vector3 Scatter(Vector3 variance) =>
        variance * new Vector3(SharedRandom.Range(-1f, 1f), SharedRandom.Range(-1f, 1f), SharedRandom.Range(-1f, 1f));
}
