/*
 * Saves changes to a guild's crest and rule, then compares the own guild in the model with what
 * the screens show. ChangesAndTapsSave works on an editor that is already open, and EditsAndSaves
 * adds the wait for the model to take the new rule. Journeys that expect a failure keep the old
 * values first, then check through KeepsTheChanges that the editor still holds the new ones.
 * Refusals come from a second device, whose owner lowers the player's rank while the editor is
 * open; a missing answer comes from stalling the game. The last journey leaves the editor aside
 * and checks member counts.
 */
using System.Globalization;
using GuildRank = VH.Generated.GuildRank;

namespace VH.Journeys;

/// <summary>
/// A saved guild shows as saved on every screen that shows it, at once, the screens that lay below the editor as they
/// come back; a save that is refused or not answered leaves the guild as it was, and the changes on the editor.
/// </summary>
public class GuildSavingJourneys
{
    /// <summary>
    /// The two rules have to differ: EditsAndSaves waits until the model's rule equals the one
    /// typed, which would hold at once if the second save repeated the first.
    /// </summary>
    const string FirstRule = "Lanterns lit at dusk";
    const string SecondRule = "Lanterns lit at dusk, and no one walks home alone";

    static GameModel Model => GameModel.Instance;

    /// <summary>
    /// Read through the model on each use, so that after a save it gives the current guild. Values
    /// to compare against later must be taken beforehand.
    /// </summary>
    static OwnGuild Own => Model.Guilds.OwnGuild;

    [JourneyInEveryLanguage]
    public async Task A_saved_crest_and_rule_show_on_every_screen_of_the_guild_at_once(Player player)
    {
        await player.ArrivesInVillage(GuildJourneys.Founder);
        await GuildHuntJourneys.FoundsAGuild(player);
        new OpenGuildAction().Execute();
        await player.Sees<GuildHubScreen>();

        await player.Tap(Named("Guild info"));
        await player.Sees<GuildInfoMembersScreen>();
        await player.Tap(Named("Edit guild"));
        await EditsAndSaves(player, "guild_sigil_top 2", FirstRule);
        // Screens lie on top of one another here and several have a Back, so the button is sought
        // within the screen that is to close.
        await player.Tap(Named("Back").In(await player.Sees<GuildEditScreen>()));
        await player.SeesNo<GuildEditScreen>();
        await player.Sees(FirstRule);
        await SeesTheSavedGuild<GuildInfoMembersScreen>(player, "1-info");
        await player.Tap(Says("guild_members"));
        await player.Sees<GuildPlayerListItem>();
        await player.PicturesAtEverySize("2-members");
        // Only visible rows are counted, and their number must match the members in the model.
        Assert.Equal(Own.Members.Count, Sight.All<GuildPlayerListItem>().Count(row => Sight.IsVisible(row.Object)));
        await player.Tap(Named("Back").In(await player.Sees<GuildInfoMembersScreen>()));
        await player.SeesNo<GuildInfoMembersScreen>();
        await SeesTheSavedGuild<GuildHubScreen>(player, "3-hall");

        // The second save starts from the hall of fame, so the editor now lies above a different
        // stack: the info screen, then the ranking.
        await player.Tap(Named("Rankings"));
        await player.Sees<HallOfFameGuildRankingListItem>();
        await player.Tap(The<HallOfFameGuildRankingListItem>(IsOwnRow));
        await player.Tap(Named("Guild info of the own guild"));
        await player.Sees<GuildInfoMembersScreen>();
        await player.Tap(Named("Edit guild"));
        // Another sigil part than in the first save, because EditsAndSaves asserts that the crest
        // changed; choosing the same part again would leave it equal.
        await EditsAndSaves(player, "guild_sigil_center 1", SecondRule);
        await player.Tap(Named("Back").In(await player.Sees<GuildEditScreen>()));
        await player.Sees(SecondRule);
        await player.Tap(Named("Back").In(await player.Sees<GuildInfoMembersScreen>()));
        await player.SeesNo<GuildInfoMembersScreen>();
        await SeesTheSavedGuild<HallOfFameScreen>(player, "4-hall-of-fame");
    }

    /// <summary>A leader whom the owner makes a member while the editor is open is told so there, in every language.</summary>
    [JourneyInEveryLanguage]
    public async Task A_refused_save_keeps_the_old_guild_and_the_changes_on_the_editor(Player player)
    {
        var owner = await JoinsAsLeader(player);
        // The crest is copied so that a change made to the live object cannot also alter the value
        // it is compared with.
        var (rules, sigil) = (Own.Rules, Own.CoatOfArms.Copy());
        await player.Tap(Named("Sigil"));
        await player.Sees<GuildEditScreen>();

        // Sent after the editor has opened, so the player could still enter as a leader and only
        // the save meets the lower rank.
        owner.Promotes(GuildRank.MEMBER);
        await ChangesAndTapsSave(player, "guild_sigil_top 2", FirstRule);
        await player.Sees(
            $"{LocaProvider.Localize("error_guild_no_right")} {LocaProvider.Localize("guild_not_saved")}"
        );
        await player.PicturesAtEverySize("1-refused");
        KeepsTheChanges(player);
        Assert.Equal((rules, sigil), (Own.Rules, Own.CoatOfArms));

        // With the rank restored, Save is tapped without typing anything again: the rule that
        // reaches the model is the one the editor kept.
        owner.Promotes(GuildRank.LEADER);
        await player.Tap(Named("Save"));
        await player.WaitsUntil(() => Own.Rules == FirstRule);
        await player.SeesNo(Named("Not saved"));
        Assert.False(player.CanTap(Named("Save")));
    }

    /// <summary>A refusal that comes once the editor has closed is still told, on a card of its own.</summary>
    [Journey]
    public async Task A_save_refused_after_its_editor_closed_is_told_on_a_card(Player player)
    {
        var owner = await JoinsAsLeader(player);
        var rules = Own.Rules;
        await player.Tap(Named("Sigil"));
        await player.Sees<GuildEditScreen>();

        owner.Promotes(GuildRank.MEMBER);
        // Stalling before the tap holds the answer back, which leaves time to close the editor
        // before the refusal arrives.
        player.Game.IsStalled = true;
        await ChangesAndTapsSave(player, "guild_sigil_top 2", FirstRule);
        ScreenManager.Instance.GetScreen<GuildEditScreen>(ScreenType.GuildEdit)!.Close();
        await player.SeesNo<GuildEditScreen>();
        // The expected error is announced before the stall is lifted, since the refusal may come
        // as soon as calls are answered again.
        player.ExpectsError("guild_no_right");
        player.Game.IsStalled = false;
        await player.Sees(Says("error_guild_no_right"));
        Assert.Equal(rules, Own.Rules);
    }

    /// <summary>The server takes no call while the save waits; once it answers again, the same changes save.</summary>
    [Journey]
    public async Task A_save_without_an_answer_keeps_the_old_guild_and_the_changes_to_save_again(Player player)
    {
        await player.ArrivesInVillage(GuildJourneys.Founder);
        await GuildHuntJourneys.FoundsAGuild(player);
        new OpenGuildAction().Execute();
        await player.Sees<GuildHubScreen>();
        var (rules, sigil) = (Own.Rules, Own.CoatOfArms.Copy());
        await player.Tap(Named("Sigil"));
        await player.Sees<GuildEditScreen>();

        player.Game.IsStalled = true;
        await ChangesAndTapsSave(player, "guild_sigil_top 2", FirstRule);
        await player.Sees(
            $"{LocaProvider.Localize("guild_save_no_answer")} {LocaProvider.Localize("guild_not_saved")}"
        );
        await player.PicturesAtEverySize("1-no-answer");
        // The failure is told on the editor itself, so the overlay for a lost connection must not
        // show as well.
        await player.SeesNo<ConnectionOverlay>();
        KeepsTheChanges(player);
        Assert.Equal((rules, sigil), (Own.Rules, Own.CoatOfArms));

        player.Game.IsStalled = false;
        await player.Tap(Named("Save"));
        await player.WaitsUntil(() => Own.Rules == FirstRule);
        await player.Tap(Named("Back").In(await player.Sees<GuildEditScreen>()));
        await SeesTheSavedGuild<GuildHubScreen>(player, "2-saved");
    }

    /// <summary>The home lies below the info screen while a member is taken in and sent away, and counts them as it returns.</summary>
    [Journey]
    public async Task A_member_taken_in_and_kicked_on_the_info_screen_is_counted_on_the_home_at_once(Player player)
    {
        await player.ArrivesInVillage(GuildJourneys.Founder);
        await GuildJourneys.FoundsGuild(player, "Lantern Keepers");
        await player.Tap(Named("Back"));
        await player.SeesNo<GuildHubScreen>();
        // Applications reach the new guild as time passes. The assertion below stops the journey
        // here if none came, before it looks for an Accept button.
        await player.Skips(TimeSpan.FromHours(8));
        await player.Tap("Guild");
        await player.Sees<GuildHubScreen>();
        Assert.NotEmpty(Own.GuildApplications);

        await player.Tap(Named("Guild info"));
        await player.Tap(Says("guild_applications"));
        await player.Tap(Named("Accept"));
        await player.WaitsUntil(() => Own.Members.Count == 2);
        await BacksToTheHome(player, "1-taken-in");

        await player.Tap(Named("Members"));
        // Single relies on the guild holding just the founder, whose rank is another, and the
        // newcomer. A second plain member would make it throw.
        var newcomer = Own.Members.Single(member => member.GuildRank == GuildRank.MEMBER).Player.Name;
        await player.Tap(newcomer.ToCharacterName());
        await player.Tap(Named("Kick"));
        await player.WaitsUntil(() => Own.Members.Count == 1);
        await BacksToTheHome(player, "2-kicked");
    }

    /// <summary>
    /// The home's text is compared with the string built from the model, and then the model's two
    /// counts with each other: the member list and MembersCount must agree after joining and
    /// kicking alike.
    /// </summary>
    static async Task BacksToTheHome(Player player, string picture)
    {
        await player.Tap(Named("Back").In(await player.Sees<GuildInfoMembersScreen>()));
        await player.SeesNo<GuildInfoMembersScreen>();
        await player.Sees(Containing(GuildUtility.GetGuildMemberCountDisplayString(Own)), picture: picture);
        Assert.Equal(Own.Members.Count, Own.MembersCount);
    }

    /// <summary>
    /// One save carries both changes, so waiting for the rule is enough before the crest is
    /// compared. Save must then refuse a tap, as nothing is left unsaved.
    /// </summary>
    static async Task EditsAndSaves(Player player, string sigilPart, string rule)
    {
        var before = Own.CoatOfArms.Copy();
        await ChangesAndTapsSave(player, sigilPart, rule);
        await player.WaitsUntil(() => Own.Rules == rule);
        Assert.NotEqual(before, Own.CoatOfArms);
        Assert.False(player.CanTap(Named("Save")));
    }

    /// <summary>The player joins Bea's guild, is made a leader by her, and stands in its hall; her device, to act on.</summary>
    static async Task<OtherDevice> JoinsAsLeader(Player player)
    {
        await player.ArrivesInVillage(GuildJourneys.Founder);
        var owner = player.Game.OtherPlayer("Bea", GuildJourneys.Founder);
        var guild = FoundsOpenGuild(owner, "Lantern Keepers");
        // The join waits for both the answer and the model, because the promotion and the hall
        // need the player to be in the guild already.
        var joined = false;
        new GuildJoinRequest(guild).Send(_ => joined = true);
        await player.WaitsUntil(() => joined && Model.Players.Own.HasGuild);
        owner.Promotes(GuildRank.LEADER);
        new OpenGuildAction().Execute();
        await player.Sees<GuildHubScreen>();
        return owner;
    }

    /// <summary>
    /// The sigil part is a category and a number: "guild_sigil_top 2" first taps "guild_sigil_top",
    /// then the part itself. The rule's field is found by the text it holds, so the editor must
    /// still show the saved rule when this runs.
    /// </summary>
    static async Task ChangesAndTapsSave(Player player, string sigilPart, string rule)
    {
        await player.Sees<GuildEditScreen>();
        await player.Tap(Named(sigilPart.Split(' ')[0]));
        await player.Tap(Named(sigilPart));
        await player.Fill(Own.Rules, rule);
        await player.Tap(Named("Save"));
    }

    /// <summary>The editor still holds what was typed and chosen, and offers to save it again.</summary>
    static void KeepsTheChanges(Player player)
    {
        var editor = Sight.All<GuildEditScreen>().Single();
        // The rule is read from the last input field in the editor, so a field added after it
        // would break this check.
        Assert.Equal(FirstRule, editor.GetComponentsInChildren<TamselInputField>().Select(field => field.Text).Last());
        Assert.NotEqual(
            Own.CoatOfArms.GetDataAsIntList(),
            editor.GetComponentInChildren<GuildSigilDesignerScreen>()!.Sigil
        );
        Assert.True(player.CanTap(Named("Save")));
        Assert.True(player.CanTap(Named("Reset")));
    }

    /// <summary>
    /// At each of the tour's sizes, every sigil of the own guild on the screen is the saved one, the name plate names the
    /// guild, and every text reads whole.
    /// </summary>
    static async Task SeesTheSavedGuild<T>(Player player, string picture)
        where T : AScreen
    {
        foreach (var (width, height) in Touring.Sizes)
        {
            await player.Resizes(width, height);
            await player.Waits(0.75f);
            await player.Looks($"{picture}-{width}x{height}");
            var screen = Sight.All<T>().Single();
            var sigils = OwnSigils(screen).ToList();
            // Assert.All passes on an empty list, so a screen without any sigil has to fail here
            // first.
            Assert.NotEmpty(sigils);
            Assert.All(sigils, sigil => Assert.Equal(Own.CoatOfArms, sigil.CoatData));
            Assert.Contains(screen.GetComponentsInChildren<Label>(), label =>
                Sight.IsVisible(label.Object) && Sight.TextOf(label) == Own.Name
            );
        }
        // Back to the size that the journeys tap at, whatever size the tour ended on.
        await player.Resizes(540, 960);
    }

    /// <summary>The sigils that stand for the own guild: all of a guild's own screens, and the own guild's rows on a board.</summary>
    static IEnumerable<GuildSigil> OwnSigils(AScreen screen) =>
        screen is HallOfFameScreen
            ? Sight
                .All<HallOfFameGuildRankingListItem>()
                .Where(row => Sight.IsVisible(row.Object) && row.Object.IsWithin(screen.Object))
                .Where(row => row.GetComponentsInChildren<Label>().Any(label => Sight.TextOf(label) == Own.Name))
                .SelectMany(row => row.GetComponentsInChildren<GuildSigil>())
            : screen.GetComponentsInChildren<GuildSigil>().Where(sigil => Sight.IsVisible(sigil.Object));

    /// <summary>
    /// The own guild's row stands outside the scroll list, which tells it from the rows ranked
    /// within it.
    /// </summary>
    static bool IsOwnRow(HallOfFameGuildRankingListItem row) =>
        row.GetComponentInParents<TamselScrollList>() is null && Sight.IsVisible(row.Object);

    /// <summary>
    /// The guild is founded by request alone and its id taken from the state in the answer. It is
    /// open, so the player can join without being accepted. The crest's ids 1 to 6 go out as
    /// coat_of_arms[0] = 1 up to coat_of_arms[5] = 6.
    /// </summary>
    static int FoundsOpenGuild(OtherDevice founder, string name)
    {
        var state = founder
            .Send(
                RequestNames.GuildCreate,
                [
                    ("name", name),
                    ("rules", "Strike together"),
                    ("tags[0]", "1"),
                    ("language", "en"),
                    .. new[] { 1, 2, 3, 4, 5, 6 }.Select((id, at) => ($"coat_of_arms[{at}]", Number(id))),
                    ("invite_type", Number((int)GuildInviteType.OPEN)),
                ]
            )
            .OfType<GuildStateT>()
            .Single();
        return (int)state.Guild.Id;
    }

    /// <summary>
    /// Invariant, so that a request's numbers read the same whichever culture the journey runs
    /// under.
    /// </summary>
    static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);
}

/// <summary>
/// Adds a rank change to the other device, sent as the rank's number for the character this client
/// plays. It sets whichever rank it is given, so the journeys also use it to demote: MEMBER takes
/// the right to save away and LEADER gives it back. The device must belong to someone allowed to
/// change ranks in the player's guild, here its founder.
/// </summary>
static class GuildOwning
{
    extension(OtherDevice owner)
    {
        /// <summary>The owner sets the player's rank in the owner's guild.</summary>
        public void Promotes(GuildRank rank) =>
            owner.Send(
                RequestNames.GuildChangeMember,
                ("character_id", GameModel.Instance.Players.OwnID.ToString(CultureInfo.InvariantCulture)),
                ("rank", ((int)rank).ToString(CultureInfo.InvariantCulture))
            );
    }
}
