/*
 * Builds the starter screen: a carousel of three cards with page dots and arrows, and below it the
 * select button or the confirming pair. Connect ties the carousel to the dots and to the handlers
 * that run on every snap. The fields are assigned while the tree is being built, so code that runs
 * during Build must not rely on those that come later.
 */
namespace VH.View;

public sealed partial class StartHeroSelectionScreen
{
    const int CardCount = 3;
    /// <summary>
    /// A normal card is 580 wide, which leaves a gap of 20. A selected card of 760 reaches 380 from
    /// the centre, past the neighbour's near edge at 600 - 290 = 310, so the neighbours are hidden
    /// during a selection.
    /// </summary>
    const float CardPitch = 600;

    /// <summary>
    /// The extra width on one side: a widest window 400 wider than the page gives 200. Its negative
    /// becomes the carousel's margin.
    /// </summary>
    static float CarouselOverhang => (Space.Widest - Space.Page) / 2;

    /// <summary>
    /// One card for each of CardCount; the two have to change together, since arrows and dots go by
    /// the constant.
    /// </summary>
    readonly StartHeroCard[] startHeroCard = [new(), new(), new()];
    TamselText titleText = null!;
    CustomScrollSnap scrollSnap = null!;
    TamselButton selectButton = null!;
    SceneObject confirmButtonGroup = null!;
    CanvasGroup selectParticles = null!;
    CanvasGroup mainCanvasGroup = null!;
    SceneObject paginationContainer = null!;
    TamselButton arrowLeft = null!;
    TamselButton arrowRight = null!;

    protected override SceneObject Build()
    {
        // Made ahead of the tree because the carousel's setup needs the dots before the pagination
        // box takes them in.
        var dots = PageDots(CardCount);
        return Page(
            Art.Backdrops.Dusk,
            Box(
                    Box(Twinkles(Palette.Gold, new(Space.Page, 1400))).With(selectParticles = new() { Alpha = 0.5f }),
                    // The neighbours run on to the edges of the widest window, rather than being cut at the page's.
                    scrollSnap = Carousel(CardPitch, Space.Widest, startHeroCard)
                        .Configure(snap => Connect(snap, dots))
                        .StretchX(-CarouselOverhang, -CarouselOverhang),
                    Ribbon(titleText = Title(), width: 900).At(0, 740),
                    paginationContainer = Box(
                            dots,
                            arrowLeft = PictureButton(Art.Ui.ArrowLeft, () => OnArrowClicked(-1))
                                .Named("Previous")
                                .At(-200, 0),
                            arrowRight = PictureButton(Art.Ui.ArrowRight, () => OnArrowClicked(1))
                                .Named("Next")
                                .At(200, 0)
                        )
                        .At(0, -630),
                    selectButton = Button(Tone.Go, "starter_select", OnSelectHero)
                        .Size(520, 140)
                        .Anchor(Anchors.Bottom, 0, 90),
                    confirmButtonGroup = Box(
                            Button(Tone.Go, "starter_confirm", OnConfirmHero)
                                .Size(520, 140)
                                .Anchor(Anchors.Bottom, 0, 90),
                            BackButton(OnUnconfirmHero)
                        )
                        .Stretch()
                        .Hidden()
                )
                .Stretch()
                .With(mainCanvasGroup = new())
        );
    }

    /// <summary>
    /// Works on its parameter because the scrollSnap field is assigned only after the whole
    /// Carousel chain has returned. The start index is 3 / 2 = 1, the middle card.
    /// </summary>
    void Connect(CustomScrollSnap carousel, ToggleGroup dots)
    {
        (carousel.PaginationToggleGroup, carousel.StartSnapIndex) = (dots, CardCount / 2);
        carousel.OnSnap.AddFromTemplate(_ => ShowSwipeIndicator());
        carousel.OnSnap.AddFromTemplate(_ => HighlightHero());
    }
}
