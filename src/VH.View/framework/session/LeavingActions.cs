namespace VH.View;

/// <summary>Drops the guest's token. Name and password stay, for the next automatic login.</summary>
public sealed class ClearSessionAction : AUIAction
{
    protected override void DoExecute()
    {
        GameModel.Server.GuestCharJwt = GameModel.Settings.GuestCharJwt = "";
        GameModel.Settings.SaveInPreferences();
        GameModel.Server.IsConnected = false;
    }
}

/// <summary>Gives up every asset load, game request and screen open that is under way.</summary>
public sealed class CancelLoadOpsAction : AUIAction
{
    protected override void DoExecute()
    {
        AssetLoader.CancelAll();
        RequestManager.CancelAll();
        ScreenManager.CancelLoadOps();
        LoadingOverlay.Close();
    }
}

/// <summary>Leaves the character and returns to the start screen.</summary>
/// <param name="clearGuestData">Also forgets how to log in as the guest again.</param>
public sealed class LogoutAction(bool clearGuestData) : AUIAction
{
    protected override void DoExecute()
    {
        var settings = GameModel.Settings;
        if (clearGuestData)
            (settings.GuestCharPw, settings.GuestCharName, settings.GuestCharDomain, settings.GuestCharIsSaved) = (
                "",
                "",
                "",
                false
            );
        new ClearSessionAction().Execute();
        GameModel.ResetModel();
        RequestManager.CancelAll();
        HelpshiftWrapper.LogoutUser();
        StartScreen.Open();
    }
}

/// <summary>The hard reset: drops all that is open or under way and shows the start screen over the current scene.</summary>
public sealed class CriticalErrorAction : AUIAction
{
    protected override void DoExecute()
    {
        GPAccountRequest.CancelAll();
        new CancelLoadOpsAction().Execute();
        ScreenManager.CloseAllScreens();
        LoadingOverlay.Close();
        DialogScreen.HideClickBlockers();
        new OpenScreenAction<StartScreenProps>(ScreenType.Start, new(tryAutoLogin: false))
        {
            Parameters = { ShowInstantLoadingOverlay = true },
        }.Execute();
    }
}

/// <summary>Sends the player to fetch a newer client.</summary>
public sealed class UpdateClientAction : AUIAction
{
    protected override void DoExecute()
    {
        if (DeviceInfo.IsMobile && BuildSettings.Current.StorePageUrl is { Length: > 0 } storePage)
            OpenUrlWrapper.Open(storePage);
        if (!DeviceInfo.IsIOS)
            Application.Quit();
    }
}
