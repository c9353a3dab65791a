namespace VH.View;

/// <summary>
/// Lets the player choose a world and a character: one of the account's, the guest of this device, or a world on
/// which to begin anew. From the settings a failed switch puts the world being played back, so that it plays on.
/// </summary>
public sealed partial class CharacterChangeServerAction(bool isAlreadyLoggedIn) : AUIAction
{
    ServerListData? lastSelectedServer;
    (string Domain, string? GuestJwt)? before;

    static Server Server => GameModel.Instance.Server;

    protected override void DoExecute() => ShowSelection();

    void ShowSelection() =>
        ScreenType.ServerSelect.Open(
            new ServerSelectScreenProps
            {
                Mode = ServerSelectMode.ChooseChar,
                OnServerSelected = OnServerSelected,
                OnCancel = OnCancel,
            }
        );

    /// <summary>Both comparisons are exact: a domain in other letters is another world.</summary>
    void OnServerSelected(ServerListData? serverData)
    {
        lastSelectedServer = serverData;
        if (isAlreadyLoggedIn && serverData is null)
            return;
        if (
            isAlreadyLoggedIn
            && serverData!.ServerDomain == Server.CurrentServerDomain
            && serverData.CharName == GameModel.Players.Own.Name
        )
            return;
        DoSwitch(serverData!);
    }

    void DoSwitch(ServerListData serverData)
    {
        if (serverData.CharIsLocal)
            SwitchToGuest(serverData);
        else if (string.IsNullOrEmpty(serverData.CharId))
            RunWithGuestWarning(() => CreateCharacter(serverData));
        else
            SwitchToAccountCharacter(serverData);
    }

    /// <summary>The automatic login starts from the stored address, so the chosen world is stored first.</summary>
    void SwitchToGuest(ServerListData serverData)
    {
        KeepCurrent();
        Server.CurrentServerDomain = serverData.ServerDomain;
        GameModel.Settings.Url = Server.CurrentServerUrl;
        ShowLoggingInState();
        new TryAutoLoginAction(ReOpenServerSelection, trySsoLogin: false, tryGuestLogin: true).Execute();
    }

    void SwitchToAccountCharacter(ServerListData serverData)
    {
        KeepCurrent();
        Server.CurrentServerDomain = serverData.ServerDomain;
        Server.GuestCharJwt = null;
        ShowLoggingInState();
        new SsoLoginRequest(SsoManager.CurrentGPAccount.UserID, serverData.CharId!, serverData.CharName)
        {
            IgnoreNetworkErrors = true,
            DroppedAction = OnSsoLoginDropped,
        }.Send(OnSsoLoginResponse);
    }

    void OnSsoLoginResponse(Response response) =>
        new GPAccountHandleGameServerLoginResponse(
            response,
            successAction: new PostLoginAction(response, isGuestLogin: false).Execute,
            retryAction: () =>
            {
                RestoreCurrent();
                OnServerSelected(lastSelectedServer);
            },
            errorAction: ReOpenServerSelection
        ).Execute();

    /// <summary>A world that cannot be reached is reported here, where the choice can be made again.</summary>
    void OnSsoLoginDropped() =>
        DialogScreen.Open(
            LocaProvider.Localize("error"),
            LocaProvider.Localize("connection_problems"),
            ReOpenServerSelection
        );

    public static void ShowLoggingInState()
    {
        ScreenManager.Instance.CloseScreenType(ScreenType.ServerSelect);
        StartScreen.Open(tryAutoLogin: false, showLoggingInOverlay: true);
    }

    void OnCancel()
    {
        if (!isAlreadyLoggedIn)
            new GPAccountLogoutAndContinueAction(BackToStart).Execute();
    }

    static void BackToStart() => StartScreen.Open(tryAutoLogin: false);

    /// <summary>A switch from the game that failed leaves the game as it was, under a fresh choice.</summary>
    void ReOpenServerSelection()
    {
        if (isAlreadyLoggedIn && RestoreCurrent())
            ScreenManager.Instance.CloseScreenType(ScreenType.Start);
        new CharacterChangeServerAction(isAlreadyLoggedIn).Execute();
    }

    void KeepCurrent() => before ??= (Server.CurrentServerDomain, Server.GuestCharJwt);

    bool RestoreCurrent()
    {
        if (before is not { } kept)
            return false;
        (Server.CurrentServerDomain, Server.GuestCharJwt) = kept;
        GameModel.Settings.Url = Server.CurrentServerUrl;
        before = null;
        return true;
    }
}
