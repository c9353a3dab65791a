namespace VH.LocalServer;

/// <summary>
/// Saving a guest from the game: the guest's character gains an address and a password of its own, in a new account
/// that bears the character's name. The account waits for its address to be confirmed, as one made by signing up
/// does; from then on the player logs in with the address or the name and the password. The account is kept only with
/// the request, so a save that fails half way leaves no account behind.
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
        Within(() => accounts.Making.RequireRoom(visit.Now));
        var accountHash = visit.Hashes.Hash(Secrets.AsClientSends(password, visit.Realm.PasswordSalt));
        var characterHash = visit.Hashes.Hash(password);
        accounts.WithRequest(() =>
        {
            var book = accounts.Book;
            if (book.HolderOf(visit.World.Id, visit.Character.Id) is not null)
                throw new Refusal("character_saved");
            if (book.ByName(visit.Character.Name) is not null)
                throw new Refusal("name_taken", ErrorCode.REGISTER_NAME_ALREADY_EXISTS);
            var call = new AccountCall(
                book,
                accounts.Desk,
                new() { ["email"] = mail, ["email_repeat"] = mail },
                bearer: null,
                visit.Now,
                visit.Realm.Site
            );
            var uuid = Guid.NewGuid().ToString();
            Within(() => MailCalls.ValidMail(call, "email", "email_repeat"));
            accounts.Making.Made(visit.Now);
            book.Create(uuid, visit.Character.Name, accountHash);
            MailCalls.AskToConfirm(call, uuid, visit.Character.Name, mail, AccountBook.FirstMail);
            AccountLinkRequests.Tie(visit, book, uuid);
            return 0;
        });
        // The guest goes on playing with the password of its own, which the client keeps in place of the one it made:
        // not before the account is kept, or a failure half way would leave the guest with a password it does not know.
        var (registry, id) = (visit.Realm.RegistryOf(visit.World), visit.Character.Id);
        visit.Realm.AfterKept(() => registry.GiveAccountPassword(id, characterHash));
        visit.Reply(visit.Wallet.Statement([]));
    }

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
