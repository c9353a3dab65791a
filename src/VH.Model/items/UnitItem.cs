namespace VH.Model;

/// <summary>A hero, or tokens of a hero whom the player already owns.</summary>
public sealed class UnitItem : IItem
{
    /// <summary>A preview, whose <see cref="ID"/> is the hero's engine id.</summary>
    public UnitItem(StaticReward reward)
    {
        ID = reward.Itemid;
        Count = reward.Count;

        var type = GameModel.Instance.StaticData.TryGetStaticUnit((uint)reward.Itemid, out var template);
        Unit = type == UnitType.None ? new UnitData() : new UnitData(template, type);
        if (!IsKnown)
            Log.Error($"UnitItem: No unit with engine id {ID} in the static data.");
    }

    public UnitItem(Unit unit)
    {
        Unit = new UnitData(unit);
        ID = Unit.ID;
    }

    public UnitItem(UnitReward reward)
    {
        Unit = reward.Unit is { } unit ? new UnitData(unit) : new UnitData();
        ID = Unit.ID;
        Count = reward.Amount;
    }

    public ItemType Type => ItemType.HeroToken;
    public ResType ResourceType => ResType.None;
    public Rarity Rarity => Unit.Rarity;
    public int ID { get; }
    public long Count { get; } = 1;
    public UnitData Unit { get; }

    /// <summary>False when the static data lack the hero; such a reward cannot be shown.</summary>
    public bool IsKnown => Unit.Type != UnitType.None;
}
