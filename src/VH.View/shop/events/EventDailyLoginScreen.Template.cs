/*
 * Builds the layout of the login-bonus popup and stores the parts that OnOpen fills. The fields
 * are null until Build has run. The confirm button gets no action here, because OnOpen chooses one
 * by the state of the event.
 */
namespace VH.View;

public sealed partial class EventDailyLoginScreen
{
    const float PopupWidth = 1000;

    TamselText screenTitle = null!;
    TamselText screenDescription = null!;
    DailyLoginSet eventDailyLoginSet = null!;
    TamselButton confirmButton = null!;
    TimerComponent timerComponent = null!;

    protected override SceneObject Build() =>
        Popup(
            PopupWidth,
            Column(
                    gap: Space.M,
                    Box(Rays(Palette.Gold, 420), Icon(Art.Menu.Events, 180)).Size(900, 200),
                    screenDescription = Paragraph().Size(880, 120),
                    eventDailyLoginSet = new DailyLoginSet(),
                    timerComponent = Caption().Size(880, 44).As(new TimerComponent()),
                    confirmButton = Button(Tone.Go, "daily_login_collect").Named("Collect").Size(420, 120)
                )
                .Align(Anchors.Top)
                .FillAcross(),
            screenTitle = Title()
        );
}
