/*
 * Builds what the focus draws and restyles it to the shape of the hole. The constructor hangs the
 * masked veil, the hole, its outline and both hands under one shade, and TakeInTexts calls
 * SetShape each time it fits the hole anew. While another screen is on top the shade alone is
 * switched off, so the component stays active and its OnLateUpdate can bring the shade back.
 */
namespace VH.View;

public sealed partial class TutorialFocusComponent
{
    const float RectCorner = 24;

    readonly SceneObject hole = Box().Named("Hole");
    readonly InverseMask inverseMask;
    readonly Image highlight = Picture(Art.Ui.CircleOutline)
        .Colored(Palette.Gold)
        .Named("Ring")
        .Configure(ring => ring.PreserveAspect = false);
    readonly Image tappingPicture = PointingHand();
    readonly Image holdingPicture = PointingHand();
    readonly SceneObject tappingHand;
    readonly SceneObject holdingHand;

    /// <summary>Everything that is drawn and takes clicks, which stands aside while another screen is on top.</summary>
    readonly SceneObject shade;

    public TutorialFocusComponent()
    {
        tappingHand = Box(tappingPicture).Named("Pointing hand");
        holdingHand = Box(HoldRipple(), holdingPicture);
        inverseMask = new() { Hole = hole };
        shade = Box(Box(Veil()).Stretch().With(inverseMask), hole, highlight, tappingHand, holdingHand)
            .Named("Shade")
            .Stretch();
        Object.Named("Focus").Stretch().Containing(shade);
    }

    void SetShape(FocusMode mode)
    {
        var isRound = mode == FocusMode.Circle;
        inverseMask.CornerRadius = isRound ? float.PositiveInfinity : RectCorner;
        highlight.Sprite = SpriteOf(isRound ? Art.Ui.CircleOutline : Art.Ui.RoundedOutline);
        // Slicing keeps the corners of the rounded outline their size on a long hole; the circle
        // is stretched whole, since PreserveAspect is off.
        highlight.Mode = isRound ? ImageMode.Simple : ImageMode.Sliced;
    }

    static Image HoldRipple() =>
        Icon(Art.Ui.CircleOutline, 88)
            .Colored(Palette.Gold)
            .At(0, -Space.S)
            .With(new ScaleIdleTween { ScaleFactor = new(0.2f), ScaleOnStart = true });
}
