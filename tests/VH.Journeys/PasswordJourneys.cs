/*
 * Drives the account dialogs as a player would and compares the outcome with
 * SsoManager.CurrentGPAccount or with a login attempt. Each journey first calls
 * AccountJourneys.LogsIntoNewAccount, and the name "Ann" and the constants for mail and password
 * used here have to match the account it leaves logged in. FillsIn types into the open input
 * dialog by position, so the order of its texts follows the order of the dialog's inputs. LogsIn
 * bypasses the screens and asks the account service directly.
 */
namespace VH.Journeys;

/// <summary>Changing the account's password, and asking for a new one.</summary>
public class PasswordJourneys
{
    const string Mail = "ann@example.org";
    const string Password = "Secret12";
    const string NewPassword = "Better34";

    [Journey]
    public async Task After_a_change_only_the_new_password_logs_in(Player player)
    {
        await player.ArrivesInVillage();
        await AccountJourneys.LogsIntoNewAccount(player);
        await player.Tap(Named("Avatar"));
        await player.Tap("Account");

        await player.Tap("Change password");
        // The inputs are the current password, the new one and its repetition, in that order.
        await FillsIn(player, Password, NewPassword, NewPassword);
        await player.Sees<DialogInputScreen>(picture: "change");
        await player.Tap(Reading("Change").In(The<DialogInputScreen>()));
        await player.Sees(LocaProvider.Localize("gpa_password_change_success"), picture: "changed");

        // Both halves are needed: a refusal of the old password alone would also pass if no login
        // worked at all.
        Assert.False(await LogsIn(player, Password));
        Assert.True(await LogsIn(player, NewPassword));
    }

    [Journey]
    public async Task A_forgotten_password_logs_out_and_ends_on_the_start_screen_with_its_notice(Player player)
    {
        await player.ArrivesInVillage();
        await AccountJourneys.LogsIntoNewAccount(player);
        await player.Tap(Named("Avatar"));
        await player.Tap("Account");
        await player.Tap("Change password");

        await player.Tap(LocaProvider.Localize("forgot_password"));
        // This dialog gets a single text, so only its first input is filled.
        await FillsIn(player, Mail);
        await player.Tap(Reading("OK").In(The<DialogInputScreen>()));

        // Logging out and reaching the start screen must both have happened before the notice is
        // looked for, so that it is seen there and not over the settings.
        await player.WaitsUntil(() =>
            !SsoManager.CurrentGPAccount.IsLoggedIn && ScreenManager.Instance.IsScreenTypeOpen(ScreenType.Start)
        );
        await player.Sees(Containing("is on its way"), picture: "notice");
    }

    [Journey]
    public async Task A_changed_address_waits_for_its_confirmation(Player player)
    {
        await player.ArrivesInVillage();
        await AccountJourneys.LogsIntoNewAccount(player);
        await player.Tap(Named("Avatar"));
        await player.Tap("Account");

        await player.Tap("Change email");
        // The new address is given twice and the password last. After the refusal the dialog is
        // expected to be still open, since it is filled again without being reopened.
        await FillsIn(player, "ann@example.net", "ann@example.net", "wrong");
        await player.Tap(Reading("Change").In(The<DialogInputScreen>()));
        await player.Sees(LocaProvider.Localize("gpa_wrong_password"));
        await FillsIn(player, "ann@example.net", "ann@example.net", Password);
        await player.Tap(Reading("Change").In(The<DialogInputScreen>()));
        await player.Tap("OK");

        await player.Sees(Reading("Send again"), picture: "waiting");
        // While the new address is pending, the status tells of it but the account's Mail is still
        // the old one.
        Assert.Equal(GPAccountMailStatus.NotValidatedNewMail, SsoManager.CurrentGPAccount.MailStatus);
        Assert.Equal(Mail, SsoManager.CurrentGPAccount.Mail);
        // The confirmed address still logs in, so the tab names the one that waits and warns of nothing.
        var tab = The<SettingsContentGPAccount>();
        await player.Sees(Containing("ann@example.net waits for its confirmation").In(tab));
        await player.Sees(Containing($"{Mail} stays your address").In(tab));
        Assert.False(player.CanSee(Reading(LocaProvider.Localize("gpa_validate_mail"))));
    }

    [Journey]
    public async Task Wrong_passwords_keep_the_name_and_then_lock_the_account_for_a_while(Player player)
    {
        await player.ArrivesInVillage();
        await AccountJourneys.LogsIntoNewAccount(player);
        // Logs out by running the action directly, so the wait that follows is what tells that the
        // login can be tapped again.
        new GPAccountLogoutAction(null, null, performLogout: true).Execute();
        await player.WaitsUntil(() => player.CanTap("Log in"));
        await player.Tap("Log in");
        var screen = await player.Sees<GPAccountCredentialsScreen>();
        // Hidden inputs are counted too, so the positions do not depend on which are showing: 0 is
        // the name and 3 the password of the login.
        var fields = screen.Object.GetComponentsInChildren<TamselInputField>(includeInactive: true).ToList();
        await player.Fill(The<TamselInputField>(field => field == fields[0]), "Ann");

        // The name was typed once, before the loop, so each later attempt relies on the screen
        // keeping it. An attempt counts as answered when the password input has been emptied or a
        // dialog has come up, and only then is the next one typed.
        for (var attempt = 0; attempt < 5; attempt++)
        {
            await player.Fill(The<TamselInputField>(field => field == fields[3]), "Wrong123");
            await player.Tap(Reading("Log in").In(The<GPAccountCredentialsScreen>()));
            await player.WaitsUntil(() => fields[3].Text.Length == 0 || player.CanSee(The<DialogScreen>()));
        }
        Assert.Equal("Ann", fields[0].Text);

        await player.Sees(Reading("Support").In(The<DialogScreen>()), picture: "locked");
        // The lock's end is held in Unix seconds and is turned into local time and the game's
        // short format, to match the text shown to the player.
        var lockEnd = DateTimeOffset.FromUnixTimeSeconds(SsoManager.CurrentGPAccount.AccountLockedUntil);
        await player.Sees(Containing(lockEnd.LocalDateTime.LocalizeDateTimeShort()));
    }

    /// <summary>Wrong passwords in the change of address lock the account as at the login, and the dialog says until when.</summary>
    [Journey]
    public async Task Wrong_passwords_in_the_change_of_address_lock_the_account_and_say_until_when(Player player)
    {
        await player.ArrivesInVillage();
        await AccountJourneys.LogsIntoNewAccount(player);
        await player.Tap(Named("Avatar"));
        await player.Tap("Account");
        await player.ScrollTo(Reading("Change email"));
        await player.Tap(Reading("Change email").In(The<SettingsContentGPAccount>()));
        var dialog = await player.Sees<DialogInputScreen>();

        // Input 2 is the password, after the address and its repetition. The next attempt waits
        // until it is empty or the dialog takes input again.
        for (var attempt = 0; attempt < 5; attempt++)
        {
            await FillsIn(player, "ann.new@example.org", "ann.new@example.org", "Wrong123");
            await player.Tap(Reading("Change").In(The<DialogInputScreen>()));
            await player.WaitsUntil(() => dialog.GetInput(2)!.Text.Length == 0 || dialog.Interactable);
        }

        var lockEnd = DateTimeOffset.FromUnixTimeSeconds(SsoManager.CurrentGPAccount.AccountLockedUntil);
        // Here the time is looked for in the input dialog itself, whereas the login tells of its
        // lock in a separate DialogScreen.
        await player.Sees(
            Containing(lockEnd.LocalDateTime.LocalizeDateTimeShort()).In(The<DialogInputScreen>()),
            picture: "locked"
        );
    }

    /// <summary>
    /// Turns the two callbacks of the request into one result: null means no answer yet, and the
    /// first wait ends once either callback has set true or false.
    /// </summary>
    static async Task<bool> LogsIn(Player player, string password)
    {
        bool? loggedIn = null;
        GPAccountRequest.LoginWithMail("Ann", password, "en", false, () => loggedIn = true, () => loggedIn = false);
        await player.WaitsUntil(() => loggedIn is not null);
        return loggedIn!.Value;
    }

    /// <summary>
    /// Puts the first text into input 0, the second into input 1 and so on; inputs beyond the given
    /// texts are left as they are. It neither opens nor confirms the dialog, which is up to the
    /// caller.
    /// </summary>
    static async Task FillsIn(Player player, params string[] texts)
    {
        var dialog = await player.Sees<DialogInputScreen>();
        foreach (var (index, text) in texts.Index())
            await player.Fill(The<TamselInputField>(field => field == dialog.GetInput(index)), text);
    }
}
