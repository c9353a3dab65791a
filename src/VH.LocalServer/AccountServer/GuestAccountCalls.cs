namespace VH.LocalServer;

/// <summary>
/// Saving a guest from the game: the guest's character gains an address and a password of its own, in a new account
/// that bears the character's name as an account's rule has it, or a free form of it where another account bears that one already: the answer
/// names the account, so that the player knows what to log in with. The account waits for its address to be
/// confirmed, as one made by signing up does; from then on the player logs in with the address or the name and the
/// password. The account is kept only with the request, so a save that fails half way leaves no account behind.
/// </summary>
static class GuestAccountCalls
{
    const int MaxField = 256;

    public static void CompleteEmail(Visit visit, Form form)
    {
        var mail = form.Text(RequestFields.Email, MaxField).Trim();
        var password = form.Text(RequestFields.Pass, MaxField).Trim();
        if (password.Length == 0)
            throw Refusal.Malformed();

        var accounts = visit.Realm.Accounts;
        // A save makes an account as a sign-up does, and so counts among the accounts made in the minute.
        Within(() => accounts.Making.RequireRoom());
        var accountHash = visit.Hashes.Hash(Secrets.AsClientSends(password, visit.Realm.PasswordSalt));
        var characterHash = visit.Hashes.Hash(password);
        var (name, due, waited) = accounts.WithRequest(() =>
        {
            var book = accounts.Book;
            if (book.HolderOf(visit.World.Id, visit.Character.Id) is not null)
                throw new Refusal("character_saved");
            var free = FreeName(book, visit.Character.Name);
            var call = new AccountCall(
                book,
                accounts.Desk,
                new() { ["email"] = mail, ["email_repeat"] = mail },
                bearer: null,
                visit.Now,
                visit.Realm.Site
            )
            {
                Texts = accounts.Texts,
                Language = LanguageOf(visit, form),
            };
            var uuid = Guid.NewGuid().ToString();
            Within(() => MailCalls.ValidMail(call, "email", "email_repeat"));
            accounts.Making.Made();
            book.Create(uuid, free, accountHash);
            var due = MailCalls.AskToConfirm(call, uuid, free, mail, AccountBook.FirstMail);
            AccountLinkRequests.Tie(visit, book, uuid);
            return (free, due, call.Waited);
        });
        // The guest goes on playing with the password of its own, which the client keeps in place of the one it made:
        // not before the account is kept, or a failure half way would leave the guest with a password it does not know.
        var (registry, id) = (visit.Realm.RegistryOf(visit.World), visit.Character.Id);
        visit.Realm.AfterKept(() => registry.GiveAccountPassword(id, characterHash));
        // The save may have made its letter wait.
        visit.Realm.AfterKept(() => accounts.Postman.Expect(waited));
        visit.Reply(visit.Wallet.Statement([]));
        visit.Reply(new AccountSavedT { AccountName = name, LetterDue = due ?? 0 });
    }

    /// <summary>
    /// The character's name as an account's rule has it, or the first that is free of that name followed by a number
    /// from 2 on: free of any held name that reads as it does too. A character chosen before its letters were judged
    /// plays on, but gives no account a name that could not be chosen now.
    /// </summary>
    static string FreeName(AccountBook book, string characterName)
    {
        if (NameRule.Character.BreachOf(characterName) is { } breach)
            throw new Refusal(SignUpCalls.NameInvalidReason) { NameBreach = breach };
        var name = AccountNames.OfCharacter(characterName);
        var free = name;
        for (var number = 2; book.IsNameTaken(free); number++)
            free = $"{name} {number}";
        return free;
    }

    /// <summary>The language that the game sends with the save, or else the one that it set for the character.</summary>
    static string LanguageOf(Visit visit, Form form) =>
        (form.Has(RequestFields.Language) ? PageTexts.LanguageOf(SettingsRequests.LanguageOf(form)) : null)
        ?? PageTexts.LanguageOf(visit.Character.Language)
        ?? PageTexts.English;

    /// <summary>The account server's refusal, told to the game in the game's own words.</summary>
    static void Within(Action check)
    {
        try
        {
            check();
        }
        catch (AccountRefusal refused)
        {
            throw new Refusal(refused.Message);
        }
    }
}
