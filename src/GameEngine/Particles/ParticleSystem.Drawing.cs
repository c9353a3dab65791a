/*
 * Draws each living particle as the style's sprite and changes none of them. OnDraw takes a matrix
 * from Placed and a colour from ColorAt, both derived afresh from the particle's progress, so
 * growth, fading and the pull to the attractor exist only on screen.
 */
using System.Runtime.InteropServices;

namespace GameEngine;

public sealed partial class ParticleSystem
{
    // On a graphics card, a tint that changed smoothly, or a colour drawn freely at birth, would need a new colour
    // filter for every particle in every frame.
    const int TintSteps = 6;

    public override Rect? DrawBounds => null;

    protected override void OnDraw(in DrawContext context)
    {
        var blended = Style.Additive ? context with { BlendMode = SKBlendMode.Plus } : context;
        var sprite = Style.Sprite;
        // Brought into the emitter's space, where particle positions lie.
        Vector2? goal = Attractor.IsAlive() ? Object.InverseTransformPoint(Attractor.Object.Position.XY()) : null;
        foreach (ref readonly var particle in CollectionsMarshal.AsSpan(particles))
        {
            var placed = blended with { Matrix = Renderer.ToDrawingSpace(Placed(particle, goal)) * context.Matrix };
            BitmapPainter.Draw(placed, sprite.Image, sprite.Rect.ToSkia(), ColorAt(particle));
        }
    }

    Matrix3x2 Placed(in Particle particle, Vector2? goal)
    {
        var progress = particle.Progress;
        // The cubed progress keeps the pull late: an eighth of the way at half a life, all of it
        // at the end.
        var place = goal is { } end
            ? Vector2.Lerp(particle.Position, end, progress * progress * progress)
            : particle.Position;
        var heading = Style.FacesMotion ? MathF.Atan2(particle.Velocity.Y, particle.Velocity.X) : 0;
        // Size is a width, so 32 on a 64-pixel-wide sprite scales by 0.5 before growth. Scaling
        // and turning come before the move, about the particle's own centre.
        return Matrix3x2.CreateScale(particle.Size * float.Lerp(1, Style.Growth, progress) / Style.Sprite.Size.X)
            * Matrix3x2.CreateRotation(heading + float.DegreesToRadians(particle.Angle))
            * Matrix3x2.CreateTranslation(place);
    }

    Color ColorAt(in Particle particle)
    {
        var progress = particle.Progress;
        var born = SecondColor is { } second ? Color.Lerp(Color, second, particle.Mix) * Tint : ShownColor;
        var color = born * Color.Lerp(Color.White, Style.EndTint, MathF.Round(progress * TintSteps) / TintSteps);
        var risen = Style.FadeIn > 0 ? progress / Style.FadeIn : 1;
        // A share of 0 skips its ramp and the division by zero. With 0.5, fading starts at half a
        // life and stands at 0.5 by progress 0.75.
        var left = Style.FadeOut > 0 ? (1 - progress) / Style.FadeOut : 1;
        return color.WithAlpha(color.A * Maths.Clamp01(MathF.Min(risen, left)));
    }
}
