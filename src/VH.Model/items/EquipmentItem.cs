namespace VH.Model;

/// <summary>A piece of equipment: owned, rewarded, or the preview of a template.</summary>
public sealed class EquipmentItem : IItem, IComparable<EquipmentItem>
{
    /// <summary>A piece as the server sent it. Its cached data stay empty until <see cref="UpdateCachedData"/>.</summary>
    public EquipmentItem(EquipmentData equipment)
    {
        ID = (int)equipment.Id;
        TypeID = equipment.Type;
        BaseLevel = equipment.Basislevel;
        Level = equipment.Level;
        Upgrade = equipment.Upgrade;
        Rarity = (Rarity)equipment.Rarity;
        Perks = FlatVector.Rows(equipment.PerkSlotsLength, slot => equipment.PerkSlots(slot)?.Perk);
        DismantleResources = FlatVector.Rows(
            equipment.DismantleResourcesLength,
            equipment.DismantleResources,
            resource => KeyValuePair.Create((ResType)resource.ResourceId, resource.Value)
        );
    }

    /// <summary>The preview of a static reward; empty when the reward names no template.</summary>
    public EquipmentItem(StaticReward reward)
    {
        if (!StaticData.TryGetEquipmentData((uint)reward.Itemid, out var template))
            return;

        ID = (int)template.Id;
        TypeID = template.Id;
        Rarity = template.Rarity;
        UpdateCachedData(0, template);
    }

    public EquipmentItem(int id, uint type, uint baseLevel, uint level, uint upgrade, Rarity rarity)
    {
        ID = id;
        TypeID = type;
        BaseLevel = baseLevel;
        Level = level;
        Upgrade = upgrade;
        Rarity = rarity;
        if (StaticData.TryGetEquipmentData(type, out var template))
            UpdateCachedData(0, template);
    }

    public ItemType Type => ItemType.Equipment;
    public ResType ResourceType => ResType.None;
    public long Count => 0;
    public Rarity Rarity { get; set; }

    /// <summary>The server's id of this very piece.</summary>
    public int ID { get; set; }

    /// <summary>The id of the piece's template in the static data.</summary>
    public uint TypeID { get; set; }
    public uint BaseLevel { get; set; }
    public uint Level { get; set; }
    public uint Upgrade { get; set; }
    public List<EquipmentPerk> Perks { get; } = [];
    public List<KeyValuePair<ResType, long>> DismantleResources { get; } = [];

    /// <summary>The hero who wears the piece, or 0.</summary>
    public int OwnerID { get; private set; }

    /// <summary>How much of the piece's set its wearer has on; shared by those pieces.</summary>
    public EquipmentSetState? SetState { get; set; }
    public Rarity BaseRarity { get; private set; }
    public Rarity MaxRarity { get; private set; }
    public int MaxLevel { get; private set; }

    static StaticDataModel StaticData => GameModel.Instance.StaticData;

    public static void GetBaseAndMaxRarity(StaticEquipments data, out Rarity baseRarity, out Rarity maxRarity)
    {
        var maxRefinements = StaticData.Smith.IsSet() ? StaticData.Smith.RefineMaxRarityIncrease : 0;
        (baseRarity, maxRarity) = EquipmentFormulas.GetRarityRange(
            data,
            maxRefinements,
            StaticData.HighestEquipmentRarity
        );
    }

    public void UpdateCachedData(int owner, StaticEquipments data)
    {
        SetState = null;
        OwnerID = owner;
        if (!data.IsSet())
            return;

        GetBaseAndMaxRarity(data, out var baseRarity, out var maxRarity);
        BaseRarity = baseRarity;
        MaxRarity = maxRarity;
        MaxLevel = StaticData.SmithMaxLevels.GetValueOrDefault(Rarity);
    }

    /// <summary>The most valuable piece sorts first.</summary>
    public int CompareTo(EquipmentItem? other)
    {
        ArgumentNullException.ThrowIfNull(other);
        return (other.Rarity, other.Level, other.Upgrade, other.TypeID).CompareTo((Rarity, Level, Upgrade, TypeID));
    }
}
