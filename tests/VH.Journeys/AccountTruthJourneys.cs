namespace VH.Journeys;

/// <summary>What the account's screens say holds when the player reads it: of a letter, an address and a world.</summary>
public partial class AccountTruthJourneys
{
    const string Mail = "ann@example.org";
    const string Password = "Secret12";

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
}
