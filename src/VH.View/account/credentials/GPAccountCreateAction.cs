namespace VH.View;

/// <summary>Registers the account once its name is chosen, and leads on to the confirmation of the address.</summary>
public sealed class GPAccountCreateAction(GPAccountScreenState state, DialogInputScreen? nameInputScreen) : AUIAction
{
    bool IsDialogOpen => nameInputScreen is { } screen && ScreenManager.Instance.Screens.Contains(screen);

    protected override void DoExecute()
    {
        if (state.Method != SsoAuthenticationMethods.Mail)
        {
            Log.Error($"GPAccountCreateAction: Failed to get SSO method {state.Method}");
            ShowError(GPAccountLocaHelper.UnknownError);
            return;
        }

        nameInputScreen?.OkBtn.SetInteractable(false);
        GPAccountRequest.SignUpWithMail(
            state.Name,
            state.Mail,
            state.Mail,
            state.Password,
            state.Password,
            LocaProvider.CurrentLanguage,
            OnSignedUp,
            OnFailed
        );
    }

    void OnSignedUp()
    {
        if (IsDialogOpen)
            nameInputScreen!.Close();
        ScreenType.GPAccountVerify.Open(new GPAccountVerifyScreenProps(state.Mail, state.Name, IsRegistration: true));
    }

    void OnFailed()
    {
        var code = SsoManager.LastErrorCode;
        GPAccountLocaHelper.MapErrorCode(code, out var title, out var text);
        if (code is GPAccountErrorCodes.TAMSEL_ACCOUNT_EXISTS or GPAccountErrorCodes.VALIDATION_TA_EMAIL_EXISTS)
        {
            nameInputScreen?.OkBtn.SetInteractable(true);
            DialogScreen.Open(
                LocaProvider.Localize(title),
                LocaProvider.Localize(text, LocaProvider.Localize("email")),
                LocaProvider.Localize("login"),
                () =>
                    ScreenType.GPAccountCredentials.Open(
                        new GPAccountCredentialsScreenProps(GPAccountCredentialsMode.Login)
                    ),
                null
            );
            return;
        }
        ShowError(LocaProvider.Localize(text, code.ToString()));
    }

    void ShowError(string text)
    {
        if (!IsDialogOpen)
            return;
        nameInputScreen!.OkBtn.SetInteractable(true);
        nameInputScreen.ErrorText = text;
    }
}
