/*
 * Sends a typed name and password to the chosen server and, on success, stores them as the guest
 * login and passes the response to PostLoginAction. OnOpen fills the form, each edit updates the
 * login button, and OnLoginClicked locks the form until OnResponse unlocks it. The chosen server
 * is kept in GameModel.Server, so opening the screen or switching changes it at once, before any
 * login.
 */
using System.Net;

namespace VH.View;

/// <summary>What the developer login starts with; by default the stored guest on the current world.</summary>
public sealed record LoginScreenProps(string AccountName, string Password, string Url, string Error = "") : IScreenProps
{
    public LoginScreenProps()
        : this(
            GameModel.Instance.Settings.GuestCharName,
            GameModel.Instance.Settings.GuestCharPw,
            GameModel.Instance.Server.CurrentServerUrl
        ) { }
}

/// <summary>Logs a character in on a game server by name and password, past the account and its sign-on methods.</summary>
public sealed partial class LoginScreen : AScreen<LoginScreenProps>
{
    public override ScreenType Type => ScreenType.Login;

    public override void OnOpen()
    {
        GameModel.Server.CurrentServerDomain = Properties.Url;
        GameModel.Server.EnsureValidServer();
        serverSection.SetActive(Config.AvailableServers.Count > 1);
        nameField.SetTextWithoutNotify(WebUtility.UrlDecode(Properties.AccountName));
        passwordField.SetTextWithoutNotify(WebUtility.UrlDecode(Properties.Password));
        serverText.SetText(GameModel.Server.CurrentServerDomain.ToServerName());
        errorText.SetText(Properties.Error);
        errorText.SetActive(false);
        // The fields were filled without notifying, so the login button's state has to be worked
        // out by hand.
        OnInputValuesChanged();
        group.Interactable = true;
    }

    /// <summary>The next configured world; a domain that matches none moves to the second.</summary>
    public void SwitchServer()
    {
        var servers = Config.AvailableServers;
        var current = servers.FindIndex(server => server.Url == GameModel.Server.CurrentServerDomain);
        // The remainder wraps the list round: with three servers, index 2 leads to 3 % 3 = 0. An
        // unknown domain has index -1, which is raised to 0 and so leads to 1.
        var next = Math.Min((Math.Max(0, current) + 1) % servers.Count, servers.Count - 1);
        GameModel.Server.CurrentServerDomain = servers[next].Url;
        serverText.SetText(GameModel.Server.CurrentServerDomain.ToServerName());
    }

    /// <summary>
    /// The unused parameter fits the fields' change event, and its default lets OnOpen call this
    /// directly. Text of blanks alone counts as empty.
    /// </summary>
    void OnInputValuesChanged(string _ = "") =>
        loginButton.Interactable = nameField.Text.Trim().Length > 0 && passwordField.Text.Trim().Length > 0;

    void OnCreateAccountClicked()
    {
        Close();
        ScreenType.CharacterCreator.Open(new CharacterCreatorScreenProps());
    }

    void OnLoginClicked()
    {
        group.Interactable = false;
        var (name, password) = (nameField.Text.Trim(), passwordField.Text.Trim());
        // The trimmed values travel with the callback, so what gets stored is what was sent,
        // whatever the fields hold by then.
        new AccountLoginRequest(name, password).Send(response => OnResponse(response, name, password));
    }

    void OnResponse(Response response, string name, string password)
    {
        // The popup can be closed while the request runs; a late answer is then dropped and
        // neither stores the login nor goes on to PostLoginAction.
        if (!this.IsScreenOpen())
        {
            Log.Error("Login response after screen was closed");
            return;
        }
        group.Interactable = true;
        errorText.SetActive(false);
        if (response.HasError)
        {
            if (response.Errors.FirstOrDefault() is { Message: not null } error)
            {
                errorText.SetText(ErrorLocaUtil.LocalizeErrorMessage(error));
                errorText.SetActive(true);
            }
            return;
        }
        var settings = GameModel.Settings;
        (settings.GuestCharName, settings.GuestCharPw, settings.GuestCharIsSaved) = (name, password, false);
        settings.GuestCharDomain = GameModel.Server.CurrentServerDomain;
        settings.SaveInPreferences();
        new PostLoginAction(response, isGuestLogin: true).Execute();
    }
}
