/*
 * Handles the choice of a world where the player has no character: DoSwitch passes CreateCharacter
 * to RunWithGuestWarning, which runs it at once or only after the player has confirmed giving up
 * the guest.
 */
namespace VH.View;

// A world without a character: a new one is made there, after the guest of this device is given up, unless an account
// keeps it.
public sealed partial class CharacterChangeServerAction
{
    void CreateCharacter(ServerListData serverData)
    {
        // Kept in locals for BackAction, which puts both back when the player leaves the creator,
        // since the connection is marked as closed before it opens.
        var (domain, wasConnected) = (Server.CurrentServerDomain, Server.IsConnected);
        Server.IsConnected = false;
        ScreenType.CharacterCreator.Open(
            new CharacterCreatorScreenProps
            {
                SetServerDomain = serverData.ServerDomain,
                AllowWorldSwitch = false,
                BackAction = () =>
                {
                    (Server.CurrentServerDomain, Server.IsConnected) = (domain, wasConnected);
                    if (!isAlreadyLoggedIn)
                        StartScreen.Open(tryAutoLogin: true);
                },
            }
        );
    }

    void RunWithGuestWarning(Action action)
    {
        var settings = GameModel.Settings;
        // A guest counts only with both name and domain stored; a name with an empty domain goes
        // ahead without a warning, as does a saved guest.
        if (
            string.IsNullOrEmpty(settings.GuestCharName)
            || string.IsNullOrEmpty(settings.GuestCharDomain)
            || GPAccountViewUtils.IsDeviceGuestSaved
        )
        {
            action();
            return;
        }

        DialogScreen.Open(
            new DialogScreenProps(
                LocaProvider.Localize("server"),
                LocaProvider.Localize("guest_char_no_gpa_warning").MakeNegative(),
                () => new CharacterConfirmGuestLogoutAction(GameModel.Players.Own.Name, action, null).Execute()
            )
            {
                OkText = LocaProvider.Localize("char_change_server"),
                CancelText = DialogScreen.DefaultCancelText,
                IsRed = true,
            }
        );
    }
}
