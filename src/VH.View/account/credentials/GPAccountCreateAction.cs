/*
 * Sends the sign-up that the collected state describes, by address and password or by a sign-on
 * method, and both ways end in OnSignedUp or OnFailed. After a sign-up by mail the verification
 * screen opens; after one by sign-on a notice leads to the credentials screen, which logs in with
 * the same method. An account that exists already leads to an offer to log in, while other
 * failures are written into the name dialog. That dialog is optional and may close before the
 * answer comes, so IsDialogOpen is asked again then.
 */
using System.Globalization;

namespace VH.View;

/// <summary>Registers the account once its name is chosen, and leads on to the confirmation of the address.</summary>
public sealed class GPAccountCreateAction(GPAccountScreenState state, DialogInputScreen? nameInputScreen) : AUIAction
{
    /// <summary>
    /// False both without a dialog and once it has left the screen list. True proves
    /// nameInputScreen non-null, which the uses of "!" below rely on.
    /// </summary>
    bool IsDialogOpen => nameInputScreen is { } screen && ScreenManager.Instance.Screens.Contains(screen);

    protected override void DoExecute()
    {
        // Mail is taken first because its request needs no SSO method. Address and password are
        // each passed twice, since the request also takes their repeats and the state holds one of
        // each.
        if (state.Method == SsoAuthenticationMethods.Mail)
        {
            nameInputScreen?.OkBtn.AwaitAccountAnswer();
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
            return;
        }

        // The order matters: the last case takes whatever is left, a method that exists and has
        // its permissions. The first two cases send no request, so neither puts the button into
        // its waiting state.
        switch (SsoManager.GetMethod(state.Method))
        {
            case null:
                Log.Error($"GPAccountCreateAction: Failed to get SSO method {state.Method}");
                ShowError(GPAccountLocaHelper.UnknownError);
                break;
            case { HasRequiredPermissions: false } method:
                Log.Error($"GPAccountCreateAction: Permission missing {state.Method}");
                ShowError(GPAccountLocaHelper.GetPermissionErrorText(method));
                break;
            case var method:
                nameInputScreen?.OkBtn.AwaitAccountAnswer();
                GPAccountRequest.SignUpWithSSO(state.Name, method, LocaProvider.CurrentLanguage, OnSignedUp, OnFailed);
                break;
        }
    }

    void OnSignedUp()
    {
        if (IsDialogOpen)
            nameInputScreen!.Close();
        if (state.Method == SsoAuthenticationMethods.Mail)
        {
            ScreenType.GPAccountVerify.Open(
                new GPAccountVerifyScreenProps(
                    state.Mail,
                    state.Name,
                    IsRegistration: true,
                    SsoManager.CurrentGPAccount.LetterDue,
                    Password: state.Password
                )
            );
            return;
        }

        // The new account is not logged in yet: the credentials screen does that with the same method.
        DialogScreen.Open(LocaProvider.Localize("gpa_created_title"), LocaProvider.Localize("gpa_created_text"), () =>
            ScreenType.GPAccountCredentials.Open(
                new GPAccountCredentialsScreenProps(GPAccountCredentialsMode.Login) { AutoLoginMethod = state.Method }
            )
        );
    }

    void OnFailed()
    {
        var code = SsoManager.LastErrorCode;
        GPAccountLocaHelper.MapErrorCode(code, out var title, out var text);
        // The button is released before the dialog opens, so the player who declines the login can
        // choose another name.
        if (code is GPAccountErrorCodes.TAMSEL_ACCOUNT_EXISTS or GPAccountErrorCodes.VALIDATION_TA_EMAIL_EXISTS)
        {
            nameInputScreen?.OkBtn.SetInteractable(true);
            DialogScreen.Open(
                LocaProvider.Localize(title),
                LocaProvider.Localize(text, LocaProvider.Localize(GPAccountLocaHelper.MethodName(state.Method))),
                LocaProvider.Localize("login"),
                () =>
                    ScreenType.GPAccountCredentials.Open(
                        new GPAccountCredentialsScreenProps(GPAccountCredentialsMode.Login)
                    ),
                null
            );
            return;
        }
        ShowError(GPAccountLocaHelper.LastErrorText());
    }

    void ShowError(string text)
    {
        if (!IsDialogOpen)
            return;
        nameInputScreen!.OkBtn.SetInteractable(true);
        nameInputScreen.ErrorText = text;
    }
}
