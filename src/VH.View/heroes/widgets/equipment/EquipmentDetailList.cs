/*
 * Fills the list from a piece and its static row: main attributes, then the perks of its set or
 * its unique perk, then the standard perks. Setup hands each part the changes that EquipmentMath
 * and EquipmentPerkCalculator work out for the considered level, rarity or upgrade. PlayVfx and
 * HideVfx address the same three parts.
 */
namespace VH.View;

/// <summary>All that a piece of equipment does, beside what it would do after a change.</summary>
public sealed partial class EquipmentDetailList : Component
{
    public PerkComponent StandardPerks => standardPerks;

    /// <summary>The defaults compare with nothing.</summary>
    /// <param name="setState">The state of the set that the piece would join.</param>
    /// <param name="equipUnitId">The hero who would wear the piece, or 0.</param>
    public void Setup(
        EquipmentItem equip,
        Rarity compRarity = Rarity.RARITY_NONE,
        int compLvl = 0,
        int compUpgr = 0,
        EquipmentSetState? setState = null,
        int equipUnitId = 0
    )
    {
        // Without a row nothing is redrawn, so the list keeps what it showed before.
        if (!GameModel.Instance.StaticData.TryGetEquipmentData(equip.TypeID, out var row))
        {
            Log.Error($"{nameof(EquipmentDetailList)}: unknown equipment type {equip.TypeID}");
            return;
        }

        mainAttributes.ShowDeltas(EquipmentMath.GetMainAttributeDeltas(equip, row, compLvl));
        specialPerks.SetActive(row.IsEquipmentSet() || row.IsUnique());
        // The set is tested first, so a piece that were both would show its set perks.
        if (row.IsEquipmentSet())
        {
            // The rarity of the set that would result takes precedence; compRarity serves only
            // when no set state is given.
            var setPerks = EquipmentPerkCalculator.GetAllSetPerks(equip, setState?.Rarity ?? compRarity, equipUnitId);
            specialPerks.ShowSetPerks(equip, row, setPerks, setState, equipUnitId);
        }
        else if (row.IsUnique())
        {
            EquipmentPerkCalculator.GetUniqueValues(equip, row, out var value, out var newValue, compRarity);
            specialPerks.ShowUniquePerk(equip, row, value, newValue);
        }
        standardPerks.ShowPerkDeltas(EquipmentPerkCalculator.GetPerks(equip, row, compRarity, compUpgr));
    }

    public void ShowRandomStandardPerks(int count, bool showUpgradeArrow) =>
        standardPerks.ShowRandom(count, showUpgradeArrow);

    public void PlayVfx(bool playMain, bool playSpecialPerks, bool playStandardPerks)
    {
        if (playMain)
            mainAttributes.ForEach(row => row.PlayVfx());
        if (playSpecialPerks)
            specialPerks.PlayVfx();
        if (playStandardPerks)
            standardPerks.PlayVfx();
    }

    public void HideVfx()
    {
        mainAttributes.ForEach(row => row.HideVfx());
        specialPerks.HideVfx();
        standardPerks.HideVfx();
    }
}
