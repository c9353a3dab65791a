/*
 * Narrows the canvas clip to a rectangle for straight fills or a wedge for circular ones, keeping
 * the last wedge while area and sweep stay the same. The clip lasts until the caller restores the
 * canvas.
 */
namespace GameEngine;

/// <summary>Clips a canvas to the filled share of an area.</summary>
sealed class FillClip
{
    /// <summary>
    /// In degrees, which Skia counts clockwise from the right.
    /// </summary>
    const float Top = -90;

    (SKRect Area, float Sweep) wedgeShape;
    SKPath? wedge;

    public void Apply(SKCanvas canvas, SKRect area, FillDirection direction, float amount)
    {
        if (direction is FillDirection.Clockwise or FillDirection.CounterClockwise)
        {
            var sweep = amount * (direction == FillDirection.Clockwise ? 360 : -360);
            canvas.ClipPath(Wedge(area, sweep), antialias: true);
            return;
        }

        var (width, height) = (area.Width * amount, area.Height * amount);
        canvas.ClipRect(
            direction switch
            {
                FillDirection.LeftToRight => area with { Right = area.Left + width },
                FillDirection.RightToLeft => area with { Left = area.Right - width },
                FillDirection.BottomToTop => area with { Top = area.Bottom - height },
                _ => area with { Bottom = area.Top + height },
            }
        );
    }

    SKPath Wedge(SKRect area, float sweep)
    {
        if (wedge is not null && wedgeShape == (area, sweep))
            return wedge;
        using var builder = new SKPathBuilder();
        builder.MoveTo(area.MidX, area.MidY);
        // The oval is twice the area's size, so the arc clears the corners: for 100 by 50 the
        // radii are 100 and 50, and a corner at (50, 25) gives 0.25 + 0.25, below 1.
        builder.ArcTo(SKRect.Inflate(area, area.Width / 2, area.Height / 2), Top, sweep, forceMoveTo: false);
        builder.Close();
        wedge?.Dispose();
        wedgeShape = (area, sweep);
        return wedge = builder.Detach();
    }
}
