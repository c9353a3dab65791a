namespace VH.Model;

/// <summary>One member's attacks on a sentinel, added up; no player for the fights that name none. The highest damage sorts first.</summary>
public sealed record GuildHuntLog(Player? Player, int Attempts, ulong GlobalDamage) : IComparable<GuildHuntLog>
{
    public int CompareTo(GuildHuntLog? other) => other is null ? -1 : other.GlobalDamage.CompareTo(GlobalDamage);
}
