namespace VH.LocalServer;

/// <summary>Changing who is in the own guild and at which rank.</summary>
static class GuildRankRequests
{
    /// <summary>A kicked member waits as long as one who left, so that a kick cannot stand in for leaving.</summary>
    public static void Kick(Visit visit, Form form)
    {
        var access = new GuildAccess(visit);
        var own = access.Membership;
        var target = access.Fellow(own, form.Int(RequestFields.CharacterId));
        access.Require(GuildRight.Kick, target.Rank);
        access.Guilds.RemoveMember(access.World, target.Player);
        access.Offers.SetCooldown(access.World, target.Player, visit.Now + GuildRules.JoinCooldown);
        GuildChat.Post(visit, access.Own, target.Player, ChatMessageType.SYSTEM, GuildChat.KickedKey);
        access.ReplyState();
    }

    /// <summary>
    /// Members and leaders move between each other's ranks; the owner's rank is only ever handed over, and the old
    /// owner becomes a leader in the same request, so a guild always has exactly one owner.
    /// </summary>
    public static void ChangeMember(Visit visit, Form form)
    {
        var access = new GuildAccess(visit);
        var own = access.Membership;
        var target = access.Fellow(own, form.Int(RequestFields.CharacterId));
        var rank = form.Choice<GuildRank>(RequestFields.Rank);
        if (rank == GuildRank.OWNER)
        {
            access.Require(GuildRight.TransferOwner);
            access.Guilds.SaveMember(access.World, own with { Rank = GuildRank.LEADER });
        }
        else if (rank is GuildRank.MEMBER or GuildRank.LEADER && target.Rank != GuildRank.OWNER)
            access.Require(GuildRight.ChangeMemberRank);
        else
            throw new Refusal("guild_no_right");
        access.Guilds.SaveMember(access.World, target with { Rank = rank });
        access.ReplyState();
    }

    /// <summary>
    /// An owner who leaves hands the guild to the highest and oldest member; the last one to leave ends the guild.
    /// </summary>
    public static void Leave(Visit visit, Form form)
    {
        var access = new GuildAccess(visit);
        var own = access.Membership;
        access.Guilds.RemoveMember(access.World, own.Player);
        access.Offers.SetCooldown(access.World, own.Player, visit.Now + GuildRules.JoinCooldown);
        var heirs = access.Guilds.Members(access.World, own.Guild);
        if (heirs.Count == 0)
            access.Guilds.Delete(access.World, own.Guild);
        else if (own.Rank == GuildRank.OWNER)
            access.Guilds.SaveMember(access.World, heirs[0] with { Rank = GuildRank.OWNER });
        access.ReplyState();
    }
}
