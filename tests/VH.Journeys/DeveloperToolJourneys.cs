/*
 * Drives the developer overlay and the cheat screen as a developer would, and checks their effect
 * in the game model, the fight engine and the preferences. The overlay's controls are found by
 * caption through Gui.Controls and the TapsControl family, while the game's own screens are found
 * by the usual targets. Most journeys arrive in the village, open the overlay by holding its key,
 * and pick a tab. The overlay is closed with " x" wherever the game beneath has to be played.
 * Helpers at the end open the overlay, change the world and draw plain images for the background
 * tests.
 */
using System.Collections.Concurrent;
using System.Globalization;

namespace VH.Journeys;

public class DeveloperToolJourneys
{
    /// <summary>
    /// A single bit of the "logflags" preference, so it can be tested whatever other flags are set:
    /// 259 &amp; 256 is still 256.
    /// </summary>
    const int FightLogFlag = 256;
    /// <summary>
    /// The same stage id is used to start the fight and to read its stars afterwards.
    /// </summary>
    const int FirstStage = 4;

    static GameModel Model => GameModel.Instance;

    [Journey]
    public async Task The_held_key_gives_the_console_anywhere_and_the_tools_only_on_the_developer_world(Player player)
    {
        await player.Launches();
        await player.Sees("Play as guest");
        await OpensOverlay(player);
        await player.SeesControl("Console", picture: "console");
        // Before any world is entered only the console may be offered; neither the data browser
        // nor the cheats may show.
        Assert.False(player.CanSeeControl("Static") || player.CanSeeControl("Cheats"));
        await player.TapsControl(" x");

        await player.Tap("Play as guest");
        await ChoosesWorld(player, "Developer");
        await OpensOverlay(player);
        await player.TapsControl("Data");
        await player.SeesControl("Models", picture: "data");
        Assert.True(player.CanSeeControl("Cheats") && player.CanSeeControl("Settings"));
        await player.TapsControl(" x");

        // Going back to the ordinary world must take the tools away again, so having been on the
        // developer world once is not enough to keep them.
        await ChoosesWorld(player, "Vellhold");
        await OpensOverlay(player);
        await player.SeesControl("Clear", picture: "console-again");
        Assert.False(player.CanSeeControl("Models") || player.CanSeeControl("Data"));
    }

    [Journey]
    public async Task On_the_developer_world_the_browsers_hide_secrets_and_the_settings_switch_fight_logging(
        Player player
    )
    {
        await player.ArrivesInVillage();
        await OpensOverlay(player);
        await player.TapsControl("Data");
        // Two controls carry this caption. Without nth the tap reaches the tab used further down;
        // this one belongs to the data browser and lists the fields of the settings.
        await player.TapsControl("Settings", nth: 1);
        await player.SeesControl("Models");
        // Single fails if the field is missing or listed twice, so the checks below cannot pass on
        // an absent line.
        var password = Gui.Controls.Single(control => control.Caption.StartsWith("GuestCharPw(")).Caption;
        Assert.DoesNotContain(Model.Settings.GuestCharPw, password);
        // The check above would also hold for an empty value; the bullet shows that something is
        // there and masked.
        Assert.Contains("•", password);
        await player.Picture("masked");

        await player.TapsControl("Static");
        // More than ten rows show that the skill list has been built, so the absence of a second
        // level checked next means something.
        await player.WaitsUntil(() => Gui.Controls.Count(control => control.Caption == "Lvl 1") > 10);
        Assert.DoesNotContain(Gui.Controls, control => control.Caption == "Lvl 2");
        Assert.Contains(Gui.Controls, control => control.Caption.StartsWith("[c1] "));
        await player.Picture("skills");
        await player.TapsControl("Equipment");
        await player.WaitsUntil(() => Gui.Controls.Any(control => control.Caption == "Norm."));
        await player.Picture("equipment");
        await player.TapsControl("Campaign");
        await player.WaitsUntil(() => Gui.Controls.Any(control => control.Caption.StartsWith(" -> above stage (")));
        await player.Picture("campaign");
        await player.TapsControl("Talents");
        // The wheel acts on what lies under the pointer, so it is turned over the middle of the
        // screen, where the list is.
        var middle = Display.ToWorld(new(Display.Width / 2f, Display.Height / 2f));
        // Scrolls only until the heading shows. The limit of 40 turns keeps a missing heading from
        // looping for ever, and the wait after the loop then reports it.
        for (var turn = 0; turn < 40 && !player.CanSeeControl("##### Buff Talents"); turn++)
            await player.WheelAt(middle, 5);
        await player.SeesControl("##### Buff Talents", picture: "buff-talents");
        await player.TapsControl("Units");
        await player.Resizes(1920, 1080);
        await player.WaitsUntil(() => Gui.Controls.Any(control => control.Caption.StartsWith("SubR.: ")));
        await player.Picture("units-wide");
        await player.Resizes(540, 960);

        await player.TapsControl("Loca");
        // A row that stretches is laid out from its second pass on.
        await player.Waits(0.1f);
        // Tapped by the name of the field, as an empty field has no caption to find it by; the tap
        // gives it the focus that the typing needs.
        await player.TapsControl("locaFilter");
        await player.Type("coming_soon");
        await player.SeesControl("coming_soon_text", picture: "keys");
        // This key does not contain the typed text, so seeing it would mean that the filter had
        // not worked.
        Assert.DoesNotContain(Gui.Controls, control => control.Caption == "cheats_title");
        await player.TapsControl("Skills");
        await player.Waits(0.1f);
        await player.TapsControl("Unit: None");
        await player.SeesControl("E|Assassin", picture: "unit-picker");
        await player.TapsControl("Arachne");
        await player.SeesControl("Reload Loca Text");
        Assert.Contains(Gui.Controls, control => control.Caption.StartsWith("Key: skill_arachne_primary"));
        Assert.Contains(Gui.Controls, control => control.Caption == "arachne_primary");
        // Steps from the hero's primary skill to the secondary one, which the key shown next
        // confirms.
        await player.TapsControl("NEXT ->");
        Assert.Contains(Gui.Controls, control => control.Caption.StartsWith("Key: skill_arachne_secondary"));
        await player.Picture("skill-texts");
        await player.TapsControl("Keys");

        await player.TapsControl("Settings");
        await player.TapsControl(" Fight");
        // Masked before comparing, so other log flags that are switched on do not disturb the
        // check.
        Assert.Equal(FightLogFlag, Preferences.GetInt("logflags") & FightLogFlag);
        await player.Picture("settings");
        await player.TapsControl("Console");
        await player.Resizes(1920, 1080);
        await player.SeesControl("Copy+Trace", picture: "console-wide");
    }

    [Journey]
    public async Task Set_adventure_rank_sends_the_rank_experience_and_the_top_bar_follows(Player player)
    {
        await player.ArrivesInVillage();
        await OpensOverlay(player);
        await player.TapsControl("Cheats");
        var screen = await player.Sees<CheatScreen>(picture: "cheats");
        var row = screen.Rows["Set Adventure Rank"];
        // A cheat cannot be sent while its parameter is empty.
        Assert.False(row.SendButton.Interactable);
        await player.Fill(row.Parameters[0].ValueField, "5");
        await player.Tap(row.SendButton);
        // The table row of a rank holds the experience at which the next one begins, so rank 5 is
        // looked up in row 4.
        var wanted = Model.StaticData.Data.Adventurerank(4)!.Value.RequiredXp;
        // The experience comes back with the server's answer, so the row's outcome is read only
        // after this wait.
        await player.WaitsUntil(() => Model.Inventory.GetResource(ResType.AXP) == wanted);
        Assert.Equal($"Done\nAdventure rank: 5\nAdventure XP: {wanted:n0}", row.Outcome);
        await player.Sees<AdventureRankLevelUpScreen>(picture: "rank-set");
        await player.Tap("Continue");
        // The reminder to save a guest is for players; it would only stand between the developer and the cheats.
        await player.Waits(0.5f);
        await player.SeesNo<DialogScreen>();
        // Same compares the instance: the cheat screen stayed open beneath the rank screen and was
        // not opened anew.
        Assert.Same(screen, ScreenManager.Instance.CurrentScreen);
        await player.Picture("back-to-cheats");
        await player.Tap(Named("Close").In(screen));
        await player.SeesNo<CheatScreen>();
        Assert.Equal(5, Model.Players.Own.AdventureRank);
        await player.Picture("top-bar");
    }

    /// <summary>What the cheats that set the rank and every resource say that they set reads whole in each language.</summary>
    [JourneyInEveryLanguage]
    public async Task The_cheats_that_set_the_rank_and_every_resource_say_so_whole(Player player)
    {
        // Rank and amount are kept as numbers because they are typed plainly but expected in the
        // outcome as ToNumberString writes them.
        const int Rank = 5;
        const int Amount = 20_000;
        await player.ArrivesInVillage();
        await OpensOverlay(player);
        await player.TapsControl("Cheats");
        var screen = await player.Sees<CheatScreen>();
        var rank = screen.Rows["Set Adventure Rank"];
        await player.Fill(rank.Parameters[0].ValueField, $"{Rank}");
        await player.Tap(rank.SendButton);
        await player.Sees<AdventureRankLevelUpScreen>();
        // Finds the button by its localization key, since its words differ in each language this
        // journey runs in. The rows are still looked up by their English names.
        await player.Tap(Says("continue"));
        // Contains, not Equal, because the outcome has other lines around this one.
        Assert.Contains(LocaProvider.Localize("cheat_rank", Rank.ToNumberString()), rank.Outcome);
        await player.Picture("rank");
        await player.ReadsEveryTextWhole();

        await player.Fill(screen.SearchField, "all resources");
        var resources = screen.Rows["Set All Resources"];
        await player.Fill(resources.Parameters[0].ValueField, $"{Amount}");
        await player.Tap(resources.SendButton);
        // Equal to the amount, not raised by it: the cheat sets the resource.
        await player.WaitsUntil(() => Model.Inventory.GetResource(ResType.VC) == Amount);
        Assert.Contains(LocaProvider.Localize("cheat_every_resource", Amount.ToNumberString()), resources.Outcome);
        await player.Picture("every-resource");
        await player.ReadsEveryTextWhole();
    }

    /// <summary>The experience is a resource too, so filling every resource can take ranks away.</summary>
    [Journey]
    public async Task A_rank_lost_to_set_all_resources_is_shown_and_not_celebrated(Player player)
    {
        const int Amount = 20_000;
        // The visit starts with at least 200,000 experience, so setting every resource to 20,000
        // lowers it and with it the rank.
        await player.ArrivesInVillage(visit => visit.Wallet.Add(ResType.AXP, 10 * Amount));
        // Taken before the cheat runs, as the model's rank is overwritten by the answer.
        var rank = Model.Players.Own.AdventureRank;
        await OpensOverlay(player);
        await player.TapsControl("Cheats");
        var cheats = await player.Sees<CheatScreen>();
        await player.Fill(cheats.SearchField, "all resources");
        var row = cheats.Rows["Set All Resources"];
        await player.Fill(row.Parameters[0].ValueField, $"{Amount}");
        await player.Tap(row.SendButton);
        await player.WaitsUntil(() => Model.Inventory.GetResource(ResType.AXP) == Amount);
        Assert.Equal(
            "Done\nAdventure rank: " + Model.Players.Own.AdventureRank + "\nEvery resource: 20,000",
            row.Outcome
        );
        // Gives a celebration the time to open, since looking at once could miss one that is on
        // its way.
        await player.Waits(1);

        await player.SeesNo<AdventureRankLevelUpScreen>();
        await player.Picture("every-resource");
        // The rank must have fallen by at least one but not below 1. A character that started at
        // rank 1 could not meet this, hence the large gift of experience on arrival.
        Assert.InRange(Model.Players.Own.AdventureRank, 1, rank - 1);
        // The flag must be down as well, or the celebration could still follow when the cheat
        // screen closes.
        Assert.False(Model.Players.Own.HadAdventureRankLevelUp);
        await player.Tap(Named("Close").In(cheats));
        await player.SeesNo<CheatScreen>();
        await player.Picture("rank-fell");
    }

    /// <summary>French names the places that a rank opens at length; each plate of them stays whole on the screen.</summary>
    [Journey]
    public async Task A_rank_that_opens_many_places_names_each_of_them_whole_in_French(Player player)
    {
        // Set before the launch, so the whole visit runs in French from its first screen.
        CultureInfo.CurrentUICulture = CultureInfo.CreateSpecificCulture("fr");
        await player.ArrivesInVillage();
        await OpensOverlay(player);
        await player.TapsControl("Cheats");
        var row = (await player.Sees<CheatScreen>()).Rows["Set Adventure Rank"];
        await player.Fill(row.Parameters[0].ValueField, "50");
        await player.Tap(row.SendButton);
        await player.Sees<AdventureRankLevelUpScreen>();
        // Waits until the button takes a tap, so the picture and the reading do not catch the
        // screen while it is still building up.
        await player.WaitsUntil(() => player.CanTap(Says("continue")));
        await player.Picture("many-places");
        await player.ReadsEveryTextWhole();
    }

    [Journey]
    public async Task A_hero_chosen_from_the_selector_is_given_and_then_removed(Player player)
    {
        const UnitType hero = UnitType.Robyn;
        ConcurrentQueue<string> stoodIn = [];
        Log.Written += entry =>
        {
            if (entry.Message.Contains("fallback"))
                stoodIn.Enqueue(entry.Message);
        };
        await player.ArrivesInVillage();
        // The hero must be missing at first, or the wait after sending the cheat would be met
        // without it.
        Assert.DoesNotContain(Model.Players.Own.Units, unit => unit.Type == hero);
        await OpensOverlay(player);
        await player.TapsControl("Cheats");
        var cheats = await player.Sees<CheatScreen>();

        // The world gives only its own units, and the selector shows each by its own portrait.
        Assert.Empty(stoodIn);
        // The titles are names of UnitType, so they can be parsed and looked up in the world's
        // data; a title that is no such name makes the parse throw and fails the check.
        var offered = CheatChoices.For("CheatSetHero", "type")!;
        Assert.All(offered.Titles.Zip(offered.Icons!), entry =>
            Assert.True(Model.StaticData.TryGetStaticUnit(Enum.Parse<UnitType>(entry.First), out _))
        );
        // Checked apart from the titles, as an entry without a portrait would still name a valid
        // unit.
        Assert.All(offered.Icons!, Assert.NotNull);
        await player.Fill(cheats.SearchField, "hero");
        await ChoosesFromSelector(player, cheats.Rows["Set Hero"], hero.ToString(), picture: "selector");
        await player.Tap(cheats.Rows["Set Hero"].SendButton);
        await player.WaitsUntil(() => Model.Players.Own.Units.Exists(unit => unit.Type == hero));

        // The own heroes are listed as the screen opens, so the new one is there the next time.
        await player.Tap(Named("Close").In(The<CheatScreen>()));
        await player.SeesNo<CheatScreen>();
        await OpensOverlay(player);
        await player.TapsControl("Cheats");
        // The closed screen's rows are of no more use, so the variable takes the new instance
        // before any row is read from it.
        cheats = await player.Sees<CheatScreen>();
        await player.Fill(cheats.SearchField, "remove hero");
        await ChoosesFromSelector(player, cheats.Rows["Remove Hero"], hero.ToString(), picture: "own-heroes");
        await player.Tap(cheats.Rows["Remove Hero"].SendButton);
        await player.WaitsUntil(() => !Model.Players.Own.Units.Exists(unit => unit.Type == hero));
        await player.Picture("hero-removed");

        await player.Resizes(1920, 1080);
        await player.Fill(cheats.SearchField, "rarity");
        // The third parameter of this cheat is picked from a selector, shown here in the wide
        // layout.
        await player.Tap(cheats.Rows["Give Equipment With Rarity"].Parameters[2].SelectButton);
        await player.Sees<ItemSelectorScreen>(picture: "rarities-wide");
    }

    [Journey]
    public async Task A_support_letter_with_the_test_headline_makes_this_device_a_test_device(Player player)
    {
        await player.ArrivesInVillage();
        // Makes sure that the letter, and not an earlier state, is what turns the flag on.
        Assert.False(Model.Settings.IsTestDevice);
        await OpensOverlay(player);
        await player.TapsControl("Cheats");
        var cheats = await player.Sees<CheatScreen>();
        await player.Fill(cheats.SearchField, "message");
        var row = cheats.Rows["Send Message To User"];
        // The letter goes to the player's own id, so it comes back to this very device.
        await player.Fill(row.Parameters[0].ValueField, Model.Players.Own.ID.ToString());
        // The headline is read from the build settings instead of being spelled out, so the
        // journey follows the build that it runs on.
        await player.Fill(row.Parameters[1].ValueField, BuildSettings.Current.TestDeviceHeadline);
        await player.Fill(row.Parameters[2].ValueField, "Welcome to the testers");
        await player.Tap(row.SendButton);
        await player.WaitsUntil(() => Model.Settings.IsTestDevice);
        // The frame counter is the visible sign of a test device and must appear without a
        // restart.
        Assert.True(FpsCounter.Instance!.Object.ActiveSelf);
        await player.Picture("test-device");
    }

    /// <summary>
    /// Cheats that change much behind the screen show that the world obeyed them on their own card, and what they did,
    /// for as long as the card stands.
    /// </summary>
    [Journey]
    public async Task A_cheat_that_changes_much_out_of_sight_flashes_its_card_green_and_says_what_it_did(Player player)
    {
        await player.ArrivesInVillage();
        await OpensOverlay(player);
        await player.TapsControl("Cheats");
        var cheats = await player.Sees<CheatScreen>();
        // All three cheats have "all" in their names, so one search keeps their cards together for
        // the loop.
        await player.Fill(cheats.SearchField, "all");
        // Filled once, before the loop, because it is the only one of the three with a value to
        // enter here.
        await player.Fill(cheats.Rows["Give All Equipment"].Parameters[0].ValueField, "1");
        (string Cheat, Func<int> Count, string Says)[] changes =
        [
            ("Unlock All Stages", () => Model.WorldMapModel.GetAllClearedStages().Count, "Stages won"),
            ("Set All Heroes", () => Model.Players.Own.Units.Count, "Heroes"),
            ("Give All Equipment", () => Model.Inventory.Equipment.Count, "Equipment"),
        ];
        foreach (var (cheat, count, says) in changes)
        {
            // The count is taken before sending. With 3 heroes before and 40 after, the card must
            // say "Heroes: +37".
            var (row, before) = (cheats.Rows[cheat], count());
            await player.Tap(row.SendButton);
            await player.WaitsUntil(() => FlashesGreen(row), what: $"the card of {cheat} flashes green");
            // Long after the flash, the card still says what the cheat did.
            await player.Waits(3);
            Assert.Equal($"Done\n{says}: +{(count() - before).ToNumberString()}", row.Outcome);
            await player.Sees(Named("Outcome").In(row.Object), picture: cheat);
        }
    }

    /// <summary>Seen on the screen, above the card's empty top, for the flash must not hide behind the card.</summary>
    static bool FlashesGreen(CheatListItem row)
    {
        // Reads the finished frame instead of the card's own state, so a flash drawn behind
        // something else counts as not seen.
        var card = row.Object.WorldRect;
        using var frame = HeadlessHost.Capture();
        using var pixels = frame.PeekPixels();
        // Halfway across and nine tenths up the card. For a card at (100, 200) that is 400 wide
        // and 100 high, the point is (300, 290) in world units, which is then turned into pixels.
        var pixel = Display.ToPixels(new(card.X + card.Width / 2, card.Y + card.Height * 0.9f));
        var color = pixels.GetPixelColor((int)pixel.X, (int)pixel.Y);
        // Green has to be more than twice the stronger of the other two plus 40. With red 60 and
        // blue 50 it must exceed 160; the 40 keeps nearly black pixels from passing.
        return color.Green > 2 * Math.Max(color.Red, color.Blue) + 40;
    }

    /// <summary>
    /// Picks an entry for a cheat's first parameter. The row must still be empty when this is
    /// called: the send button is checked to be dead before the choice and alive after it.
    /// </summary>
    static async Task ChoosesFromSelector(Player player, CheatListItem row, string title, string picture)
    {
        var parameter = row.Parameters[0];
        Assert.False(row.SendButton.Interactable);
        await player.Tap(parameter.SelectButton);
        var selector = await player.Sees<ItemSelectorScreen>();
        // Searching in lower case shows that the filter does not heed case.
        await player.Fill(selector.SearchField, title.ToLowerInvariant());
        await player.Picture(picture);
        // Matched on the full title, since the search may leave several entries that contain the
        // same text.
        await player.Tap(selector.Items.First(item => item.Title == title).Object);
        await player.SeesNo<ItemSelectorScreen>();
        Assert.True(row.SendButton.Interactable);
    }

    [Journey]
    public async Task The_file_screen_opens_folders_and_picks_a_file_whose_name_is_in_brackets(Player player)
    {
        var folder = Directory.CreateTempSubdirectory("environments").FullName;
        // Folders are listed with brackets around their names, so a file that has brackets of its
        // own could be mistaken for one.
        File.WriteAllText(Path.Combine(folder, "[a].png"), "");
        Directory.CreateDirectory(Path.Combine(folder, "layers"));
        string? picked = null;

        await player.ArrivesInVillage();
        // The path reaches the journey only through OnOkay, so picked stays null while folders are
        // being opened.
        ScreenType.File.Open(new FileScreenProps("Load Env", folder, "Load", OnOkay: path => picked = path));
        await player.Sees<FileScreen>(picture: "files");
        await player.Tap("[layers]");
        // The file's absence shows that the tap entered the folder; the parent entry then leads
        // back to it.
        await player.SeesNo("[a].png");
        await player.Tap(FileEntry.ParentFolderText);
        await player.Tap("[a].png");
        await player.WaitsUntil(() => picked is not null);
        // The expected path goes through Canonize as well, so differences in how a path is written
        // do not matter.
        Assert.Equal(FileListing.Canonize(Path.Combine(folder, "[a].png")), picked);
        Directory.Delete(folder, recursive: true);
    }

    [Journey]
    public async Task The_developer_login_signs_the_stored_guest_in_by_name_and_password(Player player)
    {
        await player.ArrivesInVillage();
        await OpensOverlay(player);
        await player.TapsControl("Cheats");
        var cheats = await player.Sees<CheatScreen>();
        await player.Fill(cheats.SearchField, "sso");
        await player.Tap(cheats.Rows["Non SSO Login"].SendButton);
        await player.Sees<LoginScreen>(picture: "login");
        // Nothing is typed before this tap, so the screen has to bring the stored guest's name and
        // password with it.
        await player.Tap("Log in");
        await player.SeesNo<LoginScreen>();
        await player.WaitsUntil(() => player.CanTap("Adventure"));
    }

    [Journey]
    public async Task A_test_fight_is_made_from_a_stage_and_its_enemies_are_brought_to_no_health(Player player)
    {
        await player.ArrivesInVillage();
        await OpensOverlay(player);
        await player.TapsControl("Fight");
        await player.SeesControl("Spawn!", picture: "fight-tab");
        await player.TapsControl("Load Stage");
        await player.TapsControl("Difficulty: 1");
        // Only the start of the caption is fixed. The full one is looked up here because
        // TapsControl wants the caption as it stands.
        await player.WaitsUntil(() => Gui.Controls.Any(control => control.Caption.StartsWith("ID 4: ")));
        await player.TapsControl(Gui.Controls.First(control => control.Caption.StartsWith("ID 4: ")).Caption);
        await player.SeesControl("Spawn!", picture: "fight-stage");
        // Loading the stage must have filled at least one enemy slot; an empty slot has the type
        // None.
        Assert.Contains(DebugViewFight.Enemies, unit => unit.Type != UnitType.None);
        await player.TapsControl("Spawn!");
        // The scene alone is not enough: only once a unit is on turn does the fight have the state
        // that the tools work on.
        await player.WaitsUntil(() => SceneManager.CurrentType == SceneType.Fight && Model.Fight.CurrentUnitIndex >= 0);
        await player.SeesControl("Health");

        var seed = Model.Fight.Seed;
        await player.TapsControl("100 Rndm (log)");
        // Drawing the random numbers for the log must not touch the seed of the running fight.
        Assert.Equal(seed, Model.Fight.Seed);

        // Closed so that the taps of the turn reach the fight and not the overlay.
        await player.TapsControl(" x");
        await player.GetsTurn();
        await player.UsesSkill(0);
        await OpensOverlay(player);
        await player.TapsControl("Events");
        // The skill just used must have left a damage event in the log.
        await player.WaitsUntil(() => Gui.Controls.Any(control => control.Caption == "EVENT_DAMAGE(52)"));
        await player.Picture("fight-events");
        await player.TapsControl("Fight");

        await player.TapsControl("Health");
        await player.TapsControl("All Enemies");
        await player.TapsControl("0%");
        // Health is read from the fight engine, not from the model, so the check shows that the
        // cheat reached the side that decides the fight.
        var engine = Controller.FightWrapper.Instance;
        Assert.All(Model.Fight.Enemies, enemy => Assert.Equal(0, engine.UnitGetHealth(enemy.Index)));
        await player.TapsControl("AP");
        // The menu for AP has a divider among its options and the one for -Status has none. Each
        // is cancelled before the next tap, as it lies open over the tools.
        Assert.Contains(DebugCtxMenu.Options, option => option.Label == "- - - - -");
        await player.TapsControl("Cancel");
        await player.TapsControl("-Status");
        Assert.DoesNotContain(DebugCtxMenu.Options, option => option.Label == "- - - - -");
        await player.TapsControl("Cancel");
        await player.SeesControl("Reset Cooldowns", picture: "fight-tools");
        await player.Resizes(1920, 1080);
        await player.SeesControl("Reset Cooldowns", picture: "fight-tools-wide");
    }

    [Journey]
    public async Task A_fight_configuration_is_saved_by_name_brought_back_and_deleted(Player player)
    {
        await player.ArrivesInVillage();
        await OpensOverlay(player);
        await player.TapsControl("Fight");
        await player.TapsControl("R3");
        // Copied into a list of its own, as the slots are cleared below and would otherwise be
        // compared with themselves.
        var wave = DebugViewFight.Enemies[..5].Select(unit => unit.Type).ToList();
        await player.TapsControl("fightConfigName");
        await player.Type("three");
        // Saved twice under one name on purpose: saving adds an entry and does not replace the
        // first, so the list later shows two.
        await player.TapsControl("Save as:");
        await player.TapsControl("Save as:");
        await player.TapsControl("X");
        // The five slots must really be empty here, or "Last" could seem to restore them without
        // doing anything.
        Assert.All(DebugViewFight.Enemies[..5], unit => Assert.Equal(UnitType.None, unit.Type));
        await player.TapsControl("Last");
        Assert.Equal(wave, DebugViewFight.Enemies[..5].Select(unit => unit.Type));

        // The space at the end is part of the caption and sets this button apart from others that
        // begin with the same word.
        await player.TapsControl("Load ");
        // A row that stretches is laid out from its second pass on.
        await player.Waits(0.1f);
        await player.SeesControl("three", picture: "saved-configs");
        Assert.Equal(2, Gui.Controls.Count(control => control.Caption == "three"));
        // Takes away one of the two entries with the same name and must leave the other.
        await player.TapsControl("Delete");
        await player.WaitsUntil(() => Gui.Controls.Count(control => control.Caption == "three") == 1);
        // The confirmation takes its place in the row a pass after the click.
        await player.TapsControl("Delete all");
        await player.Waits(0.1f);
        await player.SeesControl("No", picture: "confirm-delete");
        // Declining first shows that the question guards the list; the entry has to survive it.
        await player.TapsControl("No");
        await player.SeesControl("three");
        await player.TapsControl("Delete all");
        await player.Waits(0.1f);
        await player.TapsControl("Yes");
        await player.SeesControl("No saved data present.");
        await player.TapsControl("Cancel");
        await player.SeesControl("Spawn!");
    }

    [Journey]
    public async Task A_stage_fight_with_its_enemies_brought_to_no_health_is_won_and_refused_by_the_replay(
        Player player
    )
    {
        await player.ArrivesInVillage();
        await player.StartsStage(FirstStage);
        var waves = Model.Fight.Waves.Count;
        // With a single wave the journey would not cover the way from one wave to the next.
        Assert.True(waves > 1);
        for (var wave = 0; wave < waves; wave++)
        {
            // Each wave is played into until a hero is on turn, so the tools meet the enemies of
            // that wave.
            await player.GetsTurn();
            await OpensOverlay(player);
            await player.TapsControl("Fight");
            await player.TapsControl("Health");
            await player.TapsControl("All Enemies");
            await player.TapsControl("0%");
            // This state is reached in each wave, not only the last one. The overlay is closed
            // after it, so that the fight can go on.
            await player.WaitsUntil(() => Model.Fight.State == FightState.FightWin);
            await player.TapsControl(" x");
        }
        const string refusal = "The result of this fight could not be confirmed.";
        // Announced before the wait, because the refusal is logged as an error, which the journey
        // would otherwise not expect.
        player.ExpectsError("fight_verify_fail");
        await player.ListensUntil(() => player.CanSee(Reading(refusal)));
        await player.Sees(refusal, picture: "edited-fight-refused");
        // A refused win must not count: the stage keeps no stars.
        Assert.Equal(0, Model.WorldMapModel.GetStageStars(FirstStage));
    }

    [Journey]
    public async Task On_a_test_device_enemies_wait_for_a_chosen_skill_and_a_background_is_built_from_layers(
        Player player
    )
    {
        // Placed in the application's own data folder, where the file screen opens, so "[layers]"
        // can be tapped straight away below.
        var folder = Directory.CreateDirectory(Path.Combine(Application.PersistentDataPath, "layers")).FullName;
        foreach (
            var (name, color) in new[]
            {
                ("sky_01.png", SkiaSharp.SKColors.SkyBlue),
                ("sky_03.png", SkiaSharp.SKColors.SeaGreen),
            }
        )
            File.WriteAllBytes(Path.Combine(folder, name), Layer(color));
        await player.ArrivesInVillage();
        Model.Settings.IsTestDevice = true;
        await OpensOverlay(player);
        await player.TapsControl("Fight");
        await player.TapsControl("R1");
        // Several buttons are captioned R1. The tap before takes the default one and nth reaches a
        // later one, so two different slots are filled.
        await player.TapsControl("R1", nth: 3);
        // Chosen before the fight is spawned, so that the first enemy turn already waits for
        // input.
        await player.TapsControl("Manual Enemies");
        await player.TapsControl("Spawn!");
        await player.WaitsUntil(() => SceneManager.CurrentType == SceneType.Fight && Model.Fight.CurrentUnitIndex >= 0);
        await player.TapsControl(" x");
        await player.GetsTurn();
        await player.UsesSkill(0);
        await player.WaitsUntil(() => DebugViewFightHud.WaitForEnemyInput);
        await player.SeesControl("T0", picture: "manual-enemy");
        var enemy = Model.Fight.CurrentFighter!.Unit.Type;
        // The button carries the skill's localized title, so the skill is looked up from the enemy
        // that is on turn instead of naming a fixed text.
        Model.StaticData.TryGetSkill(enemy, 1, 0, out var skill);
        await player.TapsControl(LocaProvider.Localize(SkillLocalizer.GetTitleID(skill)));
        await player.WaitsUntil(() => !DebugViewFightHud.WaitForEnemyInput);

        await OpensOverlay(player);
        await player.TapsControl("Fight");
        await player.TapsControl("Load");
        await player.TapsControl("From File...");
        await player.Sees<FileScreen>();
        await player.Tap("[layers]");
        await player.Tap("sky_01.png");
        // One file was tapped but two layers must show: the loader also takes the neighbour
        // sky_03.png, even though there is no number 02 between them.
        await player.WaitsUntil(() =>
            VH.View.Environment.Instance.Object.Children.Count(layer => layer.ActiveSelf) == 2
        );
        // The chosen path is kept in the preferences, where the debug bar's file screen finds it
        // as well.
        Assert.Equal(Path.Combine(folder, "sky_01.png"), Preferences.GetString(DebugEnvLoader.EnvPath, ""));
        await player.Picture("layers");
        Directory.Delete(folder, recursive: true);
    }

    [Journey]
    public async Task The_fight_debug_bar_switches_the_resolution_and_frames_the_camera_at_its_extremes(Player player)
    {
        await player.ArrivesInVillage();
        await OpensOverlay(player);
        await player.TapsControl("Fight");
        // Switched on before the fight is spawned, so the bar is there when its scene opens.
        await player.TapsControl("Scene Debug Bar");
        Assert.True(FightSceneDebugBar.IsSwitchedOn);
        await player.TapsControl("R1");
        await player.TapsControl("R1", nth: 3);
        await player.TapsControl("Spawn!");
        await player.WaitsUntil(() => SceneManager.CurrentType == SceneType.Fight && Model.Fight.CurrentUnitIndex >= 0);
        await player.TapsControl(" x");
        await player.GetsTurn();
        await player.Sees("Walk In", picture: "bar");

        await player.Tap("Res");
        await player.Sees("1920x1080 landscape", picture: "resolutions");
        await player.Tap("1920x1080 landscape");
        Assert.Equal((1920, 1080), (Display.Width, Display.Height));
        // Choosing a resolution has to fold the list away again.
        Assert.False(FightSceneDebugBar.Instance!.IsResolutionBarShown);
        await player.Picture("landscape");
        await player.Tap("Res");
        await player.Tap("540x960 half");
        Assert.Equal((540, 960), (Display.Width, Display.Height));

        var camera = FightCamera.Instance.Object;
        await player.Tap("Zoom -");
        await player.Waits(0.5f);
        Assert.True(camera.LocalPosition.Z < Camera.RestPosition.Z);
        await player.Picture("zoomed-out");
        await player.Tap("Zoom +");
        await player.Waits(0.5f);
        // Compared exactly, so after half a second the camera must have arrived at its near
        // position and not merely be close to it.
        Assert.Equal(new Vector3(0, 80, -50), camera.LocalPosition);
        await player.Tap("Walk In");
        await player.WaitsUntil(() => camera.LocalPosition == Camera.RestPosition);
        await player.Picture("walked-in");

        var folder = Directory.CreateDirectory(Path.Combine(Application.PersistentDataPath, "bar")).FullName;
        var (sky, grass) = (Path.Combine(folder, "sky.png"), Path.Combine(folder, "grass.png"));
        File.WriteAllBytes(sky, Layer(SkiaSharp.SKColors.SkyBlue));
        File.WriteAllBytes(grass, Layer(SkiaSharp.SKColors.SeaGreen));
        var layers = VH.View.Environment.Instance.Object.Children;
        var bar = FightSceneDebugBar.Instance!;
        var textures = new SkiaSharp.SKImage?[3];
        // Tells whether an active layer draws the very image held in that slot. Ask only after the
        // slot has been filled: with null, a layer without an image would match.
        bool Shows(int index) =>
            layers.Any(layer =>
                layer.ActiveSelf && layer.GetComponent<GameEngine.Image>()?.Sprite?.Image == textures[index]
            );
        player.ExpectsError("failed to load");
        bar.StartCoroutine(bar.LoadAsset(textures, 0, sky));
        // This file does not exist, so slot 2 stays null and an error is logged, which was
        // announced above.
        bar.StartCoroutine(bar.LoadAsset(textures, 2, Path.Combine(folder, "missing.png")));
        await player.WaitsUntil(() => textures[0] is not null);
        // Leaves time for a layer to appear too early, which the check after it would then catch.
        await player.Waits(0.2f);
        Assert.False(Shows(0));
        bar.StartCoroutine(bar.LoadAsset(textures, 1, grass));
        await player.WaitsUntil(() => textures[1] is not null);
        await player.Waits(0.2f);
        // Two of three slots are filled now and still nothing may show: the layers are swapped in
        // only when the set is complete.
        Assert.False(Shows(0) || Shows(1));
        // Fills the last slot by hand. The load of slot 1 that follows then finds all three set
        // and brings the layers into the scene.
        textures[2] = textures[1];
        bar.StartCoroutine(bar.LoadAsset(textures, 1, grass));
        await player.WaitsUntil(() => Shows(0) && Shows(1));
        await player.Picture("custom-layers");

        // The stored path decides where the file screen opens, so its folder must be the one
        // listed.
        Preferences.SetString(DebugEnvLoader.EnvPath, sky);
        await player.Tap("Env");
        var files = await player.Sees<FileScreen>();
        Assert.Contains(files.Entries, entry => entry.Path == sky);
        await player.Waits(0.5f);
        await player.Picture("load-env");
        Directory.Delete(folder, recursive: true);
    }

    [Journey]
    public async Task A_saved_fight_state_is_listed_and_played_in_a_fight_scene_entered_afresh(Player player)
    {
        await player.ArrivesInVillage();
        await OpensOverlay(player);
        await player.TapsControl("Fight");
        await player.TapsControl("States");
        // Starts from no saved states, so the entry seen later is the one stored below.
        await player.SeesControl("No saved data present.", picture: "no-states");
        await player.TapsControl("Cancel");
        await player.TapsControl("R1");
        await player.TapsControl("R1", nth: 3);
        await player.TapsControl("Spawn!");
        await player.WaitsUntil(() => SceneManager.CurrentType == SceneType.Fight && Model.Fight.CurrentUnitIndex >= 0);

        var (heroes, enemies) = (Model.Fight.Heroes.Count, Model.Fight.Waves[0].Enemies[0].Unit.Type);
        // The seed is changed in the text so that the restored fight can be told from the one
        // running now. The replacement needs the exact spacing that ToJson writes; otherwise the
        // old seed stays and the check below fails.
        var state = FightStateJson.ToJson(Model.Fight).Replace($"\"Seed\": {Model.Fight.Seed}", "\"Seed\": 4242");
        // States are stored as a list of pairs, Item1 being the name and Item2 the fight. With two
        // dollar signs only double braces insert a value, so the single ones stay as JSON.
        Preferences.SetString(DebugViewFight.FightStateSaveKey, $$"""[{"Item1": "one on one", "Item2": {{state}}}]""");
        await player.TapsControl("States");
        await player.SeesControl("one on one", picture: "states");
        await player.TapsControl("one on one");
        // The fight scene is already open, so waiting for it alone would be met at once. Passing
        // through the hub first proves that the scene was left and entered again.
        await player.WaitsUntil(() => SceneManager.CurrentType == SceneType.Hub);
        await player.WaitsUntil(() => SceneManager.CurrentType == SceneType.Fight && Model.Fight.CurrentUnitIndex >= 0);
        Assert.Equal(4242, Model.Fight.Seed);
        Assert.Equal((heroes, enemies), (Model.Fight.Heroes.Count, Model.Fight.Waves[0].Enemies[0].Unit.Type));
        await player.TapsControl(" x");
        await player.GetsTurn();
        await player.Picture("state-played");
    }

    [Journey]
    public async Task The_test_scene_marks_the_five_spawn_points_and_plays_a_hit_on_demand(Player player)
    {
        await player.ArrivesInVillage();
        await OpensOverlay(player);
        await player.TapsControl("Fight");
        await player.TapsControl("Test Scene");
        // The pattern also fails while the scene or its behaviour is still null, so this waits for
        // loading and for the behaviour to stand still.
        await player.WaitsUntil(() => FightTestScene.Instance?.Behaviour is { Run: false });
        var spawner = EnemySpawner.Instance;
        // Single fails unless exactly one child has this name, so the right group of points is
        // checked.
        var points = spawner.Object.Children.Single(child => child.Name == "Spawns5");
        Assert.True(points.ActiveSelf && points.Children.All(point => point.ActiveSelf));
        Assert.Equal(5, points.Children.Count);
        Assert.Equal(5, spawner.Enemies.Count);
        Assert.NotNull(FightTestScene.Instance!.Behaviour!.SkillFx);
        await player.TapsControl(" x");
        await player.Waits(0.4f);
        await player.Picture("first-hit");

        await OpensOverlay(player);
        await player.TapsControl("Fight");
        await player.TapsControl("Play Hit");
        await player.WaitsUntil(() => !FightTestScene.Instance.Behaviour.Run);
        await player.TapsControl(" x");
        await player.Waits(0.3f);
        await player.Picture("hit-again");
    }

    /// <summary>
    /// Makes a plain image of one colour as PNG bytes, so that each layer can be told apart in a
    /// picture. The bytes are copied out before the native objects are released.
    /// </summary>
    static byte[] Layer(SkiaSharp.SKColor color)
    {
        using var surface = SkiaSharp.SKSurface.Create(new SkiaSharp.SKImageInfo(64, 36));
        surface.Canvas.Clear(color);
        using var image = surface.Snapshot();
        return image.Encode(SkiaSharp.SKEncodedImageFormat.Png, 100).ToArray();
    }

    /// <summary>
    /// The overlay opens on a held key, not on a tap, so the journeys share this one long press.
    /// </summary>
    static Task OpensOverlay(Player player) => player.HoldsKey(DebugView.HoldKey, seconds: 2.2f);

    /// <summary>
    /// Works from the start screen, where "Change" is shown, and returns only after the server list
    /// has closed, so that the next step acts on the chosen world.
    /// </summary>
    static async Task ChoosesWorld(Player player, string world)
    {
        await player.Tap("Change");
        await player.Sees<ServerSelectScreen>();
        await player.Tap(world);
        await player.SeesNo<ServerSelectScreen>();
    }
}
