/*
 * Opens the guild's screens at two portrait sizes and asserts that chosen pairs of elements do not
 * overlap. The two layout journeys found a guild, bring a screen up and hand InBothSizes an
 * assertion, which it runs after each resize and picture; AssertApart then compares the world
 * rectangles of both targets. The founding journey stops at the guild editor instead and measures
 * the font size at which two button captions are shown. Language and window size outlast a single
 * step, so the window goes back to the first of Sizes before further taps.
 */
using System.Globalization;

namespace VH.Journeys;

public class GuildLayoutJourneys
{
    static GameModel Model => GameModel.Instance;

    /// <summary>
    /// The order counts: the first entry is the size that the journeys return to between steps.
    /// Both are 9:16, the second twice the first each way.
    /// </summary>
    static readonly (int Width, int Height)[] Sizes = [(540, 960), (1080, 1920)];

    [Journey]
    public async Task The_chat_strip_the_hunts_footer_and_its_sentinel_page_leave_their_texts_in_sight(Player player)
    {
        await player.ArrivesInVillage(GuildJourneys.Founder);
        // A name as long as a guild may have rides the home's ribbon beside its level.
        await GuildJourneys.FoundsGuild(player, "Wardens of the Moors");
        var guild = Model.Guilds.OwnGuild;
        var bea = player.Game.OtherPlayer("Beatrix", GuildJourneys.Founder);
        // Beatrix acts through requests from a device of her own, joining before she writes to the
        // guild's room. The loop below looks for her name on the hub and in the chat.
        bea.Send(RequestNames.GuildJoin, ("guild_id", guild.ID.ToString(CultureInfo.InvariantCulture)));
        bea.Send(
            RequestNames.ChatWriteMessage,
            ("room_id", guild.ChatRoomId.ToString(CultureInfo.InvariantCulture)),
            ("text", "Who hunts the Weaver with me tonight?")
        );
        await player.Tap(Named("Back"));
        await player.Tap("Guild");
        await player.Sees<GuildHubScreen>();
        await player.Sees(Containing("Beatrix"));

        // Each pass ends on the hub where it began, so the next language starts from the same
        // screen.
        foreach (var language in (string[])["en", "hu"])
        {
            // The request only asks for the switch. Texts localized below depend on the wait for
            // CurrentLanguage that follows.
            LocaProvider.RequestLanguageAction!(language);
            await player.WaitsUntil(() => LocaProvider.CurrentLanguage == language);
            await player.Sees(Containing(LocaProvider.Localize("coming_soon")));
            await InBothSizes(player, $"hub-{language}", () => AssertApart(Containing("Beatrix"), Named("Chat")));
            await player.ReadsEveryTextWhole();
            await player.Resizes(1920, 1080);
            await player.Waits(1);
            await player.Picture($"hub-{language}-wide");
            await player.Resizes(Sizes[0].Width, Sizes[0].Height);

            await player.Tap(Named("Chat"));
            await player.Sees<ChatBox>();
            await InBothSizes(player, $"chat-{language}", () => AssertApart(Containing("Beatrix"), Named("Close")));
            await player.ReadsEveryTextWhole();
            await player.Tap(Named("Close"));
            await player.SeesNo<ChatBox>();

            await player.Tap(Named("Guild hunt"));
            await player.Sees<GuildHuntScreen>();
            // The viewport is sought inside the hunt panel because AssertApart takes the first
            // visible match, which could otherwise belong to another list.
            await InBothSizes(player, $"hunt-{language}", () =>
                AssertApart(Named("Level chests"), Named("Viewport").In(The<GuildHuntPanel>()))
            );

            await player.Tap(Named($"Sentinel {SentinelType.WEAVER}"));
            await player.Sees<GuildHuntPreFightScreen>();
            await InBothSizes(player, $"sentinel-{language}", () => AssertApart(Says("skip"), Named("Back")));
            await player.Tap(Named("Back"));
            await player.Sees<GuildHuntScreen>();
            await player.Tap(Named("Back"));
            await player.Sees<GuildHubScreen>();
        }
    }

    /// <summary>Pulled up, the dashboard's handle hangs below the header; pulled down, from the dashboard itself.</summary>
    [Journey]
    public async Task The_dashboards_handle_hangs_clear_of_the_halls_buttons_up_and_down(Player player)
    {
        string[] buttons = ["Guild info", "Members", "Rankings", "Quests", "Guild shop"];
        await player.ArrivesInVillage(GuildJourneys.Founder);
        await GuildJourneys.FoundsGuild(player, "Wardens of the Moors");
        await InBothSizes(player, "handle-up", () => AssertApart(Named("Dashboard"), Named("Guild level")));

        await player.Tap(Named("Dashboard"));
        await player.Sees(Named("To the guild quests"));
        // Five buttons at two sizes make ten comparisons; the first overlap throws and ends the
        // journey.
        await InBothSizes(player, "handle-down", () =>
            Array.ForEach(buttons, button => AssertApart(Named("Dashboard"), Named(button)))
        );
        await player.Resizes(1920, 1080);
        await player.Waits(1);
        await player.Picture("handle-down-wide");
    }

    /// <summary>
    /// The founding's buttons set their captions at a button's size in every language: one too long for its button
    /// widens it or breaks onto a second line.
    /// </summary>
    [Journey]
    public async Task The_foundings_buttons_keep_their_captions_at_a_buttons_size_in_every_language(Player player)
    {
        await player.ArrivesInVillage(GuildJourneys.Founder);
        await player.Tap(Named("Next"));
        await player.Tap(Says("guild"));
        await player.Tap(Named("Found a guild"));
        await player.Sees<GuildEditScreen>();
        // Captions that come out too small are gathered and asserted on at the end, so one run
        // names every language that fails.
        var small = new List<string>();
        foreach (var language in Config.Languages)
        {
            LocaProvider.RequestLanguageAction!(language);
            await player.WaitsUntil(() => LocaProvider.CurrentLanguage == language);
            await player.Waits(0.5f);
            await player.Picture($"founding-{language}");
            foreach (var key in (string[])["reset", "guild_create"])
            {
                var caption = Says(key)
                    .In(The<TamselButton>())
                    .In(The<GuildEditScreen>())
                    .Visible.Single()
                    .GetComponent<Label>()!;
                // One unit below the heading size is allowed. Were the heading 30, a caption at 29
                // would pass and one at 28.9 be listed, printed rounded as 29.
                if (caption.ShownFontSize < TextSize.Heading - 1)
                    small.Add($"\"{Sight.TextOf(caption)}\" at {caption.ShownFontSize:F0} in {language}");
            }
        }
        Assert.Empty(small);
    }

    /// <summary>
    /// The picture comes before the assertion, so a layout that fails has been pictured. The action
    /// runs once per size and has to look its rectangles up anew each time.
    /// </summary>
    static async Task InBothSizes(Player player, string picture, Action assertClear)
    {
        foreach (var (width, height) in Sizes)
        {
            await player.Resizes(width, height);
            await player.Waits(1);
            await player.Picture($"{picture}-{width}");
            assertClear();
        }
        await player.Resizes(Sizes[0].Width, Sizes[0].Height);
    }

    /// <summary>
    /// First throws when nothing visible matches, so a missing element fails the check instead of
    /// passing it. Of several matches only the first is compared.
    /// </summary>
    static void AssertApart(Target one, Target other)
    {
        var (a, b) = (one.Visible.First().WorldRect, other.Visible.First().WorldRect);
        Assert.False(a.Overlaps(b), $"{one} at {a} lies under {other} at {b}");
    }
}
