/*
 * Moves the content by drag, wheel and inertia. A drag places it relative to where it was grabbed,
 * while Move, run from the late update, just measures the velocity; after release Move lets Glide
 * spend that velocity on each axis and spring the content back. Overshoot is the shared measure of
 * how far the content is past its ends, and must be read after the position has been changed.
 */
namespace GameEngine;

public partial class ScrollView
{
    const float SpeedLeftAfterASecond = 0.135f;
    const float SpringRate = 14;
    const float RubberStiffness = 0.55f;
    const float VelocitySmoothing = 20;
    const float RestingSpeed = 4;
    const float RestingDistance = 0.25f;

    Vector2 grabbedPoint;
    Vector2 grabbedPosition;
    Vector2 lastPosition;

    // A drag across this view's axis belongs to the view around it.
    SceneObject? outerDragTarget;

    /// <summary>Lets the content be pulled beyond its ends and spring back.</summary>
    public bool Elastic { get; set; } = true;
    public bool Inertia { get; set; } = true;
    public Vector2 Velocity { get; set; }
    public bool IsDragging { get; private set; }

    public void StopMovement() => Velocity = default;

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        var pull = Vector2.Abs(pointer.Position - pointer.PressPosition);
        // Decided once per drag from the whole pull since the press; equal pulls count as
        // vertical. When no outer handler is found, this view keeps the drag.
        var isAlongOwnAxis = pull.X > pull.Y ? Horizontal : Vertical;
        outerDragTarget = isAlongOwnAxis ? null : EventSystem.FindHandler<IDragHandler>(Object.Parent);
        EventSystem.Send<IDragHandler>(outerDragTarget, pointer, static (outer, e) => outer.OnBeginDrag(e));

        IsDragging = outerDragTarget is null && HasContent;
        // The pointer's place before this event's movement, so the first OnDrag includes that
        // movement too.
        grabbedPoint = Viewport.InverseTransformPoint(pointer.Position - pointer.Delta);
        grabbedPosition = lastPosition = Content.AnchoredPosition;
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        EventSystem.Send<IDragHandler>(outerDragTarget, pointer, static (outer, e) => outer.OnDrag(e));
        if (!IsDragging)
            return;
        var pull = (Viewport.InverseTransformPoint(pointer.Position) - grabbedPoint) * FreeAxes;
        Content.AnchoredPosition = grabbedPosition + pull;
        // The content is first put where the pointer wants it, since Overshoot measures it in
        // place; the excess is then exchanged for the allowed part. Starting from grabbedPosition
        // each time keeps the damping from piling up.
        var excess = Overshoot();
        var allowed = Elastic
            ? new Vector2(Rubber(excess.X, Viewport.Width), Rubber(excess.Y, Viewport.Height))
            : default;
        Content.AnchoredPosition += allowed - excess;
    }

    public virtual void OnEndDrag(PointerEvent pointer)
    {
        EventSystem.Send<IDragHandler>(outerDragTarget, pointer, static (outer, e) => outer.OnEndDrag(e));
        (IsDragging, outerDragTarget) = (false, null);
    }

    public virtual void OnWheel(PointerEvent pointer)
    {
        if (!HasContent)
            return;
        // A view that only scrolls sideways also takes the vertical wheel.
        var steps = Vertical ? -pointer.Scroll : new Vector2(pointer.Scroll.Y - pointer.Scroll.X, 0);
        StopMovement();
        Content.AnchoredPosition += steps * FreeAxes * ScrollSensitivity;
        // The whole excess is taken back, so even an elastic view stops at its ends under the
        // wheel.
        Content.AnchoredPosition -= Overshoot();
    }

    protected override void OnDisabled() => (IsDragging, Velocity) = (false, default);

    /// <summary>
    /// Damps a pull so that it approaches, but does not reach, the view's length, keeping its sign.
    /// An excess of 100 in a view of 400 gives 400 * (1 - 1 / 1.1375), about 48.
    /// </summary>
    static float Rubber(float excess, float viewLength) =>
        viewLength <= 0
            ? 0
            : MathF.CopySign(viewLength * (1 - 1 / (MathF.Abs(excess) * RubberStiffness / viewLength + 1)), excess);

    /// <summary>How far the content has gone beyond its ends.</summary>
    Vector2 Overshoot()
    {
        // The bounds are at least as large as the view, so content that covers it gives zero, and
        // at most one of the two terms counts on an axis.
        var (content, view) = (ContentBounds, Viewport.Rect);
        var excess =
            Vector2.Max(content.Min - view.Min, Vector2.Zero) + Vector2.Min(content.Max - view.Max, Vector2.Zero);
        return excess * FreeAxes;
    }

    void Move(float seconds)
    {
        if (seconds <= 0)
            return;
        if (IsDragging)
        {
            var speed = (Content.AnchoredPosition - lastPosition) / seconds;
            // Blends in a third of the newest speed at 60 frames a second, and all of it from 0.05
            // seconds up. Holding still before release therefore drains the velocity.
            Velocity = Vector2.Lerp(Velocity, speed, Maths.Clamp01(seconds * VelocitySmoothing));
            lastPosition = Content.AnchoredPosition;
            return;
        }

        // A press on the gliding content stops it, but Glide still runs, so content beyond its
        // ends goes on springing back.
        var isCaught = Input.WasPressed(PointerButton.Primary) && EventSystem.Hovered?.IsWithin(Object) == true;
        if (isCaught || !Inertia)
            StopMovement();
        Glide(Axis.Horizontal, seconds);
        Glide(Axis.Vertical, seconds);
    }

    void Glide(Axis axis, float seconds)
    {
        var speed = (Velocity * FreeAxes).Along(axis);
        Content.AnchoredPosition += Vector2.Zero.With(axis, speed * seconds);
        // The power of the elapsed time makes the decay independent of the frame rate: half a
        // second leaves about 0.37 of the speed.
        speed *= MathF.Pow(SpeedLeftAfterASecond, seconds);

        var excess = Overshoot().Along(axis);
        if (excess != 0)
        {
            // The share of the excess left after this frame, about 0.79 at 60 frames a second.
            // Zero, for an inelastic view or a tiny excess, puts the content exactly on its end
            // and stops it.
            var kept = Elastic && MathF.Abs(excess) > RestingDistance ? MathF.Exp(-SpringRate * seconds) : 0;
            Content.AnchoredPosition -= Vector2.Zero.With(axis, excess * (1 - kept));
            speed *= kept * kept;
        }
        Velocity = Velocity.With(axis, MathF.Abs(speed) < RestingSpeed ? 0 : speed);
    }
}
