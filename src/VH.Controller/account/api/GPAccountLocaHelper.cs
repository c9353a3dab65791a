/*
 * Turns the account server's error codes and the sign-on methods into localisation keys or
 * finished texts. MapErrorCode is the central table and only yields keys. LastErrorText applies it
 * to the error that SsoManager holds, except for a refused name whose breach is known, which
 * NameRefusal words instead. The failed answer must therefore have been parsed into SsoManager
 * before the text is asked for.
 */
using static VH.Rules.GPAccountErrorCodes;

namespace VH.Controller;

/// <summary>The texts for the account server's errors and for the sign-on methods.</summary>
public static class GPAccountLocaHelper
{
    const string UnknownErrorKey = "error_unknown_try_again";

    public static string UnknownError => LocaProvider.Localize(UnknownErrorKey);

    /// <summary>
    /// Localises twice: first the method's own name, then the sentence that takes it as its
    /// argument.
    /// </summary>
    public static string GetPermissionErrorText(ASsoMethod method) =>
        LocaProvider.Localize("error_sso_permission_missing", LocaProvider.Localize(method.LocaKey));

    /// <summary>The keys of the error dialog's title and text.</summary>
    public static void MapErrorCode(int errorCode, out string titleId, out string textId)
    {
        // Only the two codes for an account or address that already exists get the registration
        // title; the rest share the general one.
        titleId = errorCode is TAMSEL_ACCOUNT_EXISTS or VALIDATION_TA_EMAIL_EXISTS
            ? "error_registration_failed_title"
            : "error";
        // Several codes may share a text, as the three for an unknown sign-on do. A code without
        // an arm of its own gets the general text for a failed request, so a new code shows
        // something even before it is added here.
        textId = errorCode switch
        {
            CONNECTION_ERROR => "connection_problems",
            NO_CODE => UnknownErrorKey,
            TAMSEL_ACCOUNT_EXISTS => "error_registration_sso_failed_text",
            TAMSEL_ACCOUNT_BLOCKED => "gpa_locked_permanent_text",
            TAMSEL_ACCOUNT_NOT_ACTIVE => "gpa_not_validated_text",
            TAMSEL_ACCOUNT_BLOCKED_TEMPORARY => "gpa_locked_text",
            TAMSEL_ACCOUNT_SSO_UNKNOWN or TAMSEL_ACCOUNT_SSO_UNKNOWN_BUT_SSOCHARS_EXISTS or SSO_TOKEN_UNKNOWN =>
                "gpa_not_found_text",
            TAMSEL_ACCOUNT_SSO_EXISTS => "gpa_sso_already_used",
            TAMSEL_ACCOUNT_PASSWORD_WRONG => "gpa_wrong_password",
            TAMSEL_ACCOUNT_EMAIL_WRONG => "gpa_wrong_mail",
            TAMSEL_ACCOUNT_EMAIL_EXISTS => "gpa_mail_not_available_text",
            TAMSEL_ACCOUNT_EMAIL_EQUAL => "error_same_mail_text",
            ACTION_CODE_NOTHING_TO_DO => "error_nothing_to_do_text",
            CHARACTER_UNKNOWN => "error_character_not_found_text",
            VALIDATION_TA_EMAIL_EXISTS => "error_registration_mail_failed_text",
            VALIDATION_TA_USERNAME_TO_MANY_SPACES => "error_account_name_invalid",
            TOO_MANY_TRIES => "gpa_too_many_tries_text",
            TWITCH_USER_ALREADY_CONNECTED => "error_already_connected_popup_text",
            TWITCH_USER_NOT_CONNECTED => "error_already_disconnected_popup_text",
            _ => "error_gpa_request_failed_text",
        };
    }

    /// <summary>
    /// The text of the last refusal, filled with its code where the text names one; a name refused says its rule and
    /// what in the name breaks it.
    /// </summary>
    public static string LastErrorText()
    {
        var code = SsoManager.LastErrorCode;
        // Both conditions are needed: without a breach, the same code falls through to the table,
        // which gives the plain rule "error_account_name_invalid".
        if (code == VALIDATION_TA_USERNAME_TO_MANY_SPACES && SsoManager.LastNameBreach is { } breach)
            return NameRefusal.Text(breach);
        // The title is discarded, as only the text is wanted here.
        MapErrorCode(code, out _, out var text);
        // The code is passed as an argument for texts that have a place for it, in digits that do
        // not depend on the player's culture.
        return LocaProvider.Localize(text, code.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>The key of a method's display name.</summary>
    public static string MethodName(SsoAuthenticationMethods method) =>
        method switch
        {
            SsoAuthenticationMethods.Mail => "email",
            SsoAuthenticationMethods.Facebook => "facebook",
            SsoAuthenticationMethods.GameCenter => "game_center",
            SsoAuthenticationMethods.SignInWithApple => "appleid",
            SsoAuthenticationMethods.GooglePlayGames => "google_play_games",
            SsoAuthenticationMethods.Steam or SsoAuthenticationMethods.SteamExternal => "steam",
            SsoAuthenticationMethods.Google => "google",
            _ => "invalid",
        };
}
