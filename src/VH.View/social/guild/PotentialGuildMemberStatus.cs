namespace VH.View;

/// <summary>Why a player who is no member appears in a guild's list.</summary>
public enum PotentialGuildMemberStatus
{
    Applicant,
    Invited,
}
