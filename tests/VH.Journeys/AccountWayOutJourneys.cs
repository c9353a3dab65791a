using System.Net;
using System.Text.RegularExpressions;

namespace VH.Journeys;

/// <summary>
/// The way on from the card that a refused login opens: an account whose address another account took is given
/// another there, and a login by the address of an account that waits reaches its letter, as by the name.
/// </summary>
public partial class AccountWayOutJourneys
{
    const string Mail = "ann@example.org";
    const string OtherMail = "ann.other@example.org";
    const string Password = "Secret12";

    static readonly HttpClient Http = new();

    static GameModel Model => GameModel.Instance;

    /// <summary>
    /// A guest saves her character with an address that Mallory confirms first: the login by the account's name says
    /// so, and offers to give the account another address there and then. A wrong password there is told as at the
    /// login; with hers, the new address's letter goes, its link confirms it, and the login by it plays her character.
    /// </summary>
    [Journey]
    public async Task An_account_whose_address_was_taken_is_given_another_on_the_card_and_plays_its_saved_guest(
        Player player
    )
    {
        await player.ArrivesInVillage();
        var guest = Model.Players.Own.Name!;
        await player.Tap(Named("Avatar"));
        await player.Tap("Account");
        await SavesTheGuest(player);
        await AccountTruthJourneys.ConfirmsAsMallory(player, Mail);

        await player.Tap(Says("login").In(The<SettingsScreen>()));
        await LogsIn(player, guest, Password);
        var verify = The<GPAccountVerifyScreen>();
        await player.Sees(Says(GPAccountTakenMail.LoggedOutKey).In(verify), picture: "taken-card");
        await player.SeesNo(Says("resend").In(verify));

        await player.Tap(Says(GPAccountTakenMail.OtherKey).In(verify));
        var dialog = await player.Sees<DialogInputScreen>();
        await player.Sees(Containing(guest).In(The<DialogInputScreen>()), picture: "other-address");
        await Fills(player, dialog, OtherMail, "Wrong123");
        await player.Tap(Says("ok").In(The<DialogInputScreen>()));
        await player.Sees(
            Says("error_wrong_login_credentials").In(The<DialogInputScreen>()),
            picture: "other-address-wrong-password"
        );
        Assert.Equal("", dialog.GetInput(2)!.Text);
        await Fills(player, dialog, OtherMail, Password);
        await player.Tap(Says("ok").In(The<DialogInputScreen>()));

        await player.SeesNo<DialogInputScreen>();
        await player.Sees(Says("gpa_validation_text").In(verify), picture: "other-address-sent");
        await player.Sees(Containing(OtherMail).In(verify));
        await player.Sees(Says("resend").In(verify));
        await AccountJourneys.FollowsTheLastLink(player);
        await player.Tap(Says("ok").In(verify));
        await LogsIn(player, OtherMail, Password);

        await player.WaitsUntil(() => !SsoManager.IsLoggedOutOrGuest && Model.Server.IsConnected);
        await player.WaitsUntil(() => player.CanTap("Adventure"));
        Assert.Equal((guest, guest, OtherMail), (Model.Players.Own.Name, Account.AccountName, Account.Mail));
        await player.Tap(Named("Avatar"));
        await player.Tap("Account");
        await player.Sees(Containing(OtherMail).In(The<SettingsContentGPAccount>()), picture: "plays-the-saved-guest");
    }

    /// <summary>
    /// Ann signed up on another device and waits for her letter: a wrong password by her address is told as by any
    /// address, with the way in by the account's name, in her language; hers leads to the same card as her name does,
    /// whose "Send again" sends her letter again, by the account's name that the server gave; its link confirms the
    /// address, and the address logs her in.
    /// </summary>
    [JourneyInEveryLanguage]
    public async Task A_login_by_the_address_of_an_account_that_waits_reaches_its_letter_and_sends_it_again(
        Player player
    )
    {
        await player.ArrivesInVillage();
        await AccountJourneys.SignsUp(player, "Ann", Mail);
        await player.Tap(Named("Avatar"));
        await player.Tap(Says("settings_tab_account"));
        await player.Tap(Says("login").In(The<SettingsScreen>()));

        await LogsIn(player, Mail, "Wrong123");
        await player.Sees(Says("error_wrong_login_by_address").In(The<GPAccountCredentialsScreen>()), picture: "wrong");
        await LogsIn(player, Mail, Password);
        var verify = The<GPAccountVerifyScreen>();
        await player.Sees(Says("gpa_not_validated_text").In(verify), picture: "confirm-first");

        await player.Tap(Says("resend").In(verify));
        await player.Sees(Says("gpa_validation_text").In(The<DialogScreen>()), picture: "sent-again");
        var outbox = WebUtility.HtmlDecode(await Http.GetStringAsync(player.Game.Server.OutboxUrl));
        Assert.Equal(2, AnnsLetters(outbox));
        await AccountJourneys.FollowsTheLastLink(player);
        await player.Tap(Says("ok").In(The<DialogScreen>()));
        await LogsIn(player, Mail, Password);
        await player.WaitsUntil(() => !SsoManager.IsLoggedOutOrGuest);
        Assert.Equal(("Ann", Mail), (Account.AccountName, Account.Mail));
    }

    /// <summary>
    /// Ann signed up on another device and waits for her letter, and another game guesses at passwords by her address
    /// until her one count is spent: her own password by her name is then told as a wrong one, as it would be for any
    /// wrong one, with no word of a lock; a quarter of an hour later it reaches her letter.
    /// </summary>
    [Journey]
    public async Task Guesses_by_the_address_that_she_claimed_leave_her_own_password_unchecked_for_a_while(
        Player player
    )
    {
        await player.ArrivesInVillage();
        await AccountJourneys.SignsUp(player, "Ann", Mail);
        for (var guess = 0; guess < 5; guess++)
            await GuessesBy(player, Mail, $"Guess{guess}");
        await player.Tap(Named("Avatar"));
        await player.Tap(Says("settings_tab_account"));
        await player.Tap(Says("login").In(The<SettingsScreen>()));

        await LogsIn(player, "Ann", Password);
        var credentials = The<GPAccountCredentialsScreen>();
        await player.Sees(Says("error_wrong_login_credentials").In(credentials), picture: "unchecked");
        await player.SeesNo(The<DialogScreen>());

        await player.Skips(TimeSpan.FromMinutes(15));
        await LogsIn(player, "Ann", Password);
        await player.Sees(Says("gpa_not_validated_text").In(The<GPAccountVerifyScreen>()), picture: "checked-again");
    }

    /// <summary>A wrong password by the address, as another game sends it.</summary>
    static async Task GuessesBy(Player player, string mail, string password)
    {
        bool? loggedIn = null;
        GPAccountRequest.LoginWithMail(mail, password, "en", false, () => loggedIn = true, () => loggedIn = false);
        await player.WaitsUntil(() => loggedIn is not null);
        Assert.False(loggedIn);
    }

    static GPAccount Account => SsoManager.CurrentGPAccount;

    static async Task SavesTheGuest(Player player)
    {
        await player.Tap(Says("gpa_save_character").In(The<SettingsScreen>()));
        var save = await player.Sees<SaveAccountScreen>();
        var fields = save.Object.GetComponentsInChildren<TamselInputField>(includeInactive: true).ToList();
        foreach (var (field, text) in new[] { (0, Mail), (1, Password), (2, Password) })
            await player.Fill(The<TamselInputField>(input => input == fields[field]), text);
        await player.Tap(Says("save_account_save").In(The<SaveAccountScreen>()));
        await player.Tap(Says("ok").In(The<DialogScreen>()));
    }

    static async Task LogsIn(Player player, string login, string password)
    {
        var credentials = await player.Sees<GPAccountCredentialsScreen>();
        await RegistrationJourneys.FillsIn(player, credentials, (0, login), (3, password));
        await player.Tap(Says("login").In(The<GPAccountCredentialsScreen>()));
    }

    static async Task Fills(Player player, DialogInputScreen dialog, string mail, string password)
    {
        foreach (var (field, text) in new[] { (0, mail), (1, mail), (2, password) })
            await player.Fill(The<TamselInputField>(input => input == dialog.GetInput(field)), text);
    }

    /// <summary>Ann's letters in the outbox, which speak the game's language, as the outbox does.</summary>
    static int AnnsLetters(string outbox) =>
        Regex.Count(
            outbox,
            $"<b>{Regex.Escape(LocaProvider.Localize("page_letter_to"))}</b> {Regex.Escape(Mail)}<br>.*?"
                + Regex.Escape(LocaProvider.Localize("letter_confirm_text", "Ann")),
            RegexOptions.Singleline
        );
}
