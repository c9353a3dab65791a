/*
 * Builds the requests that move players into, out of and within a guild. A player acting for
 * themselves names the guild by guildId, while a request about somebody else names that player by
 * characterId. Leaving sends no field of its own. Both ids are plain ints, so the compiler does
 * not notice when one is passed for the other.
 */
namespace VH.Controller;

/// <summary>Joins an open guild.</summary>
public sealed class GuildJoinRequest : ARequest
{
    public GuildJoinRequest(int guildId)
        : base(RequestNames.GuildJoin) => this.Add(RequestFields.GuildId, guildId);
}

/// <summary>Leaves the own guild.</summary>
public sealed class GuildLeaveRequest() : ARequest(RequestNames.GuildLeave);

/// <summary>Applies to a guild.</summary>
public sealed class GuildSendApplicationRequest : ARequest
{
    public GuildSendApplicationRequest(int guildId)
        : base(RequestNames.GuildSendApplication) => this.Add(RequestFields.GuildId, guildId);
}

/// <summary>Withdraws the own application.</summary>
public sealed class GuildCancelApplicationRequest : ARequest
{
    /// <summary>
    /// The application is named by its guild, with the same field that sent it, as no id of its own
    /// is passed.
    /// </summary>
    public GuildCancelApplicationRequest(int guildId)
        : base(RequestNames.GuildCancelApplication) => this.Add(RequestFields.GuildId, guildId);
}

/// <summary>Takes an applicant in.</summary>
public sealed class GuildAcceptApplicationRequest : ARequest
{
    public GuildAcceptApplicationRequest(int characterId)
        : base(RequestNames.GuildAcceptApplication) => this.Add(RequestFields.CharacterId, characterId);
}

/// <summary>Turns an applicant down.</summary>
public sealed class GuildDeclineApplicationRequest : ARequest
{
    public GuildDeclineApplicationRequest(int characterId)
        : base(RequestNames.GuildDeclineApplication) => this.Add(RequestFields.CharacterId, characterId);
}

/// <summary>Invites a player.</summary>
public sealed class GuildSendInviteRequest : ARequest
{
    public GuildSendInviteRequest(int characterId)
        : base(RequestNames.GuildSendInvite) => this.Add(RequestFields.CharacterId, characterId);
}

/// <summary>Withdraws an invitation.</summary>
public sealed class GuildDeleteInviteRequest : ARequest
{
    /// <summary>
    /// Takes the invited player's id, as GuildSendInviteRequest does, and not an id of the
    /// invitation.
    /// </summary>
    public GuildDeleteInviteRequest(int characterId)
        : base(RequestNames.GuildDeleteInvite) => this.Add(RequestFields.CharacterId, characterId);
}

/// <summary>Follows an invitation.</summary>
public sealed class GuildAcceptInviteRequest : ARequest
{
    /// <summary>
    /// The invited side names the guild, whereas sending and withdrawing an invitation name the
    /// player.
    /// </summary>
    public GuildAcceptInviteRequest(int guildId)
        : base(RequestNames.GuildAcceptInvite) => this.Add(RequestFields.GuildId, guildId);
}

/// <summary>Removes a member.</summary>
public sealed class GuildKickRequest : ARequest
{
    public GuildKickRequest(int characterId)
        : base(RequestNames.GuildKick) => this.Add(RequestFields.CharacterId, characterId);
}

/// <summary>Changes a member's rank.</summary>
public sealed class GuildChangeMemberRequest : ARequest
{
    /// <summary>
    /// The rank travels as the number behind the enum member, so renumbering GuildRank changes what
    /// is sent.
    /// </summary>
    public GuildChangeMemberRequest(int characterId, GuildRank newRank)
        : base(RequestNames.GuildChangeMember) =>
        this.Add(RequestFields.CharacterId, characterId).Add(RequestFields.Rank, (int)newRank);
}
