namespace VH.Model;

/// <summary>A piece's main and secondary attribute at its level.</summary>
public static class EquipmentMath
{
    public const int Factor = EquipmentFormulas.Factor;

    /// <summary>An attribute in whole stat units, from a base value in fixed point.</summary>
    public static ulong GetStatValue(StatType type, ulong baseValue, int level)
    {
        var data = GameModel.Instance.StaticData.Data;
        if (data.GlobalEquipmentDataLength > 0 && data.GlobalEquipmentData(0) is { } factors)
            return EquipmentFormulas.GetStatValue(factors, type, baseValue, level);

        Log.Error($"EquipmentMath: No {nameof(StaticGlobalEquipmentFactor)} in the static data.");
        return 0;
    }

    public static PerkType ToPerkType(StatType statType) => EquipmentFormulas.ToPerkType(statType);

    /// <summary>The piece's attributes now and, when <paramref name="compLvl"/> is above 0, at that level.</summary>
    public static List<StatDelta> GetMainAttributeDeltas(EquipmentItem equip, StaticEquipments data, int compLvl = 0)
    {
        var deltas = new List<StatDelta>();
        Add(data.Mainattribute, data.Basevalue);
        Add(data.Secondaryattribute, data.Basevalue2);
        return deltas;

        void Add(StatType stat, float templateValue)
        {
            if (stat == StatType.STAT_NONE)
                return;

            var baseValue = EquipmentFormulas.ToBaseValue(templateValue);
            var value = GetStatValue(stat, baseValue, (int)equip.Level);
            deltas.Add(new StatDelta(stat, value, compLvl > 0 ? GetStatValue(stat, baseValue, compLvl) : value));
        }
    }
}
