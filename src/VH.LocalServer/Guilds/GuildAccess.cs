namespace VH.LocalServer;

/// <summary>Who the visiting character is in the guilds, and what their rank lets them do. Every right is checked here.</summary>
sealed class GuildAccess(Visit visit)
{
    public GuildStore Guilds => visit.Realm.Shared.Guilds;
    public GuildOffers Offers => visit.Realm.Shared.GuildOffers;
    public World World => visit.World;
    public int Me => visit.Character.Id;

    /// <summary>The own membership; refused outside a guild.</summary>
    public GuildMembership Membership => Guilds.GuildOf(World, Me) ?? throw new Refusal("guild_not_member");

    public StoredGuild Own => Guilds.Find(World, Membership.Guild) ?? throw new Refusal("guild_not_found");

    public StoredGuild Guild(int id) => Guilds.Find(World, id) ?? throw new Refusal("guild_not_found");

    /// <summary>The own membership, when the own rank holds the right.</summary>
    public GuildMembership Require(GuildRight right, GuildRank other = GuildRank.NONE)
    {
        var own = Membership;
        return visit.HasPlayerGuildRight(right, own.Rank, other) ? own : throw new Refusal("guild_no_right");
    }

    /// <summary>Another member of the own guild.</summary>
    public GuildMembership Fellow(GuildMembership own, int player)
    {
        var other = Guilds.GuildOf(World, player);
        return other is not null && other.Guild == own.Guild && player != Me
            ? other
            : throw new Refusal("guild_player_not_member");
    }

    /// <summary>
    /// Refuses a player who may not enter a guild now. The reason says whose it is, since the one who asks for
    /// another, by an invitation or by taking an application, is told of the other's guild and wait, not of their own.
    /// </summary>
    public void RequireFree(int player)
    {
        var whose = player == Me ? "guild_" : "guild_player_";
        if (Guilds.GuildOf(World, player) is not null)
            throw new Refusal(whose + "already_member");
        if (Offers.CooldownOf(World, player) > visit.Now)
            throw new Refusal(whose + "join_cooldown");
    }

    /// <summary>Makes the player a member: every other wish to join ends.</summary>
    public void Admit(StoredGuild guild, int player, GuildRank rank)
    {
        RequireFree(player);
        if (Guilds.MemberCount(World, guild.Id) >= GuildLevels.MaxMembers(visit, guild.Level))
            throw new Refusal("guild_full");
        Offers.ForgetPlayer(World, player);
        Guilds.SaveMember(World, new(guild.Id, player, rank, visit.Now, visit.Now, 0, 0));
    }

    /// <summary>
    /// The guild situation, with the hunt, the guild's quests and the own guild's chat for a player who may have just
    /// entered or left it.
    /// </summary>
    public void ReplyState()
    {
        visit.Reply(GuildMessages.State(visit), QuestBook.Describe(visit), GuildQuests.Weekly(visit));
        HuntVisit.ReplyUpdate(visit);
        if (GuildChat.Recent(visit) is { } chat)
            visit.Reply(chat);
    }
}
