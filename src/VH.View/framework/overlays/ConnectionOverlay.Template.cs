namespace VH.View;

public sealed partial class ConnectionOverlay
{
    const float SpinnerSpeed = -270;

    readonly CanvasGroup content = new();
    TamselButton cancelButton = null!;

    SceneObject Build() =>
        Box(
                Veil(),
                Icon(Art.Ui.Spinner, 160).At(0, 120).With(new RotateConstantly(SpinnerSpeed)),
                Heading("connecting").At(0, -30),
                cancelButton = Button(Tone.Other, "cancel", OnCancelClicked).At(0, -180)
            )
            .Stretch()
            .With(content);
}
