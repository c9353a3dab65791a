/*
 * Opens a dialog for the current password and the new one, typed twice, and sends all three to the
 * server. OnInputChanged lets OK through only for a matching new pair that meets the password
 * rules, while the current password is judged by the server. Success swaps the dialog for a
 * notice, and a refusal is written into the dialog, which stays open.
 */
namespace VH.View;

/// <summary>Replaces the account's password, once the current one is given.</summary>
public sealed class GPAccountChangePasswordAction : AUIAction
{
    protected override void DoExecute() =>
        ScreenType.DialogInput.Open(
            new DialogInputScreenProps
            {
                TitleText = LocaProvider.Localize("password"),
                OkText = LocaProvider.Localize("change"),
                CancelText = DialogScreen.DefaultCancelText,
                CancelAction = (screen, _) => screen.Close(),
                Inputs =
                [
                    GPAccountDialog.PasswordField("password"),
                    GPAccountDialog.PasswordField("password_new"),
                    GPAccountDialog.PasswordField("password_new_repeat"),
                ],
                ExtraText = LocaProvider.Localize("forgot_password"),
                ExtraSiblingIndex = 1,
                ExtraAction = GPAccountForgotPasswordAction.OpenInstead,
                OnInputChanged = OnInputChanged,
                OkAction = OnOkayClicked,
            }
        );

    /// <summary>Mismatching new passwords keep OK off and leave an earlier message standing.</summary>
    static void OnInputChanged(DialogInputScreen screen, string[] texts)
    {
        // The rules are checked only past this point, so a half-typed repeat raises no message:
        // "abc" against "ab" just turns OK off.
        if (texts.Any(string.IsNullOrEmpty) || texts[1] != texts[2])
        {
            screen.OkBtn.SetInteractable(false, "waits_for_input");
            return;
        }

        // Judging texts[1] alone is enough, since texts[2] equals it by now.
        var isValid = GPAccountHelper.IsPasswordValid(texts[1], out var message);
        screen.ErrorText = message;
        screen.OkBtn.SetInteractable(isValid, "waits_for_input");
    }

    static void OnOkayClicked(DialogInputScreen screen, string[] texts)
    {
        screen.AwaitServer();
        GPAccountRequest.ChangePassword(
            texts[0],
            texts[1],
            texts[2],
            () => OnChangeSuccess(screen),
            () => OnChangeFailure(screen)
        );
    }

    static void OnChangeSuccess(DialogInputScreen screen)
    {
        screen.Close();
        DialogScreen.Open(LocaProvider.Localize("password"), LocaProvider.Localize("gpa_password_change_success"));
    }

    /// <summary>
    /// Field 0 is the current password, the one that a refusal can call wrong, so the new pair
    /// stays typed in while that field is emptied.
    /// </summary>
    static void OnChangeFailure(DialogInputScreen screen) => screen.ShowAccountRefusal(passwordInput: 0);
}
