/*
 * Fills the character tab from the game model and handles its buttons. Setup reads the state once
 * and subscribes to nothing, so it has to be called again to show a change.
 */
using System.Globalization;

namespace VH.View;

/// <summary>Who the player is and where: the character, its world and its account, with the ways to other worlds and to help.</summary>
public sealed partial class SettingsContentCharacter : Component
{
    public void Setup(GameModel gameModel)
    {
        var own = gameModel.Players.Own;
        var world = gameModel.World.WorldId;
        characterName.Text = own.Name;
        portrait.LoadAvatarImage(own.AvatarId);
        // A world id of w3 and a player id of 3456 give "w3-3456". The invariant culture keeps the
        // number's form the same in every language.
        userId.Text = string.Create(CultureInfo.InvariantCulture, $"{world}-{own.ID}");
        // The first match wins: the character is in the account logged in to, or it is saved but
        // logged out, or it has no connection. Only the first shows an account name.
        accountName.Text =
            SsoManager.CurrentGPAccount.IsCurrentCharInGPAccount(gameModel, out _)
                ? SsoManager.CurrentGPAccount.AccountName.MakePositive()
            : GPAccountViewUtils.IsSavedButLoggedOut ? LocaProvider.Localize("gpa_saved_not_logged_in").MakeNegative()
            : LocaProvider.Localize("gpa_not_connected").MakeNegative();
        webpageRow.SetActive(!string.IsNullOrEmpty(own.WebpageLoginId));
        webpageId.Text = own.WebpageLoginId;
        serverText.Text = world;
        // Hidden without an address, so OnDiscordClicked is not offered with nothing to open.
        discordButton.SetActive(BuildSettings.Current.DiscordUrl.Length > 0);
        consentResetButton.SetActive(!DeviceInfo.IsStandalone);
    }

    static void OnChangeServerClicked() => new CharacterChangeServerAction(isAlreadyLoggedIn: true).Execute();

    static void OnDeleteClicked() => new CharacterDeleteAction().Execute();

    static void OnDiscordClicked() => OpenUrlWrapper.Open(BuildSettings.Current.DiscordUrl);

    static void OnSupportClicked() => HelpshiftWrapper.ShowFAQ();

    static void OnTravelersGuideClicked() => ScreenType.HelpCollection.Open(new HelpCollectionScreenProps());
}
