namespace VH.Controller;

// Looking after an account: its status, mail addresses, password, links and characters.
public sealed partial class GPAccountRequest
{
    /// <param name="isWaiting">Asked again and again while the player waits for something done elsewhere.</param>
    public static void GetAccountStatus(Action? onResponseSuccess, Action? onResponseFailure, bool isWaiting = false) =>
        new GPAccountRequest(StatusPath, GPAccountParser.OnStatusSucces, onResponseSuccess, onResponseFailure)
            .AsAccount()
            .Send("GET", form: null, isBackgroundRequest: isWaiting);

    public static void ResetPassword(string email, Action? onResponseSuccess, Action? onResponseFailure) =>
        new GPAccountRequest(
            "/json/reset-password",
            GPAccountParser.OnSuccess,
            onResponseSuccess,
            onResponseFailure
        ).Post(("email", email));

    public static void ChangePassword(
        string oldPassword,
        string newPassword,
        string newPasswordRepeat,
        Action? onResponseSuccess,
        Action? onResponseFailure
    ) =>
        new GPAccountRequest(
            "/json/client/password-change",
            GPAccountParser.OnSuccess,
            onResponseSuccess,
            onResponseFailure
        )
            .AsAccount()
            .Post(
                ("password_old", Hash(oldPassword)),
                ("password", Hash(newPassword)),
                ("password_repeat", Hash(newPasswordRepeat))
            );

    /// <param name="accountName">The account's name, or, with its password, an address that logs it in.</param>
    /// <param name="password">
    /// The password that the player has just given, which proves the account as its login does: the answer then says
    /// whether the letter went or by when it goes. Empty where none is at hand: whoever knows a name may ask, and the
    /// answer says nothing of the address's letters.
    /// </param>
    public static void ResendAuthenticationMail(
        string accountName,
        string password,
        Action? onResponseSuccess,
        Action? onResponseFailure
    ) =>
        new GPAccountRequest(
            "/json/resend-confirmation",
            password.Length > 0 ? GPAccountParser.OnResendSuccess : GPAccountParser.OnSuccess,
            onResponseSuccess,
            onResponseFailure
        ).Post(("username", accountName), ("password", password.Length > 0 ? Hash(password) : null));

    /// <summary>
    /// Gives an account whose address another account confirmed first another one, before it can log in: the login, by
    /// the account's name and password, is the proof, as it was when the server refused it.
    /// </summary>
    public static void ReplaceTakenMail(
        string accountName,
        string password,
        string email,
        string emailRepeat,
        Action? onResponseSuccess,
        Action? onResponseFailure
    ) =>
        new GPAccountRequest(
            "/json/replace-taken-email",
            GPAccountParser.OnResendSuccess,
            onResponseSuccess,
            onResponseFailure
        ).Post(
            ("username", accountName),
            ("password", Hash(password)),
            ("email", email),
            ("email_repeat", emailRepeat)
        );

    public static void ChangeMail(
        string newMail,
        string newMailRepeat,
        string pw,
        Action? onResponseSuccess,
        Action? onResponseFailure
    ) =>
        new GPAccountRequest(
            "/json/client/email-change",
            GPAccountParser.OnStatusSucces,
            onResponseSuccess,
            onResponseFailure
        )
            .AsAccount()
            .Post(("email", newMail), ("email_repeat", newMailRepeat), ("password", Hash(pw)));

    public static void ResendAuthMailChangeMail(Action? onResponseSuccess, Action? onResponseFailure) =>
        new GPAccountRequest(
            "/json/client/email-change/resend",
            GPAccountParser.OnResendSuccess,
            onResponseSuccess,
            onResponseFailure
        )
            .AsAccount()
            .Post();

    /// <param name="pw">
    /// The new password; while the address waits for its confirmation, the password given with it, which stays.
    /// </param>
    /// <param name="proof">Where the account has no password, the method that proves it, freshly signed in.</param>
    public static void ConnectMail(
        string email,
        string emailRepeat,
        string pw,
        string pwRepeat,
        ASsoMethod? proof,
        Action? onResponseSuccess,
        Action? onResponseFailure
    ) =>
        new GPAccountRequest(
            "/json/client/credentials",
            GPAccountParser.OnStatusSucces,
            onResponseSuccess,
            onResponseFailure
        )
            .AsAccount()
            .Post([
                ("email", email),
                ("email_repeat", emailRepeat),
                ("password", Hash(pw)),
                ("password_repeat", Hash(pwRepeat)),
                .. ProofFields(proof),
            ]);

    public static void ResendAuthMailConnectMail(Action? onResponseSuccess, Action? onResponseFailure) =>
        new GPAccountRequest(
            "/json/client/credentials/resend",
            GPAccountParser.OnResendSuccess,
            onResponseSuccess,
            onResponseFailure
        )
            .AsAccount()
            .Post();

    public static void ChangeInvoiceMail(
        string email,
        string emailRepeat,
        Action? onResponseSuccess,
        Action? onResponseFailure
    ) =>
        new GPAccountRequest(
            "/json/client/email-payment",
            GPAccountParser.OnStatusSucces,
            onResponseSuccess,
            onResponseFailure
        )
            .AsAccount()
            .Post(("email", email), ("email_repeat", emailRepeat));

    /// <param name="credentials">The hashed password, or the token of the sign-on method that <paramref name="verifierType"/> names.</param>
    public static void DeleteAccount(
        string verifierType,
        string credentials,
        string? mail,
        Action? onResponseSuccess,
        Action? onResponseFailure
    ) =>
        new GPAccountRequest("/json/client/delete", GPAccountParser.OnSuccess, onResponseSuccess, onResponseFailure)
            .AsAccount()
            .Post(VerifierFields(verifierType, credentials, mail));

    public static void TwitchConnect(Action? onResponseSuccess, Action? onResponseFailure) =>
        new GPAccountRequest(
            "/json/client/twitch/grant",
            GPAccountParser.OnTwitchConnectSuccess,
            onResponseSuccess,
            onResponseFailure
        ).Get();

    public static void TwitchDisconnect(Action? onResponseSuccess, Action? onResponseFailure) =>
        new GPAccountRequest(
            "/json/client/twitch/disconnect",
            GPAccountParser.OnStatusSucces,
            onResponseSuccess,
            onResponseFailure
        ).Post();

    public static void CharacterList(Action? onResponseSuccess, Action? onResponseFailure) =>
        new GPAccountRequest(
            "/json/client/characters",
            GPAccountParser.OnCharacterListSuccess,
            onResponseSuccess,
            onResponseFailure
        )
            .AsAccount()
            .Get();

    public static void GetCharacterData(string characterID, Action? onResponseSuccess, Action? onResponseFailure) =>
        new GPAccountRequest(
            $"/json/client/character/{PathSegment(characterID)}",
            GPAccountParser.OnCharacterSuccess,
            onResponseSuccess,
            onResponseFailure
        )
            .AsAccount()
            .Get();

    public static void DeleteCharacter(
        string characterID,
        string verifierType,
        string credentials,
        string? mail,
        Action? onResponseSuccess,
        Action? onResponseFailure
    ) =>
        new GPAccountRequest(
            $"/json/client/character/{PathSegment(characterID)}/delete",
            text => GPAccountParser.OnCharacterDeleteSuccess(text, characterID),
            onResponseSuccess,
            onResponseFailure
        )
            .AsAccount()
            .Post(VerifierFields(verifierType, credentials, mail));

    /// <summary>Stores a new order of all characters. With an incomplete list nothing is sent and no callback runs.</summary>
    public static void SortCharacters(
        IReadOnlyList<string> orderedIds,
        Action? onResponseSuccess,
        Action? onResponseFailure
    )
    {
        var characters = SsoManager.CurrentGPAccount.Characters;
        if (orderedIds.Count != characters.Count)
        {
            Log.Error(
                "Cannot persist character sorting as there is a mismatch in the amount of characters. "
                    + $"Ordered characters: {orderedIds.Count} | GP Account Characters {characters.Count}"
            );
            return;
        }

        var fields = new List<(string, string?)>();
        foreach (var (order, id) in orderedIds.Index())
        {
            if (characters.GetCharacterByID(id) is { } character)
            {
                character.order = order;
                fields.Add(($"order[{order}]", id));
            }
            else
            {
                Log.Warning(
                    $"Cannot update order of character as no character can be found with gp account character id {id}"
                );
            }
        }

        characters.SortList();
        new GPAccountRequest(
            "/json/client/characters-sort",
            GPAccountParser.OnCharacterListSuccess,
            onResponseSuccess,
            onResponseFailure
        )
            .AsAccount()
            .Post([.. fields]);
    }

    static (string, string?)[] VerifierFields(string verifierType, string credentials, string? mail) =>
        [("verifier_type", verifierType), ("verifier_value", credentials), ("verifier_email", OrNothing(mail))];
}
