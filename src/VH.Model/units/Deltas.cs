namespace VH.Model;

/// <summary>A stat before and after a change.</summary>
public readonly record struct StatDelta(StatType Type, ulong Value, ulong NewValue)
{
    public long Delta => (long)(NewValue - Value);

    public override string ToString() => $"Type: {Type}, Value: {Value}, NewValue: {NewValue}, Delta: {Delta}";
}

/// <summary>A perk before and after a change.</summary>
public readonly record struct PerkDelta(PerkType Type, ulong Value, ulong NewValue)
{
    /// <summary>An item's perk as it stands.</summary>
    public PerkDelta(EquipmentPerk perk)
        : this(GameModel.Instance.StaticData.GetPerkType(perk.Type), perk.Value, perk.Value) { }

    public long Delta => (long)(NewValue - Value);
}
