/*
 * Checks that an ended guild passes nothing on to a later one, and that unread pushes to a member
 * stay bounded. Two tests let Ada's guild end and Bea found the next, then compare ids and chat;
 * one of them also checks the hunt and counts rows in the SQLite store. The last test writes chat
 * while Bea has a session but no open socket, then connects and counts what arrives. Settle must
 * run on a caller before it founds or joins a guild.
 */
using System.Net.WebSockets;
using Microsoft.Data.Sqlite;

namespace VH.LocalServer.Tests;

/// <summary>What a guild that has ended leaves to the next one, and what a guild mate can pile up for a member.</summary>
public sealed class GuildAttackTests : AServerTest
{
    /// <summary>The messages that wait for a character's client, at most.</summary>
    const int PushesHeld = 100;

    /// <summary>
    /// xUnit builds a new instance for each test, so each one starts with Ada settled.
    /// </summary>
    public GuildAttackTests() => Settle(Ada);

    [Fact]
    public void A_guild_founded_after_another_ended_gets_a_new_id_and_none_of_its_chat_hunt_or_fights()
    {
        // Places the clock one hour into the current hunt window, so the fights and the 13 hours
        // added later start from a known point of it.
        var hunt0 = HuntWindow.At(new DateTimeOffset(Server.Now).ToUnixTimeSeconds()).From;
        Server.Now = DateTime.UnixEpoch.AddSeconds(hunt0).AddHours(1);
        var bea = Settle(Server.Adventurer("Bea"));
        var oak = Ada.FoundsGuild("Oak").Single<GuildState>().Guild!.Value;
        Ada.Send(RequestNames.ChatWriteMessage, ("room_id", oak.ChatRoomId), ("text", "the chest is under the oak"))
            .Accepted();
        // Leaves two traces in Oak: a finished attack for its log, and a started fight that Ada
        // still holds an id for.
        Finish(Ada, StartHunt(Ada)).Accepted();
        var pending = StartHunt(Ada);
        // Ada is the only member, so her leaving ends the guild. The restart then makes the next
        // id depend on what the store kept, not on the server's memory.
        Ada.Send(RequestNames.GuildLeave).Accepted();
        Server.Restart();

        var ash = bea.FoundsGuild("Ash");
        var guild = ash.Single<GuildState>().Guild!.Value;
        var hunt = ash.Single<GuildSentinelUpdate>();
        // Thirteen hours outlast the wait that leaving a guild imposes, so Ada can join Ash.
        Server.Now = Server.Now.AddHours(13);
        var joined = Ada.Send(RequestNames.GuildJoin, ("guild_id", guild.Id));

        Assert.NotEqual(oak.Id, guild.Id);
        Assert.Empty(ash.Tables.OfType<Chat>().SelectMany(chat => Lines(chat)));
        Assert.Equal(0, hunt.LogLength);
        joined.Accepted();
        // Ada has a guild again, yet the fight that began in Oak must not count for Ash.
        Assert.True(Finish(Ada, pending).IsRefused);
        Assert.Equal((0L, 0L), KeptUnder(oak.Id));
    }

    [Fact]
    public void A_store_that_kept_an_ended_guilds_chat_gives_its_id_to_no_new_guild()
    {
        var bea = Settle(Server.Adventurer("Bea"));
        var oak = Ada.FoundsGuild("Oak").Single<GuildState>().Guild!.Value;
        Ada.Send(RequestNames.ChatWriteMessage, ("room_id", oak.ChatRoomId), ("text", "the chest is under the oak"))
            .Accepted();
        // As a guild's end left the store before ids were noted: the chat stayed behind.
        Server.Server.Dispose();
        // Runs while the server is stopped. Afterwards the chat line is the trace from which the
        // next start can tell that Oak's id was used.
        Execute("DELETE FROM guild_members; DELETE FROM guilds; DROP TABLE guild_ids;");
        Server.Restart();

        var ash = bea.FoundsGuild("Ash");

        Assert.NotEqual(oak.Id, ash.Single<GuildState>().Guild!.Value.Id);
        Assert.Empty(ash.Tables.OfType<Chat>().SelectMany(chat => Lines(chat)));
    }

    [Fact]
    public async Task A_member_who_does_not_listen_holds_only_the_newest_pushes()
    {
        var bea = Settle(Server.Adventurer("Bea"));
        var oak = Ada.FoundsGuild("Oak").Single<GuildState>().Guild!.Value;
        bea.Send(RequestNames.GuildJoin, ("guild_id", oak.Id)).Accepted();
        // The session gives Bea a token, but her socket opens only after all the lines are
        // written, so the pushes have to wait on the server.
        var token = bea.Send(RequestNames.AccountStartSession).Single<SocketConnectionUpdate>().SessionToken;
        ChatMessage last = default;
        // Writes 100 + 50 = 150 lines, more than may wait. Each answer holds just the line
        // written, and the last one is kept to know when reading is done.
        for (var line = 0; line < PushesHeld + 50; line++)
            last = Lines(
                    Ada.Send(RequestNames.ChatWriteMessage, ("room_id", oak.ChatRoomId), ("text", $"line {line}"))
                        .Single<Chat>()
                )
                .Single();

        using var socket = Server.Socket();
        await socket.ConnectAsync(new Uri($"ws://127.0.0.1:{Server.Server.Port}/?t={token}"), default);
        var received = 0;
        var newest = "";
        // Reads until the last line written arrives, which proves that the newest pushes were
        // kept. A message without chat is counted but leaves newest as it was; if the line never
        // comes, the timeout in Receive ends the test.
        while (newest != last.Text)
        {
            received++;
            var pushed = new Answer(await Receive(socket)).Tables.OfType<Chat>().SelectMany(Lines);
            newest = pushed.Select(line => line.Text).LastOrDefault() ?? newest;
        }

        Assert.InRange(received, 1, PushesHeld);
    }

    /// <summary>
    /// Gives the caller a veteran's progress, the coins for a founding and the rank that opens
    /// guilds, and returns the same caller so that the call can wrap its creation.
    /// </summary>
    static Caller Settle(Caller caller)
    {
        caller
            .Veteran(level: 10, stage: 1)
            .Change(visit =>
            {
                visit.Wallet.Add(ResType.VC, 10_000);
                visit.Wallet.Add(ResType.AXP, 200_000);
            });
        return caller;
    }

    /// <summary>
    /// Sends the first hero alone and returns the fight id, which Finish needs to name the same
    /// fight.
    /// </summary>
    static int StartHunt(Caller caller) =>
        caller
            .Send(
                RequestNames.SentinelStart,
                ("sentinel", (int)SentinelType.WEAVER),
                ("additional_attempt", 0),
                ("hero_ids_team_1[0]", caller.Character.Heroes[0].Id)
            )
            .Single<GuildSentinelStart>()
            .FightId;

    /// <summary>
    /// Reports no damage together with an empty list of actions, so the claim and the replay agree.
    /// </summary>
    static Answer Finish(Caller caller, int fight) =>
        caller.Send(RequestNames.SentinelFinish, ("damage", 0), ("fight_id", fight), ("fight_actions", ""));

    /// <summary>
    /// Reads the first room only; an answer without rooms gives an empty list, not an exception.
    /// </summary>
    static List<ChatMessage> Lines(Chat chat) =>
        chat.RoomsLength == 0
            ? []
            : FlatVector.Rows(chat.Rooms(0)!.Value.MessagesLength, chat.Rooms(0)!.Value.Messages);

    /// <summary>The chat lines and hunt attacks that the store still keeps under a guild's id.</summary>
    (long Chat, long Hunt) KeptUnder(uint guild) =>
        (
            (long)Execute("SELECT COUNT(*) FROM chat_messages WHERE room = $1", guild)!,
            (long)Execute("SELECT COUNT(*) FROM hunt_attacks WHERE guild = $1", guild)!
        );

    /// <summary>
    /// Opens the store beside the server. Pooling is off so that disposing the connection really
    /// closes the file. The result is the first column of the first row, or null for statements
    /// that return no rows, such as the deletions above; those also leave the guild at 0.
    /// </summary>
    object? Execute(string sql, uint guild = 0)
    {
        using var database = new SqliteConnection(
            new SqliteConnectionStringBuilder
            {
                DataSource = Path.Combine(Server.Options.DataFolder, "characters.db"),
                Pooling = false,
            }.ToString()
        );
        database.Open();
        using var command = database.CreateCommand();
        command.CommandText = sql;
        command.Parameters.AddWithValue("$1", (long)guild);
        return command.ExecuteScalar();
    }

    /// <summary>
    /// One call reads at most 1 &lt;&lt; 16 = 65,536 bytes, so a push must fit into that to be
    /// parsed. After 30 seconds of silence the token cancels the read and the test fails instead of
    /// hanging.
    /// </summary>
    static async Task<byte[]> Receive(ClientWebSocket socket)
    {
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        var buffer = new byte[1 << 16];
        var received = await socket.ReceiveAsync(buffer, timeout.Token);
        return buffer[..received.Count];
    }
}
