namespace VH.Journeys;

/// <summary>One device, two accounts in turn: what the first one leaves behind when the player logs out of it.</summary>
public class AccountSwitchJourneys
{
    const string Mail = "ann@example.org";
    const string Password = "Secret12";

    static GameModel Model => GameModel.Instance;
    static GPAccount Account => SsoManager.CurrentGPAccount;

    [Journey]
    public async Task After_a_log_out_an_account_made_with_a_sign_in_plays_only_its_own_characters(Player player)
    {
        await player.ArrivesInVillage();
        var saved = Model.Players.Own.Name!;
        await SavesTheGuestAndLogsIn(player);
        await player.Tap(Named("Avatar"));
        await player.Tap("Account");
        await player.ScrollTo(Reading("Log out"));
        await player.Tap(Reading("Log out"));
        await player.WaitsUntil(() => player.CanTap("Play as guest"));

        // A sign-in that no account has makes the account at once: a name, and the game goes on.
        await player.Tap("Log in");
        await player.Tap("Google");
        await SignOnJourneys.AnswersSignOnPage(player, "cai@google", allow: true);
        await player.Sees(Containing("cai@google").In(The<DialogScreen>()), picture: "confirm-log-in");
        await player.Tap(Says("gpa_sso_confirm_yes").In(The<DialogScreen>()));
        await player.Sees(Containing("give it a name").In(The<DialogScreen>()), picture: "unknown-sign-in");
        // The offer to make the account is titled as the account, not as an error.
        await player.Sees(Reading("Account").In(The<DialogScreen>()));
        Assert.False(player.CanSee(Reading("Error").In(The<DialogScreen>())));
        await player.Tap(Reading("Register").In(The<DialogScreen>()));
        var dialog = await player.Sees<DialogInputScreen>();
        await player.Fill(The<TamselInputField>(field => field == dialog.GetInput(0)), "Cai");
        await player.Waits(1.5f);
        await player.Tap(Reading("OK").In(The<DialogInputScreen>()));
        await player.Sees(LocaProvider.Localize("gpa_created_title"), picture: "created");
        await player.Tap(Reading("OK").In(The<DialogScreen>()));

        // The new account has no character yet, so the player makes one; the saved guest is not offered.
        await player.Sees<CharacterCreatorScreen>(picture: "creator");
        await MakesACharacter(player, "Mirabel");
        Assert.Equal(("Mirabel", "Cai"), (Model.Players.Own.Name, Account.AccountName));
        Assert.False(SsoManager.IsLoggedOutOrGuest);
        Assert.Equal("", Model.Settings.GuestCharName);

        await player.Tap(Named("Avatar"));
        await player.Tap("Account");
        var tab = The<SettingsContentGPAccount>();
        await player.Sees(Reading("Cai").In(tab), picture: "one-account");
        Assert.False(player.CanSee(Reading("Saved, not logged in")));
        Assert.DoesNotContain(player.Reads(The<SettingsScreen>()), text => text.Contains(saved));
        await LinksSteamAndAddsAnAddress(player);

        await player.Restarts(async player =>
        {
            await player.IsLoggedIn();
            Assert.Equal(("Mirabel", "Cai"), (Model.Players.Own.Name, Account.AccountName));
            Assert.False(SsoManager.IsLoggedOutOrGuest);
        });
    }

    /// <summary>
    /// A device that kept a saved guest of one account, and logs in to another: the other account plays its own
    /// characters, and the guest is not tried again at the next start.
    /// </summary>
    [Journey]
    public async Task Another_account_s_guest_kept_on_the_device_gives_way_to_the_account_logged_in(Player player)
    {
        await player.ArrivesInVillage();
        var saved = Model.Players.Own.Name!;
        new AccountCompleteEmailRequest(Mail, Password).Send(_ => { });
        await player.WaitsUntil(() => !Model.Players.Own.IsGuest);
        await AccountJourneys.SignsUp(player, "Bea", "bea@example.org");
        await AccountJourneys.FollowsTheLastLink(player);

        await player.Tap(Named("Avatar"));
        await player.Tap("Account");
        await player.Tap(Reading("Log in").In(The<SettingsScreen>()));
        var credentials = await player.Sees<GPAccountCredentialsScreen>();
        await FillsIn(player, credentials, (0, "Bea"), (3, Password));
        player.ExpectsError("LOGIN_SSO_MULIACCOUNT");
        await player.Tap(Reading("Log in").In(The<GPAccountCredentialsScreen>()));
        await player.Sees(Containing(saved).In(The<DialogScreen>()), picture: "another-account-s");
        await player.Tap(Reading("OK").In(The<DialogScreen>()));

        await player.Sees<CharacterCreatorScreen>(picture: "creator");
        Assert.Equal(("", ""), (Model.Settings.GuestCharName, Model.Settings.GuestCharPw));
        await player.Restarts(async player =>
        {
            await player.Sees<CharacterCreatorScreen>();
            Assert.Equal("Bea", Account.AccountName);
        });
    }

    /// <summary>
    /// An older game kept the saved guest of one account after logging in to another: at the next start the guest
    /// goes first, is told to belong elsewhere, and is forgotten, and the account logged in plays its own.
    /// </summary>
    [Journey]
    public async Task A_start_that_finds_another_account_s_guest_kept_forgets_it_once(Player player)
    {
        await player.ArrivesInVillage();
        var guest = (Model.Settings.GuestCharName, Model.Settings.GuestCharPw, Model.Settings.GuestCharDomain);
        new AccountCompleteEmailRequest(Mail, Password).Send(_ => { });
        await player.WaitsUntil(() => !Model.Players.Own.IsGuest);
        await AccountJourneys.LogsIntoNewAccount(player, "Bea", "bea@example.org");
        (Model.Settings.GuestCharName, Model.Settings.GuestCharPw, Model.Settings.GuestCharDomain) = guest;
        Model.Settings.SaveInPreferences();

        await player.Restarts(guest.GuestCharName, async (player, saved) =>
        {
            player.ExpectsError("LOGIN_SSO_MULIACCOUNT");
            await player.Sees(Containing(saved).In(The<DialogScreen>()), picture: "another-account-s");
            await player.Tap(Reading("OK").In(The<DialogScreen>()));
            await player.Sees<CharacterCreatorScreen>(picture: "creator");
            Assert.Equal(("Bea", ""), (Account.AccountName, Model.Settings.GuestCharName));
        });
    }

    /// <summary>Saves the guest with an address from the account tab, confirms it in the outbox, and logs in with it.</summary>
    internal static async Task SavesTheGuestAndLogsIn(Player player)
    {
        await SavesTheGuestAndConfirms(player);
        await player.Tap(Reading("Log in").In(The<SettingsScreen>()));
        await FillsIn(player, await player.Sees<GPAccountCredentialsScreen>(), (0, Mail), (3, Password));
        await player.Tap(Reading("Log in").In(The<GPAccountCredentialsScreen>()));
        await player.WaitsUntil(() => !SsoManager.IsLoggedOutOrGuest && Model.Server.IsConnected);
        await player.WaitsUntil(() => player.CanTap("Adventure"));
    }

    /// <summary>Saves the guest with an address from the account tab and confirms it in the outbox, without a login.</summary>
    internal static async Task SavesTheGuestAndConfirms(Player player)
    {
        await player.Tap(Named("Avatar"));
        await player.Tap("Account");
        await player.Tap(Reading("Save Character").In(The<SettingsScreen>()));
        var save = await player.Sees<SaveAccountScreen>();
        var fields = save.Object.GetComponentsInChildren<TamselInputField>(includeInactive: true).ToList();
        foreach (var (field, text) in new[] { (0, Mail), (1, Password), (2, Password) })
            await player.Fill(The<TamselInputField>(input => input == fields[field]), text);
        await player.Tap(Reading("Save").In(The<SaveAccountScreen>()));
        await player.Tap(Reading("OK").In(The<DialogScreen>()));
        await AccountJourneys.FollowsTheLastLink(player);
    }

    /// <summary>Creates the account's first character on the developer world, past the first session's lessons.</summary>
    static async Task MakesACharacter(Player player, string name)
    {
        await player.Tap("Skip the tutorial");
        await player.Fill(The<TamselInputField>(), name);
        await player.Tap("Create");
        await player.Sees("Grumbo");
        await player.ListensUntil(() => !TalkManager.IsActive);
        await player.Tap("Select");
        await player.Tap("Confirm");
        await player.Sees("Grumbo");
        await player.ListensUntil(() => !TalkManager.IsActive);
        await player.Tap("Continue");
        await player.WaitsUntil(() => player.CanTap("Adventure") && Model.Server.IsConnected);
    }

    /// <summary>
    /// The account has no password: the sign-in that it logs in with proves each change, once linking, once adding
    /// the address.
    /// </summary>
    static async Task LinksSteamAndAddsAnAddress(Player player)
    {
        await player.ScrollTo(Reading("Steam"));
        await player.Tap(Reading("Steam").In(The<SettingsScreen>()));
        await SignOnJourneys.AnswersSignOnPage(player, "cai@steam", allow: true);
        await player.Sees(Containing("cai@steam").In(The<DialogScreen>()), picture: "confirm-identity");
        await player.Tap(Says("gpa_sso_confirm_yes").In(The<DialogScreen>()));
        await SignOnJourneys.AnswersSignOnPage(player, "cai@google", allow: true);
        await player.WaitsUntil(() => Account.UsedMethods.Contains(SsoAuthenticationMethods.SteamExternal));

        await player.ScrollTo(Reading("Add email"));
        await player.Tap(Reading("Add email"));
        var dialog = await player.Sees<DialogInputScreen>();
        foreach (var (field, text) in new[] { (0, "cai@example.org"), (1, "cai@example.org"), (2, Password) })
            await player.Fill(The<TamselInputField>(input => input == dialog.GetInput(field)), text);
        await player.Tap(Reading("OK").In(The<DialogInputScreen>()));
        // An account without a password is proven by a fresh sign-in, and the game says so before it opens one.
        await player.Sees(Says("gpa_add_mail").In(The<DialogScreen>()), picture: "add-mail-proof");
        await player.Tap(Says("ok").In(The<DialogScreen>()));
        await SignOnJourneys.AnswersSignOnPage(player, "cai@google", allow: true);
        await player.Sees(Containing(LocaProvider.Localize("gpa_validate_mail")), picture: "address-added");
        await player.Tap(Reading("OK").In(The<DialogScreen>()));
        await player.Sees(Containing("cai@example.org").In(The<SettingsContentGPAccount>()), picture: "address-waits");
        Assert.Equal(GPAccountMailStatus.NotValidatedMail, Account.MailStatus);

        // Confirmed in the browser, the address shows as confirmed as soon as the account tab is shown again.
        await AccountJourneys.FollowsTheLastLink(player);
        await player.Tap(Reading("Character").In(The<TamselTabBar>()));
        await player.Tap(Reading("Account").In(The<TamselTabBar>()));
        await player.WaitsUntil(() => Account.MailStatus == GPAccountMailStatus.ValidatedMail);
        await player.SeesNo(Says("gpa_validate_mail").In(The<SettingsContentGPAccount>()));
        await player.Picture("address-confirmed");
    }

    static async Task FillsIn(Player player, GPAccountCredentialsScreen screen, params (int Field, string Text)[] texts)
    {
        var fields = screen.Object.GetComponentsInChildren<TamselInputField>(includeInactive: true).ToList();
        foreach (var (field, text) in texts)
            await player.Fill(The<TamselInputField>(input => input == fields[field]), text);
    }
}
