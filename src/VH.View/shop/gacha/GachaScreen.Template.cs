/*
 * Builds the tree of the summoning screen and fills the fields that the rest of the class works
 * on. The start panel, the draw buttons, the navigation and the swipe hint each get a CanvasGroup,
 * so each can be faded or blocked as a whole. The reveal, the results, the banner overview, the
 * hint and the spend bar start hidden and are activated when needed. Taps and swipes lead to
 * SwitchBanner, the draw handlers, OnSkipClicked and OnCloseClicked.
 */
namespace VH.View;

// The screen has no backdrop of its own: the summoning scene shows through it, and takes the throw.
public sealed partial class GachaScreen
{
    /// <summary>
    /// Shared by both buttons and the countdown under the first, so that their widths match.
    /// </summary>
    const float DrawButtonWidth = 496;
    const float DrawButtonHeight = 140;

    /// <summary>
    /// These fields are null until Build has run, so nothing may touch them earlier.
    /// </summary>
    CanvasGroup startCanvasGroup = null!;
    CanvasGroup flushButtonsCanvasGroup = null!;
    CanvasGroup navigationCanvasGroup = null!;
    CanvasGroup swipeIndicatorCanvasGroup = null!;
    ScrollView scrollRect = null!;
    SceneObject scrollNavigation = null!;
    GachaBannerComponent bannerComponent = null!;
    CostButton flush1TimeButton = null!;
    CostButton flushXTimesButton = null!;
    TimerComponent freeDrawTimer = null!;
    SceneObject freeTextLabel = null!;
    TamselButton skipButton = null!;
    ResourceSpentEventComponent resourceSpentComponent = null!;
    GachaReveal reveal = null!;
    GachaResult result = null!;

    protected override SceneObject Build()
    {
        // Created ahead of the tree because it is needed twice: the banner component takes it in
        // its constructor, and the root box holds it.
        var overview = new GachaBannerOverview().Hidden();
        return Box(
            startCanvasGroup = Banners(overview).Stretch().As(new CanvasGroup()),
            reveal = new GachaReveal().Hidden(),
            result = new GachaResult().Hidden(),
            flushButtonsCanvasGroup = DrawButtons().At(0, -660).As(new CanvasGroup()),
            swipeIndicatorCanvasGroup = SwipeHint().As(new CanvasGroup { BlocksRaycasts = false }).Hidden(),
            skipButton = Button(Tone.Violet, "gacha_skip", OnSkipClicked, Art.Menu.Skip)
                .Anchor(Anchors.TopRight, -Space.Edge, -Space.Edge),
            navigationCanvasGroup = Box(BackButton(OnCloseClicked)).Stretch().As(new CanvasGroup()),
            overview
        );
    }

    /// <summary>
    /// A swipe calls SwitchBanner directly, while the arrows slide the banner out first. The row
    /// takes only the first dot; UpdatePagination sees to the rest.
    /// </summary>
    SceneObject Banners(GachaBannerOverview overview) =>
        Box(
            scrollRect = Scroll(
                    Box(bannerComponent = new GachaBannerComponent(overview).At(0, 150)).Stretch(),
                    Axis.Horizontal
                )
                .Configure(view => view.Content.StretchX())
                .Swiped(SwitchBanner),
            scrollNavigation = Box(
                PictureButton(Art.Ui.ArrowLeft, OnPrevBannerClicked).Named("Previous").At(-480, 300),
                PictureButton(Art.Ui.ArrowRight, OnNextBannerClicked).Named("Next").At(480, 300)
            ),
            Row(gap: Space.XS, toggles[0]).At(0, -450),
            resourceSpentComponent = new ResourceSpentEventComponent().At(0, -524).Hidden()
        );

    /// <summary>
    /// The free tag and the countdown are children of the single-draw button, so they vanish with
    /// it when no draws are left. Neither button gets a label here, since Offer writes text and
    /// price for the current banner.
    /// </summary>
    SceneObject DrawButtons() =>
        Row(
            gap: Space.M,
            flush1TimeButton = PriceButton(Tone.Go, null, OnDraw1Clicked)
                .Named("Draw one")
                .Size(DrawButtonWidth, DrawButtonHeight)
                .Containing(
                    freeTextLabel = Tag(Tone.Danger, Number("gacha_free"))
                        .Floating()
                        .Anchor(Anchors.TopRight, -Space.M, Space.M)
                        .Scaled(1.25f),
                    freeDrawTimer = Number()
                        .Sized(30)
                        .Floating()
                        .Size(DrawButtonWidth, 44)
                        .Anchor(Anchors.Bottom, 0, -48)
                        .As(new TimerComponent())
                ),
            flushXTimesButton = PriceButton(Tone.Gold, null, OnDrawXClicked)
                .Named("Draw many")
                .Size(DrawButtonWidth, DrawButtonHeight)
        );

    static SceneObject SwipeHint()
    {
        var hand = Box(Icon(Art.Summon.Orb, 200), PointingHand());
        // A group of its own for the loop's fading. Build wraps the whole hint in another, which
        // ShowSwipeHand and HideSwipeHand fade, so the two never write the same alpha.
        var fade = hand.As(new CanvasGroup());
        // One round lasts 1.5 seconds: the hand fades in by 0.25, travels from 0.3 to 1.1 and is
        // gone by 1.4, which leaves 0.1 unseen before the jump back to the start.
        var swipe = new Clip(1.5f) { Loop = true }
            .Track(hand.SetY, (0.3f, GachaThrow.RestOnInterface.Y), (1.1f, -300))
            .Track(alpha => fade.Alpha = alpha, (0, 0), (0.25f, 1), (1.1f, 1), (1.4f, 0));
        // Rewinds on enabling, so each showing begins with the hand at its starting point.
        return Box(hand, Title("gacha_throw_hint").Sized(56).Size(900, 90).At(0, 540))
            .With(new ClipPlayer(swipe) { RewindOnEnable = true });
    }
}
