namespace VH.LocalServer;

/// <summary>
/// The arena's seasons follow one another without a gap, a week each from a fixed Monday, so that every server and
/// every test agrees on which season a moment belongs to.
/// </summary>
public readonly record struct ArenaSeason(int Id, long Start, long End)
{
    public static readonly long Length = (long)TimeSpan.FromDays(7).TotalSeconds;

    /// <summary>Monday, 5 January 2026, at midnight.</summary>
    const long FirstStart = 1_767_571_200;

    public static ArenaSeason At(long now)
    {
        var id = (int)(Math.Max(0, now - FirstStart) / Length) + 1;
        return Numbered(id);
    }

    public static ArenaSeason Numbered(int id)
    {
        var start = FirstStart + (id - 1) * Length;
        return new(id, start, start + Length);
    }

    public ArenaSeason Previous => Numbered(Id - 1);
}
