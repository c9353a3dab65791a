/*
 * Plays a player who signs in through another service and checks what the game then shows and
 * keeps. The journeys tap through the screens until the game hands its headless host a local
 * sign-on address; AnswersSignOnPage waits for that address, fetches its form and posts the
 * answer, as a browser would. The host's list of opened addresses is shared state, emptied with
 * each page taken, so every answer belongs to the latest opening. Journeys that start from an
 * existing account get it from RegistersWithGoogle, which uses requests and actions instead of
 * screens and runs after the arrival in the village.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Text.RegularExpressions;

namespace VH.Journeys;

/// <summary>Signing on through another service, on the local sign-on page, from the account screens and the settings.</summary>
public partial class SignOnJourneys
{
    /// <summary>
    /// Given together with the mail address in the settings journey, then asked for when a method
    /// is unlinked or linked. The refused "Wrong123" has the same shape, eight characters with a
    /// capital and digits, so the two differ in content and not in form.
    /// </summary>
    const string Password = "Secret12";

    /// <summary>
    /// Stands in for the browser: it fetches the sign-on form and posts the answer, outside the
    /// game's own connections.
    /// </summary>
    static readonly HttpClient Http = new();

    /// <summary>
    /// Looked up on each use, so a check made after a restart or a new login reads the instance of
    /// that moment and not one held from before.
    /// </summary>
    static GameModel Model => GameModel.Instance;
    static GPAccount Account => SsoManager.CurrentGPAccount;

    /// <summary>
    /// Follows the whole registration by taps, then searches the log and the saved files for the
    /// identity and the token. The character's name, read before and after, shows that registering
    /// kept the guest's character.
    /// </summary>
    [Journey]
    public async Task A_guest_registers_through_a_sign_on_page_and_plays_on_as_the_same_character(Player player)
    {
        // Gathers log messages from here on and, at the end, the contents of the saved files, so
        // that one check covers both. A concurrent queue takes entries from whichever thread
        // raises the event.
        ConcurrentQueue<string> written = [];
        Log.Written += entry => written.Enqueue(entry.Message);
        // Inverting zero sets every bit and so switches on every log flag; a token written under a
        // flag left off would otherwise go unnoticed.
        TamselLog.LogFlags = (LogFlags)~0;
        await player.ArrivesInVillage();
        var name = Model.Players.Own.Name;
        await player.Tap(Named("Avatar"));
        await player.Tap("Account");
        await player.Tap("Register");
        await player.Sees<GPAccountCredentialsScreen>(picture: "register-methods");

        await player.Tap("Google");
        await player.Sees(Named("SignOnOverlay"), picture: "waiting");
        // The page is still unanswered, so the overlay has to survive the change to a wide window
        // and back before the sign-in goes on.
        await player.Resizes(1920, 1080);
        await player.Sees(Named("SignOnOverlay"), picture: "waiting-1920x1080");
        await player.Resizes(540, 960);
        await AnswersSignOnPage(player, "ann@google", allow: true);
        await player.Sees(Containing("ann@google").In(The<DialogScreen>()), picture: "confirm-identity");
        await player.Tap(Says("gpa_sso_confirm_yes").In(The<DialogScreen>()));

        var dialog = await player.Sees<DialogInputScreen>();
        // The field is found by being the very object that the dialog holds as its first input,
        // which keeps other input fields on the screen out of it.
        await player.Fill(The<TamselInputField>(field => field == dialog.GetInput(0)), "Ann");
        await player.Waits(1.5f);
        await player.Tap(Reading("OK").In(The<DialogInputScreen>()));
        await player.Sees(LocaProvider.Localize("gpa_created_title"), picture: "created");
        await player.Tap(Reading("OK").In(The<DialogScreen>()));

        // Being logged in and being connected are separate states; the character's name is
        // compared only once both hold and the village takes taps again.
        await player.WaitsUntil(() => !SsoManager.IsLoggedOutOrGuest && Model.Server.IsConnected);
        await player.WaitsUntil(() => player.CanTap("Adventure"));
        Assert.Equal(name, Model.Players.Own.Name);
        Assert.Equal(SsoAuthenticationMethods.Google, Account.LoggedInWith);

        // The identity and the token that the sign-on page gave out are nowhere in the clear.
        var token = SsoManager.GetMethod(SsoAuthenticationMethods.Google)!.Token;
        // The server's data lies beside the game's own, and the folder may not exist; it then
        // counts as having no files.
        var server = Path.Combine(player.Game.DataFolder, "server");
        // Log files are left out because the messages logged during the journey are already in the
        // queue. GetFiles looks at the folder itself and not at its subfolders.
        foreach (var file in Directory.GetFiles(Application.PersistentDataPath).Where(file => !file.EndsWith(".log")))
            written.Enqueue(File.ReadAllText(file));
        foreach (var file in Directory.Exists(server) ? Directory.GetFiles(server) : [])
            written.Enqueue(File.ReadAllText(file));
        // Must come before the search: every text contains the empty string, so an empty token
        // would make the next check fail for a misleading reason.
        Assert.NotEmpty(token);
        Assert.DoesNotContain(written, text => text.Contains("ann@google") || text.Contains(token));
    }

    /// <summary>
    /// Uses one identity twice, first denied and then allowed, so the same button has to work again
    /// after a refusal.
    /// </summary>
    [Journey]
    public async Task An_unknown_sign_on_offers_to_register_and_a_denied_one_is_told(Player player)
    {
        await player.ArrivesInVillage();
        await player.Tap(Named("Avatar"));
        await player.Tap("Account");
        await player.Tap("Log in");
        await player.Tap("Steam");
        await AnswersSignOnPage(player, "nobody@steam", allow: false);
        await player.Sees(
            GPAccountLocaHelper.GetPermissionErrorText(SsoManager.GetMethod(SsoAuthenticationMethods.SteamExternal)!),
            picture: "denied"
        );
        // The overlay has to be gone before the second tap on Steam, which lies on the screen
        // below it.
        await player.SeesNo(Named("SignOnOverlay"));

        await player.Tap("Steam");
        await AnswersSignOnPage(player, "nobody@steam", allow: true);
        await player.Sees(Containing("nobody@steam").In(The<DialogScreen>()), picture: "confirm-log-in");
        await player.Tap(Says("gpa_sso_confirm_yes").In(The<DialogScreen>()));
        await player.Sees(Reading("Register").In(The<DialogScreen>()), picture: "unknown-identity");
        await player.Tap(Reading("Register").In(The<DialogScreen>()));
        // The sign-in just given, and owned, makes the account: only its name is asked.
        await player.Sees(Reading(LocaProvider.Localize("gpa_name")).In(The<DialogInputScreen>()));
        // Confirming the identity has created nothing yet: the player stays logged out while the
        // name is being asked.
        Assert.False(Account.IsLoggedIn);
    }

    /// <summary>
    /// The device names its identity by itself, so no sign-on page is answered here, unlike in the
    /// journeys with Google or Steam.
    /// </summary>
    [Journey]
    public async Task A_device_sign_in_names_its_identity_and_one_that_no_account_knows_leads_to_registering(
        Player player
    )
    {
        await player.ArrivesInVillage();
        var name = Model.Players.Own.Name;
        await player.Tap(Named("Avatar"));
        await player.Tap("Account");
        await player.Tap("Log in");
        await player.Tap("Google Play Games");
        await player.Sees(Containing("player@this-device").In(The<DialogScreen>()), picture: "confirm-device");
        // A known identity is not yet a login; the player has still to confirm it, and no account
        // belongs to it.
        Assert.False(Account.IsLoggedIn);
        await player.Tap(Says("gpa_sso_confirm_yes").In(The<DialogScreen>()));
        await player.Tap(Reading("Register").In(The<DialogScreen>()));

        var dialog = await player.Sees<DialogInputScreen>();
        await player.Fill(The<TamselInputField>(field => field == dialog.GetInput(0)), "Cai");
        await player.Waits(1.5f);
        await player.Tap(Reading("OK").In(The<DialogInputScreen>()));
        await player.Tap(Reading("OK").In(The<DialogScreen>()));

        await player.WaitsUntil(() => !SsoManager.IsLoggedOutOrGuest && Model.Server.IsConnected);
        // Compares both values as one pair: the guest's character is kept, and the account was
        // entered by the device's method.
        Assert.Equal((name, SsoAuthenticationMethods.GooglePlayGames), (Model.Players.Own.Name, Account.LoggedInWith));
    }

    /// <summary>
    /// The steps build on each other: Steam is linked first so that Google can go later, the mail
    /// address brings the password, and its confirmation is what allows the unlinking.
    /// </summary>
    [Journey]
    public async Task The_settings_link_and_unlink_methods_once_the_account_has_a_confirmed_address(Player player)
    {
        await player.ArrivesInVillage();
        await RegistersWithGoogle(player);
        await player.Tap(Named("Avatar"));
        await player.Tap("Account");
        await player.Sees(Reading("Linked sign-ins"), picture: "google-only");
        await player.Resizes(1920, 1080);
        await player.Sees(Reading("Linked sign-ins"), picture: "google-only-1920x1080");
        await player.Resizes(540, 960);

        // Without a confirmed address, the player could lock themselves out.
        await player.Tap(Reading("Google").In(The<SettingsScreen>()));
        await player.SeesNo<DialogInputScreen>();

        // Without a password, the sign-in that the account is logged in with proves it, afresh.
        await player.ScrollTo(Reading("Steam"));
        await player.Tap(Reading("Steam").In(The<SettingsScreen>()));
        // Two pages are answered in a row: this one names the Steam identity to be linked, and the
        // Google one after the confirmation proves who owns the account.
        await AnswersSignOnPage(player, "ann@steam", allow: true);
        await player.Sees(Containing("ann@steam").In(The<DialogScreen>()), picture: "confirm-identity");
        await player.Tap(Says("gpa_sso_confirm_yes").In(The<DialogScreen>()));
        await AnswersSignOnPage(player, "ann@google", allow: true);
        await player.WaitsUntil(() => Account.UsedMethods.Contains(SsoAuthenticationMethods.SteamExternal));

        await player.ScrollTo(Reading("Add email"));
        await player.Tap(Reading("Add email"));
        var dialog = await player.Sees<DialogInputScreen>();
        // The dialog takes the address twice, in inputs 0 and 1, and the new password in input 2.
        await player.Fill(The<TamselInputField>(field => field == dialog.GetInput(0)), "ann@example.org");
        await player.Fill(The<TamselInputField>(field => field == dialog.GetInput(1)), "ann@example.org");
        await player.Fill(The<TamselInputField>(field => field == dialog.GetInput(2)), "weak");
        await player.Sees<DialogInputScreen>(picture: "add-mail-weak");
        await player.Fill(The<TamselInputField>(field => field == dialog.GetInput(2)), Password);
        await player.Tap(Reading("OK").In(The<DialogInputScreen>()));
        // Before the browser opens, the player learns that the game signs in again, and why.
        await player.Sees(Containing("no password").In(The<DialogScreen>()), picture: "add-mail-proof");
        // Holds although pages were opened earlier, because SignOnPageOpened empties the list each
        // time it takes one.
        Assert.Empty(((HeadlessHost)Application.Host).OpenedUrls);
        await player.Tap(Reading("OK").In(The<DialogScreen>()));
        await AnswersSignOnPage(player, "ann@google", allow: true);
        await player.Sees(Containing(LocaProvider.Localize("gpa_validate_mail")).In(The<DialogScreen>()));
        await player.Tap(Reading("OK").In(The<DialogScreen>()));

        // While the address waits for its confirmation, another one replaces it only with the password given with it.
        await player.ScrollTo(Reading("Change email"));
        await player.Tap(Reading("Change email"));
        // The field filters below close over this variable, so it has to point to the newly opened
        // dialog before its inputs are looked for.
        dialog = await player.Sees<DialogInputScreen>();
        await player.Fill(The<TamselInputField>(field => field == dialog.GetInput(0)), "ann.new@example.org");
        await player.Fill(The<TamselInputField>(field => field == dialog.GetInput(1)), "ann.new@example.org");
        await player.Fill(The<TamselInputField>(field => field == dialog.GetInput(2)), "Wrong123");
        await player.Tap(Reading("OK").In(The<DialogInputScreen>()));
        await player.Sees(Reading(LocaProvider.Localize("gpa_wrong_password")), picture: "waiting-mail-wrong-password");
        // A refusal empties the password but leaves the dialog open with both addresses, so just
        // the password is filled in again.
        Assert.Equal("", dialog.GetInputText(2));
        await player.Fill(The<TamselInputField>(field => field == dialog.GetInput(2)), Password);
        await player.Tap(Reading("OK").In(The<DialogInputScreen>()));
        await player.Sees(Containing(LocaProvider.Localize("gpa_validate_mail")).In(The<DialogScreen>()));
        await player.Tap(Reading("OK").In(The<DialogScreen>()));
        // Until it is confirmed, the address is kept in NewMail; here the second one has taken the
        // place of the first.
        Assert.Equal("ann.new@example.org", Account.NewMail);
        await AccountJourneys.FollowsTheLastLink(player);
        // Losing and regaining the focus plays the player who returns from the mail; the confirmed
        // status is awaited after that.
        Application.SendFocus(false);
        Application.SendFocus(true);
        await player.WaitsUntil(() => Account.MailStatus == GPAccountMailStatus.ValidatedMail);

        await player.ScrollTo(Reading("Google"));
        await player.Tap(Reading("Google").In(The<SettingsScreen>()));
        dialog = await player.Sees<DialogInputScreen>(picture: "remove");
        CancelsOnTheLeft(dialog);
        // With the password still empty there is nothing to send, so the button must not react.
        Assert.False(dialog.OkBtn.IsInteractable());
        await player.Fill(The<TamselInputField>(field => field == dialog.GetInput(0)), "Wrong123");
        await player.Tap(Reading("Remove").In(The<DialogInputScreen>()));
        await player.Sees(Reading(LocaProvider.Localize("gpa_wrong_password")), picture: "wrong-password");
        Assert.Equal("", dialog.GetInputText(0));
        await player.Fill(The<TamselInputField>(field => field == dialog.GetInput(0)), Password);
        await player.Tap(Reading("Remove").In(The<DialogInputScreen>()));

        await player.SeesNo<DialogInputScreen>();
        // The list of methods changes some time after the dialog closes, so it is waited for and
        // not asserted at once.
        await player.WaitsUntil(() => !Account.UsedMethods.Contains(SsoAuthenticationMethods.Google));
        await player.Sees(Reading("Link another sign-in"), picture: "unlinked");

        // Now that the account has a password, a method is linked only with it.
        await player.ScrollTo(Reading("Google"));
        await player.Tap(Reading("Google").In(The<SettingsScreen>()));
        // No page is answered between the tap and this confirmation, unlike when Steam was linked.
        await player.Tap(Says("gpa_sso_confirm_yes").In(The<DialogScreen>()));
        dialog = await player.Sees<DialogInputScreen>(picture: "link-asks-password");
        CancelsOnTheLeft(dialog);
        Assert.False(dialog.OkBtn.IsInteractable());
        await player.Fill(The<TamselInputField>(field => field == dialog.GetInput(0)), "Wrong123");
        await player.Tap(Reading("OK").In(The<DialogInputScreen>()));
        await player.Sees(Reading(LocaProvider.Localize("gpa_wrong_password")));
        await player.Fill(The<TamselInputField>(field => field == dialog.GetInput(0)), Password);
        await player.Tap(Reading("OK").In(The<DialogInputScreen>()));
        await player.SeesNo<DialogInputScreen>();
        await player.WaitsUntil(() => Account.UsedMethods.Contains(SsoAuthenticationMethods.Google));
        await player.Sees(Reading("Linked sign-ins"), picture: "relinked");
    }

    /// <summary>
    /// Covers an account without a password after a fresh start, where the proof for deleting has
    /// to come from the browser.
    /// </summary>
    [Journey]
    public async Task An_account_that_only_a_sign_on_opens_is_deleted_after_a_restart_through_the_browser_with_one_tap(
        Player player
    )
    {
        await player.ArrivesInVillage();
        await RegistersWithGoogle(player);
        // The inner parameter hides the outer player, so the steps inside act on the restarted
        // game.
        await player.Restarts(async player =>
        {
            await player.IsLoggedIn();
            Assert.False(SsoManager.IsLoggedOutOrGuest);
            await player.Tap(Named("Avatar"));
            await player.Tap("Account");
            // The same words appear on the settings button, in the question and in the input
            // dialog; each tap names its surroundings to hit the right one.
            await player.ScrollTo(Reading("Delete account").In(The<TamselButton>()));
            await player.Tap(Reading("Delete account").In(The<TamselButton>()));
            await player.Tap(Reading("Delete account").In(The<DialogScreen>()));
            var dialog = await player.Sees<DialogInputScreen>();
            await player.Fill(
                The<TamselInputField>(field => field == dialog.GetInput(0)),
                GPAccountDeleteAction.CharacterDeleteCheck
            );
            await player.Tap(Reading("Delete account").In(The<DialogInputScreen>()));
            // Records the states that the button shows from just after the tap until the account
            // is gone. If it showed any state but Disabled, it would have offered a second tap in
            // the meantime; showing no change at all passes too.
            List<SelectionState> shown = [];
            dialog.OkBtn.StateShown += shown.Add;

            await AnswersSignOnPage(player, "ann@google", allow: true);
            await player.Sees(LocaProvider.Localize("gpa_delete_confirm_sso_text"), picture: "deleted");
            Assert.False(Account.IsLoggedIn);
            Assert.All(shown, state => Assert.Equal(SelectionState.Disabled, state));
        });
    }

    /// <summary>
    /// Plays the part of the player in the browser, with the game's window beside it: the game notices the answer by
    /// itself, without getting the focus back.
    /// </summary>
    internal static async Task AnswersSignOnPage(Player player, string identity, bool allow) =>
        await Answers(await SignOnPageOpened(player), identity, allow);

    /// <summary>
    /// Reads the form's target out of the page and posts the identity with "allow" or "deny". The
    /// identity is sent with a denial as well.
    /// </summary>
    static async Task Answers(Uri page, string identity, bool allow)
    {
        var form = await Http.GetStringAsync(page);
        // The attribute is HTML-encoded in the page: "a?x=1&amp;y=2" has to become "a?x=1&y=2"
        // before it is resolved against the page's address.
        var action = WebUtility.HtmlDecode(FormAction().Match(form).Groups[1].Value);
        var answer = await Http.PostAsync(
            new Uri(page, action),
            new FormUrlEncodedContent(
                new Dictionary<string, string> { ["identity"] = identity, ["answer"] = allow ? "allow" : "deny" }
            )
        );
        // Throws on an error status, so a rejected answer fails here and not later as a wait that
        // runs out.
        answer.EnsureSuccessStatusCode();
    }

    /// <summary>The password's card puts Cancel on the left and the step forward on the right, as every card does.</summary>
    static void CancelsOnTheLeft(DialogInputScreen dialog)
    {
        // Single also demands that exactly one Cancel is visible. Edges that touch still pass: a
        // Cancel ending at 200 stands left of an OK beginning at 200.
        var cancel = Says("cancel").In(The<DialogInputScreen>()).Visible.Single().WorldRect;
        var ok = dialog.OkBtn.Object.WorldRect;
        Assert.True(cancel.Right <= ok.Left, $"Cancel at {cancel} does not stand left of {ok}");
    }

    /// <summary>The sign-in's page, at the address that the game handed the browser.</summary>
    static async Task<Uri> SignOnPageOpened(Player player)
    {
        var opened = ((HeadlessHost)Application.Host).OpenedUrls;
        // The address arrives some time after the tap, so the host's list is polled until one
        // fits; other addresses in it are passed over.
        await player.WaitsUntil(() => opened.Any(IsSignOnPage));
        var page = opened.Last(IsSignOnPage);
        // Without this, the next call would find the old page at once and answer it again. It
        // matters where Google is asked repeatedly, as in the settings journey.
        opened.Clear();
        return page;
    }

    static bool IsSignOnPage(Uri address) =>
        address.Scheme == Uri.UriSchemeHttp && address.AbsolutePath.StartsWith("/local/sign-on/");

    /// <summary>Saves the guest in an account that only the sign-on method opens, as the screens do.</summary>
    static async Task RegistersWithGoogle(Player player)
    {
        // Goes through the stages one by one, each waiting for the callback of the one before:
        // initialise the method, sign up, log in, ask for the character, connect.
        var google = SsoManager.GetMethod(SsoAuthenticationMethods.Google)!;
        var isInitialised = false;
        google.Init(() => isInitialised = true);
        await AnswersSignOnPageThroughRequest(player, google);
        await player.WaitsUntil(() => isInitialised);

        // Null means no reply yet. As either callback ends the wait, a refused sign-up fails at
        // the assertion instead of running out of time.
        bool? signedUp = null;
        GPAccountRequest.SignUpWithSSO("Ann", google, "en", () => signedUp = true, () => signedUp = false);
        await player.WaitsUntil(() => signedUp is not null);
        Assert.True(signedUp);
        var isLoggedIn = false;
        // Signing up does not log in by itself here; that takes an action of its own.
        new GPAccountLoginAction(google, google.MethodType, true, () => isLoggedIn = true, null).Execute();
        await player.WaitsUntil(() => isLoggedIn);
        (string? Name, int Server)? connected = null;
        new GPAccountTryConnectCharacterAction((character, server) => connected = (character, server)).Execute();
        await player.WaitsUntil(() => connected is not null);
        // The guest's connection is marked as ended first, so that being connected afterwards has
        // to come from the login that follows.
        Model.Server.IsConnected = false;
        new TryAutoLoginAction(null, true, false, connected!.Value.Name, connected.Value.Server).Execute();
        await player.IsLoggedIn();
    }

    /// <summary>
    /// Expects method before action, both in double quotes, and captures everything up to the
    /// closing quote, still HTML-encoded. From action="go?a=1" it takes go?a=1.
    /// </summary>
    [GeneratedRegex("<form method=\"post\" action=\"([^\"]+)\"")]
    private static partial Regex FormAction();

    /// <summary>
    /// Answers the page opened by the method's Init, then asks for the result directly and passes
    /// it to Resume, which lets the initialising callback run.
    /// </summary>
    static async Task AnswersSignOnPageThroughRequest(Player player, ASsoMethod method)
    {
        await AnswersSignOnPage(player, "ann@google", allow: true);
        GPAccountRequest.CheckExternalLogin(method, method.Resume, null);
    }
}
