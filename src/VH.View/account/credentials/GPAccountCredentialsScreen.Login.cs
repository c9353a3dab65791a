/*
 * Decides what follows once a login or sign-on on the credentials screen has been answered.
 * Success looks for a character to connect and then enters the game with it, or runs the
 * post-login action without one. Failure reads the last error from SsoManager and picks a screen,
 * a dialog or an error text. Both paths call Reenable first, which ends the waiting state if the
 * screen is still open.
 */
using System.Globalization;

namespace VH.View;

// What follows a login: the game, or the reason why not.
public sealed partial class GPAccountCredentialsScreen
{
    void OnLoginSuccess()
    {
        Reenable();
        new GPAccountTryConnectCharacterAction(OnConnected).Execute();
    }

    void OnConnected(string? characterName, int serverId)
    {
        // Server 0 counts as a server: a name with 0 goes to the automatic login, a name with -1
        // to the post-login action. If the automatic login fails, the empty keys rule out the
        // NO_CODE case of OnLoginFailure.
        if (serverId < 0 || string.IsNullOrEmpty(characterName))
            new GPAccountPostLoginAction(null, TryAutoLoginAction.AnyServer).Execute();
        else
            new TryAutoLoginAction(() => OnLoginFailure("", "", ""), true, false, characterName, serverId).Execute();
    }

    void OnLoginFailure(string methodKey, string errorTitleKey, string errorTextKey)
    {
        // Must come before the switch: it turns mailAction on, and the wrong-login case then turns
        // it off again because the password has been emptied.
        Reenable();
        var code = SsoManager.LastErrorCode;
        GPAccountLocaHelper.MapErrorCode(code, out var title, out var text);
        switch (code)
        {
            case GPAccountErrorCodes.TAMSEL_ACCOUNT_NOT_ACTIVE:
                var account = SsoManager.CurrentGPAccount;
                // The server names the account that the password proved, whichever the login named it by.
                ScreenType.GPAccountVerify.Open(
                    new GPAccountVerifyScreenProps(
                        "",
                        account.RefusedAccountName is { Length: > 0 } named ? named : nameField.Text.Trim(),
                        false,
                        account.LetterDue,
                        SsoManager.LastErrorMessage == GPAccountErrorCodes.ADDRESS_TAKEN,
                        passwordField.Text
                    )
                );
                break;
            case GPAccountErrorCodes.TAMSEL_ACCOUNT_LOGIN_UNKNOWN_OR_WRONG_CREDENTIALS:
                passwordField.Text = "";
                passwordField.Shake();
                mailAction.SetInteractable(false, "waits_for_input");
                ErrorText = GPAccountRefusal.WrongLoginText;
                break;
            case GPAccountErrorCodes.TAMSEL_ACCOUNT_BLOCKED_TEMPORARY:
                var lockEnd = DateTimeOffset.FromUnixTimeSeconds(SsoManager.CurrentGPAccount.AccountLockedUntil);
                DialogScreen.Open(
                    new DialogScreenProps(
                        LocaProvider.Localize(title),
                        LocaProvider.Localize(text, lockEnd.LocalDateTime.LocalizeDateTimeShort()),
                        OnSupportClicked
                    )
                    {
                        // The labels trade places: the dialog's OK slot reads "support" and opens
                        // the conversation, while the cancel slot reads "ok" and only dismisses.
                        OkText = LocaProvider.Localize("support"),
                        CancelText = LocaProvider.Localize("ok"),
                    },
                    singleInstance: true
                );
                break;
            // The message "invalid_grant" leads here whatever the code, unless an earlier case has
            // taken it, so a lock keeps its own dialog. It also goes ahead of the NO_CODE case
            // below, and SignOnThen clears code and message so that no older error decides.
            case GPAccountErrorCodes.TAMSEL_ACCOUNT_SSO_UNKNOWN
            or GPAccountErrorCodes.TAMSEL_ACCOUNT_SSO_UNKNOWN_BUT_SSOCHARS_EXISTS
            or GPAccountErrorCodes.SSO_TOKEN_UNKNOWN:
            case var _ when SsoManager.LastErrorMessage.Equals("invalid_grant", StringComparison.OrdinalIgnoreCase):
                OfferToRegister(title, LocaProvider.Localize(text, LocaProvider.Localize(methodKey), ""), methodKey);
                break;
            // The guard needs both keys, which a sign-on started for a login passes. One started
            // to register passes empty keys, so its NO_CODE falls to the default, which hands the
            // number to the text.
            case GPAccountErrorCodes.NO_CODE when errorTitleKey.Length > 0 && errorTextKey.Length > 0:
                DialogScreen.Open(LocaProvider.Localize(errorTitleKey), LocaProvider.Localize(errorTextKey));
                break;
            default:
                DialogScreen.Open(
                    LocaProvider.Localize(title),
                    LocaProvider.Localize(text, code.ToString(CultureInfo.InvariantCulture))
                );
                break;
        }
    }

    /// <summary>
    /// A sign-in that no account has makes the account itself: it is still held, so only the name is left to give.
    /// Without it, the player registers afresh.
    /// </summary>
    void OfferToRegister(string title, string text, string methodKey)
    {
        // The held sign-in is used only if it is connected, has its permissions and is the method
        // that failed. If the player has picked another method meanwhile, LocaKey differs and
        // registration starts afresh, so no account is tied to the wrong identity.
        if (
            currentSSOMethod is not { HasRequiredPermissions: true, IsConnected: true } method
            || method.LocaKey != methodKey
        )
        {
            DialogScreen.Open(
                LocaProvider.Localize(title),
                text,
                LocaProvider.Localize("register"),
                OnRegisterOrLoginClicked,
                LocaProvider.Localize("cancel")
            );
            return;
        }

        // An offer to make the account is no error: it bears the account's own title.
        DialogScreen.Open(
            LocaProvider.Localize("gpa"),
            $"{text}{SettingsContentGPAccount.BrBr}{LocaProvider.Localize("gpa_register_with_sso", LocaProvider.Localize(methodKey))}",
            LocaProvider.Localize("register"),
            () => NameAccountFor(method),
            LocaProvider.Localize("cancel")
        );
    }

    static void OnSupportClicked() => HelpshiftWrapper.ShowConversation();

    void Reenable()
    {
        // An answer can come after the screen has closed; its controls are then left alone, while
        // the caller carries on with its dialogs.
        if (!IsOpen)
            return;
        Controls.Interactable = true;
        mailAction.SetInteractable(true);
        loadingOverlay.Hide();
    }
}
