/*
 * Lays out the video offer popup: chest art, description, countdown, rewards row and one slot for
 * the watch button. The fields exist before Build runs, while OnOpen and UpdateInterfaceState fill
 * them and switch them on and off.
 */
namespace VH.View;

public sealed partial class AdOfferScreen
{
    const float Width = 900;

    readonly SceneObject rewardsRow = Row(gap: Space.M);
    readonly List<ItemSlot> rewardInstances;
    readonly TamselText timerText = Number().Colored(Palette.Text);
    readonly TimerComponent offerTimer;
    readonly TamselText notAvailableText = Paragraph("ad_offer_not_available").Wrapping();
    readonly Image loadingSpinner = Spinner(96);
    /// <summary>
    /// Assigned inside Build, so it is null until the layout has been built. Button, notice and
    /// spinner share one 760 by 128 box because UpdateInterfaceState shows exactly one of them.
    /// </summary>
    TamselButton watchButton = null!;

    public AdOfferScreen()
    {
        offerTimer = timerText.Object.AddComponent(new TimerComponent());
        rewardInstances = [rewardsRow.Add(ItemCell())];
    }

    protected override SceneObject Build() =>
        Popup(
            Width,
            Column(
                    gap: Space.M,
                    Box(Rays(Palette.Gold, 340), Icon(Art.Chests.Ad, 260)).Size(340, 260),
                    Paragraph("ad_offer_description").Wrapping(),
                    Row(gap: Space.S, Icon(Art.Icons.Clock, 56), timerText),
                    Well(rewardsRow).FillAcross(),
                    Box(
                            watchButton = Button(Tone.Go, OnWatchClicked).Named("Watch").Size(480, 128),
                            notAvailableText.Width(760),
                            loadingSpinner
                        )
                        .Size(760, 128)
                )
                .FillAcross(),
            Title("ad_offer_title"),
            Close
        );
}
