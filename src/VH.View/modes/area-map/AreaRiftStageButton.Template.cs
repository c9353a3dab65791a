/*
 * Builds the rift node's visual tree and keeps the parts that change later in fields. The tree
 * starts hidden; Reload shows it once the event data has been read, and ShowPhase then switches
 * the portal, the lock and the timer plate.
 */
namespace VH.View;

public sealed partial class AreaRiftStageButton
{
    static readonly Color RiftLight = Color.Hex(0xE0A8FF);

    /// <summary>
    /// These are null until Build has run. The constructor calls it, so nothing may read them
    /// before that.
    /// </summary>
    SceneObject body = null!;
    TamselButton button = null!;
    Image nodePlate = null!;
    SceneObject portal = null!;
    Image lockIcon = null!;
    StarBar starbar = null!;
    SceneObject timerPlate = null!;
    TimerComponent timer = null!;

    void Build()
    {
        body = Box(
                nodePlate = Picture(Art.Map.Node).Width(200),
                Picture(Art.Map.NodeFace).Width(200).Colored(Palette.Raised),
                portal = Box(
                        Picture(Art.Map.Portal)
                            .With(new ScaleIdleTween { ScaleFactor = new(0.05f), ScaleOnStart = true }),
                        Twinkles(RiftLight, new(180, 220), rate: 5, size: 36)
                    )
                    .At(0, 84),
                lockIcon = Icon(Art.Ui.Lock, 84).At(0, 28),
                starbar = Stars(3, 52).At(0, 200),
                timerPlate = Stack(timer = Number().As(new TimerComponent()))
                    .Padding(Space.M, 0)
                    .Height(60)
                    .Background(Art.Ui.PlateDark)
                    .At(0, -84)
            )
            .Size(200, 240)
            .Named("Rift")
            .Hidden();
        // The tap handler sits on the same object that Reload hides, so a hidden rift takes no
        // taps.
        button = Tappable(body, OnRiftButtonClicked);
        Object.Add(body);
    }
}
