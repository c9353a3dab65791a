/*
 * Handles joining, applications and invitations. Each request checks its right to act through
 * GuildAccess, changes the stored offers or the membership, and answers with the caller's new
 * guild state. An application and an invitation are both found by guild and player. All three ways
 * in end in Admit, which checks cooldown, membership and room at that moment and then drops the
 * player's other offers.
 */
namespace VH.LocalServer;

/// <summary>Getting into a guild: joining an open one, applying to any, and following an invitation.</summary>
static class GuildEntryRequests
{
    const GuildOffers.Kind Application = GuildOffers.Kind.Application;
    const GuildOffers.Kind Invitation = GuildOffers.Kind.Invitation;

    public static void Join(Visit visit, Form form)
    {
        visit.Require(FeatureUnlock.GUILDSYSTEM);
        var access = new GuildAccess(visit);
        var guild = access.Guild(form.Int(RequestFields.GuildId));
        if (guild.InviteType != GuildInviteType.OPEN)
            throw new Refusal("guild_not_open");
        access.Admit(guild, access.Me, GuildRank.MEMBER);
        access.ReplyState();
    }

    /// <summary>A player has one application at a time; a new one replaces the old.</summary>
    public static void SendApplication(Visit visit, Form form)
    {
        visit.Require(FeatureUnlock.GUILDSYSTEM);
        var access = new GuildAccess(visit);
        var guild = access.Guild(form.Int(RequestFields.GuildId));
        // Checked before the old application is removed, so a refused request leaves it standing.
        access.RequireFree(access.Me);
        foreach (var old in access.Offers.OfPlayer(access.World, Application, access.Me))
            access.Offers.Remove(access.World, Application, old.Guild, access.Me);
        // The applicant is both the player concerned and the sender; in an invitation these
        // differ.
        access.Offers.Add(access.World, Application, new(guild.Id, access.Me, access.Me, visit.Now));
        access.ReplyState();
    }

    public static void CancelApplication(Visit visit, Form form)
    {
        var access = new GuildAccess(visit);
        // The guild is not looked up, so only the application itself has to exist.
        if (!access.Offers.Remove(access.World, Application, form.Int(RequestFields.GuildId), access.Me))
            throw new Refusal("guild_application_not_found");
        access.ReplyState();
    }

    public static void AcceptApplication(Visit visit, Form form) => Answer(visit, form, accept: true);

    public static void DeclineApplication(Visit visit, Form form) => Answer(visit, form, accept: false);

    static void Answer(Visit visit, Form form, bool accept)
    {
        var access = new GuildAccess(visit);
        var own = access.Require(GuildRight.AcceptApplications);
        var applicant = form.Int(RequestFields.CharacterId);
        // The guild comes from the caller's own membership, not from the form, so nobody can
        // answer another guild's applications. For a decline, this removal is the whole work.
        if (!access.Offers.Remove(access.World, Application, own.Guild, applicant))
            throw new Refusal("guild_application_not_found");
        if (accept)
            access.Admit(access.Own, applicant, GuildRank.MEMBER);
        access.ReplyState();
    }

    public static void SendInvite(Visit visit, Form form)
    {
        var access = new GuildAccess(visit);
        var own = access.Require(GuildRight.AcceptApplications);
        var recipient = form.Int(RequestFields.CharacterId);
        // RequireFree looks only at membership and cooldown, and would not notice an unknown id.
        if (visit.Realm.Shared.Players.Find(access.World, recipient) is null)
            throw new Refusal("player_not_found");
        access.RequireFree(recipient);
        // Room in the guild is not checked here, but when the invitation is accepted.
        access.Offers.Add(access.World, Invitation, new(own.Guild, recipient, access.Me, visit.Now));
        access.ReplyState();
    }

    public static void DeleteInvite(Visit visit, Form form)
    {
        var access = new GuildAccess(visit);
        var own = access.Require(GuildRight.AcceptApplications);
        // Found by guild and recipient, so a member with the right can also withdraw an invitation
        // that another one sent.
        if (!access.Offers.Remove(access.World, Invitation, own.Guild, form.Int(RequestFields.CharacterId)))
            throw new Refusal("guild_invitation_not_found");
        access.ReplyState();
    }

    /// <summary>Only an invitation that the player holds lets them in.</summary>
    public static void AcceptInvite(Visit visit, Form form)
    {
        visit.Require(FeatureUnlock.GUILDSYSTEM);
        var access = new GuildAccess(visit);
        var guild = access.Guild(form.Int(RequestFields.GuildId));
        // The invitation is only looked up here, as Admit drops it after its own checks. A player
        // refused for a full guild or a cooldown therefore keeps it. The guild's invite type plays
        // no part.
        if (!access.Offers.OfPlayer(access.World, Invitation, access.Me).Exists(entry => entry.Guild == guild.Id))
            throw new Refusal("guild_invitation_not_found");
        access.Admit(guild, access.Me, GuildRank.MEMBER);
        access.ReplyState();
    }
}
