/*
 * Brings a second player, Bea, into a guild that the journey's player founds through the screens,
 * and sends one chat line each way. Bea acts by bare requests, without screens of her own. The
 * player's answer is checked on both sides: in the player's chat box and in the overview that the
 * server returns to Bea.
 */
using System.Globalization;

namespace VH.Journeys;

public class GuildChatJourneys
{
    /// <summary>
    /// Holds markup that would change the text's size if it were rendered, so finding the whole
    /// string on screen proves that it is shown as plain text.
    /// </summary>
    const string Tagged = "<size=200>hi";

    static GameModel Model => GameModel.Instance;

    [Journey]
    public async Task Another_members_line_arrives_by_the_socket_and_shows_as_typed(Player player)
    {
        // Without polling, a line can only come by the socket.
        await player.ArrivesInVillage(GuildJourneys.Founder, parameters: "-nopoll");
        await GuildJourneys.FoundsGuild(player, "Lantern Keepers");
        var guild = Model.Guilds.OwnGuild;
        var bea = player.Game.OtherPlayer("Bea", GuildJourneys.Founder);
        bea.Send(RequestNames.GuildJoin, ("guild_id", guild.ID.ToString(CultureInfo.InvariantCulture)));
        await player.Tap(Named("Chat"));
        await player.Sees<ChatBox>();

        bea.Send(
            RequestNames.ChatWriteMessage,
            ("room_id", guild.ChatRoomId.ToString(CultureInfo.InvariantCulture)),
            ("text", Tagged)
        );
        await player.Sees(Tagged, picture: "1-pushed");
        await player.Resizes(1920, 1080);
        await player.Picture("2-wide");
        await player.Resizes(540, 960);

        await player.Fill(LocaProvider.Localize("chat_placeholder"), "Welcome, Bea");
        await player.Tap(Named("Send"));
        // Exactly one copy must show: none means that the line was lost, two that it was added
        // twice.
        await player.WaitsUntil(() => player.Reads(The<ChatBox>()).Count(text => text == "Welcome, Bea") == 1);
        await player.SeesNo(Named("New messages"));
        await player.Sees<ChatEntrySelf>(picture: "3-answered");
        var seen = bea.Send(RequestNames.GuildGetOverview)
            .OfType<ChatT>()
            .SelectMany(chat => chat.Rooms)
            .SelectMany(room => room.Messages);
        Assert.Contains(seen, line =>
            line.Text.Parse() == "Welcome, Bea" && line.Player?.CharacterId == (uint)Model.Players.OwnID
        );
    }
}
