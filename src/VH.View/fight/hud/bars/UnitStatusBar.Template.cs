/*
 * Builds the three forms of a status bar: hero card, enemy plate and the action gauge of the guild
 * hunt's sentinel. The constructor is private, so a bar comes from one of the factory methods,
 * which create the parts that their form needs and leave the other fields null. The rest of the
 * class tests for null and skips missing parts. The action gauge and the statuses exist in all
 * three forms.
 */
namespace VH.View;

public sealed partial class UnitStatusBar
{
    readonly Gauge atb = new(Art.Ui.FillThinCyan);
    readonly Image atbFullBar = BarFill(Art.Ui.FillThinGold).Hidden();

    /// <summary>
    /// These stay null in a form that lacks them, so read them with a null check.
    /// </summary>
    Gauge? health;
    Image? shieldBar;
    SceneObject? selection;
    Image? effectivityImg;
    Image? elementImg;
    TamselText? levelText;

    UnitStatusBar(StatusEffectsBar statusEffects) => StatusEffects = statusEffects;

    public UnitPortrait? Portrait { get; private set; }

    public StatusEffectsBar StatusEffects { get; }

    /// <summary>A card over two gauges, with the statuses running down the card's right edge.</summary>
    public static UnitStatusBar ForHero()
    {
        // Icons fill a column downwards, and the next column lies to the left. With three in a
        // line, the icon with index 4 stands at (-52, -50).
        var bar = new UnitStatusBar(new(iconSize: 50, perLine: 3, along: new(0, -50), across: new(-52, 0)));
        return bar.Size(184, 260)
            .Containing(
                Box((bar.Portrait = HeroCard()).Stretch()).Anchor(Anchors.Bottom, 0, 36).Size(154, 195).Scaled(1.12f),
                bar.HealthGauge(Art.Ui.FillThinGreen).Anchor(Anchors.Bottom, 0, 22).Size(176, 32),
                bar.AtbGauge().Anchor(Anchors.Bottom).Size(176, 24),
                bar.StatusEffects.Anchor(Anchors.TopRight, -18, -34)
            );
    }

    /// <summary>A plate with the element at its left end, under the statuses and the level. Give it a size.</summary>
    public static UnitStatusBar ForEnemy()
    {
        // Icons fill a row to the right, and the next row lies above. The icon with index 4 stands
        // at (52, 52).
        var bar = new UnitStatusBar(new(iconSize: 50, perLine: 3, along: new(52, 0), across: new(0, 52)));
        // Later children are drawn over earlier ones, so the selection frame comes first and
        // reaches 16 units past the plate on each side.
        return bar.Containing(
            bar.selection = Picture(Art.Ui.Selection).Stretch(-16).Hidden().Object,
            Picture(Art.Ui.PlateDark).Stretch(),
            bar.HealthGauge(Art.Ui.FillThinRed).Anchor(Anchors.Top, 0, -5).StretchX(44, Space.XS).Height(32),
            bar.AtbGauge().Anchor(Anchors.Bottom, 0, 7).StretchX(44, Space.XS).Height(20),
            bar.elementImg = Icon(68).Anchor(Anchors.Left, -22, 0),
            bar.effectivityImg = Icon(52).Anchor(Anchors.Right, 36, 0).Hidden(),
            bar.levelText = Number("level_short").Sized(TextSize.Small).Anchor(Anchors.TopRight, -4, 34),
            bar.StatusEffects.Anchor(Anchors.TopLeft, 30, 32)
        );
    }

    /// <summary>Only an action gauge and statuses, which the guild hunt's panel places itself.</summary>
    public static UnitStatusBar ForSentinel(out SceneObject atbGauge)
    {
        // A line holds the maximum number of effects, so the icons do not wrap and the step
        // between lines can stay zero.
        var bar = new UnitStatusBar(
            new(iconSize: 52, perLine: StatusEffect.MaxEffects, along: new(54, 0), across: default)
        );
        // Neither the gauge nor the statuses are attached to the bar here. The caller receives the
        // gauge and has to place both.
        atbGauge = bar.AtbGauge();
        return bar;
    }

    /// <summary>An even match is only a small dot, so that the arrows stand out.</summary>
    static void ShowSign(Image sign, EffectivityRating rating) =>
        sign.Scaled(rating is EffectivityRating.High or EffectivityRating.Low ? 1.15f : 0.6f).Sprite = SpriteOf(
            rating switch
            {
                EffectivityRating.High => Art.Ui.SignUp,
                EffectivityRating.Low => Art.Ui.SignDown,
                _ => Art.Ui.DotOn,
            }
        );

    /// <summary>
    /// Creates the health and shield parts, so a form that does not call it has neither. The order
    /// is the drawing order: the pale loss, the health over it, and the translucent shield on top,
    /// through which the health still shows.
    /// </summary>
    SceneObject HealthGauge(AssetReference art)
    {
        health = new(art);
        shieldBar = BarFill(Art.Ui.FillThinWhite).Colored(ColorProvider.StatusShield.WithAlpha(0.8f)).Hidden();
        return ThinBar(health.Change, health.Fill, shieldBar);
    }

    SceneObject AtbGauge() => ThinBar(atb.Change, atb.Fill, atbFullBar);
}
