using System.Globalization;

namespace VH.View;

/// <summary>The cross-game account: logging in or out, its addresses and its password.</summary>
public sealed partial class SettingsContentGPAccount : Component
{
    public const float MailCompareHeight1Line = 100;
    public const float MailCompareHeight2Lines = 180;
    public const string BrBr = "<br><br>";
    public const string AlignLeft = "<align=\"left\">";

    SettingsScreen? screen;

    static GPAccount Account => SsoManager.CurrentGPAccount;

    bool IsShown => screen is { Exists: true } && Object.Exists;

    /// <summary>Shows what this device knows at once; a refresh asks the server.</summary>
    public void Setup(SettingsScreen owner)
    {
        screen = owner;
        OnAccountCheckSuccess();
    }

    public void UpdateUIState()
    {
        if (!IsShown)
            return;
        if (Account.Credentials is null)
        {
            OnAccountCheckSuccess();
            // The account of a saved character may have confirmed its address since the tab was last shown.
            addressWait?.AskNow();
        }
        else
            new GPAccountCheckStatusAction(fullAccountCheck: true, OnAccountCheckSuccess, onFailure: null).Execute();
    }

    public void ShowKnownState() => OnAccountCheckSuccess();

    void OnAccountCheckSuccess()
    {
        if (!IsShown)
            return;

        var isLoggedIn = Account.IsLoggedIn;
        accountBox.SetActive(isLoggedIn);
        accountName.Text = Account.AccountName;
        // A saved character has its reward, and neither a new account nor a second save would take it; the banner
        // above says what is left.
        var isSaved = GPAccountViewUtils.IsSavedButLoggedOut;
        noAccountInfo.SetActive(!isLoggedIn && !isSaved);
        noAccountInfo.SetValues(GPAccountViewUtils.ConnectRewardString);
        ShowSavedCharacter(isSaved);
        logoutButton.SetActive(isLoggedIn);
        logoutButton.SetInteractable(true);
        loginRow.SetActive(!isLoggedIn);
        registerButton.SetActive(!isSaved);
        saveButton.SetActive(!isSaved);
        mailSection.SetActive(isLoggedIn);
        deleteSection.SetActive(isLoggedIn);
        connectedRow.SetActive(false);
        newRow.SetActive(false);
        FollowWaitingAddress();
        if (!isLoggedIn)
            return;
        ShowMailState();
        ShowSignOnRows();
    }

    /// <summary>What the account of a saved character holds, and what is left to play it from there.</summary>
    void ShowSavedCharacter(bool isSaved)
    {
        Array.ForEach([savedBox, savedCharacter, savedInfo.Object], part => part.SetActive(isSaved));
        if (!isSaved)
            return;
        var own = GameModel.Instance.Players.Own;
        savedPortrait.LoadAvatarImage(own.AvatarId);
        savedName.Text = own.Name;
        savedWorld.Text = GameModel.Instance.World.WorldId;
        savedInfo.SetValues(own.Name.Literal(), GPAccountViewUtils.ConnectRewardString);
    }

    void OnLoginClicked() => OpenCredentials(GPAccountCredentialsMode.Login);

    void OnRegisterClicked() => OpenCredentials(GPAccountCredentialsMode.Register);

    /// <summary>A guest saves the character with an address and a password, without an account of its own first.</summary>
    static void OnVerifyAccountClicked() => ScreenType.SaveAccount.Open(new SaveAccountScreenProps());

    static void OpenCredentials(GPAccountCredentialsMode mode) =>
        ScreenType.GPAccountCredentials.Open(new GPAccountCredentialsScreenProps(mode));

    void OnLogoutClicked()
    {
        logoutButton.AwaitAccountAnswer();
        new GPAccountLogoutAction(UpdateUIState, UpdateUIState, performLogout: true).Execute();
    }

    void OnResendValidationMailNewClicked() => GPAccountRequest.ResendAuthMailChangeMail(ShowMailSent, OnRequestFailed);

    void OnResendValidationMailClicked() => GPAccountRequest.ResendAuthMailConnectMail(ShowMailSent, OnRequestFailed);

    /// <summary>Says that the letter went, or, where the address has been sent as many as it may for now, from when it goes.</summary>
    static void ShowMailSent()
    {
        if (GPAccountWaitingLetter.IsWaiting)
            DialogScreen.Open(LocaProvider.Localize(GPAccountWaitingLetter.TitleKey), GPAccountWaitingLetter.Text);
        else
            DialogScreen.Open(
                LocaProvider.Localize("gpa_mail_send_title"),
                LocaProvider.Localize("gpa_validate_reminder")
            );
    }

    void OnDeleteAccountClicked() => new GPAccountDeleteAction(UpdateUIState).Execute();

    void OnRequestFailed()
    {
        screen?.LoadingOverlay.Hide();
        var code = SsoManager.LastErrorCode;
        if (code == GPAccountErrorCodes.NO_CODE)
            return;
        GPAccountLocaHelper.MapErrorCode(code, out var title, out var text);
        DialogScreen.Open(
            LocaProvider.Localize(title),
            LocaProvider.Localize(text, code.ToString(CultureInfo.InvariantCulture))
        );
    }
}
