namespace VH.View;

/// <summary>
/// Reminds a guest to save the character in an account, or a saved one to log in to it, which has nothing more to
/// earn. OK leads to the account settings.
/// </summary>
/// <param name="isForPurchase">The shop's card, which first says what buying needs.</param>
public sealed class GPAccountShowSaveReminder(Action? okAction, Action? closeAction, bool isForPurchase = false)
    : AUIAction
{
    string Message =>
        (isForPurchase, GPAccountViewUtils.IsSavedButLoggedOut) switch
        {
            (true, true) => LocaProvider.Localize("shop_needs_login"),
            (true, false) => LocaProvider.Localize("shop_needs_account", GPAccountViewUtils.ConnectRewardString),
            (false, true) => LocaProvider.Localize("gpa_saved_log_in"),
            (false, false) => LocaProvider.Localize("gpa_not_logged_in", GPAccountViewUtils.ConnectRewardString),
        };

    protected override void DoExecute() =>
        DialogScreen.Open(
            LocaProvider.Localize("gpa"),
            Message,
            DialogScreen.DefaultOkText,
            OpenAccountSettings,
            DialogScreen.DefaultCancelText,
            closeAction
        );

    void OpenAccountSettings()
    {
        okAction?.Invoke();
        new OpenSceneAndScreenAction<SettingsScreenProps>(
            SceneType.Hub,
            ScreenType.Settings,
            new(SettingsScreen.TabAccount)
        ).Execute();
    }
}

public static class GPAccountViewUtils
{
    const int ConnectReward = 50;

    /// <summary>
    /// The character is saved in an account that this device is not logged in to, as after a save whose address awaits
    /// its confirmation: only a login is left, and the reward for saving is paid.
    /// </summary>
    public static bool IsSavedButLoggedOut => SsoManager.IsLoggedOutOrGuest && !GameModel.Instance.Players.Own.IsGuest;

    /// <summary>
    /// The guest of this device is saved in an account that waits for its login, which brings it back: leaving it loses
    /// nothing.
    /// </summary>
    public static bool IsDeviceGuestSaved => GameModel.Instance.Settings.GuestCharIsSaved;

    /// <summary>What the player gets for connecting an account, with the noun in the form that the count takes.</summary>
    public static string ConnectRewardString =>
        LocaProvider.LocalizePlural("gem_amount", "gems_amount", ConnectReward).Highlight();
}
