using System.Net;
using System.Text.Json;
using System.Text.RegularExpressions;
using VH.Controller.Tests;

namespace VH.Journeys;

/// <summary>What the account's screens say holds when the player reads it: of a letter, an address and a world.</summary>
public partial class AccountTruthJourneys
{
    const string Mail = "ann@example.org";
    const string Password = "Secret12";

    static readonly HttpClient Http = new();

    static GameModel Model => GameModel.Instance;

    /// <summary>
    /// A saved guest who has logged in with her confirmed address looks at another world's creator and comes back: the banner
    /// above the tabs says nothing of an account to log in to, Change world warns nothing of a guest kept on this
    /// device, and the list names her character once.
    /// </summary>
    [Journey]
    public async Task A_logged_in_player_back_from_another_world_s_creator_sees_no_stale_account_banner(Player player)
    {
        await player.ArrivesInVillage();
        var name = Model.Players.Own.Name!;
        await AccountSwitchJourneys.SavesTheGuestAndLogsIn(player);

        await player.Tap(Named("Avatar"));
        await player.Tap("Account");
        var settings = The<SettingsScreen>();
        await player.SeesNo(Says("gpa_saved_log_in").In(settings));
        await player.Tap(Reading("Character").In(The<TamselTabBar>()));
        await player.Tap(Reading("Change world").In(settings));
        await player.Sees<ServerSelectScreen>(picture: "worlds");
        Assert.Single(player.Reads(The<ServerSelectScreen>()), text => text.Contains(name));
        await player.Tap(Reading("Vellhold").In(The<ServerSelectScreen>()));
        await player.SeesNo(Says("guest_char_no_gpa_warning"));
        await player.Sees<CharacterCreatorScreen>(picture: "creator");
        await player.Tap(Named("Back").In(The<CharacterCreatorScreen>()));

        await player.SeesNo<CharacterCreatorScreen>();
        await player.Sees(settings, picture: "back");
        Assert.False(SsoManager.IsLoggedOutOrGuest);
        Assert.DoesNotContain(player.Reads(settings), text => text == LocaProvider.Localize("gpa_saved_log_in"));
        Assert.DoesNotContain(player.Reads(settings), text => text == LocaProvider.Localize("gpa_guest_warning"));
        await player.Tap(Reading("Account").In(The<TamselTabBar>()));
        await player.Sees(Containing(Mail).In(The<SettingsContentGPAccount>()), picture: "account");
        await player.SeesNo(Says("gpa_saved_not_logged_in").In(settings));
    }

    /// <summary>
    /// A guest saved with a confirmed address, not yet logged in, is named under Change world as saved in its account
    /// and waiting for a log in, and another world's creator opens without asking for the name; the log-in's first field
    /// says that the address may be typed there.
    /// </summary>
    [Journey]
    public async Task A_saved_guest_waiting_for_a_log_in_is_named_as_saved_and_loses_nothing_by_changing_world(
        Player player
    )
    {
        await player.ArrivesInVillage();
        await AccountSwitchJourneys.SavesTheGuestAndConfirms(player);

        var settings = The<SettingsScreen>();
        await player.Tap(Reading("Character").In(The<TamselTabBar>()));
        await player.Tap(Reading("Change world").In(settings));
        await player.Sees(Says("guest_char_saved_waiting").In(The<ServerSelectScreen>()), picture: "worlds-saved");
        await player.SeesNo(Says("guest_char_no_gpa_warning"));
        await player.Tap(Reading("Vellhold").In(The<ServerSelectScreen>()));
        await player.Sees<CharacterCreatorScreen>(picture: "creator");
        await player.SeesNo<DialogScreen>();
        await player.Tap(Named("Back").In(The<CharacterCreatorScreen>()));

        await player.SeesNo<CharacterCreatorScreen>();
        await player.Tap(Reading("Account").In(The<TamselTabBar>()));
        await player.Tap(Reading("Log in").In(settings));
        await player.Sees(
            Reading(LocaProvider.Localize("gpa_name_or_email")).In(The<GPAccountCredentialsScreen>()),
            picture: "log-in"
        );
    }

    /// <summary>
    /// Other accounts' claims have just spent the address's letters of the hour: Ann's sign-up is told that hers waits
    /// and goes by itself, and "Send again" before then says so again, never that it went; nor does the screen that her
    /// login reaches, in this game or in one started afresh.
    /// </summary>
    [Journey]
    public async Task Send_again_before_the_letter_may_go_says_that_it_waits_and_goes_by_itself(Player player)
    {
        await player.ArrivesInVillage();
        await AccountJourneys.SpendsTheHoursLetters(player, "Mallory", Mail);
        await player.Tap(Named("Avatar"));
        await player.Tap("Account");
        await RegistrationJourneys.RegistersAsAnn(player);

        var verify = The<GPAccountVerifyScreen>();
        await player.Sees(Says(GPAccountWaitingLetter.TitleKey).In(verify), picture: "letter-waits");
        Assert.Contains(player.Reads(verify), text => text.Contains("goes by itself by"));
        Assert.DoesNotContain(player.Reads(verify), text => text.Contains("So many emails"));
        await player.Waits(10);
        await player.Tap(Says("resend").In(verify));
        await player.Sees(Says(GPAccountWaitingLetter.TitleKey).In(The<DialogScreen>()), picture: "resend-waits");
        await player.SeesNo(Says("gpa_mail_send_title"));
        Assert.Equal(
            AccountJourneys.LettersPerHour,
            Link().Matches(await Http.GetStringAsync(player.Game.Server.OutboxUrl)).Count
        );

        await player.Tap(Says("ok").In(The<DialogScreen>()));
        var credentials = await player.Sees<GPAccountCredentialsScreen>();
        await RegistrationJourneys.FillsIn(player, credentials, (0, "Ann"), (3, Password));
        await player.Tap(Says("login").In(The<GPAccountCredentialsScreen>()));
        await player.Sees(Says(GPAccountWaitingLetter.TitleKey).In(verify), picture: "login-letter-waits");
        await player.Tap(Says("resend").In(verify));
        await player.Sees(Says(GPAccountWaitingLetter.TitleKey).In(The<DialogScreen>()));
        await player.SeesNo(Says("gpa_mail_send_title"));
        Assert.Equal(
            AccountJourneys.LettersPerHour,
            Link().Matches(await Http.GetStringAsync(player.Game.Server.OutboxUrl)).Count
        );

        // A game started afresh is told by the login's refusal, and so says no more than the first did.
        await player.Restarts(async player =>
        {
            await player.WaitsUntil(() => player.CanTap(Named("Avatar")));
            await player.Tap(Named("Avatar"));
            await player.Tap(Says("settings_tab_account"));
            await player.Tap(Says("login").In(The<SettingsScreen>()));
            await LogsInAsAnn(player);
            var verify = The<GPAccountVerifyScreen>();
            await player.Sees(Says(GPAccountWaitingLetter.TitleKey).In(verify), picture: "restart-letter-waits");
            await player.Tap(Says("resend").In(verify));
            await player.Sees(Says(GPAccountWaitingLetter.TitleKey).In(The<DialogScreen>()));
            await player.SeesNo(Says("gpa_mail_send_title"));
            Assert.Equal(
                AccountJourneys.LettersPerHour,
                Link().Matches(await Http.GetStringAsync(player.Game.Server.OutboxUrl)).Count
            );
        });
    }

    /// <summary>
    /// A login by an address that the account server finds not confirmed yet, as the cross-game server may answer:
    /// the letter is asked for by the name that claimed the address on this device, and where the device knows of no
    /// such name, the screen says how to ask for it instead of offering a "Send again" that cannot work.
    /// </summary>
    [Journey]
    public async Task The_screen_that_a_login_by_address_reaches_asks_for_the_letter_by_the_account_s_name(
        Player player
    )
    {
        await player.ArrivesInVillage();
        using var server = new ScriptedServer().Start();
        server.Always("/json/check/username", Success(new { }));
        server.Always("/json/signup", Success(new { account = new { uuid = "u1", username = "Ann" } }));
        server.Always(
            "/json/login",
            JsonSerializer.Serialize(
                new
                {
                    success = false,
                    status = 403,
                    message = "not_active",
                    error = new { code = GPAccountErrorCodes.TAMSEL_ACCOUNT_NOT_ACTIVE, message = "not_active" },
                }
            ),
            status: 403
        );
        server.Always("/json/resend-confirmation", Success(new { }));
        GPAccountRequest.Init($"http://{server.Domain}");

        await player.Tap(Named("Avatar"));
        await player.Tap("Account");
        await RegistrationJourneys.RegistersAsAnn(player);
        var verify = The<GPAccountVerifyScreen>();
        await player.Tap(Says("ok").In(verify));
        var credentials = await player.Sees<GPAccountCredentialsScreen>();
        await RegistrationJourneys.FillsIn(player, credentials, (0, Mail), (3, Password));
        await player.Tap(Says("login").In(The<GPAccountCredentialsScreen>()));
        await player.Sees(Says("gpa_not_validated_text").In(verify), picture: "login-by-address");
        await player.Tap(Says("resend").In(verify));
        await player.Sees(Says("gpa_mail_send_title").In(The<DialogScreen>()), picture: "sent-by-name");
        Assert.Contains(
            "username=Ann",
            server.Received.Last(request => request.Path == "/json/resend-confirmation").Body
        );

        await player.Tap(Says("ok").In(The<DialogScreen>()));
        credentials = await player.Sees<GPAccountCredentialsScreen>();
        await RegistrationJourneys.FillsIn(player, credentials, (0, "bea@example.org"), (3, Password));
        await player.Tap(Says("login").In(The<GPAccountCredentialsScreen>()));
        await player.Sees(Says("gpa_resend_needs_name").In(verify), picture: "address-unknown-here");
        await player.SeesNo(Says("resend").In(verify));
        Assert.Single(server.Received, request => request.Path == "/json/resend-confirmation");
    }

    /// <summary>
    /// Mallory confirms Ann's address before Ann does: Ann's "Send again" says that nothing is left to confirm, which is
    /// as true had she confirmed it herself, and the screen that her login reaches says that the address now belongs to
    /// another account; the letter that never can go is not promised. A game started afresh is told so by the login's
    /// refusal too, at every login.
    /// </summary>
    [Journey]
    public async Task An_address_that_another_account_confirmed_first_is_told_as_taken_where_the_player_waits(
        Player player
    )
    {
        await player.ArrivesInVillage();
        await player.Tap(Named("Avatar"));
        await player.Tap("Account");
        await RegistrationJourneys.RegistersAsAnn(player);
        var verify = The<GPAccountVerifyScreen>();
        await player.Sees(verify);
        await ConfirmsAsMallory(player, Mail);

        await player.Tap(Says("resend").In(verify));
        await player.Sees(Says("error_nothing_to_do_text").In(The<DialogScreen>()), picture: "resend-nothing-left");
        await player.SeesNo(Says(GPAccountTakenMail.TitleKey).In(The<DialogScreen>()));

        // The login says it at once, with no "Send again" that cannot work.
        await player.Tap(Says("ok").In(The<DialogScreen>()));
        await LogsInAsAnn(player);
        await player.Sees(Says(GPAccountTakenMail.LoggedOutKey).In(verify), picture: "login-taken");
        await player.SeesNo(Says("resend").In(verify));

        await player.Restarts(async player =>
        {
            await player.WaitsUntil(() => player.CanTap(Named("Avatar")));
            await player.Tap(Named("Avatar"));
            await player.Tap(Says("settings_tab_account"));
            await player.Tap(Says("login").In(The<SettingsScreen>()));
            var verify = The<GPAccountVerifyScreen>();
            foreach (var picture in new[] { "restart-taken", "restart-taken-again" })
            {
                await LogsInAsAnn(player);
                await player.Sees(Says(GPAccountTakenMail.TitleKey).In(verify), picture: picture);
                await player.Sees(Says(GPAccountTakenMail.LoggedOutKey).In(verify));
                await player.SeesNo(Says("resend").In(verify));
                await player.Tap(Says("ok").In(verify));
            }
        });
    }

    static async Task LogsInAsAnn(Player player)
    {
        var credentials = await player.Sees<GPAccountCredentialsScreen>();
        await RegistrationJourneys.FillsIn(player, credentials, (0, "Ann"), (3, Password));
        await player.Tap(Says("login").In(The<GPAccountCredentialsScreen>()));
    }

    /// <summary>
    /// Ann, logged in, gives her account a new address, and Mallory confirms it first: the tab that shows it waiting
    /// says that it now belongs to another account, and the address that Ann gives instead confirms as any does.
    /// </summary>
    [Journey]
    public async Task The_account_tab_says_that_another_account_took_the_new_address_and_takes_another(Player player)
    {
        const string NewMail = "ann.new@example.org";
        const string OtherMail = "ann.other@example.org";
        await player.ArrivesInVillage();
        await AccountJourneys.LogsIntoNewAccount(player);
        var tab = await AccountJourneys.ChangesTheAddressOnTheAccountTab(player, NewMail);
        await player.Sees(Containing(NewMail).In(tab));
        await ConfirmsAsMallory(player, NewMail);

        await player.Sees(Containing(LocaProvider.Localize(GPAccountTakenMail.TitleKey)).In(tab), picture: "tab-taken");
        Assert.Contains(player.Reads(tab), text => text.Contains(NewMail) && text.Contains(Mail));
        await player.Tap(Says("gpa_change_mail").In(tab));
        var dialog = await player.Sees<DialogInputScreen>();
        foreach (var (field, text) in new[] { (0, OtherMail), (1, OtherMail), (2, Password) })
            await player.Fill(The<TamselInputField>(input => input == dialog.GetInput(field)), text);
        await player.Tap(Says("change").In(The<DialogInputScreen>()));
        await player.Tap(Says("ok").In(The<DialogScreen>()));
        await player.SeesNo(Containing(LocaProvider.Localize(GPAccountTakenMail.TitleKey)).In(tab));
        await player.Sees(Containing(OtherMail).In(tab), picture: "tab-other-waits");
        await player.Skips(TimeSpan.FromMinutes(1));
        await AccountJourneys.FollowsTheLastLink(player);
        await player.WaitsUntil(() => SsoManager.CurrentGPAccount.Mail == OtherMail);
        await player.Sees(Containing(OtherMail).In(tab), picture: "tab-other-confirmed");
    }

    /// <summary>
    /// Every line of a letter that waits or of an address that another account took, read whole in each language: on
    /// the verification screen, in its dialogs, in the one that gives the account another address, in the save's
    /// answer and on the account tab.
    /// </summary>
    [JourneyInEveryLanguage]
    public async Task The_lines_of_a_waiting_letter_and_a_taken_address_read_whole(Player player)
    {
        await player.ArrivesInVillage();
        await AccountJourneys.SpendsTheHoursLetters(player, "Mallory", Mail);
        await AccountJourneys.SignsUp(player, "Ann", Mail);
        var verify = The<GPAccountVerifyScreen>();
        ScreenType.GPAccountVerify.Open(
            new GPAccountVerifyScreenProps(Mail, "Ann", true, SsoManager.CurrentGPAccount.LetterDue)
        );
        await ReadsWhole(player, Says(GPAccountWaitingLetter.TitleKey).In(verify), "verify-waits");
        await player.Tap(Says("resend").In(verify));
        await ReadsWhole(player, Says(GPAccountWaitingLetter.TitleKey).In(The<DialogScreen>()), "resend-waits");
        await player.Tap(Says("ok").In(The<DialogScreen>()));
        await LeavesTheLogin(player);

        // Asked for by a name alone, whose letter this device was told nothing of.
        ScreenType.GPAccountVerify.Open(new GPAccountVerifyScreenProps("", "Mallory 1", false));
        await player.Tap(Says("resend").In(verify));
        await ReadsWhole(player, Says("gpa_mail_asked_text").In(The<DialogScreen>()), "resend-by-name");
        await player.Tap(Says("ok").In(The<DialogScreen>()));
        await LeavesTheLogin(player);

        ScreenType.GPAccountVerify.Open(new GPAccountVerifyScreenProps("", "bea@example.org", false));
        await ReadsWhole(player, Says("gpa_resend_needs_name").In(verify), "needs-name");
        await player.Tap(Says("ok").In(verify));
        await LeavesTheLogin(player);

        ScreenType.GPAccountVerify.Open(new GPAccountVerifyScreenProps("", "Ann", false, IsTaken: true));
        await ReadsWhole(player, Says(GPAccountTakenMail.LoggedOutKey).In(verify), "taken");
        await player.Tap(Says(GPAccountTakenMail.OtherKey).In(verify));
        await ReadsWhole(player, The<DialogInputScreen>(), "taken-other-address");
        await player.Tap(Says("cancel").In(The<DialogInputScreen>()));
        await player.SeesNo<DialogInputScreen>();
        await player.Tap(Says("ok").In(verify));
        await LeavesTheLogin(player);

        // A save whose letter waits, for the address whose letters of the hour other accounts have just spent.
        await AccountJourneys.SpendsTheHoursLetters(player, "Cai", "cai@example.org");
        await player.Tap(Named("Avatar"));
        await player.Tap(Says("settings_tab_account"));
        await player.Tap(Says("gpa_save_character").In(The<SettingsScreen>()));
        var save = await player.Sees<SaveAccountScreen>();
        var fields = save.Object.GetComponentsInChildren<TamselInputField>(includeInactive: true).ToList();
        foreach (var (field, text) in new[] { (0, "cai@example.org"), (1, Password), (2, Password) })
            await player.Fill(The<TamselInputField>(input => input == fields[field]), text);
        await player.Tap(Says("save_account_save").In(The<SaveAccountScreen>()));
        await ReadsWhole(player, Says("save_account_title").In(The<DialogScreen>()), "saved-waits");
        await player.Tap(Says("ok").In(The<DialogScreen>()));
    }

    /// <summary>The account tab's line of a new address that another account took, read whole in each language.</summary>
    [JourneyInEveryLanguage]
    public async Task The_account_tab_s_line_of_a_taken_address_reads_whole(Player player)
    {
        const string NewMail = "ann.new@example.org";
        await player.ArrivesInVillage();
        await AccountJourneys.LogsIntoNewAccount(player);
        bool? changed = null;
        GPAccountRequest.ChangeMail(NewMail, NewMail, Password, () => changed = true, () => changed = false);
        await player.WaitsUntil(() => changed is not null);
        await player.Tap(Named("Avatar"));
        await player.Tap(Says("settings_tab_account"));
        var tab = The<SettingsContentGPAccount>();
        await player.Sees(Containing(NewMail).In(tab));
        await ConfirmsAsMallory(player, NewMail);
        await ReadsWhole(player, Containing(LocaProvider.Localize(GPAccountTakenMail.TitleKey)).In(tab), "tab-taken");
    }

    /// <summary>The verification screen leads to the login, which the tour leaves for the next screen.</summary>
    static async Task LeavesTheLogin(Player player)
    {
        await player.Sees<GPAccountCredentialsScreen>();
        ScreenManager.Instance.CloseScreenType(ScreenType.GPAccountCredentials);
        await player.SeesNo<GPAccountCredentialsScreen>();
    }

    static async Task ReadsWhole(Player player, Target target, string picture)
    {
        await player.Sees(target, picture: picture);
        await player.ReadsEveryTextWhole();
    }

    /// <summary>Another account claims the address and confirms it, by the letter that goes to it at once.</summary>
    internal static async Task ConfirmsAsMallory(Player player, string mail)
    {
        await AccountJourneys.SignsUp(player, "Mallory", mail);
        await AccountJourneys.FollowsTheLastLink(player);
    }

    static string Success(object data) => JsonSerializer.Serialize(new { success = true, data });

    [GeneratedRegex("<a href=\"([^\"]+)\"")]
    private static partial Regex Link();
}
