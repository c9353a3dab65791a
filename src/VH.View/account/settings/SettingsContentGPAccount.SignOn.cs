namespace VH.View;

// The sign-on methods linked to the account, and those that could be.
public sealed partial class SettingsContentGPAccount
{
    ASsoMethod? tryAddMethod;

    /// <summary>A method can be unlinked only while the account keeps a confirmed address to log in with.</summary>
    static bool CanRemoveMethods =>
        Account.MailStatus is GPAccountMailStatus.ValidatedMail or GPAccountMailStatus.NotValidatedNewMail;

    void ShowSignOnRows()
    {
        List<ASsoMethod> connected = [];
        List<ASsoMethod> offered = [];
        foreach (var method in SsoManager.Methods)
        {
            if (Account.UsedMethods.Contains(method.MethodType))
                connected.Add(method);
            else if (method.IsAvailable)
                offered.Add(method);
        }

        connectedMethods.Setup(OnConnectedMethodClicked, connected, CanRemoveMethods, Art.Menu.Block);
        connectedRow.SetActive(connected.Count > 0);
        newMethods.Setup(OnNewMethodClicked, offered, isExtraVisible: true, Art.Menu.Link);
        newRow.SetActive(offered.Count > 0);
    }

    void OnConnectedMethodClicked(SsoAuthenticationMethods method)
    {
        tryAddMethod = null;
        if (!CanRemoveMethods)
            return;
        screen?.LoadingOverlay.Show(method);
        new GPAccountMethodRemoveAction(SsoManager.GetMethod(method), OnMethodsChanged, OnRequestFailed).Execute();
    }

    void OnNewMethodClicked(SsoAuthenticationMethods method)
    {
        screen?.LoadingOverlay.Show(method);
        tryAddMethod = SsoManager.GetMethod(method);
        new GPAccountMethodAddAction(tryAddMethod, OnMethodsChanged, OnRequestFailed).Execute();
    }

    void OnMethodsChanged()
    {
        tryAddMethod = null;
        screen?.LoadingOverlay.Hide();
        if (IsShown)
            ShowSignOnRows();
    }

    /// <summary>The player is back from the browser, where a method may have been allowed.</summary>
    public void OnApplicationFocus()
    {
        if (tryAddMethod is { AwaitsRefocus: true } pending)
            GPAccountRequest.CheckExternalLogin(pending, pending.Resume, OnRequestFailed);
        UpdateUIState();
    }
}
