/*
 * Plays whole account stories through the game's screens and actions, against a local account
 * server whose letters land in an outbox page. Most journeys bring the player to the village, then
 * use LogsIntoNewAccount, which signs up, opens the link in the newest letter and logs in. To lose
 * the connection, a journey points the account requests at a dead local address after the login.
 * Results are read from the shared model, the current account and the screens, and some are
 * checked again after a restart.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Text.RegularExpressions;

namespace VH.Journeys;

/// <summary>A guest saved in an account, against the local account server and its outbox.</summary>
public partial class AccountJourneys
{
    const string Mail = "ann@example.org";
    const string Password = "Secret12";

    /// <summary>
    /// Plays the browser beside the game: it reads the outbox and opens links without passing
    /// through the game's own requests.
    /// </summary>
    static readonly HttpClient Http = new();

    static GameModel Model => GameModel.Instance;
    static GPAccount Account => SsoManager.CurrentGPAccount;

    [Journey]
    public async Task A_saved_guest_is_played_from_the_account_and_signed_in_again_on_restart(Player player)
    {
        await player.ArrivesInVillage();
        var name = Model.Players.Own.Name;
        await LogsIntoNewAccount(player);
        (string? Name, int Server)? connected = null;

        // Moves the guest into the account. The callback hands back the character and server that
        // the login below needs.
        new GPAccountTryConnectCharacterAction((character, server) => connected = (character, server)).Execute();
        await player.WaitsUntil(() => connected is not null);
        // Marks the guest's session as ended before the same character is logged in through the
        // account.
        Model.Server.IsConnected = false;
        new TryAutoLoginAction(null, true, false, connected!.Value.Name, connected.Value.Server).Execute();

        await player.IsLoggedIn();
        Assert.Equal(name, connected.Value.Name);
        // The guest's own name is no longer stored, so the restart below has to sign in through
        // the account.
        Assert.Equal("", Model.Settings.GuestCharName);
        Assert.False(SsoManager.IsLoggedOutOrGuest);
        // The name is passed as an argument, and the lambda's parameters hide the outer variables
        // of the same names, so the continuation works with what it is given.
        await player.Restarts(name, async (player, name) =>
        {
            await player.IsLoggedIn();
            Assert.Equal(name, Model.Players.Own.Name);
            Assert.False(SsoManager.IsLoggedOutOrGuest);
        });
    }

    [Journey]
    public async Task A_logout_while_the_account_server_is_away_still_forgets_the_account(Player player)
    {
        await player.ArrivesInVillage();
        await LogsIntoNewAccount(player);
        player.ExpectsError("CONNECTION");
        // No server is expected to listen on this port, so requests from here on fail to connect.
        // It has to come after the login, which needs the real server.
        GPAccountRequest.Init("http://127.0.0.1:1");

        new GPAccountLogoutAction(null, null, performLogout: true).Execute();

        // The logout request cannot succeed, yet the game must go on to the start screen and drop
        // the account.
        await player.WaitsUntil(() => ScreenManager.Instance.CurrentScreenType == ScreenType.Start);
        Assert.False(Account.IsLoggedIn);
        // Shows that the stored account is gone too: the player gets into the game again, but not
        // through the account.
        await player.Restarts(async player =>
        {
            await player.IsLoggedIn();
            Assert.False(Account.IsLoggedIn);
        });
    }

    [Journey]
    public async Task A_lost_connection_keeps_the_account(Player player)
    {
        await player.ArrivesInVillage();
        await LogsIntoNewAccount(player);
        player.ExpectsError("CONNECTION");
        GPAccountRequest.Init("http://127.0.0.1:1");

        // The failed check brings up a dialog. Losing the connection is no refusal, so the login
        // has to outlast it.
        new GPAccountCheckStatusAction(fullAccountCheck: true, null, null).Execute();

        await player.Sees<DialogScreen>(picture: "connection-lost");
        Assert.True(Account.IsLoggedIn);
    }

    [Journey]
    public async Task The_account_tab_shows_the_account_and_keeps_it_when_the_network_is_lost_on_refocus(Player player)
    {
        await player.ArrivesInVillage();
        await LogsIntoNewAccount(player);
        await player.Tap(Named("Avatar"));
        await player.Tap("Account");
        await player.Sees(Reading("Ann"), picture: "account");

        player.ExpectsError("CONNECTION");
        GPAccountRequest.Init("http://127.0.0.1:1");
        // Leaving and returning to the window makes the open tab ask for the account again, this
        // time in vain.
        Application.SendFocus(false);
        Application.SendFocus(true);

        await player.Sees<DialogScreen>();
        Assert.True(Account.IsLoggedIn);
        await player.Tap("OK");
        // Gives a repeated request time to fail and open a second dialog, which must not happen.
        await player.Waits(3);
        await player.SeesNo<DialogScreen>();
        await player.Sees(Reading("Ann"), picture: "account-kept");
    }

    [Journey]
    public async Task A_saved_guest_s_account_tab_says_what_the_account_holds_and_how_to_play_it_from_there(
        Player player
    )
    {
        await player.ArrivesInVillage();
        var name = Model.Players.Own.Name!;
        // Saves the guest through the game server alone. No account login takes place, which is
        // the state that the tab has to explain.
        new AccountCompleteEmailRequest(Mail, Password).Send(_ => { });
        await player.WaitsUntil(() => !Model.Players.Own.IsGuest);
        await player.Tap(Named("Avatar"));
        await player.Tap("Account");

        // Narrows the searches to the tab, so that the same words elsewhere on the screen do not
        // count.
        var tab = The<SettingsContentGPAccount>();
        await player.Sees(Reading("Saved, not logged in").In(tab), picture: "saved-account");
        var read = player.Reads(tab);
        // Name and gems must stand in the same text, not just somewhere on the tab.
        Assert.Contains(read, text => text.Contains(name) && text.Contains("50 Gems"));
        // Saved once, the character takes no second account: a login is what is left.
        Assert.True(player.CanSee(Reading("Log in").In(tab)));
        Assert.False(player.CanSee(Reading("Register").In(tab)));
    }

    /// <summary>
    /// The player follows the letter's link with the game's window beside the browser: the open tab shows the new
    /// address confirmed within moments, though the window never lost the focus.
    /// </summary>
    [Journey]
    public async Task A_new_address_confirmed_in_the_browser_shows_on_the_open_account_tab_by_itself(Player player)
    {
        const string NewMail = "ann.new@example.org";
        await player.ArrivesInVillage();
        await LogsIntoNewAccount(player);
        var tab = await ChangesTheAddressOnTheAccountTab(player, NewMail);
        await player.Sees(Says("resend").In(tab), picture: "new-address-waits");
        Assert.Equal(GPAccountMailStatus.NotValidatedNewMail, Account.MailStatus);

        // Opens the link from outside and sends no focus event, so the tab has to learn of the
        // change by itself.
        await FollowsTheLastLink(player);
        // The offer to send the letter again goes away once the address is confirmed. The short
        // limit is part of the check: the tab must ask often enough to notice within three
        // seconds.
        await player.WaitsUntil(() => !player.CanSee(Says("resend").In(tab)), seconds: 3);
        Assert.Equal((GPAccountMailStatus.ValidatedMail, NewMail), (Account.MailStatus, Account.Mail));
        await player.Sees(Containing(NewMail).In(tab), picture: "new-address-confirmed");
    }

    /// <summary>
    /// The account's own "Send again", asked once its address may be sent no more letters this hour, says when the
    /// letter goes rather than that it went; the server sends it by itself then.
    /// </summary>
    [Journey]
    public async Task Send_again_too_soon_says_by_when_the_letter_goes_and_it_goes_by_itself(Player player)
    {
        const string NewMail = "ann.new@example.org";
        await player.ArrivesInVillage();
        await LogsIntoNewAccount(player);
        // The change's own letter is the hour's last.
        await SpendsTheHoursLetters(player, "Mallory", NewMail, spent: 1);
        // Changing the address sends its letter at once and uses the last one of the hour, so the
        // tap on "resend" comes too late.
        var tab = await ChangesTheAddressOnTheAccountTab(player, NewMail);

        await player.Tap(Says("resend").In(tab));
        await player.Sees(Says(GPAccountWaitingLetter.TitleKey).In(The<DialogScreen>()), picture: "resend-too-soon");
        await player.Tap(Reading("OK").In(The<DialogScreen>()));
        // Counted after the refused attempt, so the one additional link found an hour later
        // belongs to the letter that was left waiting.
        var before = Link().Matches(await Http.GetStringAsync(player.Game.Server.OutboxUrl)).Count;
        await player.Skips(TimeSpan.FromHours(1));

        Assert.Equal(before + 1, Link().Matches(await Http.GetStringAsync(player.Game.Server.OutboxUrl)).Count);
    }

    [Journey]
    public async Task The_reminder_opens_the_account_tab_which_asks_the_account_server_once(Player player)
    {
        await player.ArrivesInVillage();
        await LogsIntoNewAccount(player);
        player.ExpectsError("CONNECTION");
        GPAccountRequest.Init("http://127.0.0.1:1");

        // The reminder's OK leads to the settings, whose account tab then asks the unreachable
        // server.
        new GPAccountShowSaveReminder(null, null).Execute();
        await player.Tap(Reading("OK").In(The<DialogScreen>()));

        await player.Sees<DialogScreen>(picture: "connection-lost");
        // Leaves time for a second failure to show. More than one dialog would mean that the tab
        // had asked more than once.
        await player.Waits(1);
        Assert.Single(ScreenManager.Instance.Screens.OfType<DialogScreen>());
        Assert.True(ScreenManager.Instance.IsScreenTypeOpen(ScreenType.Settings));
    }

    [Journey]
    public async Task With_every_log_flag_on_no_address_password_or_token_of_the_account_is_logged_or_stored(
        Player player
    )
    {
        // A concurrent queue, because log entries may be written from other threads while the
        // journey runs.
        ConcurrentQueue<string> written = [];
        // Listens before the flags go up and before the player arrives, so that the sign-up and
        // the login are both captured.
        Log.Written += entry => written.Enqueue(entry.Message);
        TamselLog.LogFlags = (LogFlags)~0;
        await player.ArrivesInVillage();
        await LogsIntoNewAccount(player);
        var (access, refresh) = (Account.Credentials!.Secret, Account.Credentials.Refresh);
        // Lets late log entries come in before the search.
        await player.Waits(1);

        var server = Path.Combine(player.Game.DataFolder, "server");
        // Log files are left out here because their messages are already collected through
        // Log.Written.
        foreach (var file in Directory.GetFiles(Application.PersistentDataPath).Where(file => !file.EndsWith(".log")))
            written.Enqueue(File.ReadAllText(file));
        // The server's folder may not exist; an empty list then stands in for its files.
        foreach (var file in Directory.Exists(server) ? Directory.GetFiles(server) : [])
            written.Enqueue(File.ReadAllText(file));
        // Proves that the sign-up was logged at all. With nothing captured, the checks below would
        // pass without showing anything.
        Assert.Contains(written, text => text.Contains("SignUpWithMail"));
        // Ignores case, so the address is also found when it was written in another form.
        Assert.DoesNotContain(written, text => text.Contains(Mail, StringComparison.OrdinalIgnoreCase));
        // The hash is what the server takes as the password, so it must stay out of sight just
        // like the password.
        Assert.DoesNotContain(written, text =>
            text.Contains(Password) || text.Contains(RequestHelper.HashPassword(Password, 0))
        );
        Assert.DoesNotContain(written, text => text.Contains(access) || text.Contains(refresh));
    }

    [Journey]
    public async Task A_guest_joins_the_account_only_when_the_server_agrees(Player player)
    {
        await player.ArrivesInVillage();
        var name = Model.Players.Own.Name!;
        List<string?> connected = [];
        // Adds one entry for each finished attempt: the character's name when it joined, null when
        // it did not. The waits below count these entries.
        void Connect() => new GPAccountTryConnectCharacterAction((character, _) => connected.Add(character)).Execute();
        await LogsIntoNewAccount(player);

        player.ExpectsError("500");
        // Breaks this one method and returns null for others, which leaves them working.
        player.Game.Outage = method =>
            method == RequestNames.SsoAddCharacter ? HttpStatusCode.InternalServerError : null;
        Connect();
        await player.WaitsUntil(() => connected.Count == 1);
        // After a failure the guest must still be stored, or the character could be neither played
        // nor joined again.
        Assert.Equal(name, Model.Settings.GuestCharName);

        player.Game.Outage = null;
        Connect();
        await player.WaitsUntil(() => connected.Count == 2);
        Assert.Equal([null, name], connected);
        // The guest's name and password are dropped only once the server has agreed.
        Assert.Equal(("", ""), (Model.Settings.GuestCharName, Model.Settings.GuestCharPw));

        // Another account may not take a character that one account holds.
        await LogsIntoNewAccount(player, "Bea", "bea@example.org");
        player.ExpectsError("LOGIN_SSO_MULIACCOUNT");
        Connect();
        // The dialog names the character that is already taken. The attempt does not report its
        // null until the dialog is closed.
        await player.Sees(Containing(name).In(The<DialogScreen>()), picture: "taken");
        await player.Tap("OK");
        await player.WaitsUntil(() => connected.Count == 3);
        // The refusal is a null again, and the earlier success stays as it was.
        Assert.Equal([null, name, null], connected);
    }

    [Journey]
    public async Task An_account_whose_sessions_the_server_has_ended_is_logged_out(Player player)
    {
        await player.ArrivesInVillage();
        await LogsIntoNewAccount(player);
        // Asked for elsewhere, as the game asks: another site's form is refused.
        await Http.SendAsync(
            new(HttpMethod.Post, $"{player.Game.Server.Url}/json/reset-password")
            {
                Content = new FormUrlEncodedContent([new("email", Mail)]),
                Headers = { { "TG-ClientID", "elsewhere" }, { GameServer.KeyHeader, player.Game.Server.Key } },
            }
        );
        // The reset letter is the newest, so its link is the first match on the page.
        var outbox = await Http.GetStringAsync(player.Game.Server.OutboxUrl);
        // The address stands in an HTML attribute, where an ampersand is written as an entity, so
        // it has to be decoded before use.
        var reset = WebUtility.HtmlDecode(Link().Match(outbox).Groups[1].Value);
        // Sets a new password outside the game. That ends the account's sessions, so the game's
        // next request is answered with 401.
        await Http.PostAsync(reset, new FormUrlEncodedContent([new("password", "Elsewhere9")]));
        player.ExpectsError("401");

        // Even the lighter check has to notice the ended session and log the player out.
        new GPAccountCheckStatusAction(fullAccountCheck: false, null, null).Execute();

        await player.Sees(LocaProvider.Localize("error_forced_logout_title"), picture: "forced-logout");
        await player.Tap("OK");
        await player.WaitsUntil(() => player.CanTap("Play as guest"));
        Assert.False(Account.IsLoggedIn);
    }

    /// <summary>Signs up with an address and the journeys' password, as the account screens do, and leaves it unconfirmed.</summary>
    internal static async Task SignsUp(Player player, string name, string mail)
    {
        // Null means that no answer has come yet. The wait ends on either callback, so a refused
        // sign-up fails at the assertion and not by running out of time.
        bool? signedUp = null;
        GPAccountRequest.SignUpWithMail(
            name,
            mail,
            mail,
            Password,
            Password,
            "en",
            () => signedUp = true,
            () => signedUp = false
        );
        await player.WaitsUntil(() => signedUp is not null);
        Assert.True(signedUp);
    }

    /// <summary>The letters that an address may be sent in an hour, however many accounts claim it.</summary>
    internal const int LettersPerHour = 5;

    /// <summary>
    /// Other accounts claim the address, one after another, until it may be sent no more letters this hour: the next
    /// claim waits for the address's next turn, an hour after the first of these.
    /// </summary>
    internal static async Task SpendsTheHoursLetters(Player player, string name, string mail, int spent = 0)
    {
        // Spent counts the letters already used or still to be kept free. With spent 1 the loop
        // runs from 2 to 5 and sends four letters, leaving the fifth for the caller; with 0 it
        // uses up all five.
        for (var number = spent + 1; number <= LettersPerHour; number++)
            await SignsUp(player, $"{name} {number}", mail);
    }

    /// <summary>Signs up, confirms the address in the outbox and logs in, as the account screens do.</summary>
    /// <summary>Opens the account tab and changes the address there, up to the tab that shows the new one waiting.</summary>
    internal static async Task<Target> ChangesTheAddressOnTheAccountTab(Player player, string newMail)
    {
        await player.Tap(Named("Avatar"));
        await player.Tap("Account");
        var tab = The<SettingsContentGPAccount>();
        await player.ScrollTo(Reading("Change email"));
        await player.Tap(Reading("Change email").In(tab));
        var dialog = await player.Sees<DialogInputScreen>();
        // Fields 0 and 1 take the new address and its repetition, field 2 the current password.
        // Each field is matched by identity, since the three are of the same type.
        foreach (var (field, text) in new[] { (0, newMail), (1, newMail), (2, Password) })
            await player.Fill(The<TamselInputField>(input => input == dialog.GetInput(field)), text);
        await player.Tap(Reading("Change").In(The<DialogInputScreen>()));
        // Closes the message that follows the change, so the caller finds the tab uncovered.
        await player.Tap(Reading("OK").In(The<DialogScreen>()));
        return tab;
    }

    /// <summary>
    /// The link has to be opened between sign-up and login, and it is taken from the newest letter,
    /// so no other letter may be sent in between. A second account needs a name and address of its
    /// own.
    /// </summary>
    internal static async Task LogsIntoNewAccount(Player player, string name = "Ann", string mail = Mail)
    {
        await SignsUp(player, name, mail);
        await FollowsTheLastLink(player);

        var isLoggedIn = false;
        // There is no failure callback, so a refused login shows up as the wait below running out.
        new GPAccountLoginAction(name, Password, stayLoggedIn: true, () => isLoggedIn = true, null).Execute();
        await player.WaitsUntil(() => isLoggedIn);
    }

    /// <summary>
    /// Opens the newest mail's link in the local outbox, which lists the newest first. Its page speaks the language that
    /// the game spoke when it asked for the letter.
    /// </summary>
    internal static async Task FollowsTheLastLink(Player player)
    {
        var outbox = await Http.GetStringAsync(player.Game.Server.OutboxUrl);
        var link = WebUtility.HtmlDecode(Link().Match(outbox).Groups[1].Value);
        // Fetching the page is what confirms the address. The text is compared with the game's
        // current language, so a page in another language fails here.
        Assert.Contains(
            LocaProvider.Localize("page_confirmed_text"),
            WebUtility.HtmlDecode(await Http.GetStringAsync(link))
        );
    }

    /// <summary>
    /// Captures the address of a link. Match takes the first, which is in the newest letter, and
    /// the journey about sending again uses the number of matches to count letters.
    /// </summary>
    [GeneratedRegex("<a href=\"([^\"]+)\"")]
    private static partial Regex Link();
}
