/*
 * Keeps six plain integers that can be read and written either by property or by StatType. GetStat
 * and SetStat map the same six types, so a stat added to one switch needs its arm in the other as
 * well.
 */
namespace VH.Model;

/// <summary>The six main stats, fixed by hand for a debug fight.</summary>
public sealed class Stats
{
    public Stats() { }

    /// <summary>
    /// Copies the six numbers, so later changes to either object leave the other as it is.
    /// </summary>
    public Stats(Stats other) =>
        (HP, Atk, Def, Agi, Acc, Res) = (other.HP, other.Atk, other.Def, other.Agi, other.Acc, other.Res);

    /// <summary>
    /// Built once and shared: a setter called on it changes the values for every later reader. Copy
    /// it through the constructor above before altering a stat.
    /// </summary>
    public static Stats TestStats { get; } =
        new()
        {
            HP = 300,
            Atk = 100,
            Def = 100,
            Agi = 100,
            Acc = 100,
            Res = 100,
        };

    public int HP { get; set; }
    public int Atk { get; set; }
    public int Def { get; set; }
    public int Agi { get; set; }
    public int Acc { get; set; }
    public int Res { get; set; }

    /// <summary>Any other stat reads as 0.</summary>
    public int GetStat(StatType stat) =>
        stat switch
        {
            StatType.STAT_HP => HP,
            StatType.STAT_ATK => Atk,
            StatType.STAT_DEF => Def,
            StatType.STAT_AGI => Agi,
            StatType.STAT_ACC => Acc,
            StatType.STAT_RES => Res,
            _ => 0,
        };

    /// <summary>Any other stat is ignored.</summary>
    public void SetStat(StatType stat, int value) =>
        _ = stat switch
        {
            StatType.STAT_HP => HP = value,
            StatType.STAT_ATK => Atk = value,
            StatType.STAT_DEF => Def = value,
            StatType.STAT_AGI => Agi = value,
            StatType.STAT_ACC => Acc = value,
            StatType.STAT_RES => Res = value,
            _ => 0,
        };
}
