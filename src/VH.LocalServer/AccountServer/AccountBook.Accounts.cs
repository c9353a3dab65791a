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

    /// <summary>The version of the book from which its addresses are keyed by their mailbox.</summary>
    const int KeyedByMailbox = 2;

    public AccountRow? ByName(string name) =>
        Rows($"SELECT {Columns} FROM accounts WHERE name_key = $1", Read, KeyOf(name)).FirstOrDefault();

    public AccountRow? ByUuid(string uuid) =>
        Rows($"SELECT {Columns} FROM accounts WHERE uuid = $1", Read, uuid).FirstOrDefault();

    public AccountRow? ByMail(string mail) =>
        Rows($"SELECT {Columns} FROM accounts WHERE mail_key = $1", Read, Sealer.MailKey(mail)).FirstOrDefault();

    /// <summary>
    /// Only a confirmed address is taken: one that an account merely waits for reserves nothing, or whoever claimed the
    /// player's address first, and asked for its letter again and again, could keep her out of it for good.
    /// </summary>
    public bool IsMailTaken(string mail) =>
        Run("SELECT 1 FROM accounts WHERE mail_key = $1", Sealer.MailKey(mail)) is not null;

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

    /// <summary>The address takes effect once its confirmation link is followed; other accounts may wait for it too.</summary>
    public void AwaitMail(string uuid, string mail, string pending) =>
        Run(
            "UPDATE accounts SET new_mail_key = $2, new_mail = $3, pending = $4 WHERE uuid = $1",
            uuid,
            Sealer.MailKey(mail),
            Sealer.Seal(mail),
            pending
        );

    /// <summary>
    /// Whoever confirms an address first takes it: the other accounts that waited for the same mailbox wait no more, and
    /// their links to confirm it are void.
    /// </summary>
    public void ConfirmMail(string uuid)
    {
        const string Rivals = """
            SELECT uuid FROM accounts WHERE uuid <> $1
                AND new_mail_key = (SELECT new_mail_key FROM accounts WHERE uuid = $1)
            """;
        Run($"DELETE FROM links WHERE kind = $2 AND uuid IN ({Rivals})", uuid, MailCalls.ConfirmLink);
        Run($"UPDATE accounts SET new_mail_key = NULL, new_mail = NULL, pending = NULL WHERE uuid IN ({Rivals})", uuid);
        Run(
            """
            UPDATE accounts SET mail_key = new_mail_key, mail = new_mail, new_mail_key = NULL, new_mail = NULL,
                pending = NULL
            WHERE uuid = $1 AND pending IS NOT NULL
            """,
            uuid
        );
    }

    public void Delete(string uuid)
    {
        EndSessions(uuid);
        foreach (var table in new[] { "methods", "links", "account_characters", "accounts" })
            Run($"DELETE FROM {table} WHERE uuid = $1", uuid);
    }

    /// <summary>
    /// A book whose addresses were keyed by a fold that made different mailboxes one is keyed afresh, once, from the
    /// sealed addresses. Where two accounts held one mailbox under two spellings, the first keeps it as the key to log
    /// in with; the other keeps its address, and logs in by its name.
    /// </summary>
    void KeyAddressesByMailbox()
    {
        if ((long)Run("PRAGMA user_version")! >= KeyedByMailbox)
            return;
        InTransaction(() =>
        {
            var addresses = Rows("SELECT uuid, mail, new_mail FROM accounts ORDER BY rowid", row =>
                (Uuid: row.GetString(0), Mail: Opened(row, 1), NewMail: Opened(row, 2))
            );
            Run("UPDATE accounts SET mail_key = NULL, new_mail_key = NULL");
            foreach (var (uuid, mail, newMail) in addresses)
            {
                if (mail.Length > 0 && !IsMailTaken(mail))
                    Run("UPDATE accounts SET mail_key = $2 WHERE uuid = $1", uuid, Sealer.MailKey(mail));
                if (newMail.Length > 0)
                    Run("UPDATE accounts SET new_mail_key = $2 WHERE uuid = $1", uuid, Sealer.MailKey(newMail));
            }
            return Run($"PRAGMA user_version = {KeyedByMailbox}");
        });
    }

    string Opened(SqliteDataReader row, int column) => Sealer.Open(row.IsDBNull(column) ? null : (byte[])row[column]);

    AccountRow Read(SqliteDataReader row) =>
        new(
            row.GetString(0),
            row.GetString(1),
            row.IsDBNull(2) ? null : (byte[])row[2],
            Opened(row, 3),
            Opened(row, 4),
            row.IsDBNull(5) ? null : row.GetString(5)
        );
}
