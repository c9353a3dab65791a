namespace VH.View;

// The sign-on methods linked to the account, and those that could be.
public sealed partial class SettingsContentGPAccount
{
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
        if (!CanRemoveMethods)
            return;
        screen?.LoadingOverlay.Show(method);
        new GPAccountMethodRemoveAction(SsoManager.GetMethod(method), OnMethodsChanged, OnRequestFailed).Execute();
    }

    void OnNewMethodClicked(SsoAuthenticationMethods method)
    {
        screen?.LoadingOverlay.Show(method);
        new GPAccountMethodAddAction(SsoManager.GetMethod(method), OnMethodsChanged, OnRequestFailed).Execute();
    }

    void OnMethodsChanged()
    {
        screen?.LoadingOverlay.Hide();
        if (IsShown)
            ShowSignOnRows();
    }

    /// <summary>
    /// The player is back from the browser, where an address may have been confirmed; a method being linked is
    /// waited for meanwhile. An address that the tab waits for is asked about by its wait, which asks one at a time.
    /// </summary>
    public void OnApplicationFocus()
    {
        if (addressWait?.AskNow() != true)
            UpdateUIState();
    }
}
