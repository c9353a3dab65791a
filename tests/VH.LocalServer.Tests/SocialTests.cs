/*
 * Lets players chat, send mail, found guilds, collect achievements and read the rankings, mostly
 * with Ada and a second player, Bea. Guilds need experience and gold, so Settle grants the first,
 * and TwoMembers or the test itself grants the second before Found creates the guild. TwoMembers
 * gives the chat tests a guild with both players and the id of its room. Answers are read as
 * tables whose rows FlatVector.Rows turns into lists. Server.Restart in the middle of a test shows
 * that a result was kept and not only held in memory.
 */
using System.Net.WebSockets;

namespace VH.LocalServer.Tests;

public sealed class SocialTests : AServerTest
{
    /// <summary>
    /// The fields of a new guild except its name, which Found adds. Found also replaces the invite
    /// type, so the one given here is only a placeholder in the right position.
    /// </summary>
    static readonly (string, object)[] Founding =
    [
        ("rules", "Be kind"),
        ("language", "en"),
        ("invite_type", (int)GuildInviteType.OPEN),
        .. Enumerable.Range(0, 6).Select(index => ($"coat_of_arms[{index}]", (object)(index + 1))),
        ("tags[0]", 1),
    ];

    /// <summary>Enough adventure for the guilds to be open.</summary>
    const long GuildRankExperience = 200_000;

    /// <summary>
    /// Ada can use the guilds from the start of each test; a test that needs her shut out has to
    /// take the experience away again.
    /// </summary>
    public SocialTests() => Settle(Ada);

    [Fact]
    public async Task A_chat_line_goes_out_escaped_and_capped_and_reaches_the_other_member_by_the_socket()
    {
        var (bea, room) = TwoMembers();
        // The socket is opened with the token that Bea's session start hands out, which ties the
        // connection to her.
        var token = bea.Send(RequestNames.AccountStartSession).Single<SocketConnectionUpdate>().SessionToken;
        using var socket = Server.Socket();
        // Connected before Ada writes, so that the line can be pushed to Bea.
        await socket.ConnectAsync(new Uri($"ws://127.0.0.1:{Server.Server.Port}/?t={token}"), default);

        var typed = "<size=200>hi, " + new string('a', 300);
        var own = Ada.Send(RequestNames.ChatWriteMessage, ("room_id", room), ("text", typed)).Single<Chat>();

        var line = own.Rooms(0)!.Value.Messages(0)!.Value;
        Assert.StartsWith("$P3Csize=200$P3Ehi$C aaa", line.Text);
        Assert.Equal(ChatMessageType.PLAYER, line.Type);
        // Bea must get the very line that Ada's own answer showed, with the same id and the same
        // escaped text.
        var pushed = new Answer(await Receive(socket)).Single<Chat>().Rooms(0)!.Value.Messages(0)!.Value;
        Assert.Equal((line.Id, line.Text), (pushed.Id, pushed.Text));
        // The cap of 200 counts what was typed, before escaping makes it longer. The tag and
        // greeting take 14 characters, which leaves 186 of the 300 letters.
        Assert.Equal(200 - "<size=200>hi, ".Length, line.Text.Count(letter => letter == 'a'));
    }

    [Fact]
    public void A_capped_line_never_ends_in_half_a_character()
    {
        var (_, room) = TwoMembers();
        // The emoji takes two chars, numbers 200 and 201. A plain cut at 200 would keep its first
        // half, so the whole of it must go and 199 letters remain.
        var typed = new string('a', 199) + "\U0001F600" + "b";

        var own = Ada.Send(RequestNames.ChatWriteMessage, ("room_id", room), ("text", typed)).Single<Chat>();

        Assert.Equal(new string('a', 199), own.Rooms(0)!.Value.Messages(0)!.Value.Text);
    }

    [Fact]
    public void Blank_lines_other_rooms_and_outsiders_are_refused_and_a_kick_is_announced_for_good()
    {
        var (bea, room) = TwoMembers();
        var stranger = Server.Adventurer("Cid");

        Assert.True(Ada.Send(RequestNames.ChatWriteMessage, ("room_id", room), ("text", "   ")).IsRefused);
        // Ada may write in her own guild's room only. The stranger on the next line tries the
        // right room without being a member.
        Assert.True(Ada.Send(RequestNames.ChatWriteMessage, ("room_id", room + 1), ("text", "hi")).IsRefused);
        Assert.True(stranger.Send(RequestNames.ChatWriteMessage, ("room_id", room), ("text", "hi")).IsRefused);
        Ada.Send(RequestNames.GuildKick, ("character_id", bea.Character.Id)).Accepted();
        // The kick has to be read from what was stored, since the notice must outlast the running
        // server.
        Server.Restart();

        var lines = Lines(Ada.Send(RequestNames.Poll).Single<Chat>());
        var notice = Assert.Single(lines, line => line.Type == ChatMessageType.SYSTEM);
        // The notice carries a text key for the client to translate, and names the player who was
        // kicked, not the one who did it.
        Assert.Equal(
            ("chat_msg_guild_kicked", (uint)bea.Character.Id),
            (notice.Text, notice.Player!.Value.CharacterId)
        );
        Assert.DoesNotContain(lines, line =>
            line.Type == ChatMessageType.PLAYER && line.Player!.Value.CharacterId == 0
        );
    }

    [Fact]
    public void A_mail_pays_once_and_stays_read_across_a_restart()
    {
        var mail = Ada.Send(RequestNames.Poll).Single<MailboxUpdate>().Messages(0)!.Value;
        // Ada may hold no crystals yet, so a missing entry counts as 0 here.
        var crystals = Ada.Character.Resources.GetValueOrDefault(ResType.RC);
        Assert.Equal(MailboxStatus.UNREAD, mail.Status);

        Ada.Send(RequestNames.MailboxRead, ("message_id", mail.Id)).Accepted();
        var collected = Ada.Send(RequestNames.MailboxCollect, ("message_id", mail.Id)).Single<MailboxUpdate>();
        Assert.True(Ada.Send(RequestNames.MailboxCollect, ("message_id", mail.Id)).IsRefused);
        Server.Restart();

        // Reading and then collecting leaves the mail in its last state, rewarded, and the poll
        // after the restart must show the same state instead of unread.
        Assert.Equal(MailboxStatus.REWARDED, collected.Messages(0)!.Value.Status);
        Assert.Equal(crystals + 100, Ada.Character.Resources[ResType.RC]);
        var again = Ada.Send(RequestNames.Poll).Single<MailboxUpdate>();
        Assert.Equal(MailboxStatus.REWARDED, again.Messages(0)!.Value.Status);
        // An id that belongs to no mail is refused and not silently accepted.
        Assert.True(Ada.Send(RequestNames.MailboxRead, ("message_id", 4242)).IsRefused);
        Ada.Send(RequestNames.MailboxReadAnnouncement, ("announcement_id", again.Announcements(0)!.Value.Id))
            .Accepted();
    }

    [Fact]
    public void Simulated_guilds_invite_nobody_whom_the_guilds_are_not_open_to()
    {
        var bea = Server.Adventurer("Bea");
        // Takes back what the constructor granted. Bea was never settled, so the guilds are open
        // to neither of the two.
        Ada.Change(visit => visit.Character.Resources[ResType.AXP] = 0);
        Server.Now = Server.Now.AddDays(2);

        // The cast gives the bracketed list a type, which a foreach cannot find out by itself.
        foreach (var player in (Caller[])[bea, Ada])
        {
            var mails = player.Send(RequestNames.Poll).Single<MailboxUpdate>();
            Assert.DoesNotContain(FlatVector.Rows(mails.MessagesLength, mails.Messages), mail =>
                mail.Type == MailboxType.GUILD_INVTE
            );
        }
    }

    [Fact]
    public void An_invitation_comes_as_a_mail_that_names_the_guild()
    {
        var bea = Settle(Server.Adventurer("Bea"));
        Ada.Send(RequestNames.GuildGetOverview).Accepted();
        Ada.Change(visit => visit.Wallet.Add(ResType.VC, 10_000));
        // Nobody can join this guild unasked, so Bea depends on the invitation.
        var guild = Found(Ada, GuildInviteType.INVITE_ONLY);
        Ada.Send(RequestNames.GuildSendInvite, ("character_id", bea.Character.Id)).Accepted();

        var mails = bea.Send(RequestNames.Poll).Single<MailboxUpdate>();
        var invitation = FlatVector
            .Rows(mails.MessagesLength, mails.Messages)
            .Single(mail => mail.Type == MailboxType.GUILD_INVTE);

        Assert.Equal(
            (MailboxParamType.GUILD_ID, guild),
            (invitation.Params(0)!.Value.Key, invitation.Params(0)!.Value.Value)
        );
        // The content is a text key and its argument, parted by a comma, so the client can put the
        // guild's name into its own translation.
        Assert.Equal("mail_guild_invite_text,Oak", invitation.Content);
    }

    /// <summary>
    /// The escapes stand for a slash and a question mark. A name that holds either once decoded is
    /// not a plain file name and gets 404, just like a picture that does not exist.
    /// </summary>
    [Theory]
    [InlineData("guild_halls.png", 200)]
    [InlineData("..%2Fguild_halls.png", 404)]
    [InlineData("guild_halls.png%3Fx", 404)]
    [InlineData("missing.png", 404)]
    public async Task News_pictures_are_served_by_plain_file_name_only(string name, int status)
    {
        using var http = new HttpClient();
        using var answer = await http.SendAsync(
            Server.AsGame(new HttpRequestMessage(HttpMethod.Get, $"{Server.Server.Url}/res/vh/news/{name}"))
        );
        Assert.Equal(status, (int)answer.StatusCode);
    }

    [Fact]
    public void A_first_achievers_gift_and_a_completed_levels_reward_are_each_collected_once()
    {
        var update = Ada.Send(RequestNames.Poll).Single<AchievementUpdate>();
        var heroes = FlatVector
            .Rows(update.AchievementsLength, update.Achievements)
            .Single(row => row.Id == "heroes_collected");
        Assert.Equal((uint)Ada.Character.Heroes.Count, heroes.Progress);
        // Ada does not own enough heroes for the first level yet, so this refusal comes before the
        // copies are added.
        Assert.True(Collect(RequestNames.AchievementCollectReward, "heroes_collected", 1).IsRefused);
        Ada.Change(visit => CopyStarter(visit, 5));

        Collect(RequestNames.AchievementCollectReward, "heroes_collected", 1).Single<AchievementUpdate>();
        // Being the first to reach a level earns a gift apart from the level's own reward. Each
        // has its own request and its own collected mark, and taking one leaves the other open.
        var gifted = Collect(RequestNames.AchievementCollectFirstAchiever, "heroes_collected", 1)
            .Single<AchievementUpdate>();

        var level = FlatVector
            .Rows(gifted.AchievementsLength, gifted.Achievements)
            .Single(row => row.Id == "heroes_collected")
            .Levels(0)!
            .Value;
        Assert.True(level.RewardCollected && level.FirstAchieverRewardCollected);
        Assert.Equal((uint)Ada.Character.Id, level.FirstAchiever!.Value.CharacterId);
        Assert.True(Collect(RequestNames.AchievementCollectReward, "heroes_collected", 1).IsRefused);
        Assert.True(Collect(RequestNames.AchievementCollectFirstAchiever, "heroes_collected", 1).IsRefused);
        Assert.True(Collect(RequestNames.AchievementCollectReward, "no_such_thing", 1).IsRefused);
    }

    [Fact]
    public void The_hall_of_fame_names_each_players_guild_as_it_is_when_it_opens()
    {
        var bea = Settle(Server.Adventurer("Bea"));
        // The copies make Ada the first to reach the level, which puts her on the board. Bea gets
        // gold alone, so that she can found a guild without taking that place.
        Ada.Change(visit =>
        {
            visit.Wallet.Add(ResType.VC, 20_000);
            CopyStarter(visit, 5);
        });
        bea.Change(visit => visit.Wallet.Add(ResType.VC, 10_000));
        var oak = (int)bea.FoundsGuild("Oak").Single<GuildState>().Guild!.Value.Id;
        // Ada is on the board but in no guild yet, so her entry names none.
        Assert.Null(AdasGuildOnTheBoards());

        Ada.FoundsGuild("Les Lanternes").Accepted();
        Assert.Equal("Les Lanternes", AdasGuildOnTheBoards());
        Ada.Send(RequestNames.GuildLeave).Accepted();
        Assert.Null(AdasGuildOnTheBoards());
        Server.Now = Server.Now.AddHours(13);
        Ada.Send(RequestNames.GuildJoin, ("guild_id", oak)).Accepted();
        // The same achievement now shows another guild than before. The name therefore follows her
        // membership at the time of the request and is not stored when the level is reached.
        Assert.Equal("Oak", AdasGuildOnTheBoards());
        bea.Send(RequestNames.GuildKick, ("character_id", Ada.Character.Id)).Accepted();
        Assert.Null(AdasGuildOnTheBoards());
    }

    [Fact]
    public void Every_ranked_player_simulated_or_not_is_named_with_the_guild_that_she_is_in()
    {
        var ranking = Ada.Send(RequestNames.GetRanking).Single<ArenaRanking>();

        var players = FlatVector
            .Rows(ranking.SeasonsLength, ranking.Seasons)
            .SelectMany(season => FlatVector.Rows(season.RanksLength, season.Ranks))
            .Select(rank => rank.Player!.Value)
            .ToList();
        // The guild ranking gives only the ids here; each guild's members are fetched one guild at
        // a time and turned into a map from character to guild name. Building it throws when a
        // character appears twice, so it also shows that nobody sits in two guilds.
        var guilds = Ada.Send(RequestNames.GuildGetRanking).Single<GuildRanking>();
        var members = FlatVector
            .Rows(guilds.GuildsLength, guilds.Guilds)
            .Select(listed => Ada.Send(RequestNames.GuildGetById, ("guild_id", listed.Id)).Single<GuildSearchResult>())
            .Select(found => found.Guilds(0)!.Value)
            .SelectMany(guild => FlatVector.Rows(guild.MembersLength, guild.Members).Select(member => (guild, member)))
            .ToDictionary(pair => pair.member.Player!.Value.CharacterId, pair => pair.guild.Name);

        // Makes sure that some ranked player has a guild; otherwise the next check could pass with
        // nothing but empty names.
        Assert.Contains(players, player => player.Guild is not null);
        // A player missing from the map must have no guild in the ranking either: both sides are
        // then null.
        Assert.All(players, player => Assert.Equal(members.GetValueOrDefault(player.CharacterId), player.Guild?.Name));
    }

    /// <summary>
    /// The guild that Ada's first reach of a level is shown with when the hall of fame opens, whose boards bring the
    /// achievements along.
    /// </summary>
    string? AdasGuildOnTheBoards()
    {
        var update = Ada.Send(RequestNames.ArenaGetRanking).Single<AchievementUpdate>();
        // Fails when nobody has reached the level yet, so Ada must own enough heroes before this
        // is called.
        var first = FlatVector
            .Rows(update.AchievementsLength, update.Achievements)
            .Single(row => row.Id == "heroes_collected")
            .Levels(0)!
            .Value.FirstAchiever!.Value;
        Assert.Equal((uint)Ada.Character.Id, first.CharacterId);
        return first.Guild?.Name;
    }

    [Fact]
    public void The_arena_board_lists_the_running_season_after_those_before_it_with_their_dates()
    {
        var ranking = Ada.Send(RequestNames.ArenaGetRanking).Single<ArenaRanking>();

        var seasons = FlatVector.Rows(ranking.SeasonsLength, ranking.Seasons);
        Assert.Equal(4, seasons.Count);
        // Pairs each season with the next, three pairs for four seasons. Each must start at the
        // very time the one before it ended, without gap or overlap.
        Assert.True(seasons.Zip(seasons.Skip(1)).All(pair => pair.First.EndTime == pair.Second.StartTime));
        Assert.True(seasons[0].RanksLength > 0);
        // Compares the first two ranks only, which is enough to catch a board that is sorted the
        // wrong way round.
        Assert.True(seasons[0].Ranks(0)!.Value.Medals >= seasons[0].Ranks(1)!.Value.Medals);
    }

    /// <summary>
    /// Returns the same caller, so that a new player can be created and settled in one expression.
    /// </summary>
    static Caller Settle(Caller caller)
    {
        caller.Change(visit => visit.Wallet.Add(ResType.AXP, GuildRankExperience));
        return caller;
    }

    Answer Collect(string method, string id, int level) => Ada.Send(method, ("id", id), ("level", level));

    (Caller Bea, int Room) TwoMembers()
    {
        // Bea needs the experience before she joins, and Ada needs the gold before she founds.
        var bea = Settle(Server.Adventurer("Bea"));
        Ada.Change(visit => visit.Wallet.Add(ResType.VC, 10_000));
        var guild = Found(Ada, GuildInviteType.OPEN);
        var state = bea.Send(RequestNames.GuildJoin, ("guild_id", guild)).Single<GuildState>();
        // The room's id comes from Bea's own answer to joining, so it is the room that a member is
        // told to use.
        return (bea, (int)state.Guild!.Value.ChatRoomId);
    }

    int Found(Caller caller, GuildInviteType invite)
    {
        // Swaps the invite type and passes the other fields on unchanged, leaving the shared array
        // as it is for the next test.
        var fields = Founding.Select(field =>
            field.Item1 == "invite_type" ? (field.Item1, (object)(int)invite) : field
        );
        var state = caller.Send(RequestNames.GuildCreate, [("name", "Oak"), .. fields]).Single<GuildState>();
        return (int)state.Guild!.Value.Id;
    }

    /// <summary>
    /// Reads the first room only, which is the guild's room in the test that uses it.
    /// </summary>
    static List<ChatMessage> Lines(Chat chat) =>
        FlatVector.Rows(chat.Rooms(0)!.Value.MessagesLength, chat.Rooms(0)!.Value.Messages);

    static async Task<byte[]> Receive(ClientWebSocket socket)
    {
        // A push that never comes ends the test with a cancellation after ten seconds instead of
        // leaving it to hang.
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(10));
        // One read of at most 65,536 bytes, so the pushed message has to fit into it; the result
        // is cut to the bytes that really came.
        var buffer = new byte[1 << 16];
        var received = await socket.ReceiveAsync(buffer, timeout.Token);
        return buffer[..received.Count];
    }

    /// <summary>Gives the character copies of its first hero, which count towards the heroes collected.</summary>
    static void CopyStarter(Visit visit, int copies)
    {
        var starter = visit.Character.Heroes[0];
        // Each copy gets a new id, since ids tell heroes apart, but keeps the kind and ascension
        // of the first. Copies are appended, so the starter stays at index 0.
        for (var copy = 0; copy < copies; copy++)
            visit.Character.Heroes.Add(
                new()
                {
                    Id = visit.Character.NextId(),
                    EngineId = starter.EngineId,
                    Ascension = starter.Ascension,
                }
            );
    }
}
