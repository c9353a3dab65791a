using Microsoft.Data.Sqlite;

namespace VH.LocalServer;

/// <summary>An account as the book holds it, with its addresses unsealed.</summary>
/// <param name="Pending">The confirmation that the account waits for: a first address or a new one.</param>
sealed record AccountRow(string Uuid, string Name, byte[]? PasswordHash, string Mail, string NewMail, string? Pending);

// The accounts themselves, their addresses and passwords.
sealed partial class AccountBook
{
    public const string FirstMail = "TACR";
    public const string ChangedMail = "TANE";

    const string Columns = "uuid, username, password_hash, mail, new_mail, pending";

    public AccountRow? ByName(string name) =>
        Rows($"SELECT {Columns} FROM accounts WHERE name_key = $1", Read, KeyOf(name)).FirstOrDefault();

    public AccountRow? ByUuid(string uuid) =>
        Rows($"SELECT {Columns} FROM accounts WHERE uuid = $1", Read, uuid).FirstOrDefault();

    public AccountRow? ByMail(string mail) =>
        Rows($"SELECT {Columns} FROM accounts WHERE mail_key = $1", Read, Sealer.LookUp(mail)).FirstOrDefault();

    /// <summary>
    /// An address counts as taken while it waits for its confirmation too, but only as long as a link to confirm it
    /// works: one that nobody confirmed in time holds nothing.
    /// </summary>
    public bool IsMailTaken(string mail, long now) =>
        Run(
            """
            SELECT 1 FROM accounts WHERE mail_key = $1 OR (new_mail_key = $1 AND EXISTS (
                SELECT 1 FROM links WHERE links.uuid = accounts.uuid AND kind = $2 AND expires > $3))
            """,
            Sealer.LookUp(mail),
            MailCalls.ConfirmLink,
            now
        )
            is not null;

    public void Create(string uuid, string name, byte[]? passwordHash) =>
        Run(
            "INSERT INTO accounts (uuid, name_key, username, password_hash) VALUES ($1, $2, $3, $4)",
            uuid,
            KeyOf(name),
            name,
            passwordHash
        );

    public void SetPassword(string uuid, byte[] passwordHash) =>
        Run("UPDATE accounts SET password_hash = $2 WHERE uuid = $1", uuid, passwordHash);

    /// <summary>
    /// The address takes effect once its confirmation link is followed. Another account that waited for it and whose
    /// links have run out waits no more, so that no two accounts can confirm it.
    /// </summary>
    public void AwaitMail(string uuid, string mail, string pending)
    {
        Run(
            """
            UPDATE accounts SET new_mail_key = NULL, new_mail = NULL, pending = NULL
            WHERE new_mail_key = $1 AND uuid <> $2
            """,
            Sealer.LookUp(mail),
            uuid
        );
        Run(
            "UPDATE accounts SET new_mail_key = $2, new_mail = $3, pending = $4 WHERE uuid = $1",
            uuid,
            Sealer.LookUp(mail),
            Sealer.Seal(mail),
            pending
        );
    }

    public void ConfirmMail(string uuid) =>
        Run(
            """
            UPDATE accounts SET mail_key = new_mail_key, mail = new_mail, new_mail_key = NULL, new_mail = NULL,
                pending = NULL
            WHERE uuid = $1 AND pending IS NOT NULL
            """,
            uuid
        );

    public void Delete(string uuid)
    {
        EndSessions(uuid);
        foreach (var table in new[] { "methods", "links", "account_characters", "accounts" })
            Run($"DELETE FROM {table} WHERE uuid = $1", uuid);
    }

    AccountRow Read(SqliteDataReader row) =>
        new(
            row.GetString(0),
            row.GetString(1),
            row.IsDBNull(2) ? null : (byte[])row[2],
            Sealer.Open(row.IsDBNull(3) ? null : (byte[])row[3]),
            Sealer.Open(row.IsDBNull(4) ? null : (byte[])row[4]),
            row.IsDBNull(5) ? null : row.GetString(5)
        );
}
