/*
 * Builds the hero panel's controls and lays them out once, in the constructor. Field initializers
 * create the texts, fills and effects first; the constructor then places them in a stat row, three
 * offers (level up, upgrade, maximum reached), a power plaque and the effects. The three offers
 * share one place at the panel's bottom edge, so ShowSection must activate one and deactivate the
 * others. The texts start without values and are written later by Setup and ShowUpgrade through
 * the same fields.
 */
namespace VH.View;

public sealed partial class TavernHeroStatsPanel
{
    const float PanelWidth = Space.Page - 2 * Space.M;
    const float InnerWidth = PanelWidth - 2 * Space.XL;
    const float ButtonWidth = 560;

    /// <summary>From the panel's lower edge up to the hero's feet.</summary>
    const float FeetHeight = 720;

    /// <summary>
    /// Each pair holds the height of the whole panel and that of its stat row, in the order in
    /// which Resize applies them. An upgrade needs the tallest panel, 646, and gives up 20 of the
    /// stat row's 80.
    /// </summary>
    static readonly (float Panel, float Stats) LevelUpHeights = (470, 80);
    static readonly (float Panel, float Stats) UpgradeHeights = (646, 60);
    static readonly (float Panel, float Stats) MaxHeights = (460, 80);

    /// <summary>
    /// One text per entry of MainStats, in the same order. StatLine and Setup both pair the two by
    /// position, so reordering MainStats moves icon and value together.
    /// </summary>
    readonly TamselText[] statTexts = Repeat(MainStats.Length, _ => Number());
    readonly TamselText powerText = Heading().Golden();
    readonly TamselText levelText = Heading().Golden();
    readonly TamselText xpText = Number().Sized(30);
    readonly TamselText coinsText = Number();
    readonly TamselText scrollsText = Number();
    readonly TamselText upgradeLevelText = Title().Golden();
    readonly Image fillXPImg = BarFill(Art.Ui.FillBlue);
    readonly Image fillScrollsImg = BarFill(Art.Ui.FillCyan).Colored(Color.White.WithAlpha(0.35f));
    readonly ShineEffect levelUpGlint = Glint();
    readonly ShineEffect upgradeGlint = Glint();
    readonly ParticleSystem starVfx = Sparkles(Color.White, count: 20);
    readonly SceneObject statsHolder;
    readonly SceneObject levelUpContainer;
    readonly SceneObject upgradeContainer;
    readonly SceneObject maxReachedContainer;
    readonly SceneObject levelUpVfx;
    readonly SceneObject upgradeVfx;
    readonly List<ItemSlot> upgradeItems;

    public TavernHeroStatsPanel(TavernScreen tavern, StarBar starBar)
    {
        (this.tavern, this.starBar) = (tavern, starBar);
        // The panel starts at the level-up heights, and Resize animates from whatever height it
        // has at the time.
        Object
            .Size(PanelWidth, LevelUpHeights.Panel)
            .Background(Art.Ui.Panel)
            .Containing(
                statsHolder = StatLine().Anchor(Anchors.Top, 0, -Space.XL).Size(InnerWidth, LevelUpHeights.Stats),
                levelUpContainer = Offer(
                    Space.S,
                    LevelLine(),
                    Row(
                        gap: Space.XXL,
                        Price(SpriteProvider.ResourceArt(ResType.VC), coinsText),
                        Price(SpriteProvider.ResourceArt(ResType.FreeXP), scrollsText)
                    ),
                    LevelUpButton = Button(Tone.Go, "level_up", OnLevelUpClicked).Width(ButtonWidth).With(levelUpGlint)
                ),
                upgradeContainer = Offer(
                    Space.L,
                    Row(gap: Space.M, Heading("level_cap"), upgradeLevelText),
                    ItemRow(out upgradeItems),
                    Button(Tone.Go, "upgrade", OnUpgradeClicked).Width(ButtonWidth).With(upgradeGlint)
                ),
                maxReachedContainer = Offer(
                    Space.XS,
                    Icon(Art.Icons.Crown, 140),
                    Title("tavern_max_reached").Golden(),
                    Caption("tavern_max_reached_desc")
                ),
                PowerPlaque(),
                levelUpVfx = AtFeet(AuraEffects.Boon(FxKit.Light), Palette.GoldLight).At(0, FeetHeight + 200),
                upgradeVfx = AtFeet(HitEffects.Eruption(FxKit.Light), Palette.Gold),
                starVfx.Hidden()
            );
    }

    static ShineEffect Glint() =>
        new()
        {
            Loop = true,
            IsPlaying = true,
            LoopDelay = 2,
        };

    /// <summary>
    /// Every offer is anchored 40 above the panel's bottom edge, so a change of panel height leaves
    /// its distance to that edge alone.
    /// </summary>
    static SceneObject Offer(float gap, params ReadOnlySpan<SceneElement?> lines) =>
        Column(gap, lines).Anchor(Anchors.Bottom, 0, 40);

    static SceneObject Price(AssetReference icon, TamselText text) => Row(gap: Space.XS, Icon(icon, 56), text);

    /// <summary>
    /// Effects start hidden and are anchored FeetHeight above the panel's lower edge, which is
    /// where the hero stands. The constructor then places the level-up effect at 720 + 200 = 920
    /// instead.
    /// </summary>
    static SceneObject AtFeet(FxTemplate effect, Color color) =>
        Box(effect.Create().Scaled(1.6f).Faded(0.7f), Sparkles(color, count: 24, speed: 900, size: 72).At(0, 240))
            .Anchor(Anchors.Bottom, 0, FeetHeight)
            .Hidden();

    /// <summary>
    /// Zips each main stat with its text into a tile and appends the info button to the same row.
    /// </summary>
    SceneObject StatLine() =>
        Row(
            gap: Space.XS,
            [.. MainStats.Zip(statTexts, Stat), PictureButton(Art.Ui.Info, OnStatsInfoClicked).Named("StatsInfo")]
        );

    /// <summary>
    /// Zero width plus Flexible lets the tiles share the row's free width, so a long number does
    /// not widen its own tile at the cost of the others.
    /// </summary>
    static SceneObject Stat(StatType stat, TamselText value) =>
        Row(gap: Space.XS, Template.Picture(SpriteProvider.GetStatIcon(stat)).Size(52), value)
            .Width(0)
            .Flexible()
            .StretchY()
            .Background(Art.Ui.Well);

    /// <summary>
    /// The bar has no width of its own and takes what the label and the level number leave of
    /// InnerWidth. Both fills lie in this one bar, under a single XP text.
    /// </summary>
    SceneObject LevelLine() =>
        Row(
                gap: Space.S,
                Number("tavern_level").Colored(Palette.Quiet),
                levelText,
                Bar(fillScrollsImg, fillXPImg, xpText).Width(0).Flexible()
            )
            .Width(InnerWidth);

    SceneObject PowerPlaque() =>
        Row(gap: Space.XS, Icon(Art.Stats.Power, 68), Caption("power"), powerText)
            .Size(420, 96)
            .Background(Art.Ui.Plaque)
            .Anchor(Anchors.Top, 0, 62);
}
