namespace VH.View;

public sealed partial class ProfileClickArea
{
    /// <summary>Room for the tail, as a share of the bubble's width.</summary>
    const float BubbleGap = 0.09f;

    readonly TamselButton clickArea;
    readonly SceneObject popup;
    readonly Image tail = Picture(Art.Ui.TooltipTail).Floating();

    // The bubble has a canvas of its own, or the rows and portraits after this one would cover it.
    public ProfileClickArea() =>
        Object.Containing(
            clickArea = new NonDrawingGraphic()
                .Stretch()
                .As(new TamselButton { Transition = Transition.None })
                .Sounding(TamselButtonFx.InfoBubble)
                .Clicked(OnClickAreaClicked)
                .Hidden(),
            popup = Surface(
                    Art.Ui.Tooltip,
                    Button(Tone.Other, "profile", OnProfileButtonClicked, Art.Menu.Profile),
                    Space.M
                )
                .Containing(tail)
                .OnCanvas(UILayers.Screens + 1)
                .With(new DialogPopUp())
                .Hidden()
        );

    void PlaceBubble(bool onLeft)
    {
        var offset = BubblePos;
        popup
            .Anchor(onLeft ? Anchors.Left : Anchors.Right, offset.X, offset.Y)
            .Pivot(onLeft ? 1 + BubbleGap : -BubbleGap, 0.5f);
        tail.Anchor(onLeft ? Anchors.Right : Anchors.Left).Pivot(tail.Sprite!.Pivot).Rotated(onLeft ? 90 : -90);
    }
}
