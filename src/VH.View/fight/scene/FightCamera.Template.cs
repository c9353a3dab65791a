/*
 * Sets up the camera's object and the two clips that walk it, with the overlay that hides the
 * change between them. The clips move the camera along its depth and, at set times, call the
 * handlers that drive the walk's state.
 */
namespace VH.View;

public sealed partial class FightCamera
{
    const float WalkInDuration = 1.1f;
    const float WalkOutDuration = 0.9f;
    const float WalkInDistance = 1.6f * Camera.Meter;
    const float WalkOutDistance = 1.8f * Camera.Meter;
    const float StepHeight = 14;
    const int Steps = 3;

    static readonly Vector3 MaxZoomInPosition = new(0, 80, -50);

    /// <summary>Above the fight's display and below every screen.</summary>
    const int OverlayOrder = UILayers.Screens - 1;

    readonly ClipPlayer camAnimator = new() { Enabled = false };
    readonly Clip walkInClip;
    readonly Clip walkOutClip;

    public FightCamera()
    {
        Object.With(new Camera(), camAnimator).LocalPosition = Camera.RestPosition;
        walkInClip = Walk(WalkInDuration, -WalkInDistance, 0, Ease.OutSine)
            .Event(0, OnWalkInStart)
            .Event(WalkInDuration, OnWalkInEnd);
        // The fade starts at 0.9 - 0.25 = 0.65 and takes 0.2, so the overlay is opaque 0.05 before
        // the walk ends.
        walkOutClip = Walk(WalkOutDuration, 0, WalkOutDistance, Ease.InSine)
            .Event(0, OnWalkOutStart)
            .Event(WalkOutDuration - 1.25f * FadeDuration, OnWalkOutStartFade)
            .Event(WalkOutDuration, OnWalkOutEnd);
    }

    public Image FadeOverlayImage { get; } = Fill(Palette.Ink).ClickThrough().Stretch().OnCanvas(OverlayOrder);

    /// <summary>
    /// The sine's absolute value gives one bounce per step and is 0 at progress 0, 1/3, 2/3 and 1,
    /// so a walk starts and ends at resting height.
    /// </summary>
    Clip Walk(float duration, float from, float to, Ease ease) =>
        new Clip(duration).Track(
            progress =>
                Object.LocalPosition =
                    Camera.RestPosition
                    + new Vector3(
                        0,
                        StepHeight * Math.Abs(float.SinPi(progress * Steps)),
                        float.Lerp(from, to, progress)
                    ),
            ease,
            (0, 0),
            (duration, 1)
        );
}
