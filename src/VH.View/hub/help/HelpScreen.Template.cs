/*
 * Lays out the help popup: a dark backdrop, a framed column with the page's picture and text above
 * the arrows and dots, and a title ribbon and close button floating on the frame. Field
 * initialisers create the elements, the constructor wraps the two heading texts in banners, and
 * Build arranges them and wires the clicks. OnOpen and the page turns later fill these same
 * fields.
 */
namespace VH.View;

public sealed partial class HelpScreen
{
    /// <summary>
    /// Sizes the dots array, which is created before the number of visible pages is known.
    /// </summary>
    const int MostPages = 6;

    /// <summary>
    /// Starts fully transparent, so that darkenTweener has something to fade from. As a raycast
    /// target it also catches taps beside the popup.
    /// </summary>
    readonly Image darken = Fill(Palette.Ink.WithAlpha(0)).Stretch().Configure(it => it.RaycastTarget = true);
    readonly ImageColorTweener darkenTweener = new() { EndColor = Palette.Veil };
    readonly TamselText titleText = Title();
    readonly TamselText subtitleText = Heading().Golden();
    readonly TamselText contentText = Paragraph().Sized(38);
    readonly SceneObject content = Column();
    readonly SceneObject pagination = Row(gap: Space.S);
    readonly Image[] dots = [.. Enumerable.Range(0, MostPages).Select(_ => Icon(Art.Ui.Circle, 28))];
    readonly TamselButton swipeIndicatorLeft = PictureButton(Art.Ui.ArrowLeft).Named("Previous");
    readonly TamselButton swipeIndicatorRight = PictureButton(Art.Ui.ArrowRight).Named("Next");
    readonly ScaleIdleTween rightArrowTween = new()
    {
        ScaleFactor = new(0.08f),
        Duration = 0.5f,
        ScaleOnStart = true,
    };
    readonly TamselButton closeButton = Button(Tone.Go, "help_close").Named("Close");
    readonly FakeSwipe swipeFeedback = new();
    readonly SwipeDetector swipeDetector = new();
    readonly SceneObject titleBanner;
    readonly SceneObject subtitleBanner;

    /// <summary>
    /// The banners wrap text fields, and C# lets no field initialiser read another instance field,
    /// so they are made here.
    /// </summary>
    public HelpScreen() =>
        (titleBanner, subtitleBanner) = (
            Ribbon(titleText, width: 860, Art.Ui.RibbonViolet),
            Box(subtitleText.Stretch(new(Space.XL, 0, Space.XL, Space.XS))).Size(620, 100).Background(Art.Ui.Plaque)
        );

    protected override SceneObject Build() =>
        Box(
            darken.With(darkenTweener),
            PopupFrame(
                    width: 1032,
                    Column(
                        Box(PageContent().With(swipeFeedback)).Size(HelpMockups.StageWidth, 980).Masked(0),
                        Pagination()
                    )
                )
                .At(0, Space.XL)
                .With(swipeDetector)
                .Containing(
                    titleBanner.Floating().Anchor(Anchors.Top, 0, 96),
                    closeButton.Clicked(OnCloseClicked).Width(400).Floating().Anchor(Anchors.Bottom, 0, -150)
                )
        );

    SceneObject PageContent() =>
        Column(gap: Space.M, content, contentText.Size(900, 230), subtitleBanner.Floating().Anchor(Anchors.Top));

    /// <summary>
    /// The idle pulse runs on a Stack around the next arrow, while Nudge kills and starts tweens on
    /// the arrow's own object, so the two don't disturb each other.
    /// </summary>
    SceneObject Pagination() =>
        pagination.Containing(
            swipeIndicatorLeft.Clicked(OnPrevClicked),
            Row(gap: Space.S, dots).Width(300),
            Stack(swipeIndicatorRight.Clicked(OnNextClicked)).With(rightArrowTween)
        );
}
