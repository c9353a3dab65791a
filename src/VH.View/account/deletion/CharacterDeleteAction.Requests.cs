/*
 * Sends a confirmed deletion by one of three ways and deals with the answer. Without gpaChar the
 * game server is asked; with it the account server is, proven either by address and password or by
 * a sign-on. Each success ends in ShowDeleteConfirmation, whose dialog then logs the player out.
 */
namespace VH.View;

// Sending the deletion, and what follows it.
public sealed partial class CharacterDeleteAction
{
    void OnDeleteConfirmed(DialogInputScreen screen)
    {
        // This way leaves before the dialog is switched off, as the sign-on proof is handed the
        // dialog and comes before any request.
        if (gpaChar is not null && !withMail)
        {
            TryDeleteWithSso(screen);
            return;
        }

        screen.Interactable = false;
        if (gpaChar is null)
            DeleteFromGameServer(screen);
        else
        {
            screen.OkBtn.AwaitAccountAnswer();
            TryDeleteWithMail(screen);
        }
    }

    void DeleteFromGameServer(DialogInputScreen screen)
    {
        // Created before it is sent, so that the OK button can be tied to this very request.
        var deleting = new AccountDeleteRequest();
        screen.OkBtn.AwaitAnswer(deleting);
        deleting.Send(response =>
        {
            // The dialog may be gone by the time the answer comes. It closes on an error too,
            // unlike with the account server, whose refusal is shown in the dialog.
            CloseIfOpen(screen);
            if (response.HasError)
                ErrorLocaUtil.Show(response);
            else
                ShowDeleteConfirmation();
        });
    }

    /// <summary>
    /// Takes the password's hash as the proof, where DeleteWithSignOn passes the method's token and
    /// null for the address.
    /// </summary>
    void TryDeleteWithMail(DialogInputScreen screen) =>
        GPAccountRequest.DeleteCharacter(
            gpaChar!.id,
            "credentials",
            RequestHelper.HashPassword(password, 0, System.Text.Encoding.UTF8),
            mail,
            () => OnDeleted(screen),
            () => OnDeleteFailure(screen)
        );

    void TryDeleteWithSso(DialogInputScreen screen) => GPAccountSignOnProof.For(screen, DeleteWithSignOn).Execute();

    void DeleteWithSignOn(DialogInputScreen screen, ASsoMethod method) =>
        GPAccountRequest.DeleteCharacter(
            gpaChar!.id,
            GPAccountCredentials.MethodName(method.MethodType),
            method.GPAccountToken,
            null,
            () => OnDeleted(screen),
            () => OnDeleteFailure(screen)
        );

    void OnDeleted(DialogInputScreen screen)
    {
        // Cleared only after a success; a refusal leaves it for another try.
        password = "";
        CloseIfOpen(screen);
        ShowDeleteConfirmation();
    }

    static void OnDeleteFailure(DialogInputScreen screen)
    {
        if (IsOpen(screen))
            screen.ShowAccountRefusal();
    }

    /// <summary>
    /// The guest stored on this device is forgotten only when it is the character that was deleted: an account's
    /// character leaves the guest alone, which nothing else could bring back.
    /// </summary>
    void ShowDeleteConfirmation()
    {
        var settings = GameModel.Settings;
        // Name and server must both match: a guest of the same name on another server is a
        // different character and is kept. Without gpaChar the deleted character counts as the
        // guest.
        var wasTheGuest =
            gpaChar is null
            || (settings.GuestCharName == charName && settings.GuestCharDomain == GameModel.Server.CurrentServerDomain);
        DialogScreen.Open(LocaProvider.Localize("character"), LocaProvider.Localize("char_deleted_text"), () =>
            new LogoutAction(clearGuestData: wasTheGuest).Execute()
        );
    }

    internal static void CloseIfOpen(AScreen screen)
    {
        if (ScreenManager.Instance.Screens.Contains(screen))
            screen.Close();
    }

    internal static bool IsOpen(AScreen screen) => ScreenManager.Instance.Screens.Contains(screen);
}
