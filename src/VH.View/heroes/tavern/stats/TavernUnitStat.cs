/*
 * Formats a stat and its bonus as one line of text. The shorter Setup takes the values from
 * TavernHelper's last preview, so that must be prepared first, and hands them to the longer one,
 * which also accepts values from elsewhere. Describe then decides between the plain value, the
 * value with its change, and the value marked as capped.
 */
namespace VH.View;

/// <summary>One line of a list of stats: name, value, and what is added to it. A tap asks for its explanation.</summary>
public sealed class TavernUnitStat : Component
{
    const float LineHeight = 72;
    /// <summary>
    /// Stats with a percent factor are stored in thousandths of a percent, so 12500 stands for 12.5
    /// percent.
    /// </summary>
    const double ThousandthsPerPercent = 1000;

    static readonly Color CappedColor = new(0, 1, 1);

    readonly Image statImage = Icon(48);
    readonly TamselText statText = Paragraph().Left().Wrapping(false);
    readonly TamselText statValueText = Number();
    readonly TamselButton tooltipButton = new() { Transition = Transition.None, Fx = TamselButtonFx.InfoBubble };

    public TavernUnitStat() =>
        Row(gap: Space.S, Box(statImage).Size(48), statText.Width(0).Flexible(), statValueText)
            .Padding(Space.M, 0)
            .Height(LineHeight)
            .Background(Art.Ui.Well)
            .With(tooltipButton, this);

    /// <summary>
    /// The stat's own format picks the notation, and a bonus goes through the same method as the
    /// value so that both read alike.
    /// </summary>
    public static string GetStatText(StatType type, int value) =>
        type.GetFormat() switch
        {
            StatFormat.PercentFactor => value.ToPercentFactorString(decimals: 1, ThousandthsPerPercent),
            StatFormat.Percent => $"{value}%",
            _ => value.Abbreviate(),
        };

    /// <summary>Shows the last preview: the bare hero, and what talents and equipment add.</summary>
    public void Setup(StatType stat, Action<StatType, Vector3>? onClickAction, bool fullSetup)
    {
        var bare = TavernHelper.GetStat(TavernHelper.UnitIndexBase, stat);
        // The preview with perks includes the bare value, so the bonus is the difference: 120 with
        // perks over 100 bare gives 20. A stat without an entry in UnitStatCaps gets cap 0, which
        // means no cap.
        var bonus = TavernHelper.GetStat(TavernHelper.UnitIndexWithPerks, stat) - bare;
        Setup(
            stat,
            bare,
            bonus,
            GameModel.Instance.StaticData.UnitStatCaps.GetValueOrDefault(stat),
            onClickAction,
            fullSetup,
            showZeroBase: false
        );
    }

    /// <param name="cap">0 for none.</param>
    /// <param name="fullSetup">Also sets the name and the icon.</param>
    public void Setup(
        StatType stat,
        int currentValue,
        int delta,
        uint cap,
        Action<StatType, Vector3>? onClickAction,
        bool fullSetup,
        bool showZeroBase
    )
    {
        if (fullSetup)
            ShowName(stat);
        tooltipButton.SetInteractable(onClickAction is not null);
        // The position is read at the time of the tap, so it is right even after the list has been
        // scrolled. Without an action the button is not interactable.
        tooltipButton.SetClickAction(() => onClickAction?.Invoke(stat, Object.Position));
        statValueText.Text = Describe(stat, currentValue, delta, cap, showZeroBase);
    }

    void ShowName(StatType stat)
    {
        statText.Text = stat.Localize();
        statImage.Sprite = SpriteProvider.GetStatIcon(stat);
        // A stat without an icon hides the image, while its box keeps the 48 units so that the
        // names stay aligned.
        statImage.SetActive(statImage.Sprite is not null);
    }

    static string Describe(StatType stat, int current, int delta, uint cap, bool showZeroBase)
    {
        var value = GetStatText(stat, current);
        // Once the current value reaches the cap, the mark replaces the change, even if delta is
        // not 0. Comparing int with uint happens in long, so a negative value stays below the cap.
        if (cap != 0 && current >= cap)
            return $"{value} ({LocaProvider.Localize("max_short")})".Colorize(CappedColor);
        if (delta == 0)
            return value;

        var change = GetStatText(stat, delta);
        var (joiner, bonus) = delta > 0 ? (" +", change.MakePositive()) : (" ", change.MakeNegative());
        // A current value of 100 with a delta of 20 reads "100 +20". With a current value of 0
        // only the bonus is shown, unless showZeroBase asks for "0 +20".
        return current == 0 && !showZeroBase ? bonus : value + joiner + bonus;
    }
}
