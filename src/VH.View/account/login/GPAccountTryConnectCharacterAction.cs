namespace VH.View;

/// <summary>Attaches the guest that is being played to the account that is logged in, if there are both.</summary>
/// <param name="onConnected">Gets the character's name and server, or null and -1 when nothing was attached.</param>
public sealed class GPAccountTryConnectCharacterAction(Action<string?, int> onConnected) : AUIAction
{
    readonly string? charName = GameModel.Instance.Players.Own.Name;
    readonly int serverId = GameModel.Instance.Server.ServerID;

    protected override void DoExecute()
    {
        var playerId = GameModel.Players.Own.ID;
        var isPlayingGuest = !string.IsNullOrEmpty(charName) && playerId != 0 && SsoManager.IsLoggedOutOrGuest;
        if (IsKeptGuestTheAccounts)
            ForgetGuest();
        if (
            !isPlayingGuest
            || SsoManager.CurrentGPAccount
                is not { IsLoggedIn: true, UserID.Length: > 0, Credentials.Secret: { Length: > 0 } secret } account
        )
        {
            ReportNone();
            return;
        }

        Log.Info(
            $"Connecting '{charName}' ({playerId}, {GameModel.Server.CurrentServerDomain}) with the account '{account.AccountName}'"
        );
        new SsoAddCharacterRequest(account.UserID, secret) { DroppedAction = ReportNone }.Send(OnAnswer);
    }

    void OnAnswer(Response response)
    {
        var hasReason = response.TryGetFirstError(out var error);
        if (!response.HasError)
        {
            OnAttached();
        }
        else if (hasReason && error.Code == ErrorCode.LOGIN_SSO_MULIACCOUNT)
        {
            // Another account holds the character: its login plays it, and this device stops offering it to others.
            ForgetGuest();
            var server = GameModel.Server.CurrentServerDomain.ToServerName();
            DialogScreen.Open(
                LocaProvider.Localize("error"),
                LocaProvider.Localize("gpa_multichar", charName?.Literal(), server),
                ReportNone
            );
        }
        else
        {
            Log.Info($"Adding char failed: {(hasReason ? error.Message : "?")}");
            ReportNone();
        }
    }

    void OnAttached()
    {
        Log.Info("Current char has been connected with the account!");
        ForgetGuest();
        onConnected(charName, serverId);
    }

    /// <summary>
    /// A saved guest that the account logged in holds already, as after its save, is kept by the account: no longer a
    /// guest on this device only, to be warned of or listed beside the account's own.
    /// </summary>
    static bool IsKeptGuestTheAccounts =>
        GameModel.Instance.Settings is { GuestCharName.Length: > 0, GuestCharDomain.Length: > 0 } settings
        && SsoManager.CurrentGPAccount is { IsLoggedIn: true } account
        && account.Characters.GetCharacter(settings.GuestCharName, Config.GetServerID(settings.GuestCharDomain))
            is not null;

    void ForgetGuest()
    {
        var settings = GameModel.Settings;
        settings.GuestCharJwt = settings.GuestCharName = settings.GuestCharPw = settings.GuestCharDomain = "";
        settings.GuestCharIsSaved = false;
        settings.SaveInPreferences();
    }

    void ReportNone() => onConnected(null, TryAutoLoginAction.AnyServer);
}
