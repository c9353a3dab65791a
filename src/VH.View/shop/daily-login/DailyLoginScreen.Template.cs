/*
 * Builds the layout of the daily login popup and stores the parts that the rest of the class
 * writes to. Texts, rewards and bar fill stay unset here, because Draw writes them from the login
 * model. The info panel is built once, hidden beside the popup, and shown by the info button.
 */
namespace VH.View;

public sealed partial class DailyLoginScreen
{
    const float PopupWidth = 1000;
    const float StreakBarWidth = 760;

    /// <summary>
    /// This and the fields below are null until Build has run, so Draw must not be called earlier.
    /// </summary>
    TamselText setNumberText = null!;
    DailyLoginSet row = null!;
    Image streakFill = null!;
    TamselText streakCountText = null!;
    /// <summary>
    /// Must hold as many markers as StreakSteps returns steps, since SetupStreakRewards uses the
    /// step's index to pick the marker. The box around them is as wide as the bar, 760, so anchors
    /// at 1/3, 2/3 and 3/3 match the fill.
    /// </summary>
    QuestRewardItem[] streakRewards = null!;
    TamselButton collectButton = null!;
    DailyLoginInfoPanel infoPanel = null!;

    protected override SceneObject Build() =>
        Box(
                Popup(
                    PopupWidth,
                    Column(
                            gap: Space.M,
                            Box(
                                    setNumberText = Caption().Size(700, 40),
                                    RoundButton(Tone.Other, Art.Ui.Info, OnInfoClicked)
                                        .Named("Info")
                                        .Size(80)
                                        .Floating()
                                        .Anchor(Anchors.Right, 0, 0)
                                )
                                .Size(900, 80),
                            row = new DailyLoginSet(),
                            Divider(),
                            streakCountText = Heading().Size(900, 56),
                            Box(
                                    Bar(streakFill = BarFill(Art.Ui.FillGold)).Width(StreakBarWidth),
                                    Box(streakRewards = Repeat(StreakMarkers, _ => new QuestRewardItem())).Stretch()
                                )
                                .Size(StreakBarWidth, QuestRewardItem.Size),
                            Box().Height(Space.XL),
                            collectButton = Button(Tone.Go, "daily_login_collect", OnCollect)
                                .Named("Collect")
                                .Size(420, 120)
                        )
                        .Align(Anchors.Top)
                        .FillAcross(),
                    Title("daily_login_title")
                ),
                infoPanel = new DailyLoginInfoPanel().Hidden()
            )
            .Stretch();
}
