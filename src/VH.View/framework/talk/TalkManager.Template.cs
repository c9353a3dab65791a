/*
 * Builds the stage on which talks are played: dimming, shade, spawned objects, one speaker image,
 * two bubbles and a click catcher, all under content. Content stays hidden until ShowTalk switches
 * it on, and its active state is what IsActive reports. The other halves of the class fill, place
 * and switch these pieces for each part.
 */
namespace VH.View;

public sealed partial class TalkManager
{
    const float SpeakerImageSize = 2600;
    /// <summary>
    /// Serves as the image's pivot, 0.14 * 2600 = 364 above its lower edge, so scaling and turning
    /// a speaker leave the feet where SpeakerPlaces puts them.
    /// </summary>
    const float FeetInImage = 0.14f;
    const float BubbleHeightAboveGround = 690;

    /// <summary>From the middle of the bottom edge. The speakers' feet are out of sight.</summary>
    static readonly Vector2[] SpeakerPlaces = [new(-236, -30), new(236, -30)];

    readonly SceneObject content;
    readonly SceneObject background;
    readonly TamselButton clickButton;
    readonly SceneObject objectContainer;
    readonly Image objectShade;
    readonly UnitRendererImage speakerImage;
    /// <summary>
    /// Indexed by Left and Right, so the order must match those constants.
    /// </summary>
    readonly SpeechBubble[] speechBubbles = [Bubble(isLeft: true), Bubble(isLeft: false)];

    /// <summary>
    /// The click catcher comes last, to lie over everything else in the talk; SetBackground
    /// switches it off for parts that leave clicks to the game.
    /// </summary>
    public TalkManager() =>
        Object
            .Named(nameof(TalkManager))
            .Stretch()
            .Add(
                content = Box(
                        background = Fill(Palette.Ink.WithAlpha(0.6f)).Stretch().Object,
                        objectShade = Picture(Art.Ui.Fade)
                            .Configure(shade => shade.PreserveAspect = false)
                            .Colored(Palette.Ink)
                            .Anchor(Anchors.Bottom)
                            .StretchX()
                            .Height(640),
                        objectContainer = Box().At(0, 400),
                        speakerImage = new UnitRendererImage()
                            .Size(SpeakerImageSize)
                            .Anchor(Anchors.Bottom)
                            .Pivot(0.5f, FeetInImage)
                            .Hidden(),
                        speechBubbles[Left],
                        speechBubbles[Right],
                        clickButton = new NonDrawingGraphic()
                            .Stretch()
                            .As(new TamselButton { Transition = Transition.None })
                            .Clicked(OnClick)
                    )
                    .Stretch()
                    .With(new TalkPassage())
                    .Hidden()
            );

    /// <summary>
    /// This height is only the start: OnLateUpdate moves a visible bubble towards its free height.
    /// </summary>
    static SpeechBubble Bubble(bool isLeft) =>
        new SpeechBubble(isLeft).Anchor(Anchors.Bottom, isLeft ? -Space.S : Space.S, BubbleHeightAboveGround).Hidden();
}
