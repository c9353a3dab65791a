/*
 * Extends the guild record with the player's own view: applications, invitations and the player's
 * entry, all read from one GuildState at construction. What the player may do is asked of the
 * static data on each read, by way of HasRight and OwnRank. Later calls of UpdateGuildData or
 * TakeListed refresh the inherited data and leave these additions alone.
 */
namespace VH.Model;

/// <summary>The player's own guild, with its open applications and invitations and what the player may do in it.</summary>
public sealed class OwnGuild : GuildData
{
    public OwnGuild() { }

    public OwnGuild(GuildState state)
    {
        // Without a guild in the state, the id stays NoGuild, so IsSet is false, both lists are
        // empty and OwnRank is NONE.
        if (state.Guild is not { } guild)
            return;

        UpdateGuildData(guild);
        GuildApplications = FlatVector.Rows(state.ApplicationsLength, state.Applications);
        GuildInvitations = FlatVector.Rows(state.InvitationsLength, state.Invitations);
        Player = guild.OwnPlayer is { } player ? new PlayerData(player) : null;
    }

    public List<GuildApplication> GuildApplications { get; } = [];
    public List<GuildInvitation> GuildInvitations { get; } = [];

    /// <summary>The player's own member entry.</summary>
    public PlayerData? Player { get; }

    public GuildRank OwnRank => Player?.Rank ?? GuildRank.NONE;
    public bool CanEditGuild => HasRight(GuildRight.Edit);
    public bool CanTransferOwner => HasRight(GuildRight.TransferOwner);
    public bool CanPromoteToLeader => HasRight(GuildRight.ChangeMemberRank);
    public bool CanManageApplication => HasRight(GuildRight.AcceptApplications);
    public bool CanInvitePlayers => CanManageApplication;
    public bool HasApplicationCta => GuildApplications.Count > 0 && CanManageApplication;

    public bool IsSet() => ID >= 0;

    public bool CanRemoveMember(GuildRank toBeManagedRank) => HasRight(GuildRight.Kick, toBeManagedRank);

    /// <summary>
    /// An invitation without a recipient compares null with the id and so does not match.
    /// </summary>
    public bool IsInvited(PlayerData player) =>
        GuildInvitations.Exists(invitation => invitation.Recipient?.CharacterId == player.ID);

    bool HasRight(GuildRight right, GuildRank otherRank = GuildRank.NONE) =>
        StaticData.HasPlayerGuildRight(right, OwnRank, otherRank);
}
