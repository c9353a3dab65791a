/*
 * Takes players through the life of a guild: searching, founding, designing its sigil, applying,
 * joining, and handling its members. Journeys act through the screens, wait until the client's
 * model shows the server's answer, and then compare model and screen. Founder supplies the rank
 * and coins that founding takes, and FoundsGuild performs it in the fewest steps; journeys for the
 * chat and the hunt use these too. Two journeys run in every language and measure whether the
 * texts fit, while another arrives below the guilds' rank to see what is withheld.
 */
using GuildRank = VH.Generated.GuildRank;

namespace VH.Journeys;

public class GuildJourneys
{
    /// <summary>
    /// Must equal what the game charges: the founding journey subtracts it from the coins held and
    /// expects the exact rest.
    /// </summary>
    const long FoundingCost = 5000;
    /// <summary>
    /// Has to stay between two ranks, high enough to open the hall of fame and too low for guilds.
    /// The journey that uses it asserts the second half.
    /// </summary>
    const long BelowGuildsRank = 700;

    /// <summary>
    /// Read from the singleton at each use, so code that runs after a restart sees the current
    /// instance and not one kept from before.
    /// </summary>
    static GameModel Model => GameModel.Instance;

    /// <summary>
    /// Grants 6000 coins, the cost and 1000 more, so a balance after founding shows plainly how
    /// much was taken.
    /// </summary>
    internal static readonly Action<Visit> Founder = visit =>
    {
        visit.Wallet.Add(ResType.AXP, 5_000_000);
        visit.Wallet.Add(ResType.VC, FoundingCost + 1000);
    };

    [Journey]
    public async Task A_new_player_founds_a_guild_with_a_designed_sigil_and_two_tags_and_pays_once(Player player)
    {
        await player.ArrivesInVillage(Founder);
        await player.Tap(Named("Next"));
        await player.Tap("Guild");
        await player.Sees<GuildRegistryScreen>();
        await player.Sees<GuildListItem>(picture: "1-registry");
        await player.Fill("Guild name or id", "moss");
        await player.Tap(Named("Search"));
        // The search is answered later than the tap, so the wait is for the model's list to shrink
        // to the single match before the screen is read.
        await player.WaitsUntil(() => Model.Guilds.GuildsList.Count == 1);
        await player.Sees("Moss and Stone", picture: "2-search");

        await player.Tap(Named("Found a guild"));
        await player.Sees<GuildEditScreen>();
        // The name carries markup on purpose: it must be stored as typed and shown as plain text,
        // which the checks on the hub confirm.
        await player.Fill("The guild's name", "<size=200>Oak");
        // Frames can be chosen at once, while the centre and the palette are first opened by a tap
        // on their own name and then chosen from by number.
        await player.Tap(Named("guild_sigil_frame 2"));
        await player.Tap(Named("guild_sigil_center"));
        await player.Tap(Named("guild_sigil_center 2"));
        await player.Tap(Named("guild_sigil_palette"));
        await player.Tap(Named("guild_sigil_palette 3"));
        await player.Tap(Named("Casual"));
        await player.Tap(Named("Social"));
        // A third tag is tapped although a guild keeps two; the check on the tags expects the
        // first two and no trace of this one.
        await player.Tap(Named("Chill"));
        await player.Waits(0.8f);
        await player.Picture("3-founding");
        // Read just before the button is tapped, so the difference afterwards is the founding
        // alone. A second charge would leave 5000 less than expected.
        var coins = Model.Inventory.GetResource(ResType.VC);
        await player.Tap(LocaProvider.Localize("guild_create"));
        await player.Sees<GuildHubScreen>();
        await player.Waits(1);
        await player.Picture("4-hub");

        Assert.Equal(coins - FoundingCost, Model.Inventory.GetResource(ResType.VC));
        var guild = Model.Guilds.OwnGuild;
        Assert.Equal(("<size=200>Oak", 1), (guild.Name, guild.Level));
        // The buttons count from one and the stored numbers from zero: the second frame and the
        // second centre give 1 each, the third palette gives 2, and the parts left alone stay 0.
        Assert.Equal([1, 0, 0, 0, 1, 2], guild.CoatOfArms.GetDataAsIntList());
        Assert.Equal([GuildTag.Casual, GuildTag.Social], guild.Tags);
        await player.Sees("<size=200>Oak");

        await player.Tap(Named("Sigil"));
        await player.Sees<GuildEditScreen>();
        await player.Tap(Named("guild_sigil_pattern"));
        await player.Tap(Named("guild_sigil_pattern 2"));
        await player.Tap(Named("Save"));
        // Pattern 2 is stored as 1, so this holds once the saved sigil has come back into the
        // model.
        await player.WaitsUntil(() => Model.Guilds.OwnGuild.CoatOfArms.PatternId == 1);
        await player.Waits(0.5f);
        await player.Picture("5-saved");
        // After a save the form matches the guild again, so there is nothing left to save or to
        // reset.
        Assert.False(player.CanTap(Named("Save")));
        Assert.False(player.CanTap(Named("Reset")));
        await player.Resizes(1920, 1080);
        await player.Picture("6-wide");
    }

    /// <summary>A tag is a pill of one line, as wide as its word asks, at the size of running text.</summary>
    [JourneyInEveryLanguage]
    public async Task The_registry_shows_each_guild_s_tags_whole_on_one_line(Player player)
    {
        await player.ArrivesInVillage(Founder);
        // Opens the guilds by the action and not by a caption, since the journey runs in every
        // language and the captions differ.
        new OpenGuildAction().Execute();
        await player.Sees<GuildListItem>();
        // Waits for at least six tags, because the loop below would pass on an empty list before
        // the registry has filled.
        await player.WaitsUntil(() => Named("Tag").Visible.Count() >= 6);
        await player.Waits(0.5f);
        await player.Picture("registry");
        await player.ReadsEveryTextWhole();
        foreach (var tag in Named("Tag").Visible.Select(pill => pill.GetComponentInChildren<Label>()!))
        {
            // The text stands on both sides so that a failure names the tag; only the line count
            // can differ.
            Assert.Equal((Sight.TextOf(tag), 1), (Sight.TextOf(tag), tag.LineCount));
            Assert.True(tag.ShownFontSize >= TextSize.Small, $"\"{Sight.TextOf(tag)}\" shrinks to {tag.ShownFontSize}");
        }
    }

    /// <summary>The founding form's buttons keep their captions on their faces, however long a language words them.</summary>
    [JourneyInEveryLanguage]
    public async Task The_founding_form_holds_each_caption_on_its_button(Player player)
    {
        await player.ArrivesInVillage(Founder);
        new OpenGuildAction().Execute();
        await player.Sees<GuildRegistryScreen>();
        await player.Tap(Named("Found a guild"));
        await player.Sees<GuildEditScreen>();
        await player.Waits(0.5f);
        await player.Picture("founding");
        // Gathers the captions that spill before failing, so that one run in a language names them
        // together with their paths.
        var spilled = The<TamselButton>()
            .In(The<GuildEditScreen>())
            .Visible.SelectMany(button => button.GetComponentsInChildren<Label>().Select(label => (button, label)))
            .Where(pair => Sight.IsVisible(pair.label.Object) && SpillsOver(pair.label, pair.button))
            .Select(pair => $"\"{Sight.TextOf(pair.label)}\" at {pair.label.Object.Path}")
            .ToList();
        Assert.True(spilled.Count == 0, $"Spills over its button: {string.Join(", ", spilled)}");
    }

    static bool SpillsOver(Label caption, SceneObject button)
    {
        const float Tolerance = 1;
        // A label without text bounds has nothing that could spill.
        if (caption.TextBounds is not { } bounds)
            return false;
        // The text's bounds are in the label's own space and the button's rectangle is in the
        // world's, so the bounds are transformed before the two are compared.
        var (text, face) = (bounds.Transformed(caption.Object.WorldMatrix), button.WorldRect);
        // Top is the greater y. Each side may overstep by one unit: with the face ending at 200 on
        // the right, text up to 200.8 passes and text up to 201.5 spills.
        return text.Top > face.Top + Tolerance
            || text.Bottom < face.Bottom - Tolerance
            || text.Left < face.Left - Tolerance
            || text.Right > face.Right + Tolerance;
    }

    /// <summary>However often the choice changes, only the way of joining that is chosen wears gold.</summary>
    [Journey]
    public async Task Only_the_chosen_way_of_joining_wears_gold(Player player)
    {
        await player.ArrivesInVillage(Founder);
        await player.Tap(Named("Next"));
        await player.Tap("Guild");
        await player.Sees<GuildRegistryScreen>();
        await player.Tap(Named("Found a guild"));
        await player.Sees<GuildEditScreen>();
        GuildInviteType[] ways = [GuildInviteType.OPEN, GuildInviteType.INVITE_ONLY];
        // Runs through INVITE_ONLY, OPEN, OPEN, INVITE_ONLY as steps 0 to 3. That switches the
        // choice in both directions and also taps the one already chosen.
        foreach (var (chosen, step) in ways.Reverse().Concat(ways).Select((way, step) => (way, step)))
        {
            await player.Tap(Named(chosen.ToString()));
            await player.Waits(0.5f);
            await player.Picture($"join-{step}-{chosen}");
            // Compares both buttons in order: with OPEN chosen the expected answer is true, false.
            // Gold left behind on the earlier choice fails just as missing gold does.
            Assert.Equal(ways.Select(way => way == chosen), ways.Select(WearsGold));
        }
    }

    static bool WearsGold(GuildInviteType way)
    {
        var face = Named(way.ToString()).Visible.Single().GetComponent<TamselButton>()!.Image!;
        // An override sprite covers the button's own, so it is looked at first. A button with
        // neither gives null, which does not match the gold art's key.
        return (face.OverrideSprite ?? face.Sprite)?.Name == ToneArt.Of(Tone.Gold).Wide.Key;
    }

    [Journey]
    public async Task A_simulated_applicant_is_accepted_promoted_and_kicked_and_the_members_follow(Player player)
    {
        await player.ArrivesInVillage(Founder);
        await FoundsGuild(player, "Lantern Keepers");
        await player.Tap(Named("Back"));
        await player.SeesNo<GuildHubScreen>();
        // Applications arrive as time passes, so the player leaves the hub, lets eight hours go by
        // and opens it again to find them.
        await player.Skips(TimeSpan.FromHours(8));
        await player.Tap("Guild");
        await player.Sees<GuildHubScreen>();
        Assert.NotEmpty(Model.Guilds.OwnGuild.GuildApplications);

        await player.Tap(Named("Guild info"));
        await player.Sees<GuildInfoMembersScreen>();
        await player.Waits(0.5f);
        await player.Picture("1-info");
        await player.SeesTabsBelowTheTitleRibbon(The<GuildInfoMembersScreen>(), "1-info");
        await player.Tap(LocaProvider.Localize("guild_applications"));
        await player.Sees<GuildApplicantListItem>(picture: "2-applicants");
        // The id is kept because the application is gone once it is accepted, and the same
        // character has to be found again among the members.
        var applicant = Model.Guilds.OwnGuild.GuildApplications[0].Player!.Value.CharacterId;
        await player.Tap(Named("Portrait").In(await player.Sees<GuildApplicantListItem>()));
        await player.Tap(LocaProvider.Localize("profile"));
        await player.Sees<ProfileScreen>();
        await player.Tap(Named("Invite"));
        await player.Sees(LocaProvider.Localize("guild_invite_sent"), picture: "2-invited");
        Assert.Contains(Model.Guilds.OwnGuild.GuildInvitations, invitation =>
            invitation.Recipient?.CharacterId == applicant
        );
        await player.Tap(Named("Close").In(await player.Sees<ProfileScreen>()));
        await player.SeesNo<ProfileScreen>();
        // The invitation sent from the profile did not make the applicant a member; accepting the
        // application does, which brings the count to two with the owner.
        await player.Tap(Named("Accept"));
        await player.WaitsUntil(() => Model.Guilds.OwnGuild.Members.Count == 2);

        await player.Tap(LocaProvider.Localize("guild_members"));
        var name = Model.Guilds.OwnGuild.Members.Single(member => member.Player.ID == applicant).Player.Name;
        await player.Sees<GuildPlayerListItem>(picture: "3-members");
        await player.Tap(name.ToCharacterName());
        await player.Sees<GuildMembersTooltip>(picture: "3-tooltip");
        await player.Tap(Named("Promote"));
        await player.WaitsUntil(() => RankOf(applicant) == GuildRank.LEADER);
        await player.SeesNo<GuildMembersTooltip>();
        await player.Sees(LocaProvider.Localize("guild_LEADER"));
        // Promoting closed the tooltip, so it is opened again, now with the way to demote.
        await player.Tap(name.ToCharacterName());
        await player.Sees(Named("Demote"), picture: "4-promoted");
        await player.Tap(Named("Kick"));
        await player.WaitsUntil(() => Model.Guilds.OwnGuild.Members.Count == 1);
        await player.SeesNo<GuildMembersTooltip>();
        await player.Picture("5-kicked");

        await player.Tap(Model.Players.Own.Name!);
        await player.Sees(Named("Leave guild").In(await player.Sees<GuildMembersTooltip>()));
        await player.Tap(Named("Profile").In(await player.Sees<GuildMembersTooltip>()));
        await player.Sees<ProfileScreen>();
        await player.Sees("Lantern Keepers", picture: "5-profile");
        await player.Tap(Named("Guild card"));
        await player.Sees<GuildInfoMembersScreen>();

        // The steps run with the player handed to them, which hides the outer one of the same
        // name. Guild, single member and owner's rank must all be there again after the restart.
        await player.Restarts(async player =>
        {
            await player.WaitsUntil(() => player.CanTap("Adventure"));
            await player.Tap(Named("Next"));
            await player.Tap("Guild");
            await player.Sees<GuildHubScreen>();
            await player.Sees("Lantern Keepers", picture: "6-after-restart");
            Assert.Single(Model.Guilds.OwnGuild.Members);
            Assert.Equal(GuildRank.OWNER, Model.Guilds.OwnGuild.OwnRank);
        });
    }

    [Journey]
    public async Task An_application_waits_to_be_withdrawn_and_an_open_guild_is_joined_at_once(Player player)
    {
        await player.ArrivesInVillage(Founder);
        await player.Tap(Named("Next"));
        await player.Tap("Guild");
        await player.Tap("Silver Lanterns");
        await player.Sees<GuildInfoMembersScreen>();
        await player.Sees(LocaProvider.Localize("guild_apply"), picture: "1-invite-only");
        // The same Join button serves both kinds of guild: here it sends an application, and at
        // Emberwatch further down it makes the player a member at once.
        await player.Tap(Named("Join"));
        await player.Sees(LocaProvider.Localize("guild_application_successful_title"));
        await player.Sees(LocaProvider.Localize("guild_application_successful_body"), picture: "1-applied");
        await player.Tap(LocaProvider.Localize("ok"));
        await player.WaitsUntil(() => Model.Players.Own.OwnApplication is not null);

        await player.Tap("Guild");
        await player.Sees(LocaProvider.Localize("guild_cancel_application"), picture: "2-pending");
        await player.Tap(LocaProvider.Localize("guild_cancel_application"));
        // The withdrawal has to reach the model before the next guild is tried, so that no pending
        // application is left when the player joins.
        await player.WaitsUntil(() => Model.Players.Own.OwnApplication is null);
        await player.Tap("Emberwatch");
        await player.Tap(LocaProvider.Localize("guild_members"));
        await player.Sees<GuildPlayerListItem>(picture: "3-members");
        // A visitor sees the members but gets no means to remove them.
        await player.SeesNo(Named("Kick"));
        await player.Tap("Info");
        await player.Tap(Named("Join"));
        await player.Sees<GuildHubScreen>();
        await player.Sees("Emberwatch", picture: "4-joined");
        Assert.Equal(GuildRank.MEMBER, Model.Guilds.OwnGuild.OwnRank);
        await player.Tap(Named("Chat"));
        await player.Sees<ChatBox>(picture: "5-chat");
        // Taps beside the chat box, which closes it.
        await player.TapAt(-500, 900);
        await player.SeesNo<ChatBox>();
        // For the owner this tap opens the editor; for a plain member it must do nothing.
        await player.Tap(Named("Sigil"));
        await player.SeesNo<GuildEditScreen>();

        await player.Tap(Named("Guild level"));
        await player.Sees<GuildProgressionInfoPanel>();
        await player.Waits(0.8f);
        await player.Picture("6-levels");
    }

    [Journey]
    public async Task The_sigil_opened_from_the_home_keeps_the_settings_at_hand_and_one_save_keeps_both(Player player)
    {
        await player.ArrivesInVillage(Founder);
        await FoundsGuild(player, "Lantern Keepers");
        await player.Tap(Named("Sigil"));
        await player.Sees<GuildEditScreen>();
        await player.Tap(Named("guild_sigil_pattern"));
        await player.Tap(Named("guild_sigil_pattern 2"));
        await player.Fill(LocaProvider.Localize("guild_rules_hint"), "Bring a lantern");
        await player.Waits(0.5f);
        await player.Picture("1-sigil-and-rules");
        await player.Tap(Named("Save"));
        // Waits for the rules and then checks the pattern, so a save that sent only one of the two
        // changes is caught.
        await player.WaitsUntil(() => Model.Guilds.OwnGuild.Rules == "Bring a lantern");
        Assert.Equal(1, Model.Guilds.OwnGuild.CoatOfArms.PatternId);
        Assert.False(player.CanTap(Named("Save")));
    }

    [Journey]
    public async Task A_player_below_the_guilds_rank_sees_a_guild_from_the_hall_of_fame_but_no_way_to_join(
        Player player
    )
    {
        // Enough for the hall of fame, not yet for guilds.
        await player.ArrivesInVillage(visit => visit.Wallet.Add(ResType.AXP, BelowGuildsRank));
        // Makes sure of the premise: if guilds opened at a lower rank, the missing Join button
        // would no longer be explained by it.
        Assert.False(Model.IsFeatureUnlocked(FeatureUnlock.GUILDSYSTEM));
        await player.Tap(Named("Next"));
        await player.Tap("Hall of Fame");
        await player.Tap(Named("Previous category"));
        await player.Waits(0.6f);
        await player.Tap(Named("Open category"));
        await player.Tap(LocaProvider.Localize("guild_ranking"));
        await player.Sees<HallOfFameGuildRankingListItem>();
        // The name is taken from the first entry of the ranking just loaded, so the journey does
        // not rely on which guild leads.
        await player.Tap(new GuildData(Model.Guilds.Ranking!.Value.Guilds(0)!.Value).Name);
        await player.Tap(Named("Guild info of the list"));
        await player.Sees<GuildInfoMembersScreen>();
        await player.Waits(0.5f);
        await player.Picture("locked-info");
        await player.SeesNo(Named("Join"));
    }

    [Journey]
    public async Task A_guild_that_is_gone_leaves_no_empty_card_behind(Player player)
    {
        const int NoSuchGuild = 987_654;
        await player.ArrivesInVillage(Founder);
        // Without a guild of their own, the player must be left with no card at all after the
        // server has found nothing.
        ScreenType.GuildInfoMembers.Open(new GuildInfoMembersScreenProps(NoSuchGuild, ShowMembers: false));
        await player.Waits(2);
        await player.SeesNo<GuildInfoMembersScreen>();

        await FoundsGuild(player, "Lantern Keepers");
        // The same unknown id, now asked for by a guild's owner, must bring up the own guild's
        // card, with its edit button.
        ScreenType.GuildInfoMembers.Open(new GuildInfoMembersScreenProps(NoSuchGuild, ShowMembers: false));
        await player.Sees<GuildInfoMembersScreen>();
        await player.Sees("Lantern Keepers", picture: "own-guild-instead");
        await player.Sees(Named("Edit guild"));
    }

    /// <summary>
    /// Single throws when the player is not in the guild, so this can be asked only between
    /// accepting and kicking.
    /// </summary>
    static GuildRank RankOf(uint player) =>
        Model.Guilds.OwnGuild.Members.Single(member => member.Player.ID == player).GuildRank;

    /// <summary>
    /// Starts in the village and ends on the hub. The visit needs the rank and coins of Founder or
    /// their like, and one tag is chosen before the form is sent.
    /// </summary>
    internal static async Task FoundsGuild(Player player, string name)
    {
        await player.Tap(Named("Next"));
        await player.Tap(Says("guild"));
        await player.Tap(Named("Found a guild"));
        await player.Fill(Says("guild_name_hint"), name);
        await player.Tap(Named("Casual"));
        await player.Tap(Says("guild_create"));
        await player.Sees<GuildHubScreen>();
    }
}
