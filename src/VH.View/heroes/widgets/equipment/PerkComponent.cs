/*
 * Fills the perk block from perk deltas, from a count of perks still to be rolled, or from an
 * item's unique perk. Each of these methods sets up the heading parts and then passes its values
 * to ShowRows, which reuses the stat rows and clears their click action and lock state before
 * filling them. Because the component is reused between kinds of perks, a method has to hide the
 * parts that an earlier call may have left visible. The sparkles are separate: PlayVfx acts on the
 * rows that the last fill left active.
 */
namespace VH.View;

/// <summary>A titled block of perk rows: a piece's standard perks, its set's perks, or its unique perk.</summary>
public sealed partial class PerkComponent : Component
{
    public bool UpgradeArrowVisible
    {
        set => upgradeArrow.SetActive(value);
    }

    static StaticDataModel StaticData => GameModel.Instance.StaticData;

    /// <summary>
    /// An empty list hides the whole block. A row compares its two values only where they differ,
    /// and a single rising delta is enough for the arrow.
    /// </summary>
    public void ShowPerkDeltas(List<PerkDelta> deltas)
    {
        HideSpecialParts();
        perkName.TextID = "perks";
        perkDescription.SetActive(false);
        ShowRows(deltas, (row, delta) => row.ShowPerkDelta(delta, delta.Value != delta.NewValue));
        UpgradeArrowVisible = deltas.Exists(delta => delta.Value < delta.NewValue);
        SetActive(deltas.Count > 0);
    }

    public void ShowRandom(int count, bool showUpgradeArrow)
    {
        HideSpecialParts();
        // The range only supplies the number of rows; its numbers are ignored. A count of 0 gives
        // no rows, and a negative one makes Range throw.
        ShowRows([.. Enumerable.Range(0, count)], (row, _) => row.ShowRandom());
        UpgradeArrowVisible = showUpgradeArrow;
        SetActive(true);
    }

    public void ShowUniquePerk(EquipmentItem equipment, StaticEquipments data, ulong value, ulong newValue)
    {
        HideTooltip();
        equipmentTypeIcon.Setup(equipment.SetState, data);
        var id = data.UniquePerkTypes(0);
        if (!StaticData.UniquePerks.TryGetValue(id, out var perk))
        {
            Log.Error($"No {nameof(StaticUniquePerk)} found for ID {id}");
            return;
        }

        var nameKey = UniquePerkLocalizer.GetNameKey(perk);
        // A perk without a name text of its own takes the name of the item.
        perkName.TextID = LocaProvider.HasLoca(nameKey) ? nameKey : ItemLocalizer.GetNameKey(data);
        // A newValue of 0 means that nothing is compared, so the description then uses the current
        // value. With 5 and 8 it describes 8 and passes true for the rise; with 5 and 0 it
        // describes 5 and passes false.
        perkDescription.Text = UniquePerkLocalizer.GetDescription(
            perk,
            newValue != 0 ? newValue : value,
            true,
            value < newValue
        );
        perkDescription.SetActive(true);
        setRarityBar.SetActive(false);
        // The one-element list only asks for a single row; the values come from the captured
        // arguments.
        ShowRows([perk], (row, _) => ShowUniqueValues(row, perk, value, newValue));
        UpgradeArrowVisible = value < newValue;
    }

    public void PlayVfx() => statComponents.FindAll(row => row.Object.ActiveSelf).ForEach(row => row.PlayVfx());

    /// <summary>
    /// Covers hidden rows too, so that a row does not still sparkle when it is shown again.
    /// </summary>
    public void HideVfx() => statComponents.ForEach(row => row.HideVfx());

    static void ShowUniqueValues(StatComponent row, StaticUniquePerk perk, ulong value, ulong newValue)
    {
        if (!RaisesStat(perk.Type))
        {
            row.Setup(GetUniqueLabel(perk), value, newValue, StatFormat.Percent);
            return;
        }
        var stat = (StatType)perk.Param0;
        // Unique perk values come in whole percent, while stats that are not Plain are written
        // from thousandths: 5 becomes 5000. Plain stats such as STAT_HP keep their value.
        var factor = stat.GetFormat() == StatFormat.Plain ? 1ul : StatExtensions.PercentFactor;
        row.Setup(stat, value * factor, newValue * factor);
    }

    /// <summary>
    /// Only for these types is Param0 read as a StatType, so a type added here must hold one there.
    /// </summary>
    static bool RaisesStat(FightTalentType type) =>
        type
            is FightTalentType.FIGHT_TALENT_INC_STAT
                or FightTalentType.FIGHT_TALENT_ENEMY_INC_STAT
                or FightTalentType.FIGHT_TALENT_ALLY_INC_STAT
                or FightTalentType.FIGHT_TALENT_INC_STAT_TAUNT_GUARD_ALLY
                or FightTalentType.FIGHT_TALENT_INC_STAT_WHEN_ALLY_HAS_STATUS;

    /// <summary>
    /// For FIGHT_TALENT_INC_DMG, Param2 picks the label: 2 gives STAT_CRITD, 1 gives STAT_CRITC,
    /// and other values fall through to the damage text. Types that are not listed are labelled as
    /// a chance.
    /// </summary>
    static string GetUniqueLabel(StaticUniquePerk perk) =>
        perk.Type switch
        {
            FightTalentType.FIGHT_TALENT_INC_DMG when perk.Param2 == 2 => StatLocalizer.Localize(
                StatType.STAT_CRITD,
                true
            ),
            FightTalentType.FIGHT_TALENT_INC_DMG when perk.Param2 == 1 => StatLocalizer.Localize(
                StatType.STAT_CRITC,
                true
            ),
            FightTalentType.FIGHT_TALENT_INC_DMG
            or FightTalentType.FIGHT_TALENT_EXTRA_TRUE_DMG
            or FightTalentType.FIGHT_TALENT_INC_SPLASH_DMG
            or FightTalentType.FIGHT_TALENT_INC_ALLY_DMG
            or FightTalentType.FIGHT_TALENT_DEFLECT_DMG
            or FightTalentType.FIGHT_TALENT_PRIMARY_ADJACENT_DMG => LocaProvider.Localize("damage"),
            FightTalentType.FIGHT_TALENT_HEAL_BY_DMG
            or FightTalentType.FIGHT_TALENT_EXTRA_HEAL
            or FightTalentType.FIGHT_TALENT_HEAL
            or FightTalentType.FIGHT_TALENT_CRIT_HEAL => LocaProvider.Localize("heal"),
            FightTalentType.FIGHT_TALENT_PRIMARY_AP_STEAL => LocaProvider.Localize("steal_ap"),
            _ => LocaProvider.Localize("chance"),
        };

    void HideSpecialParts()
    {
        HideTooltip();
        equipmentTypeIcon.SetActive(false);
        setRarityBar.SetActive(false);
    }

    /// <summary>
    /// The reset runs before show, so that show may set a click action or lock of its own.
    /// </summary>
    void ShowRows<T>(IReadOnlyList<T> values, Action<StatComponent, T> show) =>
        statComponents.ShowEach(
            values,
            () => new(),
            (row, value) =>
            {
                row.OnClickAction = null;
                row.SetLockState(locked: false, willBeUnlocked: false, allowGrayOut: true);
                show(row, value);
            }
        );
}
