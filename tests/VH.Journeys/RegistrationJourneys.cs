using System.Net;
using System.Text.RegularExpressions;

namespace VH.Journeys;

/// <summary>A guest saves the character in a new account from the settings, as a new player would.</summary>
public partial class RegistrationJourneys
{
    const string Mail = "ann@example.org";
    const string Password = "Secret12";

    static readonly HttpClient Http = new();

    static GameModel Model => GameModel.Instance;

    [Journey]
    public async Task A_guest_registers_confirms_in_the_outbox_logs_in_and_plays_on_as_the_same_character(Player player)
    {
        await player.ArrivesInVillage();
        var name = Model.Players.Own.Name;
        await player.Tap(Named("Avatar"));
        await player.Tap("Account");
        await player.Tap("Register");
        var credentials = await player.Sees<GPAccountCredentialsScreen>(picture: "empty");
        await FillsIn(player, credentials, (1, Mail), (2, Mail.ToUpperInvariant()), (3, "weakpass"));
        await player.Sees(Containing("8 characters"), picture: "weak");
        Assert.False(player.CanTap(Reading("Register").In(The<GPAccountCredentialsScreen>())));
        await FillsIn(player, credentials, (2, Mail), (3, Password));
        await player.SeesNo(Containing("8 characters"));
        await player.Sees<GPAccountCredentialsScreen>(picture: "register");
        await player.Tap(Reading("Register").In(The<GPAccountCredentialsScreen>()));

        var dialog = await player.Sees<DialogInputScreen>();
        await player.Fill(The<TamselInputField>(field => field == dialog.GetInput(0)), "Ann");
        await player.Waits(1.5f);
        await player.Sees<DialogInputScreen>(picture: "name-free");
        await player.Tap(Reading("OK").In(The<DialogInputScreen>()));
        await player.Sees<GPAccountVerifyScreen>(picture: "verify");

        var outbox = await Http.GetStringAsync(player.Game.Server.OutboxUrl);
        Assert.Contains(
            "The address is confirmed",
            await Http.GetStringAsync(WebUtility.HtmlDecode(Link().Match(outbox).Groups[1].Value))
        );
        await player.Tap(Reading("OK").In(The<GPAccountVerifyScreen>()));
        credentials = await player.Sees<GPAccountCredentialsScreen>();
        await FillsIn(player, credentials, (0, "Ann"), (3, Password));
        await player.Tap(Reading("Log in").In(The<GPAccountCredentialsScreen>()));

        await player.WaitsUntil(() => !SsoManager.IsLoggedOutOrGuest && Model.Server.IsConnected);
        await player.WaitsUntil(() => player.CanTap("Adventure"));
        Assert.Equal(name, Model.Players.Own.Name);
    }

    /// <summary>
    /// Other accounts have just claimed the address, and their letters spent its hour: the sign-up is kept all the
    /// same, the game says that the letter waits and by when it goes, "Send again" before then says that it still
    /// waits, and it goes by itself.
    /// </summary>
    [Journey]
    public async Task A_sign_up_whose_letter_waits_says_by_when_it_goes_and_it_goes_by_itself(Player player)
    {
        await player.ArrivesInVillage();
        await AccountJourneys.SpendsTheHoursLetters(player, "Mallory", Mail);
        await player.Tap(Named("Avatar"));
        await player.Tap("Account");
        await RegistersAsAnn(player);

        var verify = The<GPAccountVerifyScreen>();
        await player.Sees(Says(GPAccountWaitingLetter.TitleKey).In(verify), picture: "verify-letter-waits");
        Assert.Contains(player.Reads(verify), text => text.Contains("goes by itself by"));
        await player.Tap(Reading("Send again").In(verify));
        await player.Sees(Says(GPAccountWaitingLetter.TitleKey).In(The<DialogScreen>()));
        var spent = AccountJourneys.LettersPerHour;
        Assert.Equal(spent, Link().Matches(await Http.GetStringAsync(player.Game.Server.OutboxUrl)).Count);

        await player.Skips(TimeSpan.FromHours(1));
        Assert.Equal(spent + 1, Link().Matches(await Http.GetStringAsync(player.Game.Server.OutboxUrl)).Count);
        await AccountJourneys.FollowsTheLastLink(player);
        await player.Tap(Reading("OK").In(The<DialogScreen>()));
        var credentials = await player.Sees<GPAccountCredentialsScreen>();
        await FillsIn(player, credentials, (0, Mail), (3, Password));
        await player.Tap(Reading("Log in").In(The<GPAccountCredentialsScreen>()));
        await player.WaitsUntil(() => !SsoManager.IsLoggedOutOrGuest);
        Assert.Equal("Ann", SsoManager.CurrentGPAccount.AccountName);
    }

    /// <summary>
    /// Ann's letter went when she registered, and other accounts have since spent her address's letters of the hour:
    /// "Send again" on the card of her registration carries the password that she has just given, and says by when the
    /// letter goes rather than that it went; nothing more goes before then.
    /// </summary>
    [Journey]
    public async Task Send_again_after_the_registration_once_the_letters_are_spent_says_by_when_it_goes(Player player)
    {
        await player.ArrivesInVillage();
        await player.Tap(Named("Avatar"));
        await player.Tap("Account");
        await RegistersAsAnn(player);
        var verify = The<GPAccountVerifyScreen>();
        await player.Sees(Says("gpa_validation_text").In(verify));
        await AccountJourneys.SpendsTheHoursLetters(player, "Mallory", Mail, spent: 1);

        await player.Tap(Reading("Send again").In(verify));

        await SeesThatTheLetterWaits(player, "registered-send-again-waits");
    }

    /// <summary>
    /// Ann registered on another device, her letter went, and other accounts have since spent her address's letters of
    /// the hour: her login by the address leads to the card that asks her to confirm first, whose "Send again" carries
    /// the password that she has just given and says by when the letter goes.
    /// </summary>
    [Journey]
    public async Task Send_again_after_a_login_once_the_letters_are_spent_says_by_when_it_goes(Player player)
    {
        await player.ArrivesInVillage();
        await AccountJourneys.SignsUp(player, "Ann", Mail);
        await AccountJourneys.SpendsTheHoursLetters(player, "Mallory", Mail, spent: 1);
        await player.Tap(Named("Avatar"));
        await player.Tap("Account");
        await player.Tap(Says("login").In(The<SettingsScreen>()));

        var credentials = await player.Sees<GPAccountCredentialsScreen>();
        await FillsIn(player, credentials, (0, Mail), (3, Password));
        await player.Tap(Reading("Log in").In(The<GPAccountCredentialsScreen>()));
        var verify = The<GPAccountVerifyScreen>();
        await player.Sees(Says("gpa_not_validated_text").In(verify));
        await player.Tap(Reading("Send again").In(verify));

        await SeesThatTheLetterWaits(player, "login-send-again-waits");
    }

    static async Task SeesThatTheLetterWaits(Player player, string picture)
    {
        await player.Sees(Says(GPAccountWaitingLetter.TitleKey).In(The<DialogScreen>()), picture: picture);
        Assert.Contains(player.Reads(The<DialogScreen>()), text => text.Contains("goes by itself by"));
        var outbox = await Http.GetStringAsync(player.Game.Server.OutboxUrl);
        Assert.Equal(AccountJourneys.LettersPerHour, Link().Matches(outbox).Count);
    }

    /// <summary>A guest saved while the address's letters are spent is told by when its letter goes, and as whom to log in.</summary>
    [Journey]
    public async Task A_guest_saved_while_the_letter_waits_is_told_by_when_it_goes_and_as_whom_to_log_in(Player player)
    {
        await player.ArrivesInVillage();
        var name = Model.Players.Own.Name!;
        await AccountJourneys.SpendsTheHoursLetters(player, "Mallory", Mail);

        await SavesTheGuest(player);

        await player.Sees(Containing("waits").In(The<DialogScreen>()), picture: "saved-letter-waits");
        Assert.Contains(player.Reads(The<DialogScreen>()), text => text.Contains(Mail) && text.Contains(name));
    }

    /// <summary>
    /// The save pays its reward at once, but the account waits for its address: until the player logs in, the game
    /// says what is left to do and promises nothing more.
    /// </summary>
    [Journey]
    public async Task A_saved_guest_is_told_what_is_left_and_plays_on_as_the_account_once_logged_in(Player player)
    {
        await player.ArrivesInVillage();
        var name = Model.Players.Own.Name;
        var gems = Model.Inventory.GetResource(ResType.RC);
        await player.Tap(Named("Avatar"));
        await player.Tap("Account");
        await player.Sees<SettingsScreen>(picture: "guest-account");
        await player.Tap(Reading("Save Character").In(The<SettingsScreen>()));
        var save = await player.Sees<SaveAccountScreen>(picture: "save-empty");
        var fields = save.Object.GetComponentsInChildren<TamselInputField>(includeInactive: true).ToList();
        foreach (var (field, text) in new[] { (0, Mail), (1, Password), (2, Password) })
            await player.Fill(The<TamselInputField>(input => input == fields[field]), text);
        await player.Sees<SaveAccountScreen>(picture: "save-filled");
        await player.Tap(Reading("Save").In(The<SaveAccountScreen>()));
        await player.Sees(Containing(Mail).In(The<DialogScreen>()), picture: "saved");
        await player.WaitsUntil(() => Model.Inventory.GetResource(ResType.RC) == gems + 50);
        await player.Tap(Reading("OK").In(The<DialogScreen>()));

        var settings = The<SettingsScreen>();
        await player.Sees(Says("gpa_saved_log_in").In(settings), picture: "saved-account");
        Assert.True(player.CanTap(Reading("Log in").In(settings)));
        Assert.False(player.CanSee(Reading("Save Character").In(settings)));
        Assert.False(player.CanSee(Reading("Register").In(settings)));
        // The reward is told as received, never promised again.
        Assert.False(
            player.CanSee(Containing(LocaProvider.Localize("gpa_no_account_info").Split('%')[0].Trim()).In(settings))
        );
        await player.Tap(Reading("Character").In(The<TamselTabBar>()));
        await player.Sees(Says("gpa_saved_not_logged_in"), picture: "saved-character");
        await player.Tap(Named("Back").In(settings));
        await player.SeesNo<SettingsScreen>();

        new OpenPaymentAction().Execute();
        await player.Sees(Says("shop_needs_login").In(The<DialogScreen>()), picture: "saved-shop");
        await player.Tap(Reading("OK").In(The<DialogScreen>()));

        // Confirmed in the browser, the open tab says within moments that only the login is left, and goes on saying so.
        await player.Sees(Says("gpa_saved_log_in").In(The<SettingsScreen>()));
        var outbox = await Http.GetStringAsync(player.Game.Server.OutboxUrl);
        Assert.Contains(
            "The address is confirmed",
            await Http.GetStringAsync(WebUtility.HtmlDecode(Link().Match(outbox).Groups[1].Value))
        );
        await player.WaitsUntil(() => player.CanSee(Says("gpa_saved_confirmed_log_in")), seconds: 3);
        await player.Picture("saved-confirmed");
        await player.Tap(Reading("Character").In(The<TamselTabBar>()));
        await player.Tap(Reading("Account").In(The<TamselTabBar>()));
        await player.Sees(Says("gpa_saved_confirmed_log_in").In(The<SettingsScreen>()));
        Assert.False(player.CanSee(Says("gpa_saved_log_in")));
        await player.Tap(Reading("Log in").In(The<SettingsScreen>()));
        var credentials = await player.Sees<GPAccountCredentialsScreen>();
        await FillsIn(player, credentials, (0, Mail), (3, Password));
        await player.Tap(Reading("Log in").In(The<GPAccountCredentialsScreen>()));

        await player.WaitsUntil(() => !SsoManager.IsLoggedOutOrGuest && Model.Server.IsConnected);
        await player.WaitsUntil(() => player.CanTap("Adventure"));
        Assert.Equal((name, gems + 50), (Model.Players.Own.Name, Model.Inventory.GetResource(ResType.RC)));
        new OpenPaymentAction().Execute();
        await player.Sees<PaymentScreen>();
        await player.Waits(1);
        await player.SeesNo<DialogScreen>();
        await player.Picture("shop-as-account");
    }

    /// <summary>
    /// OK tapped in the very frame of the name's last key, before its check has even been asked, goes on once the check
    /// answers: to the sign-up for a free name, and to the cross and the error for one that an account has.
    /// </summary>
    [Journey]
    public async Task An_account_name_s_OK_tapped_with_its_last_key_goes_on_once_the_check_answers(Player player)
    {
        var (dialog, ok) = await AsksForANameBesideBea(player);

        await player.FillsAndTaps(The<TamselInputField>(field => field == dialog.GetInput(0)), "Bea", ok);
        await player.Sees(Says("error_account_name_not_available").In(The<DialogInputScreen>()), picture: "name-taken");
        Assert.False(player.CanTap(ok));
        Assert.False(player.CanSee(The<GPAccountVerifyScreen>()));

        await player.FillsAndTaps(The<TamselInputField>(field => field == dialog.GetInput(0)), "Ann", ok);
        await player.Sees<GPAccountVerifyScreen>(picture: "verify-at-once");
    }

    /// <summary>
    /// A name that reads as an account's, typed in Cyrillic letters, is shown as taken while it is typed, as that
    /// account's own name is; a name that merely resembles it is free.
    /// </summary>
    [Journey]
    public async Task An_account_name_that_reads_as_one_held_is_shown_taken_as_it_is_typed(Player player)
    {
        var (dialog, ok) = await AsksForANameBesideBea(player);

        await player.FillsAndTaps(
            The<TamselInputField>(field => field == dialog.GetInput(0)),
            "\u0412\u0435\u0430",
            ok
        );
        await player.Sees(Says("error_account_name_not_available").In(The<DialogInputScreen>()), picture: "name-alike");
        Assert.False(player.CanTap(ok));

        await player.FillsAndTaps(The<TamselInputField>(field => field == dialog.GetInput(0)), "Beata", ok);
        await player.Sees<GPAccountVerifyScreen>();
    }

    /// <summary>
    /// A name that may not be chosen, of Latin letters with a Cyrillic one among them or with a letter drawn as a blank,
    /// is told as such while it is typed, with what a name may hold, and not as a name that is taken.
    /// </summary>
    [Journey]
    public async Task An_account_name_that_may_not_be_chosen_is_told_so_as_it_is_typed(Player player)
    {
        var (dialog, ok) = await AsksForANameBesideBea(player);

        foreach (var (name, picture) in new[] { ("C\u0430to", "name-mixed-scripts"), ("Bo\u3164Lee", "name-filler") })
        {
            await player.FillsAndTaps(The<TamselInputField>(field => field == dialog.GetInput(0)), name, ok);
            await player.Sees(
                Containing(LocaProvider.Localize("error_account_name_invalid")).In(The<DialogInputScreen>()),
                picture: picture
            );
            Assert.False(player.CanSee(Says("error_account_name_not_available")));
            Assert.False(player.CanTap(ok));
        }

        await player.FillsAndTaps(The<TamselInputField>(field => field == dialog.GetInput(0)), "Cato", ok);
        await player.Sees<GPAccountVerifyScreen>();
    }

    /// <summary>An account that another player made first under the guest's name takes nothing from the save.</summary>
    [Journey]
    public async Task A_guest_whose_name_an_account_took_is_saved_under_a_free_form_of_it_and_told_which(Player player)
    {
        await player.ArrivesInVillage();
        var name = Model.Players.Own.Name!;
        await AccountJourneys.SignsUp(player, name, "other@example.org");

        await SavesTheGuest(player);

        await player.Sees(Containing($"{name} 2").In(The<DialogScreen>()), picture: "saved-renamed");
        Assert.Contains(player.Reads(The<DialogScreen>()), text => text.Contains(Mail));
    }

    /// <summary>
    /// A guest whose name holds an apostrophe, which no account's name may, is saved under the name with a hyphen in its
    /// place, and told so truly: no other account bears either name.
    /// </summary>
    [Journey]
    public async Task A_guest_named_with_an_apostrophe_is_saved_under_an_accounts_form_of_the_name(Player player)
    {
        await player.LaunchesAs("O'Brien", prepare: Arrivals.SeesNoLessons);
        await player.WaitsUntil(() => player.CanTap(Says("hub_adventure")));

        await SavesTheGuest(player);

        await player.Sees(
            Containing(LocaProvider.Localize("save_account_named", "O-Brien")).In(The<DialogScreen>()),
            picture: "saved-apostrophe"
        );
        Assert.DoesNotContain(player.Reads(The<DialogScreen>()), text => text.Contains("Another account"));
    }

    /// <summary>A new session learns from the server that the character is saved: after a restart only the login is left.</summary>
    [Journey]
    public async Task A_guest_saved_before_a_restart_is_asked_only_to_log_in(Player player)
    {
        await player.ArrivesInVillage();
        new AccountCompleteEmailRequest(Mail, Password).Send(_ => { });
        await player.WaitsUntil(() => !Model.Players.Own.IsGuest);
        await player.Restarts(async player =>
        {
            await player.IsLoggedIn();
            Assert.True(SsoManager.IsLoggedOutOrGuest);
            new OpenPaymentAction().Execute();
            await player.Sees(Says("shop_needs_login").In(The<DialogScreen>()), picture: "shop-after-restart");
        });
    }

    /// <summary>The settings learn after a restart, on whichever tab they open, that only the login is left.</summary>
    [Journey]
    public async Task A_guest_saved_and_confirmed_before_a_restart_is_told_that_only_the_login_is_left(Player player)
    {
        await player.ArrivesInVillage();
        new AccountCompleteEmailRequest(Mail, Password).Send(_ => { });
        await player.WaitsUntil(() => !Model.Players.Own.IsGuest);
        await AccountJourneys.FollowsTheLastLink(player);
        await player.Restarts(async player =>
        {
            await player.IsLoggedIn();
            ScreenType.Settings.Open(new SettingsScreenProps(SettingsScreen.TabCharacter));
            await player.Sees(
                Says("gpa_saved_confirmed_log_in").In(The<SettingsScreen>()),
                picture: "confirmed-after-restart"
            );
        });
    }

    [Journey]
    public async Task A_newcomer_who_registers_from_the_start_may_play_as_a_guest_meanwhile(Player player)
    {
        await player.Launches();
        await RegistersAsAnn(player);

        await player.Sees(Reading("Play as guest").In(The<GPAccountVerifyScreen>()), picture: "verify-from-start");
        await player.Tap(Reading("Play as guest").In(The<GPAccountVerifyScreen>()));
        await player.Sees<CharacterCreatorScreen>();
    }

    [Journey]
    public async Task Playing_as_a_guest_from_the_verification_plays_the_guest_kept_on_this_device(Player player)
    {
        await player.ArrivesInVillage();
        var name = Model.Players.Own.Name;
        new LogoutAction(clearGuestData: false).Execute();
        await RegistersAsAnn(player);

        await player.Tap(Reading("Play as guest").In(The<GPAccountVerifyScreen>()));

        await player.WaitsUntil(() => player.CanTap("Adventure"));
        Assert.Equal(name, Model.Players.Own.Name);
    }

    [Journey]
    public async Task The_login_says_when_it_goes_to_the_test_account_server(Player player)
    {
        const string Marker = "Test account server";
        await player.Launches();
        await player.Tap("Log in");
        await player.Sees<GPAccountCredentialsScreen>();
        await player.SeesNo(Reading(Marker));

        // As the developer settings do when they are saved.
        SsoManager.DebugUseTestSso = true;
        EventBus.Instance.OnSettingsChanged();
        await player.Sees(Reading(Marker).In(The<GPAccountCredentialsScreen>()), picture: "test-server");

        SsoManager.DebugUseTestSso = false;
        EventBus.Instance.OnSettingsChanged();
        await player.SeesNo(Reading(Marker));
    }

    [Journey]
    public async Task The_verification_offers_no_guest_while_a_character_is_played(Player player)
    {
        await player.ArrivesInVillage();
        ScreenType.GPAccountVerify.Open(new GPAccountVerifyScreenProps(Mail, "Ann", IsRegistration: true));
        await player.Sees<GPAccountVerifyScreen>(picture: "verify-in-game");
        await player.SeesNo(Reading("Play as guest"));
    }

    /// <summary>From the button that starts a registration to the verification that follows it.</summary>
    internal static async Task RegistersAsAnn(Player player)
    {
        await player.Tap("Register");
        var credentials = await player.Sees<GPAccountCredentialsScreen>();
        await FillsIn(player, credentials, (1, Mail), (2, Mail), (3, Password));
        await player.Tap(Reading("Register").In(The<GPAccountCredentialsScreen>()));
        var dialog = await player.Sees<DialogInputScreen>();
        await player.Fill(The<TamselInputField>(field => field == dialog.GetInput(0)), "Ann");
        await player.Waits(1.5f);
        await player.Tap(Reading("OK").In(The<DialogInputScreen>()));
    }

    internal static async Task FillsIn(
        Player player,
        GPAccountCredentialsScreen screen,
        params (int Field, string Text)[] texts
    )
    {
        var fields = screen.Object.GetComponentsInChildren<TamselInputField>(includeInactive: true).ToList();
        foreach (var (field, text) in texts)
            await player.Fill(The<TamselInputField>(input => input == fields[field]), text);
    }

    [GeneratedRegex("<a href=\"([^\"]+)\"")]
    private static partial Regex Link();

    /// <summary>Beside an account named Bea, a guest registers with an address and is asked for the account's name.</summary>
    static async Task<(DialogInputScreen Dialog, Target Ok)> AsksForANameBesideBea(Player player)
    {
        await player.ArrivesInVillage();
        await AccountJourneys.SignsUp(player, "Bea", "bea@example.org");
        await player.Tap(Named("Avatar"));
        await player.Tap("Account");
        await player.Tap("Register");
        var credentials = await player.Sees<GPAccountCredentialsScreen>();
        await FillsIn(player, credentials, (1, Mail), (2, Mail), (3, Password));
        await player.Tap(Reading("Register").In(The<GPAccountCredentialsScreen>()));
        return (await player.Sees<DialogInputScreen>(), Reading("OK").In(The<DialogInputScreen>()));
    }

    /// <summary>Opens the save of a guest's character, fills in the address and the password, and saves.</summary>
    static async Task SavesTheGuest(Player player)
    {
        ScreenType.SaveAccount.Open(new SaveAccountScreenProps());
        var save = await player.Sees<SaveAccountScreen>();
        var fields = save.Object.GetComponentsInChildren<TamselInputField>(includeInactive: true).ToList();
        foreach (var (field, text) in new[] { (0, Mail), (1, Password), (2, Password) })
            await player.Fill(The<TamselInputField>(input => input == fields[field]), text);
        await player.Tap(Reading("Save").In(The<SaveAccountScreen>()));
    }
}
