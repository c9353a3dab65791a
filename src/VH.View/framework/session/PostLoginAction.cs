/*
 * Checks that the answer parses as a login and carries both a token and a name; anything else
 * opens a dialog that leads back to the start screen. An accepted login is written to the server
 * state and the settings before the session starts.
 */
using System.Net;

namespace VH.View;

/// <summary>Takes the game server's answer to a login, keeps a guest's token, and starts the game session.</summary>
public sealed class PostLoginAction(Response response, bool isGuestLogin) : AUIAction
{
    protected override void DoExecute()
    {
        if (!response.TryGetFlatBuffer(MessageType.Login, out Login login))
            ShowBadResponse("Received invalid data");
        else if (string.IsNullOrEmpty(login.Jwt) || string.IsNullOrEmpty(login.Name))
            ShowBadResponse("Name/JWT is empty");
        else
            Accept(login);
    }

    static void ShowBadResponse(string text) => DialogScreen.Open("Bad Login Response", text, StartScreen.Open);

    void Accept(Login login)
    {
        Log.Info($"login name: {login.Name}");
        var settings = GameModel.Settings;
        // A login that is not a guest's blanks the token in use but leaves the one in the
        // settings.
        GameModel.Server.GuestCharJwt = isGuestLogin ? login.Jwt : "";
        if (isGuestLogin)
            (settings.GuestCharName, settings.GuestCharJwt) = (WebUtility.UrlDecode(login.Name), login.Jwt);
        settings.Url = GameModel.Server.CurrentServerUrl;
        settings.SaveInPreferences();
        new StartSessionAction().Execute();
    }
}
