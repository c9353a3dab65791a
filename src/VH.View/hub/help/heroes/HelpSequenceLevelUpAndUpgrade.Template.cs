/*
 * Builds the hero sheet on which the levelling tour is acted out, and holds the props that the
 * timelines of Play and UpgradeDemo show, move and rewrite. The field initialisers make the props
 * first; the constructor then nests them into one stage and mounts this component on it. The
 * figures are made empty and get their texts from Reset at the start of a round. Callouts, hand
 * and marks start hidden and wait for the timeline.
 */
using static VH.View.HelpMockups;

namespace VH.View;

public sealed partial class HelpSequenceLevelUpAndUpgrade
{
    readonly TamselText lvlTxt = Heading();
    readonly TamselText xpTxt = Figures();
    readonly TamselText coinTxt = Figures();
    readonly TamselText freeXPTxt = Figures();
    readonly TamselText coinOwnedTxt = Figures();
    readonly TamselText freeXPOwnedTxt = Figures();
    readonly TamselText pwrTxt = Figures();
    readonly TamselText hpTxt = Figures();
    readonly TamselText atkTxt = Figures();
    readonly TamselText defTxt = Figures();
    readonly TamselText agiTxt = Figures();
    readonly TamselText resource1 = Figures();
    readonly TamselText resource2 = Figures();

    // As in the tavern: the hero's own experience, and over it, paler, how far the free experience would take it.
    readonly Image freeXpFill = BarFill(Art.Ui.FillCyan).Colored(Color.White.WithAlpha(0.35f));
    readonly Image xpFill = BarFill(Art.Ui.FillBlue);
    /// <summary>
    /// Made without art: Reset gives it the empty star, and UpgradeDemo the full one.
    /// </summary>
    readonly Image star2 = Icon(56);
    /// <summary>
    /// At twice the stage's size, 1840 by 1280, it still covers the 920 by 640 stage once the
    /// constructor has scaled it by 0.86, to about 1582 by 1100.
    /// </summary>
    readonly Image blackout = Curtain();
    /// <summary>
    /// Shares its place with levelUpBtn and is listed before it in LevelUpPanel, so that it shines
    /// from behind; move both together.
    /// </summary>
    readonly Image levelUpBtnGlint = Glow(Palette.Gold, 460).At(250, 0);
    readonly Image cross = Icon(Art.Ui.SignCross, 80).At(-110, -150).Hidden();
    /// <summary>
    /// Its box stands at -150, and the x that Approve sets counts from there: ThumbsAtCoins, -128,
    /// comes out at -278 and ThumbsAtXp, 8, at -142.
    /// </summary>
    readonly SceneObject thumbs = Icon(Art.Ui.MarkerDone, 80).At(0, -150).Hidden().Object;
    readonly SceneObject finger = Hand().Hidden();
    readonly SceneObject coinTut = Tip("help_tavern_coins");
    readonly SceneObject xpTut1 = Tip("help_tavern_xp_lacking");
    readonly SceneObject xpTut2 = Tip("help_tavern_xp_earned");
    readonly SceneObject levelUpTut = Tip("help_tavern_level_up");
    readonly SceneObject upgradeTut = Tip("help_tavern_upgrade");
    readonly TamselButton levelUpBtn = Button(Tone.Go, "level_up").Width(340).At(250, 0);
    readonly TamselButton upgradeBtn = Button(Tone.Gold, "upgrade").Width(380).At(0, -140);
    /// <summary>
    /// Hung from the top edge, so that it keeps its distance from the hero sheet while statsPanel
    /// changes height.
    /// </summary>
    readonly SceneObject levelUpPanel = Box().Anchor(Anchors.Top, 0, -340);
    readonly SceneObject upgradePanel = Box().Anchor(Anchors.Top, 0, -380);
    readonly SceneObject statsPanel = Box().Background(Art.Ui.Panel);

    /// <summary>
    /// Later props lie over earlier ones, so blackout comes last to cover the hand and the callouts
    /// too.
    /// </summary>
    public HelpSequenceLevelUpAndUpgrade() =>
        Mount(
            Stage(
                Art.Backdrops.Tavern,
                Box(
                        Box(statsPanel.Containing(HeroSheet(), LevelUpPanel(), UpgradePanel())).At(-PanelX, 0),
                        Row(
                                gap: Space.L,
                                Pill(SpriteProvider.ResourceArt(ResType.VC), coinOwnedTxt, 190),
                                Box().Width(560),
                                Pill(SpriteProvider.ResourceArt(ResType.FreeXP), freeXPOwnedTxt, 190)
                            )
                            .At(0, 310),
                        Box(thumbs).At(-150, 0),
                        cross,
                        coinTut,
                        xpTut1,
                        xpTut2,
                        levelUpTut,
                        upgradeTut,
                        finger,
                        blackout
                    )
                    .Scaled(0.86f)
                    .At(0, -Space.S)
            )
        );

    /// <summary>
    /// The callouts share one spot, so a timeline has to hide one before it shows the next.
    /// </summary>
    static SceneObject Tip(string key) => Callout(key, width: 680).At(-170, -265);

    SceneObject HeroSheet() =>
        Row(
                gap: Space.L,
                Portrait(UnitType.Duzuver, 210),
                Column(
                    gap: Space.S,
                    Row(gap: Space.L, lvlTxt, Row(Icon(Art.Ui.Star, 56), star2), Amount(Art.Stats.Power, pwrTxt)),
                    Bar(freeXpFill, xpFill, xpTxt).Width(660),
                    Row(
                        gap: Space.XL,
                        Amount(Art.Stats.Hp, hpTxt),
                        Amount(Art.Stats.Atk, atkTxt),
                        Amount(Art.Stats.Def, defTxt),
                        Amount(Art.Stats.Agi, agiTxt)
                    )
                )
            )
            .Anchor(Anchors.Top, 0, -Space.XL);

    SceneObject LevelUpPanel() =>
        levelUpPanel.Containing(
            Amount(SpriteProvider.ResourceArt(ResType.VC), coinTxt).At(-330, 0),
            Amount(SpriteProvider.ResourceArt(ResType.FreeXP), freeXPTxt).At(-80, 0),
            levelUpBtnGlint,
            levelUpBtn
        );

    /// <summary>
    /// Takes nearly the same place as the level-up panel, so only one of the two may be active at a
    /// time.
    /// </summary>
    SceneObject UpgradePanel() =>
        upgradePanel.Containing(
            Row(
                gap: Space.XL,
                Pill(SpriteProvider.ResourceArt(ResType.VC), resource1, 260),
                Pill(SpriteProvider.ResourceArt(ResType.FireShard), resource2, 260)
            ),
            upgradeBtn
        );
}
