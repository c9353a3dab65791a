/*
 * Shows a scrolling popup with one line per stat, and a tooltip for the line that is tapped. Setup
 * opens the popup and prepares the hero in TavernHelper, from which each line then reads its own
 * values. A tap travels from the line through OnStatClicked to the tooltip, together with the
 * line's position.
 */
namespace VH.View;

/// <summary>Lists every stat of a hero, as the bare value and what talents and equipment add to it.</summary>
public sealed class TavernStatsInfoDialog : Component
{
    /// <summary>
    /// The order here is the order of the lines on screen. The number of lines follows from the
    /// length, so a stat is added or removed in this list alone.
    /// </summary>
    static readonly StatType[] Stats =
    [
        StatType.STAT_HP,
        StatType.STAT_ATK,
        StatType.STAT_DEF,
        StatType.STAT_AGI,
        StatType.STAT_CRITC,
        StatType.STAT_CRITRES,
        StatType.STAT_CRITD,
        StatType.STAT_CRITDMGRED,
        StatType.STAT_ACC,
        StatType.STAT_RES,
        StatType.STAT_BOSSDMG,
        StatType.STAT_BOSSDMGRED,
        StatType.STAT_AOEDMGRED,
        StatType.STAT_APDMGRED,
        StatType.STAT_LIFESTEAL,
        StatType.STAT_HEALINGEFF,
        StatType.STAT_HEALINGREC,
        StatType.STAT_FIREDMG,
        StatType.STAT_NATUREDMG,
        StatType.STAT_WATERDMG,
        StatType.STAT_LIGHTDMG,
        StatType.STAT_SHADOWDMG,
        StatType.STAT_FIREDMGRED,
        StatType.STAT_NATUREDMGRED,
        StatType.STAT_WATERDMGRED,
        StatType.STAT_LIGHTDMGRED,
        StatType.STAT_SHADOWDMGRED,
        StatType.STAT_XPREC,
        StatType.STAT_VCREC,
        StatType.STAT_LOOTC,
        StatType.STAT_PETD,
    ];

    readonly TavernUnitStat[] lines = Repeat(Stats.Length, _ => new TavernUnitStat());
    readonly StatTooltip tooltip = new();
    readonly ScrollView scrollRect;

    public TavernStatsInfoDialog() =>
        Popup(
                width: 940,
                Box(scrollRect = Scroll(Column(gap: Space.XS, lines).FillAcross())).Height(1160),
                Title("tavern_stats"),
                OnCloseClicked
            )
            .Containing(tooltip)
            .With(this);

    public void Setup(int heroID)
    {
        SetActive(true);
        // Reopening starts at the top of the list, without a tooltip left over from the last
        // visit.
        scrollRect.VerticalNormalizedPosition = 1;
        tooltip.SetActive(false);
        // Must come before the loop: the lines receive no hero and read what this call has
        // prepared.
        TavernHelper.InitUnitData(heroID);
        foreach (var (stat, line) in Stats.Zip(lines))
            line.Setup(stat, OnStatClicked, fullSetup: true);
    }

    public void OnCloseClicked() => SetActive(false);

    public void OnStatClicked(StatType stat, Vector3 position) => tooltip.Show(stat, position);
}
