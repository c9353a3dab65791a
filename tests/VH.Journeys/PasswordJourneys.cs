using VH.Controller;
using VH.Model;
using VH.View;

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
        await FillsIn(player, Password, NewPassword, NewPassword);
        await player.Sees<DialogInputScreen>(picture: "change");
        await player.Tap(Reading("Change").In(The<DialogInputScreen>()));
        await player.Sees(LocaProvider.Localize("gpa_password_change_success"), picture: "changed");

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
        await FillsIn(player, Mail);
        await player.Tap(Reading("OK").In(The<DialogInputScreen>()));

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
        await FillsIn(player, "ann@example.net", "ann@example.net", "wrong");
        await player.Tap(Reading("Change").In(The<DialogInputScreen>()));
        await player.Sees(LocaProvider.Localize("gpa_wrong_password"));
        await FillsIn(player, "ann@example.net", "ann@example.net", Password);
        await player.Tap(Reading("Change").In(The<DialogInputScreen>()));
        await player.Tap("OK");

        await player.Sees(Reading("Send again"), picture: "waiting");
        Assert.Equal(GPAccountMailStatus.NotValidatedNewMail, SsoManager.CurrentGPAccount.MailStatus);
        Assert.Equal(Mail, SsoManager.CurrentGPAccount.Mail);
    }

    static async Task<bool> LogsIn(Player player, string password)
    {
        bool? loggedIn = null;
        GPAccountRequest.LoginWithMail("Ann", password, "en", false, () => loggedIn = true, () => loggedIn = false);
        await player.WaitsUntil(() => loggedIn is not null);
        return loggedIn!.Value;
    }

    static async Task FillsIn(Player player, params string[] texts)
    {
        var dialog = await player.Sees<DialogInputScreen>();
        foreach (var (index, text) in texts.Index())
            await player.Fill(The<TamselInputField>(field => field == dialog.GetInput(index)), text);
    }
}
