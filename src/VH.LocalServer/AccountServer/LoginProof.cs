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

    /// <summary>What a login is checked against where it names nobody with a password: no password matches them.</summary>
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
    /// does an account without a password. Without a password of its own, the login is checked against a stand-in, so
    /// that it is answered as slowly.
    /// </summary>
    static AccountRow ProvenAlone(AccountCall call, AccountRow? account, string password)
    {
        if (account is not null)
            call.Guard.CheckOpen(account.Name, call.Now);
        if (call.Matches(password, account?.PasswordHash ?? StandIns[0]) && account is { PasswordHash: not null })
        {
            call.Guard.Succeeded(account.Name);
            return account;
        }
        if (account is { PasswordHash: not null })
            call.Guard.Failed(account.Name, call.Now);
        throw WrongLogin();
    }

    /// <summary>
    /// The account that logs in by the address, or one of those that claimed it first, whose password is right: the
    /// player who waits is led to her letter as by her name, and one whose claim another account's confirmation ended
    /// is told so, as by her name. The account that logs in by the address is guarded under its name, as a login by
    /// the name is. The claims are tried only while the address's own count of wrong tries allows, and their names'
    /// too; a wrong try by the address counts against none of their names, and is never answered as locked, so that
    /// nothing tells whether any account claimed it, or which. A right password gives the address no tries back, or an
    /// account that claims the address itself could guess at the others' without end. A wrong one says that a claim
    /// logs in by its name, as it may be one made after too many others to be tried, whoever holds or claims it.
    /// </summary>
    static AccountRow ProvenByAddress(AccountCall call, string mail, string password)
    {
        var holder = call.Book.ByMail(mail);
        if (holder is not null)
            call.Guard.CheckOpen(holder.Name, call.Now);
        var tries = TriesOf(call, mail);
        var claims = call.Book.ClaimsOf(mail, AddressTries - 1);
        List<AccountRow?> tried =
        [
            holder,
            .. claims.Select(account =>
                call.Guard.IsOpen(tries, call.Now) && call.Guard.IsOpen(account.Name, call.Now) ? account : null
            ),
        ];
        for (var place = 0; place < AddressTries; place++)
        {
            var account = tried.ElementAtOrDefault(place);
            if (
                call.Matches(password, account?.PasswordHash ?? StandIns[place])
                && account is { PasswordHash: not null }
            )
            {
                if (account.Uuid == holder?.Uuid)
                    call.Guard.Succeeded(account.Name);
                return account;
            }
        }
        // Counted only for an address that accounts claimed, so that the guard holds no more than the book does.
        if (claims.Count > 0)
            call.Guard.FailedSilently(tries, call.Now);
        if (holder is { PasswordHash: not null })
            call.Guard.Failed(holder.Name, call.Now);
        throw WrongLogin(GPAccountErrorCodes.WRONG_LOGIN_BY_ADDRESS);
    }

    /// <summary>Where the guard counts the wrong tries by an address's mailbox: under no name, which has no @.</summary>
    static string TriesOf(AccountCall call, string mail) => "@" + Convert.ToHexString(call.Book.Sealer.MailKey(mail));

    static AccountRefusal WrongLogin(string message = "wrong_credentials") =>
        new(
            GPAccountErrorCodes.TAMSEL_ACCOUNT_LOGIN_UNKNOWN_OR_WRONG_CREDENTIALS,
            message,
            StatusCodes.Status403Forbidden
        );
}
