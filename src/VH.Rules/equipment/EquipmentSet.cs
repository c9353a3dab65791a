namespace VH.Rules;

/// <summary>An equipment set with its bonuses and the item that fills each of its slots.</summary>
public readonly struct EquipmentSet
{
    public const EquipmentType FirstSetEqType = EquipmentType.HELMET;
    public const EquipmentType LastSetEqType = EquipmentType.RING;
    public const int SetRaritySlots = LastSetEqType - FirstSetEqType + 1;

    public EquipmentSet(StaticEquipmentSet set, IEnumerable<StaticEquipments> allEquipInSets)
    {
        var members = GetEquipmentInSet(set.Id, allEquipInSets);
        Id = set.Id;
        Identifier = set.Identifier ?? "";
        TotalItemAmount = (byte)Math.Min(set.TotalItemAmount, members.Count);
        Perks = [.. FlatVector.Rows(set.PerksLength, set.Perks)];
        EquipmentIds = new uint[SetRaritySlots];
        foreach (var member in members)
        {
            if (GetRarityIndex(member.Type) is >= 0 and var slot)
                EquipmentIds[slot] = member.Id;
        }
    }

    public uint Id { get; }
    public byte TotalItemAmount { get; }
    public string Identifier { get; }
    public StaticEquipmentSetPerk[] Perks { get; }

    /// <summary>The set's helmet, armour, talisman and ring; 0 where it has none.</summary>
    public uint[] EquipmentIds { get; }

    public static List<StaticEquipments> GetEquipmentInSet(uint setId, IEnumerable<StaticEquipments> equipInSet) =>
        [.. equipInSet.Where(item => item.SetId == setId).OrderBy(item => item.Type)];

    /// <summary>The set slot of an equipment type, or -1 for a type that never belongs to a set.</summary>
    public static int GetRarityIndex(EquipmentType type) =>
        type is >= FirstSetEqType and <= LastSetEqType ? type - FirstSetEqType : -1;

    /// <summary>The <see cref="EquipmentSetState.SlotRarities"/> of a hero who wears no piece.</summary>
    public Rarity?[] GetEmptyRarities() => [.. EquipmentIds.Select(id => id == 0 ? (Rarity?)null : Rarity.RARITY_NONE)];
}
