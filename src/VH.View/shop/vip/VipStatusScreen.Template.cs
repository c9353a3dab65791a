namespace VH.View;

public sealed partial class VipStatusScreen
{
    const float Width = 900;
    const float PerkIcon = 112;

    readonly TamselText essenceBoostText = Number().Left().Wrapping();
    readonly TamselText goldBoostText = Number().Left().Wrapping();
    readonly TamselText timerText = Number().Colored(Palette.Text);
    readonly TimerComponent timer;
    readonly SceneObject timerBox;
    readonly SceneObject unlocked = Tag(Tone.Go, Number("vip_active")).Rotated(-6);
    readonly SceneObject timerWarning = Paragraph("vip_last_day").Wrapping().Colored(Palette.Negative).Object;
    readonly TamselButton buyButton = Button(Tone.Go, "buy").Named("Buy").Size(440, 128);

    public VipStatusScreen()
    {
        timer = timerText.Object.AddComponent(new TimerComponent());
        timerBox = Row(gap: Space.S, Icon(Art.Icons.Clock, 64), timerText);
    }

    protected override SceneObject Build() =>
        Popup(
            Width,
            Column(
                    gap: Space.M,
                    Box(Rays(Palette.Gold, 360), Icon(Art.Icons.Subscription, 240), unlocked.Floating().At(150, -90))
                        .Size(360, 280),
                    timerBox,
                    timerWarning,
                    Perk(Art.Icons.VipSpeed, Number("vip_speed_perk").Left().Wrapping()),
                    Perk(Art.Icons.VipEssenceBoost, essenceBoostText),
                    Perk(Art.Icons.VipGoldBoost, goldBoostText),
                    Perk(Art.Icons.VipSkipAd, Number("skip_ads").Left().Wrapping()),
                    buyButton
                )
                .FillAcross(),
            Title("article_vippass"),
            Close
        );

    static SceneObject Perk(AssetReference icon, TamselText text) =>
        Strip(Row(gap: Space.M, Icon(icon, PerkIcon), text.Flexible())).FillAcross();
}
