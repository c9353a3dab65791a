namespace VH.LocalServer;

/// <summary>
/// What a saved guest may learn of the account that holds it, though the device is not logged in to that account:
/// whether its address is confirmed, which leaves only the login. The bearer is the character's own, so it learns of
/// its own account alone, and no address.
/// </summary>
static class SavedAccountRequests
{
    public static void Status(Visit visit, Form form)
    {
        var accounts = visit.Realm.Accounts;
        var (name, isConfirmed) = accounts.InTurn(() =>
            accounts.Book.HolderOf(visit.World.Id, visit.Character.Id) is { } held
            && accounts.Book.ByUuid(held.Uuid) is { } account
                ? (account.Name, account.HasMail)
                : ("", false)
        );
        visit.Reply(new AccountSavedT { AccountName = name, IsConfirmed = isConfirmed });
    }
}
