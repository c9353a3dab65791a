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
            "confirmed",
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

        var outbox = await Http.GetStringAsync(player.Game.Server.OutboxUrl);
        Assert.Contains(
            "confirmed",
            await Http.GetStringAsync(WebUtility.HtmlDecode(Link().Match(outbox).Groups[1].Value))
        );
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

    /// <summary>An account that another player made first under the guest's name takes nothing from the save.</summary>
    [Journey]
    public async Task A_guest_whose_name_an_account_took_is_saved_under_a_free_form_of_it_and_told_which(Player player)
    {
        await player.ArrivesInVillage();
        var name = Model.Players.Own.Name!;
        await AccountJourneys.SignsUp(player, name, "other@example.org");

        ScreenType.SaveAccount.Open(new SaveAccountScreenProps());
        var save = await player.Sees<SaveAccountScreen>();
        var fields = save.Object.GetComponentsInChildren<TamselInputField>(includeInactive: true).ToList();
        foreach (var (field, text) in new[] { (0, Mail), (1, Password), (2, Password) })
            await player.Fill(The<TamselInputField>(input => input == fields[field]), text);
        await player.Tap(Reading("Save").In(The<SaveAccountScreen>()));

        await player.Sees(Containing($"{name} 2").In(The<DialogScreen>()), picture: "saved-renamed");
        Assert.Contains(player.Reads(The<DialogScreen>()), text => text.Contains(Mail));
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
    static async Task RegistersAsAnn(Player player)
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

    static async Task FillsIn(Player player, GPAccountCredentialsScreen screen, params (int Field, string Text)[] texts)
    {
        var fields = screen.Object.GetComponentsInChildren<TamselInputField>(includeInactive: true).ToList();
        foreach (var (field, text) in texts)
            await player.Fill(The<TamselInputField>(input => input == fields[field]), text);
    }

    [GeneratedRegex("<a href=\"([^\"]+)\"")]
    private static partial Regex Link();
}
