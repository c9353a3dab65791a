namespace VH.View;

/// <summary>
/// Reminds a guest of what is left to play the character from an account: to save it, to confirm the address and log
/// in, or only to log in, the last two having nothing more to earn. OK leads to the account settings.
/// </summary>
/// <param name="isForPurchase">The shop's card, which first says what buying needs.</param>
public sealed class GPAccountShowSaveReminder(Action? okAction, Action? closeAction, bool isForPurchase = false)
    : AUIAction
{
    /// <summary>
    /// The card says what is left as the account tab does. An address confirmed in a browser meanwhile is asked about
    /// while the card is open, and the card then says that only the login is left.
    /// </summary>
    protected override void DoExecute()
    {
        var shown = AccountSteps.Current;
        var props = new DialogScreenProps(
            LocaProvider.Localize("gpa"),
            MessageFor(shown, isForPurchase),
            OpenAccountSettings
        )
        {
            CancelText = DialogScreen.DefaultCancelText,
            CancelAction = closeAction,
        };
        props.UpdateAction += () =>
        {
            var now = AccountSteps.Current;
            if (now == shown)
                return;
            shown = now;
            props.MessageText = MessageFor(now, isForPurchase);
        };
        // The shop opens its card by itself once its catalogue has come, which may be while a lesson of the village
        // talks or points: the card stands over the lesson, which the village begins again as the shop closes.
        if (isForPurchase)
            DialogScreen.OpenOverTutorial(props);
        else
            DialogScreen.Open(props);
        AccountSteps.LearnAddress();
    }

    /// <summary>What the card says is left; a character played from its account is told, as a guest is, of the save.</summary>
    public static string MessageFor(AccountStep step, bool isForPurchase) =>
        (isForPurchase, step) switch
        {
            (true, AccountStep.ConfirmAddress) => LocaProvider.Localize("shop_needs_login"),
            (true, AccountStep.LogIn) => LocaProvider.Localize("shop_needs_login_only"),
            (true, _) => LocaProvider.Localize("shop_needs_account", GPAccountViewUtils.ConnectRewardString),
            (false, AccountStep.ConfirmAddress) => LocaProvider.Localize("gpa_saved_log_in"),
            (false, AccountStep.LogIn) => LocaProvider.Localize("gpa_saved_confirmed_log_in"),
            (false, _) => LocaProvider.Localize("gpa_not_logged_in", GPAccountViewUtils.ConnectRewardString),
        };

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
    /// The character is saved in an account that this device is not logged in to: the login is left, after the address's
    /// confirmation where that still waits, and the reward for saving is paid.
    /// </summary>
    public static bool IsSavedButLoggedOut => AccountSteps.Current is AccountStep.ConfirmAddress or AccountStep.LogIn;

    /// <summary>
    /// The guest of this device is saved in an account that waits for its login, which brings it back: leaving it loses
    /// nothing.
    /// </summary>
    public static bool IsDeviceGuestSaved => GameModel.Instance.Settings.GuestCharIsSaved;

    /// <summary>What the player gets for connecting an account, with the noun in the form that the count takes.</summary>
    public static string ConnectRewardString =>
        LocaProvider.LocalizePlural("gem_amount", "gems_amount", ConnectReward).Highlight();
}
