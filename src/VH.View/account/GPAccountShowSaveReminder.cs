namespace VH.View;

/// <summary>Reminds a guest to save the character in an account. OK leads to the account settings.</summary>
public sealed class GPAccountShowSaveReminder(Action? okAction, Action? closeAction) : AUIAction
{
    protected override void DoExecute() =>
        DialogScreen.Open(
            LocaProvider.Localize("gpa"),
            LocaProvider.Localize("gpa_not_logged_in", GPAccountViewUtils.ConnectRewardString),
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

    /// <summary>What the player gets for connecting an account, with the noun in the form that the count takes.</summary>
    public static string ConnectRewardString =>
        LocaProvider.LocalizePlural("gem_amount", "gems_amount", ConnectReward).Highlight();
}
