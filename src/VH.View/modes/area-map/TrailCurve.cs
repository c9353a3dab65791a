/*
 * Samples a Catmull-Rom spline, which passes through each spot of the chosen range instead of
 * cutting corners.
 */
namespace VH.View;

/// <summary>The smooth line through the spots of a trail.</summary>
static class TrailCurve
{
    const int StepsPerLeg = 10;

    public static List<Vector2> Between(MapSpot[] trail, int first, int last)
    {
        List<Vector2> points = [];
        // Each leg leaves out its own end, which the next leg adds as its start. From spot 2 to 4
        // that is two legs of ten points plus spot 4, so 21.
        for (var leg = first; leg < last; leg++)
        for (var step = 0; step < StepsPerLeg; step++)
            points.Add(CatmullRom(At(leg - 1), At(leg), At(leg + 1), At(leg + 2), (float)step / StepsPerLeg));
        return [.. points, At(last)];

        // At either end of the trail a neighbour is missing, so the end spot is used twice.
        Vector2 At(int index) => trail[Math.Clamp(index, 0, trail.Length - 1)].Position;
    }

    static Vector2 CatmullRom(Vector2 before, Vector2 from, Vector2 to, Vector2 after, float t) =>
        from
        + t / 2 * (to - before + t * (2 * before - 5 * from + 4 * to - after + t * (3 * (from - to) + after - before)));
}
