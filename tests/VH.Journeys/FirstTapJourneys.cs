/*
 * Fills the last field of a form and taps its confirming button in the same frame through
 * FillsAndTaps, then waits for what only a taken tap brings about. The journeys cover the
 * character creator, login, saving a guest, the account's dialogs, and a guild with its chat.
 * Earlier fields are filled with plain Fill, so the last one alone decides when the button becomes
 * usable. Field and DialogField find inputs by position, because the forms are told apart by
 * screen and order rather than by label.
 */
using System.Globalization;

namespace VH.Journeys;

/// <summary>
/// On every screen where something is typed and then confirmed, the tap that comes in the very frame of the last key
/// is taken: the screen goes on, and nothing needs a second tap.
/// </summary>
public class FirstTapJourneys
{
    const string Mail = "ann@example.org";
    const string Password = "Secret12";
    /// <summary>
    /// Must differ from Password, and is the valid password for the rest of the dialogs journey
    /// once the change has gone through.
    /// </summary>
    const string NewPassword = "Better34";

    static GameModel Model => GameModel.Instance;

    /// <summary>
    /// Counts inactive fields too, so an index is the place among all inputs of the screen and not
    /// among the visible ones. The lookup runs when the target is matched; adding a field to a
    /// screen shifts the indices after it.
    /// </summary>
    static Target Field(SceneObject screen, int index) =>
        The<TamselInputField>(field =>
            field == screen.GetComponentsInChildren<TamselInputField>(includeInactive: true).ElementAt(index)
        );

    /// <summary>
    /// Looks at the current screen at the moment of matching, so it finds nothing until an input
    /// dialog is on top and never holds on to a closed one.
    /// </summary>
    static Target DialogField(int index) =>
        The<TamselInputField>(field =>
            ScreenManager.Instance.CurrentScreen is DialogInputScreen dialog && field == dialog.GetInput(index)
        );

    /// <summary>The creator in Hungarian, where it was met: Create goes on while the name is still checked.</summary>
    [Journey]
    public async Task The_creator_goes_on_at_a_tap_in_the_frame_of_the_names_last_key(Player player)
    {
        // The culture must be set before the launch, where the game picks its language; the check
        // on CurrentLanguage below confirms that it did.
        CultureInfo.CurrentUICulture = CultureInfo.CreateSpecificCulture("hu");
        await player.Launches();
        await player.Tap(Says("start_guest"));
        var creator = await player.Sees<CharacterCreatorScreen>();
        Assert.Equal("hu", LocaProvider.CurrentLanguage);
        await player.FillsAndTaps(Field(creator.Object, 0), "Mirabel", Says("creator_create"));
        await player.Sees<TutorialIntroSequence>(picture: "first-tap");
        Assert.Equal("Mirabel", Model.Settings.GuestCharName);
    }

    /// <summary>A name that another character has is not taken at the tap, and a free one goes on.</summary>
    [Journey]
    public async Task The_creator_holds_a_tap_on_a_taken_name_and_goes_on_with_a_free_one(Player player)
    {
        await NewCharacterJourneys.OpensCreatorBesideAnotherCharacter(player);
        var creator = await player.Sees<CharacterCreatorScreen>();
        var create = Reading("Create").In(The<CharacterCreatorScreen>());

        await player.FillsAndTaps(Field(creator.Object, 0), "Ada", create);
        // Gives the delayed name check time to run, so that the screen staying open means a
        // refusal and not an answer still to come.
        await player.Waits(CharacterCreatorScreen.NameCheckDelay);
        await player.Sees<CharacterCreatorScreen>(picture: "taken");
        Assert.False(player.CanTap(create));
        // An empty name shows that the early tap stored nothing, even though it came before the
        // name was refused.
        Assert.Equal("", Model.Settings.GuestCharName);

        // The same target serves again, and a free name must make the refused button usable
        // without leaving the screen.
        await player.FillsAndTaps(Field(creator.Object, 0), "Adalind", create);
        await player.Sees<TutorialIntroSequence>();
        Assert.Equal("Adalind", Model.Settings.GuestCharName);
    }

    [Journey]
    public async Task The_login_goes_on_at_a_tap_in_the_frame_of_the_passwords_last_key(Player player)
    {
        await player.ArrivesInVillage();
        // Creates the account that is logged into again below, so its name and password must match
        // the ones typed there.
        await AccountJourneys.LogsIntoNewAccount(player);
        new GPAccountLogoutAction(null, null, performLogout: true).Execute();
        await player.Tap("Log in");
        var login = await player.Sees<GPAccountCredentialsScreen>();
        await player.Fill(Field(login.Object, 0), "Ann");
        // The password is the fourth input in the screen's order, inactive ones included.
        await player.FillsAndTaps(
            Field(login.Object, 3),
            Password,
            Reading("Log in").In(The<GPAccountCredentialsScreen>())
        );
        await player.WaitsUntil(() => !SsoManager.IsLoggedOutOrGuest);
    }

    [Journey]
    public async Task Saving_a_guest_goes_on_at_a_tap_in_the_frame_of_the_repeats_last_key(Player player)
    {
        await player.ArrivesInVillage();
        await player.Tap(Named("Avatar"));
        await player.Tap("Account");
        await player.Tap(Reading("Save Character").In(The<SettingsScreen>()));
        var save = await player.Sees<SaveAccountScreen>();
        await player.Fill(Field(save.Object, 0), Mail);
        await player.Fill(Field(save.Object, 1), Password);
        // The repeat has to equal the password above, since the form can only be confirmed when
        // its last key completes the match.
        await player.FillsAndTaps(Field(save.Object, 2), Password, Reading("Save").In(The<SaveAccountScreen>()));
        await player.Sees(Containing(Mail).In(The<DialogScreen>()), picture: "saved");
    }

    /// <summary>The account's dialogs: a new password, a new address and a letter for a forgotten one.</summary>
    [Journey]
    public async Task The_accounts_dialogs_go_on_at_a_tap_in_the_frame_of_the_last_key(Player player)
    {
        await player.ArrivesInVillage();
        await AccountJourneys.LogsIntoNewAccount(player);
        await player.Tap(Named("Avatar"));
        await player.Tap("Account");

        await player.Tap("Change password");
        await player.Fill(DialogField(0), Password);
        await player.Fill(DialogField(1), NewPassword);
        // The fields are the old password, the new one and its repeat, in this order.
        await player.FillsAndTaps(DialogField(2), NewPassword, Reading("Change").In(The<DialogInputScreen>()));
        await player.Sees(LocaProvider.Localize("gpa_password_change_success"));
        await player.Tap(Reading("OK").In(The<DialogScreen>()));

        await player.Tap("Change email");
        await player.Fill(DialogField(0), "ann@example.net");
        await player.Fill(DialogField(1), "ann@example.net");
        // Here the third field is the password, not a repeat, and it takes the new one because the
        // change above is already in force.
        await player.FillsAndTaps(DialogField(2), NewPassword, Reading("Change").In(The<DialogInputScreen>()));
        await player.Sees(Containing("ann@example.net").In(The<DialogScreen>()), picture: "address");
        await player.Tap(Reading("OK").In(The<DialogScreen>()));

        await player.Tap("Change email");
        await player.Tap(LocaProvider.Localize("forgot_password"));
        // Reached from within the email dialog, this one has a single field, so the index starts
        // at 0 again.
        await player.FillsAndTaps(DialogField(0), Mail, Reading("OK").In(The<DialogInputScreen>()));
        await player.Sees(Containing("is on its way"), picture: "letter");
    }

    [Journey]
    public async Task Founding_a_guild_and_its_chat_go_on_at_a_tap_in_the_frame_of_the_last_key(Player player)
    {
        await player.ArrivesInVillage(GuildJourneys.Founder);
        await player.Tap(Named("Next"));
        await player.Tap("Guild");
        await player.Tap(Named("Found a guild"));
        await player.Tap(Named("Casual"));
        await player.FillsAndTaps("The guild's name", "Lantern Keepers", LocaProvider.Localize("guild_create"));
        await player.Sees<GuildHubScreen>();

        await player.Tap(Named("Chat"));
        await player.Sees<ChatBox>();
        // Both the field and the button are found by what they show, as the chat is no form with
        // numbered inputs.
        await player.FillsAndTaps(LocaProvider.Localize("chat_placeholder"), "Hello, keepers", Named("Send"));
        // Waits for the text to appear in the chat box itself, as the message shows up there some
        // time after the tap.
        await player.WaitsUntil(() => player.Reads(The<ChatBox>()).Contains("Hello, keepers"));
        await player.Sees<ChatEntrySelf>(picture: "said");
    }
}
