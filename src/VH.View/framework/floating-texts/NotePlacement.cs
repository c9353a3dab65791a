namespace VH.View;

/// <summary>
/// Where a note about a button goes: inside the window, clear of the button and of every other control and text in
/// sight, and as near the button as that allows. A note that covered what it speaks of, or what the player would tap
/// or read next, would hide the very thing it explains.
/// </summary>
public static class NotePlacement
{
    /// <summary>Free space found by sliding the note is sought at this pitch.</summary>
    const float Pitch = 40;

    /// <summary>A note below its button reads a little worse than one above it: the finger that tapped hides it.</summary>
    const float BelowPenalty = 1;

    /// <param name="bounds">The window, with the margin that a note keeps from its edges taken off.</param>
    /// <param name="button">The button that the note is about.</param>
    /// <param name="shapes">
    /// The sizes that the note may take, as its text wraps in a wider or a narrower box, the one it prefers first.
    /// </param>
    /// <param name="obstacles">The controls and texts in sight; the button itself among them.</param>
    /// <param name="gap">The least room between the note and anything it stands beside.</param>
    /// <returns>
    /// The note's rectangle: clear of every obstacle where the window has room for it in any of its shapes, else in
    /// its first shape crossing as little of them as it can.
    /// </returns>
    public static Rect Place(
        Rect bounds,
        Rect button,
        IReadOnlyList<Vector2> shapes,
        IReadOnlyList<Rect> obstacles,
        float gap
    )
    {
        foreach (var size in shapes)
            if (Clear(bounds, button, size, obstacles, gap) is { } clear)
                return clear;
        var candidates = Ordered(bounds, button, shapes[0], obstacles, gap);
        return candidates.MinBy(note => (Crossed(note, obstacles, gap), Distance(note, button)));
    }

    /// <summary>The nearest place for a note of one size that crosses nothing; null where there is none.</summary>
    static Rect? Clear(Rect bounds, Rect button, Vector2 size, IReadOnlyList<Rect> obstacles, float gap)
    {
        foreach (var note in Ordered(bounds, button, size, obstacles, gap))
            if (Crossed(note, obstacles, gap) == 0)
                return note;
        return null;
    }

    static List<Rect> Ordered(Rect bounds, Rect button, Vector2 size, IReadOnlyList<Rect> obstacles, float gap) =>
        [
            .. Candidates(bounds, button, size, obstacles, gap)
                .Select(at => new Rect(at, size))
                .Distinct()
                .OrderBy(note => Distance(note, button)),
        ];

    /// <summary>How much of the obstacles a note crosses, with the gap it keeps around itself.</summary>
    public static float Crossed(Rect note, IReadOnlyList<Rect> obstacles, float gap)
    {
        var reach = new Rect(note.X - gap, note.Y - gap, note.Width + 2 * gap, note.Height + 2 * gap);
        var crossed = 0f;
        foreach (var obstacle in obstacles)
            if (reach.Overlaps(obstacle))
                crossed +=
                    (Math.Min(reach.Right, obstacle.Right) - Math.Max(reach.Left, obstacle.Left))
                    * (Math.Min(reach.Top, obstacle.Top) - Math.Max(reach.Bottom, obstacle.Bottom));
        return crossed;
    }

    /// <summary>
    /// The lower left corners worth trying: hugging the button on each side, or standing above or below each obstacle,
    /// at the button's middle or slid along the window. Each is kept inside the window.
    /// </summary>
    static IEnumerable<Vector2> Candidates(
        Rect bounds,
        Rect button,
        Vector2 size,
        IReadOnlyList<Rect> obstacles,
        float gap
    )
    {
        // The small epsilon keeps a note that stands off an edge by exactly the gap from counting as touching it.
        var off = gap + 0.5f;
        List<float> xs = [button.Center.X - size.X / 2, button.Right + off, button.Left - off - size.X];
        List<float> ys = [button.Top + off, button.Bottom - off - size.Y, button.Center.Y - size.Y / 2];
        foreach (var obstacle in obstacles)
            ys.AddRange([obstacle.Top + off, obstacle.Bottom - off - size.Y]);
        for (var x = bounds.Left; x + size.X <= bounds.Right; x += Pitch)
            xs.Add(x);
        xs.Add(bounds.Right - size.X);
        ys.AddRange([bounds.Bottom, bounds.Top - size.Y]);

        var (left, right) = Range(bounds.Left, bounds.Right, size.X);
        var (bottom, top) = Range(bounds.Bottom, bounds.Top, size.Y);
        var fittingXs = xs.Select(x => Math.Clamp(x, left, right)).Distinct().ToList();
        var fittingYs = ys.Select(y => Math.Clamp(y, bottom, top)).Distinct().ToList();
        return fittingYs.SelectMany(y => fittingXs.Select(x => new Vector2(x, y)));
    }

    /// <summary>Where a span may start so as to lie within the bounds; a span wider than them is centred.</summary>
    static (float Low, float High) Range(float low, float high, float span) =>
        span <= high - low ? (low, high - span) : ((low + high - span) / 2, (low + high - span) / 2);

    static float Distance(Rect note, Rect button) =>
        Vector2.Distance(note.Center, button.Center) + (note.Center.Y < button.Center.Y ? BelowPenalty : 0);
}
