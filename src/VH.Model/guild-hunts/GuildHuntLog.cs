namespace VH.Model;

/// <summary>One member's attacks on a sentinel, added up. The highest damage sorts first.</summary>
public sealed record GuildHuntLog(Player Player, int Attempts, ulong GlobalDamage) : IComparable<GuildHuntLog>
{
    public int CompareTo(GuildHuntLog? other) => other is null ? -1 : other.GlobalDamage.CompareTo(GlobalDamage);
}
