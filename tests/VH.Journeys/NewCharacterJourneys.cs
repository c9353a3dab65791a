/*
 * Walks a new guest from the start screen through the character creator to the village, and tries
 * the ways in which a name, a hero or a saved account is refused. Small helpers at the end open
 * the creator, choose the developer world and listen to Grumbo, and the journeys build on them.
 * The game's server runs beside the test, so a journey can add other characters to it or make its
 * requests fail through Outage. Names are checked by the server after a pause in typing, which is
 * why a wait follows the typing before the Create button is read.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Text.RegularExpressions;

namespace VH.Journeys;

public class NewCharacterJourneys
{
    static GameModel Model => GameModel.Instance;

    [Journey]
    public async Task A_guest_picks_a_name_a_face_and_a_hero_and_finds_the_village_again_after_a_restart(Player player)
    {
        await OpensCreator(player);
        await player.Sees<CharacterCreatorScreen>(picture: "creator");
        await player.Resizes(1080, 1920);
        await player.Sees<CharacterCreatorScreen>(picture: "creator-1080x1920");
        await player.Resizes(540, 960);
        // Skipping is not offered yet; it appears once the developer world is chosen below.
        Assert.False(player.CanSee("Skip the tutorial"));

        await player.Tap(Named("Avatar"));
        await player.Tap<AvatarGalleryItem>(tile => tile.ID == 6);
        await player.Sees<AvatarGalleryScreen>(picture: "gallery");
        await player.Tap("Select");
        await ChoosesDeveloperWorld(player);
        await player.Tap("Skip the tutorial");
        await player.Fill(The<TamselInputField>(), "Mirabel");
        await player.Sees("Skip the tutorial", picture: "ready");
        await player.Tap("Create");

        await HearsGrumboOut(player);
        await player.Sees("Choose Your Hero", picture: "starters");
        // The first hero is opened and left again with Back, which must lead to the choice without
        // taking anyone.
        await player.Tap("Select");
        await player.Tap(Named("Back"));
        await player.Tap(Named("Next"));
        // Next is gone at the end of the row, so the Select that follows is meant for the last
        // hero.
        await player.SeesNo(Named("Next"));
        await player.Tap("Select");
        await player.Sees("Take Robyn?", picture: "selected");
        await player.Tap("Confirm");
        await HearsGrumboOut(player);

        await player.Sees<AdventureRankLevelUpScreen>();
        await player.Tap("Continue");
        await player.Sees("Adventure", picture: "village");
        await player.WaitsUntil(() => player.Heard.Any(clip => clip.StartsWith("music/village")));
        // The inner player is the one of the restarted game and hides the outer one. No creator is
        // passed here: the guest must be logged in from what was saved, with the name, the face
        // and the one hero chosen before.
        await player.Restarts(async player =>
        {
            await player.IsLoggedIn();
            await DailyLoginJourneys.TakesTheDaysGifts(player);
            Assert.Equal(("Mirabel", 6), (Model.Players.Own.Name, Model.Players.Own.AvatarId));
            Assert.Equal(UnitType.Robyn, Assert.Single(Model.Players.Own.Units).Type);
        });
    }

    [Journey]
    public async Task With_every_log_flag_on_no_password_or_token_is_logged_or_stored_in_the_clear(Player player)
    {
        // Log entries may come from other threads while the test goes on, so they are gathered in
        // a queue that allows it.
        ConcurrentQueue<string> written = [];
        Log.Written += entry => written.Enqueue(entry.Message);
        // Sets every bit, so a flag added later is on as well. This and the listener above come
        // before the launch, to catch what the start itself logs.
        TamselLog.LogFlags = (LogFlags)~0;
        await OpensCreator(player);
        await player.Fill(The<TamselInputField>(), "Mirabel");
        await player.Tap("Create");
        await player.WaitsUntil(() => Model.Server.IsConnected);
        await player.Waits(2);

        // Looks at what the game keeps on disk, such as its settings. The log files are left out,
        // since the messages were caught above.
        foreach (var file in Directory.GetFiles(Application.PersistentDataPath).Where(file => !file.EndsWith(".log")))
            written.Enqueue(File.ReadAllText(file));
        // These two show that the request and the stored settings really are among the texts;
        // without them, finding no secret would prove nothing.
        Assert.Contains(written, text => text.Contains(RequestNames.AccountRequestCreate));
        Assert.Contains(written, text => text.Contains(Settings.KeyGuestCharName));
        Assert.DoesNotContain(written, text => text.Contains(Model.Settings.GuestCharPw));

        // The socket's token never reaches the model, but it has the shape of the bearer.
        var anyToken = new Regex($@"(?<![\w-])[\w-]{{{Model.Settings.GuestCharJwt.Length}}}(?![\w-])");
        // Matches a run of letters, digits, underscores and hyphens exactly as long as the bearer:
        // at a length of 40, a run of 41 is no match, because the characters on both sides are
        // looked at too.
        Assert.DoesNotContain(written, anyToken.IsMatch);
    }

    [Journey]
    public async Task A_name_is_checked_once_after_a_pause_and_asked_about_again_after_an_error(Player player)
    {
        await OpensCreatorBesideAnotherCharacter(player);
        await player.Waits(1);

        var checks = 0;
        // Called with the method of a request; null lets the request through, so this only counts.
        // It is set once the creator is open, so earlier checks do not count.
        player.Game.Outage = method =>
        {
            checks += method == RequestNames.AccountCheckName ? 1 : 0;
            return null;
        };
        (string Name, bool IsFree, int Checks)[] attempts =
        [
            ("Ada", false, 1),
            ("Adalind", true, 2),
            ("Ada", false, 2),
            ("A!", false, 3),
            ("A! ", false, 4),
        ];
        // The expected counts run on from attempt to attempt. The second "Ada" stays at 2, as its
        // answer is already known, while "A! " after the refused "A!" is asked about again and
        // makes 4.
        foreach (var attempt in attempts)
        {
            await player.Fill(The<TamselInputField>(), attempt.Name);
            await player.Waits(1);
            var create = await player.Sees<TamselButton>(button => button.TextID == "creator_create");
            // The name is compared with itself only so that a failure says which attempt it was.
            Assert.Equal(attempt, (attempt.Name, create.Interactable, checks));
        }
        await player.Picture("invalid");
    }

    /// <summary>
    /// A name with a letter that is drawn as a blank, or with a letter of another script among Latin ones, is refused as
    /// it is typed, as one of the wrong length is, and one that reads as another character's is taken; a name wholly in
    /// another script is free.
    /// </summary>
    [Journey]
    public async Task A_name_with_a_letter_drawn_as_a_blank_or_of_mixed_scripts_is_refused_as_it_is_typed(Player player)
    {
        // The attempt "llsa" begins with a small L where this name has a capital i; the two look
        // alike, so the name counts as taken.
        player.Game.CreateGuest("Ilsa", starter: null);
        await OpensCreatorBesideAnotherCharacter(player);
        await player.Waits(1);

        (string Name, bool IsFree, string Picture)[] attempts =
        [
            ("Bo\u3164Lee", false, "filler"),
            ("\u0410da", false, "mixed-scripts"),
            ("llsa", false, "alike"),
            ("\u0410\u0434\u0430", true, "cyrillic"),
            ("Bo Lee", true, "free"),
        ];
        foreach (var attempt in attempts)
        {
            await player.Fill(The<TamselInputField>(), attempt.Name);
            await player.Waits(1);
            var create = await player.Sees<TamselButton>(button => button.TextID == "creator_create");
            await player.Picture(attempt.Picture);
            Assert.Equal((attempt.Name, attempt.IsFree), (attempt.Name, create.Interactable));
        }
    }

    /// <summary>
    /// A name that another player takes after its check said that it was free is refused at the creation as its check
    /// refuses one: under the field, and no card of an error.
    /// </summary>
    [Journey]
    public async Task A_name_taken_since_its_check_is_refused_under_the_field(Player player)
    {
        await OpensCreatorBesideAnotherCharacter(player);
        await player.Fill(The<TamselInputField>(), "Mirabel");
        await player.Waits(1);
        var create = await player.Sees<TamselButton>(button =>
            button is { TextID: "creator_create", Interactable: true }
        );

        // Comes only after the button could be tapped, that is, after the check had found the name
        // free. Any earlier, the check itself would refuse it and the creation would never be
        // tried.
        player.Game.OtherPlayer("Mirabel");
        await player.Tap(create);

        await player.Sees(Says("error_name_taken").In(The<CharacterCreatorScreen>()), picture: "taken-since");
        await player.SeesNo<DialogScreen>();
        Assert.False(create.Interactable);
        Assert.Equal("", Model.Settings.GuestCharName);
    }

    /// <summary>
    /// The creator reads whole at every size of the window: its title at the one size of the ribbons, and each refusal
    /// of a name, whatever follows the rule, with no word left alone on its last line.
    /// </summary>
    [JourneyInEveryLanguage]
    public async Task The_creator_and_its_refusals_read_whole_at_every_size(Player player)
    {
        await player.Launches();
        await player.Tap(Says("start_guest"));
        player.ExpectsError("NAME_INVALID");
        var rule = Sight.Tidy(LocaProvider.Localize("error_name_invalid"));
        (string Name, string Picture)[] refused =
        [
            ("A!", "short"),
            ("Bo--Lee", "joined"),
            (NameRefusalJourneys.MixedName, "mixed"),
        ];
        foreach (var (name, picture) in refused)
        {
            await player.Fill(The<TamselInputField>(), name);
            await player.Waits(1);
            await player.Sees(Containing(rule));
            // Found by its beginning, since what follows the rule differs from name to name. The
            // same label is then read again at each size.
            var refusal = Assert.Single(Sight.Labels, label => Sight.TextOf(label).StartsWith(rule));
            foreach (var (width, height) in Touring.Sizes)
            {
                await player.Resizes(width, height);
                await player.Waits(0.75f);
                await player.ReadsEveryTextWhole();
                await player.Picture($"{picture}-{width}x{height}");
                // A space in the last line means at least two words: "the name." passes, "name."
                // alone fails.
                Assert.True(
                    refusal.ShownLines[^1].Contains(' '),
                    $"At {width} x {height}, the refusal of {name} ends in a word alone: {refusal.ShownLines[^1]}"
                );
            }
            // The next name is typed in the same window as the first.
            await player.Resizes(540, 960);
        }
    }

    [Journey]
    public async Task The_creator_survives_a_failing_server_and_leads_back_to_the_start(Player player)
    {
        await OpensCreator(player);
        // The button can be tapped before the journey types anything, so finding it disabled later
        // is the work of the failed check.
        var create = await player.Sees<TamselButton>(button =>
            button is { TextID: "creator_create", Interactable: true }
        );

        player.ExpectsError("500");
        // From here on every request is answered with 500, until Outage is set back to null.
        player.Game.Outage = _ => HttpStatusCode.InternalServerError;
        await player.Fill(The<TamselInputField>(), "Mirabel");
        await player.Waits(2);
        await player.Picture("unreachable");
        Assert.False(create.Interactable);

        player.Game.Outage = null;
        // The space at the end makes the text differ from the one that failed, so the field
        // changes and the name is checked again.
        await player.Fill(The<TamselInputField>(), "Mirabel ");
        await player.WaitsUntil(() => create.Interactable);
        await player.Tap(Named("Back"));
        await player.Sees("Play as guest");
    }

    [Journey]
    public async Task A_skip_that_the_server_refuses_says_so_and_leads_to_the_start_screen(Player player)
    {
        player.ExpectsError("Error(");
        player.Game.CreateGuest("Ada", starter: null);
        // Must be set before the launch. The guest has no starter yet, so the start leads to the
        // choice of a hero.
        StartSessionAction.SkipTutorial = true;
        await player.Launches();
        await player.WaitsUntil(() => Model.Server.IsConnected);
        UnitType[] notOnOffer = [UnitType.WhiteMage, UnitType.Assassin, UnitType.WhiteMage];
        // Only the game's own copy of the world's settings is changed. It then offers heroes that
        // the server does not, and the server refuses the one confirmed. This needs the
        // connection, as the world is known by then, and must come before the choice is shown.
        Config.AddOrReplaceServers([Config.GetServerConfig(Model.World.WorldId) with { StarterHeroes = notOnOffer }]);
        await HearsGrumboOut(player);
        await player.Tap("Select");
        await player.Tap("Confirm");
        await HearsGrumboOut(player);

        await player.Sees<DialogScreen>();
        // The village must not have been set up behind the dialog, since OK leads back to the
        // start screen.
        Assert.False(HubSceneUI.IsInitialized);
        await player.Tap("OK");
        await player.Sees<StartScreen>();
    }

    [Journey]
    public async Task Saving_a_guest_needs_a_valid_address_and_the_same_password_twice(Player player)
    {
        await player.ArrivesInVillage();
        // Opened directly, so the journey does not depend on the way through the menus.
        ScreenType.SaveAccount.Open(new SaveAccountScreenProps());
        var save = await player.Sees<TamselButton>(button => button.TextID == "save_account_save");
        (string[] Typed, bool CanSave)[] attempts =
        [
            (["ada", "secret", "secret"], false),
            (["ada@example.org", "secret", "other"], false),
            (["ada@example.org", " ", " "], false),
            (["ada@example.org", "secret ", "secret"], true),
        ];
        // The texts stand for the address, the password and its repetition, in the order of the
        // fields. A password of a blank alone is refused, yet "secret " and "secret" count as the
        // same, so a space at the end makes no difference.
        foreach (var (typed, canSave) in attempts)
        {
            foreach (var (field, text) in typed.Index())
                await player.Fill(The<TamselInputField>().Nth(field), text);
            Assert.Equal(canSave, save.Interactable);
        }
        await player.Picture("save");
    }

    /// <summary>
    /// Opens the creator on the developer world, as a player without a saved character whose server already has a
    /// character named Ada.
    /// </summary>
    internal static async Task OpensCreatorBesideAnotherCharacter(Player player)
    {
        player.Game.CreateGuest("Ada", starter: null);
        // Creating Ada leaves her login saved, so it is cleared, and stored so, before the launch.
        // Otherwise the game would start as Ada and not show the way to the creator.
        Model.Settings.GuestCharName =
            Model.Settings.GuestCharJwt =
            Model.Settings.GuestCharPw =
            Model.Settings.Url =
                "";
        Model.Settings.SaveInPreferences();
        await OpensCreator(player);
        await ChoosesDeveloperWorld(player);
    }

    internal static async Task OpensCreator(Player player)
    {
        await player.Launches();
        await player.Tap("Play as guest");
    }

    internal static async Task ChoosesDeveloperWorld(Player player)
    {
        await player.Tap("Change");
        await player.Sees<ServerSelectScreen>(picture: "worlds");
        await player.Tap("Developer");
        // Waits until the list of worlds is gone, so that the next tap reaches the creator below
        // it.
        await player.SeesNo<ServerSelectScreen>();
    }

    static async Task HearsGrumboOut(Player player)
    {
        // Grumbo has to be seen first: before the talk begins none is active, and the wait below
        // would end at once.
        await player.Sees("Grumbo", picture: "grumbo");
        await player.ListensUntil(() => !TalkManager.IsActive);
    }
}
