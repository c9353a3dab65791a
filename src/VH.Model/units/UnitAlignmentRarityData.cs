namespace VH.Model;

/// <summary>One tab of the alignment. The screen edits a copy and compares it with the model's own.</summary>
public sealed class UnitAlignmentRarityData
{
    public const int NoUnit = -1;
    public const int TargetPlaces = 5;

    public UnitAlignmentRarityData(UnitAlignmentRarity tab)
    {
        SlottedUnits = FlatVector.Values(tab.SlottedUnitsLength, i => (int)tab.SlottedUnits(i));
        AlignmentSlots = FlatVector
            .Rows(tab.AlignmentSlotsLength, tab.AlignmentSlots)
            .ConvertAll(slot => new UnitAlignmentSlotData(slot));
    }

    /// <summary>A tab that the server has not described: no heroes anywhere.</summary>
    public UnitAlignmentRarityData()
    {
        SlottedUnits = [];
        AlignmentSlots = [];
    }

    public UnitAlignmentRarityData(UnitAlignmentRarityData other)
    {
        SlottedUnits = [.. other.SlottedUnits];
        AlignmentSlots = other.AlignmentSlots.ConvertAll(slot => new UnitAlignmentSlotData(slot));
    }

    /// <summary>The ids of the heroes who set the standard.</summary>
    public List<int> SlottedUnits { get; }

    public List<UnitAlignmentSlotData> AlignmentSlots { get; private set; }

    public List<int> GetUnitIdsOfAlignedUnits() => AlignmentSlots.ConvertAll(slot => slot.Unit);

    public void SetSlottedUnit(int index, int value) => SlottedUnits[index] = value;

    public void SetAlignedUnit(int index, int value) => AlignmentSlots[index].Unit = value;

    /// <summary>Adds the places and slots that the server left out, and drops slots that the rarity does not have.</summary>
    public void FillWithEmpty(Rarity rarity)
    {
        while (SlottedUnits.Count < TargetPlaces)
            SlottedUnits.Add(NoUnit);

        if (GameModel.Instance.StaticData.TryGetStaticUnitAlignmentDataFromRarity(rarity, out var rules))
            AlignmentSlots =
            [
                .. Enumerable.Range(0, rules.ListOfRequiredTargetUnitsForUnlock.Length).Select(SlotOrEmpty),
            ];
        else
            Log.Error($"StaticUnitAlignmentData for Rarity {rarity} is not found!");
    }

    public override bool Equals(object? obj) =>
        obj is UnitAlignmentRarityData other
        && SlottedUnits.SequenceEqual(other.SlottedUnits)
        && AlignmentSlots.SequenceEqual(other.AlignmentSlots);

    public override int GetHashCode() =>
        SlottedUnits.Concat(AlignmentSlots.Select(slot => slot.GetHashCode())).Aggregate(0, HashCode.Combine);

    UnitAlignmentSlotData SlotOrEmpty(int nr) =>
        AlignmentSlots.Find(slot => slot.Nr == nr) is { } known ? new(known) : new(nr, NoUnit, lockedUntil: 0);
}
