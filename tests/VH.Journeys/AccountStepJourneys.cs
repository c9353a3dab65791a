namespace VH.Journeys;

/// <summary>
/// A guest saved in an account and not yet logged in is told the same step that is left by the account tab, by the
/// shop's card and by the reminder, whichever of them she reads first.
/// </summary>
public class AccountStepJourneys
{
    const string Mail = "ann@example.org";
    const string Password = "Secret12";

    static GameModel Model => GameModel.Instance;

    /// <summary>
    /// Saved from the account tab, she is told by the list of worlds too that the address waits. Confirmed in the browser,
    /// she looks at another tab and taps the shop: the warning above the tabs, the list and the shop's card say that only
    /// the login is left, and send her to no letter that she has followed already.
    /// </summary>
    [JourneyInEveryLanguage]
    public async Task The_shop_tells_a_saved_guest_whose_address_is_confirmed_only_to_log_in(Player player)
    {
        await player.ArrivesInVillage();
        await player.Tap(Named("Avatar"));
        await player.Tap(Says("settings_tab_account"));
        var settings = The<SettingsScreen>();
        await player.Tap(Says("gpa_save_character").In(settings));
        var save = await player.Sees<SaveAccountScreen>();
        var fields = save.Object.GetComponentsInChildren<TamselInputField>(includeInactive: true).ToList();
        foreach (var (field, text) in new[] { (0, Mail), (1, Password), (2, Password) })
            await player.Fill(The<TamselInputField>(input => input == fields[field]), text);
        await player.Tap(Says("save_account_save").In(The<SaveAccountScreen>()));
        await player.Tap(Says("ok").In(The<DialogScreen>()));
        await player.Sees(Says("gpa_saved_log_in").In(settings));
        // The list of worlds names what is left for the character being played, as the warning above it does.
        await player.Tap(Says("settings_tab_character").In(The<TamselTabBar>()));
        await player.Tap(Says("char_change_server").In(settings));
        await player.Sees(
            Says("guest_char_saved_confirm").In(The<ServerSelectScreen>()),
            picture: "worlds-confirm-left"
        );
        await player.ReadsEveryTextWhole();
        await player.Tap(Named("Close").In(The<ServerSelectScreen>()));
        await player.SeesNo<ServerSelectScreen>();
        await player.Tap(Says("settings_tab_account").In(The<TamselTabBar>()));

        await AccountJourneys.FollowsTheLastLink(player);
        // Left for another tab at once, before the account tab has asked again, the warning above it learns it there.
        await player.Tap(Says("settings_tab_character").In(The<TamselTabBar>()));
        await player.WaitsUntil(() => player.CanSee(Says("gpa_saved_confirmed_log_in").In(settings)), seconds: 3);
        await player.Tap(Says("char_change_server").In(settings));
        await player.Sees(Says("guest_char_saved_waiting").In(The<ServerSelectScreen>()));
        await player.Tap(Named("Close").In(The<ServerSelectScreen>()));
        await player.Tap(Named("Back").In(settings));
        await player.SeesNo<SettingsScreen>();

        await player.Tap(Named("Next"));
        await player.Tap(Says("hub_shop"));
        var card = The<DialogScreen>();
        await player.Sees(Says("shop_needs_login_only").In(card), picture: "shop-login-left");
        Assert.False(player.CanSee(Says("shop_needs_login")));
        await player.ReadsEveryTextWhole();
        await player.Tap(Says("ok").In(card));
        await player.Sees(Says("gpa_saved_confirmed_log_in").In(settings));
    }

    /// <summary>
    /// After a restart the device has not heard of the confirmation yet: the shop's card, like the tab, asks the server,
    /// and says within moments that only the login is left; so does the reminder.
    /// </summary>
    [Journey]
    public async Task A_card_that_has_not_heard_of_the_confirmation_asks_and_says_only_the_login_is_left(Player player)
    {
        await player.ArrivesInVillage();
        new AccountCompleteEmailRequest(Mail, Password).Send(_ => { });
        await player.WaitsUntil(() => !Model.Players.Own.IsGuest);
        await AccountJourneys.FollowsTheLastLink(player);
        await player.Restarts(async player =>
        {
            await player.IsLoggedIn();
            // Nothing has asked yet: the card has to learn it by itself.
            Assert.False(Model.Players.Own.IsSavedAddressConfirmed);
            await player.Tap(Named("Next"));
            await player.Tap(Says("hub_shop"));
            var card = The<DialogScreen>();
            await player.Sees(card);
            await player.WaitsUntil(() => player.CanSee(Says("shop_needs_login_only").In(card)), seconds: 3);
            await player.Sees(Says("shop_needs_login_only").In(card), picture: "shop-learnt-confirmed");
            await player.Tap(Says("cancel").In(card));
            await player.SeesNo<PaymentScreen>();

            new GPAccountShowSaveReminder(okAction: null, closeAction: null).Execute();
            await player.Sees(
                Says("gpa_saved_confirmed_log_in").In(The<DialogScreen>()),
                picture: "reminder-login-left"
            );
        });
    }
}
