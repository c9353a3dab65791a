/*
 * Checks the chat panel by posting packed chat lines into the model and reading the entries and
 * texts that the panel builds from them. Show puts a component on a stage, and Post sends the
 * lines and steps the host so that the panel can take them up. The panel is shown before anything
 * is posted, so the entries arrive as updates. The hunt texts need no panel and are read from a
 * static method.
 */
namespace VH.View.Tests;

public sealed class ChatTests : AProvidedTest
{
    const uint Me = 7;
    const uint Bo = 8;

    /// <summary>
    /// The own player's id decides which lines count as one's own, so it is set before a panel is
    /// built.
    /// </summary>
    public ChatTests() => (Model.Players.Own.ID, Model.Players.Own.Name) = (Me, "Ada");

    [Fact]
    public void Players_lines_are_shown_literally_and_notices_name_whom_they_are_about()
    {
        var panel = Show(new ChatPanel());
        // One line of each kind, with ids 1 to 4. The first holds escaped markup, the second "$C"
        // where a comma belongs, the third only a text key whose subject is the line's player, and
        // the fourth a key followed by pairs of sentinel and damage.
        Post(
            Line(1, Bo, ChatMessageType.PLAYER, "&lt;size=200&gt;hi"),
            Line(2, Me, ChatMessageType.PLAYER, "hello$C all"),
            Line(3, Bo, ChatMessageType.SYSTEM, "chat_msg_guild_kicked"),
            Line(4, 0, ChatMessageType.EVENT, "chat_msg_guild_hunt_ended,1,1500,2,9,3,20")
        );

        var entries = panel.ChatArea.Entries;
        Assert.Equal(
            [typeof(ChatEntryOther), typeof(ChatEntrySelf), typeof(ChatEntrySystem), typeof(ChatEntryEvent)],
            entries.Select(entry => entry.GetType())
        );
        // The escaped signs come back as real ones, so rich text has to be off or the size tag
        // would take effect.
        var other = Texts(entries[0]).Single(text => text.Text == "<size=200>hi");
        Assert.False(other.RichText);
        Assert.Contains(Texts(entries[1]), text => text.Text == "hello, all");
        Assert.Contains(Texts(entries[2]), text =>
            text.Text.Contains("Bo") && text.Text.EndsWith(" was sent away from the guild.")
        );
        Assert.Equal([1, 2, 3, 4], entries.Select(entry => entry.ID));
        HeadlessHost.Run(1);
        SavePicture("chat-window");

        // Id 2 is already listed and the type NONE makes no entry, so the count stays at 4. The
        // lines missing from this post are kept, too.
        Post(Line(2, Me, ChatMessageType.PLAYER, "hello$C all"), Line(5, Bo, ChatMessageType.NONE, "?"));
        Assert.Equal(4, panel.ChatArea.Entries.Count);
    }

    public static TheoryData<string> Languages => [.. Config.Languages];

    /// <summary>The window's ribbon sets its title at the one size of the titles, however a language words it.</summary>
    [Theory]
    [MemberData(nameof(Languages))]
    public void The_title_stands_at_its_full_size_in_its_ribbon(string language)
    {
        Speaks(language);
        var panel = Show(new ChatPanel());

        var title = panel.Object.GetComponentsInChildren<TamselText>().Single(text => text.TextID == "chat");
        // The text stands on both sides only so that a failure names the wording that was shrunk;
        // the sizes are what is compared.
        Assert.Equal((title.Text, title.FontSize), (title.Text, title.ShownFontSize));
    }

    /// <summary>
    /// A line of one short word still hangs its tail from the straight of the speech's lower edge: on the side away
    /// from the speaker, the tail ends short of the rounded end.
    /// </summary>
    [Fact]
    public void A_short_line_leaves_its_tail_clear_of_the_speechs_rounded_ends()
    {
        // The width of the speech's rounded end, in the same units as the world rectangles below.
        const float roundedEnd = 47;
        var panel = Show(new ChatPanel());
        Post(Line(1, Bo, ChatMessageType.PLAYER, "hi"), Line(2, Me, ChatMessageType.PLAYER, "ok"));
        HeadlessHost.Run(1);
        SavePicture("chat-short-lines");

        foreach (var entry in panel.ChatArea.Entries)
        {
            var tail = entry
                .Object.GetComponentsInChildren<Image>()
                .Single(image => image.Sprite?.Name == Art.Ui.SpeechTail.Key)
                .Object;
            var (speech, hanging) = (tail.Parent!.WorldRect, tail.WorldRect);
            // The tail hangs near one side, which differs by speaker, so the larger of the two
            // gaps is the one on the far side. That gap must be at least as wide as the rounded
            // end.
            Assert.True(
                Math.Max(hanging.Left - speech.Left, speech.Right - hanging.Right) >= roundedEnd,
                $"The tail at {hanging} reaches the rounded end of the speech at {speech}"
            );
        }
    }

    /// <summary>
    /// The values are pairs of sentinel and damage. Damage that is no number counts as 0, an
    /// unknown sentinel 9 shows its key in brackets, and one that is no number shows "?". With a
    /// single pair the three are named in order with 0 each, and the 1500 is dropped. 20000 is
    /// shortened to 20.00K, while 1500 is written out.
    /// </summary>
    [Theory]
    [InlineData(
        "1,1500,2,word,9,20000",
        "The Weaver took 1500 damage, The Equinox took 0 and [sentinel_9] took 20.00K."
    )]
    [InlineData("1,1500", "The Weaver took 0 damage, The Equinox took 0 and The Star Breaker took 0.")]
    [InlineData("x,1,2,3,3,5", "? took 1 damage, The Equinox took 3 and The Star Breaker took 5.")]
    public void The_end_of_a_hunt_names_all_three_sentinels_whatever_it_carries(string values, string shown) =>
        Assert.Equal(
            "The hunt is over. " + shown,
            AChatMessage.GetChatText(AChatMessage.GuildHuntEndedKey + "," + values)
        );

    static IEnumerable<TamselText> Texts(AChatMessage entry) => entry.Object.GetComponentsInChildren<TamselText>();

    static T Show<T>(T component)
        where T : Component
    {
        Scene.Current.Add(UILayers.Create(UILayers.Scene, component.Stretch()));
        HeadlessHost.Step();
        return component;
    }

    /// <summary>
    /// Packs the lines into the one guild room and hands it to the model. The two steps let the
    /// panel build and lay out its entries before a test reads them.
    /// </summary>
    static void Post(params ChatMessageT[] lines)
    {
        var chat = new ChatT
        {
            Rooms =
            [
                new()
                {
                    Id = 0,
                    Type = ChatRoomType.GUILD,
                    Messages = [.. lines],
                },
            ],
        };
        Model.Chats.UpdateChats(RootTable.Of(chat, Chat.Pack));
        HeadlessHost.Step();
        HeadlessHost.Step();
    }

    /// <summary>
    /// Player 0 gives a line without a sender, as the hunt's notice has. Anyone other than the own
    /// player is named "Bo".
    /// </summary>
    static ChatMessageT Line(uint id, uint player, ChatMessageType type, string text) =>
        new()
        {
            Id = id,
            Player =
                player == 0
                    ? null
                    : new()
                    {
                        CharacterId = player,
                        Name = player == Me ? "Ada" : "Bo",
                        Text = "",
                    },
            Type = type,
            Text = text,
            CreatedAt = 1,
        };
}
