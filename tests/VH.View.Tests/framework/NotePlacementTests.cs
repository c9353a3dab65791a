/*
 * Checks NotePlacement.Place by plain geometry, without a scene: each test gives it the window,
 * the button, the note's possible sizes and the obstacles, then compares the place it returns.
 * Crossed measures how much a place covers and has to be zero wherever a free place exists. The
 * button is listed among the obstacles, so a note on top of it counts as covering something.
 */
namespace VH.View.Tests;

/// <summary>Where a greyed button's note goes, in a window of 1000 by 1000 with a button of 200 by 100 in its middle.</summary>
public sealed class NotePlacementTests
{
    const float Gap = 10;

    /// <summary>
    /// Rects are given as left, bottom, width and height with y pointing up, so the button spans
    /// -100 to 100 across and -50 to 50 up.
    /// </summary>
    static readonly Rect Window = new(-500, -500, 1000, 1000);
    static readonly Rect Button = new(-100, -50, 200, 100);
    static readonly Vector2 Wide = new(600, 100);
    static readonly Vector2 Narrow = new(300, 100);

    /// <summary>Rows of the window that something fills from edge to edge, as a form's fields or a list's rows do.</summary>
    static Rect Row(float bottom, float top) => new(-500, bottom, 1000, top - bottom);

    /// <summary>
    /// Places above, below and beside lie the gap and half a unit off what they avoid: above the
    /// button 50 + 10 + 0.5 = 60.5, above the field 160 + 10 + 0.5 = 170.5. The slid note starts at
    /// the label's right edge plus the gap, -400 + 250 + 10 = -140.
    /// </summary>
    public static TheoryData<string, Vector2, Rect[], Rect> Cases =>
        new()
        {
            { "above, where nothing is", Wide, [], new(-300, 60.5f, 600, 100) },
            { "below, where a field is above", Wide, [Row(60, 160)], new(-300, -160.5f, 600, 100) },
            {
                "above the field, when the form fills the rest",
                Wide,
                [Row(60, 160), Row(-500, -60)],
                new(-300, 170.5f, 600, 100)
            },
            {
                "beside, when the rows above and below are taken",
                Narrow,
                [Row(60, 500), Row(-500, -60)],
                new(110.5f, -50, 300, 100)
            },
            {
                "slid aside, where a label stands above the button",
                Wide,
                [new(-400, 60, 250, 300), Row(-500, -60)],
                new(-140, 60.5f, 600, 100)
            },
        };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_note_takes_the_nearest_place_that_covers_nothing(
        string where,
        Vector2 size,
        Rect[] others,
        Rect expected
    )
    {
        Rect[] obstacles = [Button, .. others];
        var note = NotePlacement.Place(Window, Button, [size], obstacles, Gap);
        Assert.True(expected == note, $"{where}: {note}");
        Assert.Equal(0, NotePlacement.Crossed(note, obstacles, Gap));
    }

    [Fact]
    public void With_no_place_free_a_note_stays_in_the_window_and_covers_as_little_as_it_can()
    {
        // The largest gap left is right of the button, 390 wide and 55 high from -5 to 50, too
        // small for a note of 600 by 100.
        Rect[] obstacles = [Button, Row(60, 500), Row(-500, -60), new(-500, -50, 390, 100), new(110, -50, 390, 45)];
        var note = NotePlacement.Place(Window, Button, [Wide], obstacles, Gap);
        // One unit is taken off Max so that a note ending exactly on the window's edge still
        // counts as inside.
        Assert.True(Window.Contains(note.Min) && Window.Contains(note.Max - Vector2.One), $"{note}");
        // The places right above and below the button, as in the first two cases, are the
        // yardstick that the chosen one may not exceed.
        Rect[] hugging = [new(-300, 60.5f, 600, 100), new(-300, -160.5f, 600, 100)];
        Assert.All(hugging, other =>
            Assert.True(NotePlacement.Crossed(note, obstacles, Gap) <= NotePlacement.Crossed(other, obstacles, Gap))
        );
    }

    /// <summary>Between two pictures above the button there is room for the note only as it wraps narrower and taller.</summary>
    [Fact]
    public void Where_only_a_narrower_shape_fits_the_note_takes_it()
    {
        // The pictures leave -220 to 220 free, 420 wide once the gap is kept on both sides: 600
        // does not fit, 400 does, and 300 is not needed.
        Rect[] obstacles = [Button, new(-500, 60, 280, 440), new(220, 60, 280, 440), Row(-500, -60)];
        Vector2[] shapes = [Wide, new(400, 200), new(300, 300)];
        var note = NotePlacement.Place(Window, Button, shapes, obstacles, Gap);
        Assert.True(new Rect(-200, 60.5f, 400, 200) == note, $"{note}");
    }

    [Fact]
    public void A_note_wider_than_the_window_is_centred_on_it()
    {
        var note = NotePlacement.Place(Window, Button, [new(1200, 100)], [Button], Gap);
        Assert.Equal(Window.Center.X, note.Center.X);
        Assert.True(note.Bottom >= Button.Top + Gap, $"{note}");
    }
}
