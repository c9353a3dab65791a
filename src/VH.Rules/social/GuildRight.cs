namespace VH.Rules;

/// <summary>What the rank of a guild member may allow.</summary>
public enum GuildRight
{
    None = 0,
    Edit = 1,
    TransferOwner = 2,
    ChangeMemberRank = 3,
    AcceptApplications = 4,
    Kick = 5,
}
