namespace VH.LocalServer;

/// <summary>The guilds as the client reads them. Names and rules go out escaped, as everything that players type.</summary>
static class GuildMessages
{
    /// <summary>The player's whole guild situation, as every guild request answers.</summary>
    public static GuildStateT State(Visit visit)
    {
        var (guilds, offers, world, me) = Parts(visit);
        var membership = guilds.GuildOf(world, me);
        var state = new GuildStateT
        {
            GuildJoinCooldownUntil = (uint)Math.Max(0, offers.CooldownOf(world, me)),
            GuildInvites = [.. offers.OfPlayer(world, GuildOffers.Kind.Invitation, me).Select(Received(visit))],
        };
        if (membership is not null && guilds.Find(world, membership.Guild) is { } own)
        {
            state.Guild = Full(visit, own);
            state.Applications =
            [
                .. offers.OfGuild(world, GuildOffers.Kind.Application, own.Id).Select(Applicant(visit)),
            ];
            state.Invitations = [.. offers.OfGuild(world, GuildOffers.Kind.Invitation, own.Id).Select(Sent(visit))];
            return state;
        }
        var application = offers.OfPlayer(world, GuildOffers.Kind.Application, me).FirstOrDefault();
        if (application is not null && guilds.Find(world, application.Guild) is { } applied)
            state.OwnApplication = new() { Guild = Listed(visit, applied), CreatedAt = (uint)application.Created };
        state.PotentialGuilds = [.. Suggestions(visit).Select(guild => Listed(visit, guild))];
        return state;
    }

    /// <summary>A guild with its members, as its info screen shows it.</summary>
    public static GuildT Full(Visit visit, StoredGuild guild)
    {
        var (guilds, _, world, me) = Parts(visit);
        var message = Listed(visit, guild);
        var members = guilds.Members(world, guild.Id);
        message.Members = [.. members.Select(member => Member(visit, guild, member))];
        message.OwnPlayer = members.Find(member => member.Player == me) is { } own ? PlayerOf(visit, guild, own) : null;
        return message;
    }

    /// <summary>A guild as lists show it, without its members.</summary>
    public static GuildT Listed(Visit visit, StoredGuild guild)
    {
        var (guilds, _, world, _) = Parts(visit);
        return new()
        {
            Id = (uint)guild.Id,
            Name = ServerText.Escape(guild.Name),
            Rules = ServerText.Escape(guild.Rules),
            CoatOfArms = [.. guild.CoatOfArms.Select(id => (uint)id)],
            InviteType = guild.InviteType,
            Language = guild.Language,
            Tags = [.. guild.Tags.Select(tag => (uint)tag)],
            Level = (uint)guild.Level,
            Xp = (ulong)guild.Xp,
            ChatRoomId = (uint)guild.ChatRoom,
            Rank = (uint)guilds.PlaceOf(world, guild),
            MembersCount = (uint)guilds.MemberCount(world, guild.Id),
        };
    }

    /// <summary>The guilds that a guildless player is offered: those with room, the liveliest first.</summary>
    static IEnumerable<StoredGuild> Suggestions(Visit visit)
    {
        var (guilds, _, world, _) = Parts(visit);
        return guilds
            .Ranking(world, GuildRules.SuggestionPool)
            .Where(guild => guilds.MemberCount(world, guild.Id) < GuildLevels.MaxMembers(visit, guild.Level))
            .Take(GuildRules.Suggestions);
    }

    static GuildMemberT Member(Visit visit, StoredGuild guild, GuildMembership member) =>
        new()
        {
            Player = PlayerOf(visit, guild, member),
            Rank = member.Rank,
            LastActivity = (uint)member.LastActivity,
            DailyQuestsFinished = (uint)member.DailyQuestsFinished,
            WeeklyQuestContribution = (uint)member.WeeklyContribution,
        };

    /// <summary>A member's profile, with the guild line that profiles carry.</summary>
    static PlayerT PlayerOf(Visit visit, StoredGuild guild, GuildMembership member)
    {
        var player = Unguilded(visit, member.Player);
        player.Guild = GuildLine(guild, member);
        return player;
    }

    /// <summary>
    /// A player as every other screen shows her: in a ranking, on a profile card, in a list or in the hall of fame.
    /// Her guild line is read as she is shown, so that a guild that she founded, joined or left a minute ago is named
    /// as it is now, not as it was when her name was first stored. A deleted or unknown player shows with an empty name.
    /// </summary>
    public static PlayerT PlayerById(Visit visit, int id) => WithGuild(visit, Unguilded(visit, id));

    /// <summary>The player's profile with the guild line of the guild that she is in now, or none outside a guild.</summary>
    public static PlayerT WithGuild(Visit visit, PlayerT player)
    {
        var guilds = visit.Realm.Shared.Guilds;
        player.Guild =
            guilds.GuildOf(visit.World, (int)player.CharacterId) is { } member
            && guilds.Find(visit.World, member.Guild) is { } guild
                ? GuildLine(guild, member)
                : null;
        return player;
    }

    static PlayerGuildT GuildLine(StoredGuild guild, GuildMembership member) =>
        new()
        {
            Id = (uint)guild.Id,
            Name = ServerText.Escape(guild.Name),
            CoatOfArms = [.. guild.CoatOfArms.Select(id => (uint)id)],
            MemberRank = member.Rank,
        };

    static PlayerT Unguilded(Visit visit, int id)
    {
        var found = visit.Realm.Shared.Players.Find(visit.World, id);
        var player = found?.ToMessage()
            ?? new PlayerT
            {
                CharacterId = (uint)id,
                Name = "",
                Text = "",
            };
        player.Name = ServerText.Escape(player.Name);
        return player;
    }

    static Func<GuildRequestEntry, GuildApplicationT> Applicant(Visit visit) =>
        entry => new() { Player = PlayerById(visit, entry.Player), CreatedAt = (uint)entry.Created };

    static Func<GuildRequestEntry, GuildInvitationT> Sent(Visit visit) =>
        entry =>
            new()
            {
                Sender = PlayerById(visit, entry.Sender),
                Recipient = PlayerById(visit, entry.Player),
                CreatedAt = (uint)entry.Created,
            };

    static Func<GuildRequestEntry, GuildInvitationPlayerT> Received(Visit visit) =>
        entry =>
            new()
            {
                Sender = PlayerById(visit, entry.Sender),
                Guild = visit.Realm.Shared.Guilds.Find(visit.World, entry.Guild) is { } guild
                    ? Listed(visit, guild)
                    : null,
                CreatedAt = (uint)entry.Created,
            };

    static (GuildStore, GuildOffers, World, int) Parts(Visit visit) =>
        (visit.Realm.Shared.Guilds, visit.Realm.Shared.GuildOffers, visit.World, visit.Character.Id);
}
