namespace VH.View;

/// <summary>Everything outside the game itself: who the player is, the account, and how the game looks and sounds.</summary>
public sealed partial class SettingsScreen : AScreen<SettingsScreenProps>
{
    public const int TabCharacter = 0;
    public const int TabAccount = 1;
    public const int TabSettings = 2;

    public override ScreenType Type => ScreenType.Settings;
    public override TopUIMode TopUIMode => TopUIMode.Profile;

    public bool ShowsAccount => tabBar.Tab == TabAccount;

    public override void OnOpen()
    {
        account.Setup(this);
        settings.ShowLanguages = languages.Show;
        tabBar.SetTabSwitchedEvent(OnTabSwitched);
        // Switching raises the tab's event, which builds the tab: once, so that the account is asked once.
        tabBar.SetTabInstantly(Properties.InitialTab);
    }

    /// <summary>
    /// Back from a dialog or an account screen, the section shows what this device now knows. Asking the server
    /// here would turn a lost connection into an endless row of error dialogs, each closing one asking again.
    /// </summary>
    public override void OnFocus(bool hasFocus)
    {
        if (!hasFocus)
            return;
        UpdateGuestWarning();
        if (tabBar.Tab == TabAccount)
            account.ShowKnownState();
    }

    protected override void RegisterEvents() => Application.FocusChanged += OnApplicationFocus;

    protected override void UnregisterEvents() => Application.FocusChanged -= OnApplicationFocus;

    /// <summary>The player may have confirmed an address or signed in elsewhere meanwhile.</summary>
    void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus)
            return;
        if (tabBar.Tab == TabAccount)
            account.OnApplicationFocus();
        else
            account.LearnSavedAddress();
    }

    /// <summary>
    /// A tab is built each time it is shown, so that its values are always current. The warning above every tab says
    /// what is left for the account; the account tab asks about an address that waits by itself, and another tab asks
    /// once as it is shown, as the address may have been confirmed just before the account tab was left.
    /// </summary>
    void OnTabSwitched(int tab)
    {
        LoadingOverlay.Hide();
        UpdateGuestWarning();
        if (tab != TabAccount)
            account.LearnSavedAddress();
        switch (tab)
        {
            case TabCharacter:
                character.Setup(GameModel.Instance);
                break;
            case TabAccount:
                account.UpdateUIState();
                break;
            case TabSettings:
                settings.Setup(GameModel.Instance);
                break;
        }
    }

    /// <summary>
    /// The warning says what holds when it is drawn: a world looked at and left, or a login, changes what it says
    /// without the screen gaining the focus again.
    /// </summary>
    protected override void OnLateUpdate() => UpdateGuestWarning();

    /// <summary>The warning says what is left: the save, a confirmation and the login, or the login alone.</summary>
    public void UpdateGuestWarning()
    {
        var step = AccountSteps.Current;
        var isShown = step != AccountStep.None;
        var key = WarningKey(step);
        if (guestWarning.ActiveSelf == isShown && guestWarningText.TextID == key)
            return;
        guestWarning.SetActive(isShown);
        guestWarningText.TextID = key;
        TopUI.SetDirty();
    }

    /// <summary>The warning above every tab for what is left; nothing is left where it is not shown.</summary>
    public static string WarningKey(AccountStep step) =>
        step switch
        {
            AccountStep.ConfirmAddress => "gpa_saved_log_in",
            AccountStep.LogIn => "gpa_saved_confirmed_log_in",
            _ => "gpa_guest_warning",
        };
}
