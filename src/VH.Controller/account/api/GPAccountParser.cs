/*
 * Takes the raw text of a successful request, checks that the server reports success and writes
 * the contents into the current account. Public methods serve one kind of answer each and are
 * handed to GPAccountRequest as its parser; their bool says whether the answer could be used. They
 * share GetSuccess and GetData for the envelope, and ParseStatus for the account's state, which
 * both a login and a status answer carry. State is written as parsing proceeds, so a false result
 * does not always mean that the account is unchanged.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text.Json.Nodes;

namespace VH.Controller;

/// <summary>
/// Reads the account server's answers into <see cref="SsoManager.CurrentGPAccount"/>. Each parser tells
/// whether the answer was a success that held what it should.
/// </summary>
public static partial class GPAccountParser
{
    const string FirstMailAction = "TACR";

    /// <summary>In the answer to a claim of an address, where its letter waits.</summary>
    const string LetterDue = "letter_due";

    /// <summary>
    /// Looked up anew on each access, so the parsers write to whichever account SsoManager holds at
    /// that moment.
    /// </summary>
    static GPAccount Account => SsoManager.CurrentGPAccount;

    public static bool OnSuccess(string text) => GetSuccess(text) is not null;

    /// <summary>
    /// A letter asked for again, or that of an address claimed before logging in, which may wait: the answer says by
    /// when it goes.
    /// </summary>
    public static bool OnResendSuccess(string text)
    {
        if (GetSuccess(text) is not { } answer)
            return false;
        // Zero stands for no waiting letter, also when the answer does not name a time.
        Account.LetterDue = answer.GetObject("data")?.GetLong(LetterDue) ?? 0;
        return true;
    }

    public static bool OnSignUpSuccess(string text, SsoAuthenticationMethods usedMethod)
    {
        // Both data and its account object are required, and are checked before anything is
        // written.
        if (!GetData(text, out var data) || data.GetObject("account") is not { } account)
            return false;

        Account.LetterDue = data.GetLong(LetterDue) ?? 0;
        if (usedMethod == SsoAuthenticationMethods.Mail)
            Account.OnSignUpMailSucceeded(account.GetText("uuid"), account.GetText("username"));
        else
            Account.OnSignUpSSOSucceeded(account.GetText("uuid"), account.GetText("username"));
        return true;
    }

    public static bool OnAuthorizeSuccess(string text, SsoAuthenticationMethods usedMethod)
    {
        if (!GetData(text, out var data))
            return false;

        var token = data.GetObject("token");
        // The token is tested first, so an answer without one leaves the account untouched. The
        // status is read before the login is reported below, and a status that fails keeps the
        // tokens from being stored.
        if (token.GetText("access_token") is not { Length: > 0 } accessToken || !ParseStatus(data))
            return false;

        Account.OnAuthSucceeded(accessToken, token.GetText("refresh_token"), usedMethod);
        return true;
    }

    public static bool OnStatusSucces(string text)
    {
        if (!GetData(text, out var data) || !ParseStatus(data))
            return false;

        // The server's list of methods replaced ours and may lack the mail login, which this puts back.
        Account.UpdateAccountStatus();
        return true;
    }

    public static bool OnCharacterListSuccess(string text)
    {
        if (!GetData(text, out var data))
            return false;

        // The whole list is replaced, so the old one's newest and automatic-login characters do
        // not carry over.
        Account.Characters = GPAccountCharacterList.FromJson(data);
        Account.Characters.SortList();
        return true;
    }

    public static bool OnCharacterSuccess(string text)
    {
        if (GPAccountCharacter.CreateFromJSON(text) is not { } character)
            return false;

        // Replaces a listed character only; one with an unknown id is not added. The sort follows
        // because the new data may hold another order.
        Account.Characters.UpdateCharacter(character);
        Account.Characters.SortList();
        return true;
    }

    /// <summary>The character is either gone at once, or comes back with the time of its deletion.</summary>
    public static bool OnCharacterDeleteSuccess(string text, string charID)
    {
        if (GetSuccess(text) is not { } answer)
            return false;
        // Any other code means that the character still exists, so the same text is read again as
        // a character's data.
        if (answer.GetInt("code") != GPAccountErrorCodes.CODE_CHARACTER_DELETED)
            return OnCharacterSuccess(text);

        Account.Characters.RemoveCharacterByID(charID);
        return true;
    }

    public static bool OnLogoutSuccess(string text)
    {
        // The account is reset only once the server has confirmed the logout; a refused one leaves
        // it as it is.
        if (!OnSuccess(text))
            return false;

        Account.ResetAccount();
        return true;
    }

    public static bool OnTwitchConnectSuccess(string text) => WithValue(text, "redirect", OpenUrlWrapper.Open);

    public static bool OnExternalLoginSuccess(string text, ASsoMethod method)
    {
        // Both the id and the page must be present and not empty, or no page is opened.
        if (
            !GetData(text, out var data)
            || (data.GetText("id"), data.GetText("redirect")) is not ({ Length: > 0 } id, { Length: > 0 } page)
        )
            return false;

        // The id is set only after this succeeds, so a page that is turned down leaves the method
        // without a new id.
        if (!OpenUrlWrapper.TryOpenSignIn(page, out var isOpened))
            return false;

        method.SetExternalID(id);
        if (method is ABrowserSsoMethod browser)
            browser.SetPage(page, isOpened);
        return true;
    }

    /// <summary>The identity that the sign-in named comes with the token, for the player to see before it is used.</summary>
    public static bool OnExternalCheckSuccess(string text, ASsoMethod method)
    {
        if (!GetData(text, out var data) || data.GetText("id_token") is not { Length: > 0 } token)
            return false;

        // The token goes to the method before the identity is set on a browser method; a missing
        // identity becomes an empty text.
        method.GPAccountHandleSsoServerResponse(token);
        if (method is ABrowserSsoMethod browser)
            browser.SetIdentity(data.GetText("identity") ?? "");
        return true;
    }

    public static bool OnDeviceIDSuccess(string text) => WithValue(text, "device_id", Account.UpdateDeviceID);

    /// <summary>
    /// Null covers text that does not parse to an object as well as an answer whose success is
    /// false or absent. Only status and message are logged, not the body, which may hold tokens.
    /// </summary>
    static JsonObject? GetSuccess(string text)
    {
        var answer = AccountJson.ParseObject(text);
        if (answer.GetBool("success") == true)
            return answer;

        Log.Info(
            $"SSO| Request completed with error. Status {answer.GetText("status")} and messages {answer.GetText("message")}"
        );
        return null;
    }

    static bool GetData(string text, [NotNullWhen(true)] out JsonObject? data)
    {
        // An answer without success has no data either, so callers need a single check for both.
        data = GetSuccess(text).GetObject("data");
        return data is not null;
    }

    /// <summary>
    /// For answers that matter for one text alone: the action runs only when the value is there and
    /// not empty.
    /// </summary>
    static bool WithValue(string text, string key, Action<string> use)
    {
        if (!GetData(text, out var data) || data.GetText(key) is not { Length: > 0 } value)
            return false;

        use(value);
        return true;
    }

    static bool ParseStatus(JsonObject data)
    {
        Account.LetterDue = data.GetLong(LetterDue) ?? 0;
        // Taken before ParseActions, which overwrites the address and the flags; OnClaimAnswered
        // needs the address that was waiting until now.
        var waited = Account.HasTacrAction || Account.HasMailChangeAction ? Account.NewMail : "";
        ParseActions(data.GetObject("actions"));
        if (data.GetObject("account") is { } account)
            ParseAccountData(account);
        Account.OnClaimAnswered(waited);
        // A Twitch entry without an id fails the whole status, though the letter, actions and
        // account data above are already stored.
        if (!ParseTwitchData(data.GetObject("twitch")))
            return false;
        // Without an array here, the methods known so far are kept.
        if (data["sso"] is JsonArray methods)
            ParseSSOData(methods);
        return true;
    }

    static void ParseActions(JsonObject? actions)
    {
        // The order sets the priority: if the answer holds both TACR and TANE, only TACR is taken.
        // No actions object counts as nothing pending, which clears both flags.
        var pending = Array.Find([FirstMailAction, "TANEP", "TANE"], action => actions?.ContainsKey(action) == true);
        if (pending is null)
        {
            Account.HasTacrAction = Account.HasMailChangeAction = false;
            return;
        }

        Account.NewMail = actions.GetObject(pending).GetText("email");
        if (pending == FirstMailAction)
            Account.HasTacrAction = true;
        else
            Account.HasMailChangeAction = true;
    }

    static void ParseAccountData(JsonObject account)
    {
        Account.OnStatusSucceeded(
            account.GetText("uuid"),
            account.GetText("username"),
            account.GetText("email"),
            account.GetText("email_payment"),
            account.GetBool("x_ma") ?? false
        );
        // A missing value keeps what was known, unlike x_ma above, where missing counts as false.
        Account.IsPeerAccount = account.GetBool("is_peergroup_user") ?? Account.IsPeerAccount;
    }

    static bool ParseTwitchData(JsonObject? twitch)
    {
        // No Twitch object means not connected and clears the stored details; an object has to
        // carry an id.
        if (twitch is null)
            Account.ResetTwitchInfos();
        else if (twitch.GetInt("id") is { } id)
            Account.OnTwitchConnectSucceeded(id, twitch.GetText("username"));
        else
            return false;
        return true;
    }

    static void ParseSSOData(JsonArray methods)
    {
        // Cleared first, so methods that the server no longer lists disappear. AuthMethod turns an
        // unknown name into Invalid and the Steam name into SteamExternal.
        Account.UsedMethods.Clear();
        foreach (var name in methods)
            Account.AddAuthMethod(GPAccountCredentials.AuthMethod(name.AsText()));
    }
}
