/*
 * Slides an achievement toast in from above the top edge, holds it and slides it out again, then
 * closes the screen. Enabling the screen starts the run, and a tap cuts it short. Both ways out
 * end in SlideOut, and one sequence at a time is kept in seq.
 */
namespace VH.View;

public sealed class AnnouncementFloatScreenProps : IScreenProps;

/// <summary>A toast that drops in from the top edge to announce an achievement, and leaves by itself or on a tap.</summary>
public sealed class AnnouncementFloatScreen : AScreen<AnnouncementFloatScreenProps>
{
    /// <summary>
    /// Measured from the top edge: negative lies below it, in view, and positive above it, out of
    /// sight.
    /// </summary>
    const float ShownY = -170;
    const float HiddenY = 170;
    const float SlideDuration = 0.3f;
    const float SecondsShown = 3;

    readonly SceneObject floatAnnouncementBox = Surface(
        Art.Ui.Plaque,
        Row(gap: Space.M, Icon(Art.Icons.Trophy, 88), Heading("achievement_unlocked").Golden()),
        new(72, Space.M)
    );
    Sequence? seq;
    bool onHideClicked;

    public override ScreenType Type => ScreenType.AnnouncementFloat;
    public override bool IsTransparent => true;
    public override TopUIMode TopUIMode => TopUIMode.Inherit;

    public void ShowAnnouncement()
    {
        floatAnnouncementBox.At(0, HiddenY);
        // The whole run lasts 0.3 + 3 + 0.3 = 3.6 seconds, unless a tap ends it sooner.
        SlideOut(
            NewSequence()
                .Append(floatAnnouncementBox.TweenAnchoredY(ShownY, SlideDuration).Ease(Ease.OutBounce))
                .Wait(SecondsShown)
        );
    }

    public void OnHideAnnouncement()
    {
        // Further taps would restart the slide each time and put off the closing.
        if (onHideClicked)
            return;
        onHideClicked = true;
        SlideOut(NewSequence());
    }

    protected override SceneObject Build() =>
        Box(Tappable(floatAnnouncementBox, OnHideAnnouncement).Anchor(Anchors.Top));

    protected override void OnEnabled() => ShowAnnouncement();

    protected override void OnDisabled()
    {
        // Cleared so that the toast can be tapped away again when the screen is next enabled.
        onHideClicked = false;
        seq?.Kill();
    }

    Sequence NewSequence()
    {
        // Two live sequences would both move the box, and the older would still close the screen.
        seq?.Kill();
        return seq = Tween.Sequence().For(this);
    }

    void SlideOut(Sequence sequence) =>
        sequence.Append(floatAnnouncementBox.TweenAnchoredY(HiddenY, SlideDuration).Ease(Ease.InSine)).Append(Close);
}
