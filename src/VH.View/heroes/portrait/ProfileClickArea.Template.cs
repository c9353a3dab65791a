namespace VH.View;

public sealed partial class ProfileClickArea
{
    readonly TamselButton clickArea;
    readonly SceneObject popup;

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
                    Space.S
                )
                .Containing(
                    Picture(Art.Ui.TooltipTail)
                        .Floating()
                        .Anchor(Anchors.Left)
                        .Pivot(0.5f, SpriteOf(Art.Ui.TooltipTail).Pivot.Y)
                        .Rotated(-90)
                )
                .Anchor(Anchors.Right, Space.L, 0)
                .Pivot(0, 0.5f)
                .With(new DialogPopUp())
                .Hidden()
        );
}
