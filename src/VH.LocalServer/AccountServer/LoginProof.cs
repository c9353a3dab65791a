using Microsoft.AspNetCore.Http;

namespace VH.LocalServer;

/// <summary>What proves an account where none is logged in: its name or an address, and its password.</summary>
static class LoginProof
{
    /// <summary>
    /// How many passwords a login by an address tries, whoever confirmed the address or claimed it, so that how long a
    /// wrong one takes tells nothing of them: the one of the account that logs in by it, and those of the accounts that
    /// claimed it first, in the order of their claims.
    /// </summary>
    const int AddressTries = 4;

    /// <summary>
    /// What a login is checked against where it names nobody with a password, or an account whose count is spent: no
    /// password matches them.
    /// </summary>
    static readonly byte[][] StandIns = [.. Enumerable.Range(0, AddressTries).Select(_ => Secrets.NoPassword())];

    /// <summary>
    /// The account that a login names, by its name or an address, once its password is right. A wrong one is answered
    /// alike for a name or an address that nobody holds.
    /// </summary>
    public static AccountRow Proven(AccountCall call)
    {
        var login = call.Required("username");
        var password = call.Required("password");
        if (call.Book.ByName(login) is { } named)
            return ProvenAlone(call, named, password);
        // An account's name has no @.
        return login.Contains('@') ? ProvenByAddress(call, login, password) : ProvenAlone(call, null, password);
    }

    /// <summary>
    /// The lock guards accounts: a name that nobody holds has nothing to lose, and so takes no place in the guard, nor
    /// does an account without a password. Without a password of its own, or with a count that another door spent, the
    /// login is checked against a stand-in, so that it is answered as slowly.
    /// </summary>
    static AccountRow ProvenAlone(AccountCall call, AccountRow? account, string password)
    {
        var guarded = account is { PasswordHash: not null } ? account : null;
        if (guarded is not null)
            call.Guard.CheckOpen(guarded.Name);
        var stored = guarded is { PasswordHash: { } hash } ? call.Guard.ToCheck(guarded.Name, hash) : StandIns[0];
        if (call.Matches(password, stored) && guarded is not null)
        {
            call.Guard.Succeeded(guarded.Name);
            return guarded;
        }
        if (guarded is not null)
            call.Guard.Failed(guarded.Name);
        throw WrongLogin();
    }

    /// <summary>
    /// The account that logs in by the address, or one of those that claimed it first, whose password is right: the
    /// player who waits is led to her letter as by her name, and one whose claim another account's confirmation ended
    /// is told so, as by her name. The address that an account confirmed is a door of its own, as its name is, and
    /// tells its lock. For the claims it is not: a wrong try counts in the count of every account whose password it was
    /// checked against, a right one of another account's included, and is never answered as locked, so that nothing
    /// tells whether any account claimed the address, or which. A right password gives no tries back to a claim, or an
    /// account that claims the address itself could clear the count that its guesses at the others spend. A wrong one
    /// says that a claim logs in by its name, as it may be one made after too many others to be tried, whoever holds or
    /// claims it.
    /// </summary>
    static AccountRow ProvenByAddress(AccountCall call, string mail, string password)
    {
        var holder = call.Book.ByMail(mail);
        if (holder is { PasswordHash: not null })
            call.Guard.CheckOpen(holder.Name);
        List<AccountRow?> tried = [holder, .. call.Book.ClaimsOf(mail, AddressTries - 1)];
        var wrong = new List<AccountRow>();
        for (var place = 0; place < AddressTries; place++)
        {
            var account = tried.ElementAtOrDefault(place);
            var stored = account is { PasswordHash: { } hash }
                ? call.Guard.ToCheck(account.Name, hash, StandIns[place])
                : StandIns[place];
            if (!call.Matches(password, stored))
            {
                if (account is not null && stored == account.PasswordHash)
                    wrong.Add(account);
                continue;
            }
            foreach (var other in wrong)
                call.Guard.FailedUnseen(other.Name);
            if (account!.Uuid == holder?.Uuid)
                call.Guard.Succeeded(account.Name);
            return account;
        }
        foreach (var claim in wrong.Where(account => account.Uuid != holder?.Uuid))
            call.Guard.FailedUnseen(claim.Name);
        if (holder is { PasswordHash: not null })
            call.Guard.Failed(holder.Name);
        throw WrongLogin(GPAccountErrorCodes.WRONG_LOGIN_BY_ADDRESS);
    }

    static AccountRefusal WrongLogin(string message = "wrong_credentials") =>
        new(
            GPAccountErrorCodes.TAMSEL_ACCOUNT_LOGIN_UNKNOWN_OR_WRONG_CREDENTIALS,
            message,
            StatusCodes.Status403Forbidden
        );
}
