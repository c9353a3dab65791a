using Microsoft.Data.Sqlite;

namespace VH.LocalServer;

/// <summary>An account as the book holds it, with its addresses unsealed.</summary>
/// <param name="Mail">The confirmed address, or none: an address that can no longer be opened reads as none.</param>
/// <param name="Pending">The confirmation that the account waits for: a first address or a new one.</param>
/// <param name="HasMail">Whether the account has confirmed an address, one that can no longer be opened included.</param>
/// <param name="IsClaimTaken">
/// Whether the address that the account last claimed was confirmed first by another account, which ended the claim.
/// </param>
sealed record AccountRow(
    string Uuid,
    string Name,
    byte[]? PasswordHash,
    string Mail,
    string NewMail,
    string? Pending,
    bool HasMail,
    bool IsClaimTaken
);

// The accounts themselves, their addresses and passwords.
sealed partial class AccountBook
{
    public const string FirstMail = "TACR";
    public const string ChangedMail = "TANE";

    const string Columns = "uuid, username, password_hash, mail, new_mail, pending, claim_taken";

    /// <summary>
    /// The version of the book from which its addresses are keyed by their mailbox, the domain by its ASCII form under
    /// the IDNA mapping and a quoted local part without the quotes that it does not need.
    /// </summary>
    const int KeyedByMailbox = 3;

    public AccountRow? ByName(string name) =>
        Rows($"SELECT {Columns} FROM accounts WHERE name_key = $1", Read, KeyOf(name)).FirstOrDefault();

    /// <summary>
    /// Whether the name is held, in another case or normal form, or another that reads as it does by any of their forms:
    /// a name is found by its own form alone, so that two names that a book held before they were told apart by their
    /// look log in each by its own.
    /// </summary>
    public bool IsNameTaken(string name)
    {
        var forms = LookAlikes.FormsOf(name);
        var places = string.Join(", ", forms.Select((_, index) => $"${index + 2}"));
        return Run(
            $"""
            SELECT 1 FROM accounts WHERE name_key = $1
            UNION ALL SELECT 1 FROM name_forms WHERE form IN ({places})
            """,
            [KeyOf(name), .. forms]
        )
            is not null;
    }

    public AccountRow? ByUuid(string uuid) =>
        Rows($"SELECT {Columns} FROM accounts WHERE uuid = $1", Read, uuid).FirstOrDefault();

    /// <summary>The account that logs in by the address: of the accounts that confirmed its mailbox, one alone.</summary>
    public AccountRow? ByMail(string mail) =>
        Rows($"SELECT {Columns} FROM accounts WHERE mail_key = $1", Read, Sealer.MailKey(mail)).FirstOrDefault();

    /// <summary>
    /// Every account that confirmed the address's mailbox, the first first: one alone, but for a book keyed otherwise
    /// before, in which two spellings of one mailbox were told apart and so could both be confirmed.
    /// </summary>
    public List<AccountRow> ByMailbox(string mail) =>
        Rows($"SELECT {Columns} FROM accounts WHERE mailbox_key = $1 ORDER BY rowid", Read, Sealer.MailKey(mail));

    /// <summary>
    /// The accounts that claimed the address's mailbox, but for the one that confirmed it, at most as many, in the order
    /// of their claims: those that wait for its confirmation, and those whose claim another account's confirmation
    /// ended, which are told so. A claim made later never moves an earlier one out of the first.
    /// </summary>
    public List<AccountRow> ClaimsOf(string mail, int most) =>
        Rows(
            $"""
            SELECT {Columns} FROM accounts
            WHERE ((new_mail_key = $1 AND pending IS NOT NULL) OR taken_key = $1) AND mail_key IS NOT $1
            ORDER BY claim_place, rowid LIMIT $2
            """,
            Read,
            Sealer.MailKey(mail),
            most
        );

    /// <summary>
    /// Only a confirmed address is taken: one that an account merely waits for reserves nothing, or whoever claimed the
    /// player's address first, and asked for its letter again and again, could keep her out of it for good.
    /// </summary>
    public bool IsMailTaken(string mail) =>
        Run("SELECT 1 FROM accounts WHERE mail_key = $1", Sealer.MailKey(mail)) is not null;

    public void Create(string uuid, string name, byte[]? passwordHash)
    {
        Run(
            "INSERT INTO accounts (uuid, name_key, username, password_hash) VALUES ($1, $2, $3, $4)",
            uuid,
            KeyOf(name),
            name,
            passwordHash
        );
        KeepForms(uuid, LookAlikes.FormsOf(name));
    }

    void KeepForms(string uuid, IReadOnlyList<string> forms)
    {
        Run("DELETE FROM name_forms WHERE uuid = $1", uuid);
        foreach (var form in forms)
            Run("INSERT OR IGNORE INTO name_forms (form, uuid) VALUES ($1, $2)", form, uuid);
    }

    public void SetPassword(string uuid, byte[] passwordHash) =>
        Run("UPDATE accounts SET password_hash = $2 WHERE uuid = $1", uuid, passwordHash);

    /// <summary>
    /// The address takes effect once its confirmation link is followed; other accounts may wait for it too. A claim
    /// that waited for its letter under another mailbox waits no more, and is placed after every claim made before;
    /// under the same one, it keeps its place in the wait and among the claims.
    /// </summary>
    public void AwaitMail(string uuid, string mail, string pending)
    {
        var key = Sealer.MailKey(mail);
        Run("DELETE FROM waiting WHERE uuid = $1 AND mail_key <> $2", uuid, key);
        Run(
            """
            UPDATE accounts SET claim_place = CASE WHEN pending IS NOT NULL AND new_mail_key = $2 AND claim_place IS NOT NULL
                    THEN claim_place ELSE (SELECT COALESCE(MAX(claim_place), 0) + 1 FROM accounts) END,
                new_mail_key = $2, new_mail = $3, pending = $4, claim_taken = 0, taken_key = NULL
            WHERE uuid = $1
            """,
            uuid,
            key,
            Sealer.Seal(mail),
            pending
        );
    }

    /// <summary>
    /// Whoever confirms an address first takes it: the other accounts that waited for the same mailbox wait no more, and
    /// their links to confirm it are void. A mailbox that another account confirmed already, as a book keyed otherwise
    /// before may have left it, is not given twice: the claim ends as a rival's does.
    /// </summary>
    /// <returns>Whether the account's claim holds, and so whether its address is confirmed.</returns>
    public bool ConfirmMail(string uuid)
    {
        const string Held = """
            SELECT 1 FROM accounts AS held JOIN accounts AS claim ON claim.uuid = $1
            WHERE held.uuid <> $1 AND claim.pending IS NOT NULL
                AND (held.mail_key = claim.new_mail_key OR held.mailbox_key = claim.new_mail_key)
            """;
        if (Run(Held, uuid) is not null)
        {
            EndClaim(uuid, isTaken: true);
            return false;
        }
        const string Rivals = """
            SELECT uuid FROM accounts WHERE uuid <> $1
                AND new_mail_key = (SELECT new_mail_key FROM accounts WHERE uuid = $1)
            """;
        foreach (var rival in Rows(Rivals, row => row.GetString(0), uuid))
            EndClaim(rival, isTaken: true);
        var left = LoginKeyOf(uuid);
        Run(
            """
            UPDATE accounts SET mail_key = new_mail_key, mailbox_key = new_mail_key, mail = new_mail,
                new_mail_key = NULL, new_mail = NULL, pending = NULL
            WHERE uuid = $1 AND pending IS NOT NULL
            """,
            uuid
        );
        Run("DELETE FROM waiting WHERE uuid = $1", uuid);
        HandOn(left);
        return true;
    }

    /// <summary>
    /// The account waits for its address no more, and its links to confirm it are void. Where another account took the
    /// address, that is kept with the mailbox and the claim's place, so that a login by its name or by the address can
    /// tell its player why no letter will come, until she claims another.
    /// </summary>
    void EndClaim(string uuid, bool isTaken)
    {
        Run("DELETE FROM links WHERE uuid = $1 AND kind = $2", uuid, MailCalls.ConfirmLink);
        Run("DELETE FROM waiting WHERE uuid = $1", uuid);
        Run(
            """
            UPDATE accounts SET taken_key = CASE WHEN $2 THEN new_mail_key END, new_mail_key = NULL, new_mail = NULL,
                pending = NULL, claim_taken = $2
            WHERE uuid = $1
            """,
            uuid,
            isTaken
        );
    }

    public void Delete(string uuid)
    {
        EndSessions(uuid);
        var left = LoginKeyOf(uuid);
        foreach (var table in new[] { "methods", "links", "waiting", "account_characters", "name_forms", "accounts" })
            Run($"DELETE FROM {table} WHERE uuid = $1", uuid);
        HandOn(left);
    }

    byte[]? LoginKeyOf(string uuid) => Run("SELECT mail_key FROM accounts WHERE uuid = $1", uuid) as byte[];

    /// <summary>
    /// A mailbox that its account left, for another address or for good, is the key to log in with of the next account
    /// that confirmed it too, if a book keyed otherwise before left one.
    /// </summary>
    void HandOn(byte[]? key)
    {
        if (key is null)
            return;
        Run(
            """
            UPDATE accounts SET mail_key = mailbox_key
            WHERE rowid = (SELECT MIN(rowid) FROM accounts WHERE mailbox_key = $1 AND mail_key IS NULL)
                AND NOT EXISTS (SELECT 1 FROM accounts WHERE mail_key = $1)
            """,
            key
        );
    }

    /// <summary>
    /// A book whose addresses were keyed otherwise is keyed afresh, once, from the sealed addresses: first the confirmed
    /// ones, then the claims. Where two accounts confirmed one mailbox under two spellings, the first keeps it as the
    /// key to log in with; both keep their address, and a reset reaches each. A claim of a mailbox that an account
    /// confirmed ends, as a confirmation ends its rivals' claims. An address that can no longer be opened is told to
    /// the log and left unkeyed, and is tried again at the next start: nothing finds the account by it meanwhile.
    /// </summary>
    void KeyAddressesByMailbox()
    {
        var isFormer = (long)Run("PRAGMA user_version")! < KeyedByMailbox;
        InTransaction(() =>
        {
            if (isFormer)
                Run("UPDATE accounts SET mail_key = NULL, mailbox_key = NULL, new_mail_key = NULL");
            var unkeyed = Rows(
                """
                SELECT uuid, username, mail, new_mail FROM accounts
                WHERE (mail IS NOT NULL AND mailbox_key IS NULL) OR (new_mail IS NOT NULL AND new_mail_key IS NULL)
                ORDER BY rowid
                """,
                row => (Uuid: row.GetString(0), Name: row.GetString(1), Mail: Sealed(row, 2), NewMail: Sealed(row, 3))
            );
            foreach (var (uuid, name, mail, _) in unkeyed)
                if (mail is not null)
                    KeyConfirmed(uuid, name, mail);
            foreach (var (uuid, name, _, newMail) in unkeyed)
                if (newMail is not null)
                    KeyClaim(uuid, name, newMail);
            Run("DELETE FROM waiting WHERE uuid NOT IN (SELECT uuid FROM accounts WHERE new_mail_key IS NOT NULL)");
            Run("UPDATE waiting SET mail_key = (SELECT new_mail_key FROM accounts WHERE accounts.uuid = waiting.uuid)");
            return Run($"PRAGMA user_version = {KeyedByMailbox}");
        });
    }

    void KeyConfirmed(string uuid, string name, byte[] mail)
    {
        if (Sealer.TryOpen(mail) is not { } opened)
        {
            reportFault(Unreadable(name, "address"));
            return;
        }
        var key = Sealer.MailKey(opened);
        Run("UPDATE accounts SET mailbox_key = $2 WHERE uuid = $1", uuid, key);
        if (Run("SELECT 1 FROM accounts WHERE mail_key = $1", key) is null)
            Run("UPDATE accounts SET mail_key = $2 WHERE uuid = $1", uuid, key);
    }

    /// <summary>A claim that cannot be opened ends: its player claims the address again.</summary>
    void KeyClaim(string uuid, string name, byte[] newMail)
    {
        if (Sealer.TryOpen(newMail) is not { } opened)
        {
            reportFault(Unreadable(name, "address that waits for its confirmation"));
            EndClaim(uuid, isTaken: false);
            return;
        }
        var key = Sealer.MailKey(opened);
        Run("UPDATE accounts SET new_mail_key = $2 WHERE uuid = $1", uuid, key);
        if (Run("SELECT 1 FROM accounts WHERE mailbox_key = $1", key) is not null)
            EndClaim(uuid, isTaken: true);
    }

    InvalidDataException Unreadable(string name, string what) =>
        new(
            $"The {what} of the account {name} in {Path.Combine(folder, FileName)} cannot be opened with the key in "
                + $"{Path.Combine(folder, Sealer.KeyFile)}: the book is damaged, or was copied without its key. The "
                + "account is kept without it, and logs in by its name: put the key back and start again, or give the "
                + "account its address again."
        );

    /// <summary>
    /// A book from before names were told by all their forms gains them. Every name is keyed at each start as this
    /// machine's Unicode data reads it, which a later one may extend; a name written by a version that did not key it is
    /// keyed too. Names that read alike and were both held before stay, and each logs in by its own.
    /// </summary>
    void KeyNamesByLikeness()
    {
        LookAlikes.Require();
        var stored = Rows("SELECT uuid, form FROM name_forms", row => (Uuid: row.GetString(0), Form: row.GetString(1)))
            .ToLookup(row => row.Uuid, row => row.Form);
        var names = Rows("SELECT uuid, username FROM accounts", row =>
            (Uuid: row.GetString(0), Name: row.GetString(1))
        );
        InTransaction(() =>
        {
            Run("DELETE FROM name_forms WHERE uuid NOT IN (SELECT uuid FROM accounts)");
            foreach (var (uuid, name) in names)
                if (
                    LookAlikes.FormsOf(name) is var forms
                    && !forms.Order(StringComparer.Ordinal).SequenceEqual(stored[uuid].Order(StringComparer.Ordinal))
                )
                    KeepForms(uuid, forms);
            return 0;
        });
    }

    /// <summary>A book from before addresses were keyed by their mailbox alone gains the column, empty.</summary>
    void AddMailboxKeys()
    {
        if (Run("SELECT 1 FROM pragma_table_info('accounts') WHERE name = 'mailbox_key'") is null)
            Run("ALTER TABLE accounts ADD COLUMN mailbox_key BLOB");
        Run("CREATE INDEX IF NOT EXISTS accounts_of_mailbox ON accounts (mailbox_key)");
    }

    /// <summary>
    /// A book from before ended claims were told apart gains the column, with none taken: what ended them is not known.
    /// </summary>
    void AddTakenClaims()
    {
        if (Run("SELECT 1 FROM pragma_table_info('accounts') WHERE name = 'claim_taken'") is null)
            Run("ALTER TABLE accounts ADD COLUMN claim_taken INTEGER NOT NULL DEFAULT 0");
    }

    /// <summary>
    /// A book from before the claims were placed in the order made gains the columns, and a claim without a place, as
    /// a server before them left it, is placed after the claims placed already, those of the accounts made first first:
    /// when they were made is not known. A claim that another account's confirmation ended before keeps no mailbox, and
    /// is told so by its name alone.
    /// </summary>
    void PlaceClaims()
    {
        if (Run("SELECT 1 FROM pragma_table_info('accounts') WHERE name = 'claim_place'") is null)
            Run("ALTER TABLE accounts ADD COLUMN claim_place INTEGER");
        if (Run("SELECT 1 FROM pragma_table_info('accounts') WHERE name = 'taken_key'") is null)
            Run("ALTER TABLE accounts ADD COLUMN taken_key BLOB");
        InTransaction(() =>
        {
            var unplaced = Rows(
                "SELECT uuid FROM accounts WHERE new_mail IS NOT NULL AND claim_place IS NULL ORDER BY rowid",
                row => row.GetString(0)
            );
            var last = (long)Run("SELECT COALESCE(MAX(claim_place), 0) FROM accounts")!;
            foreach (var uuid in unplaced)
                Run("UPDATE accounts SET claim_place = $2 WHERE uuid = $1", uuid, ++last);
            return unplaced.Count;
        });
    }

    static byte[]? Sealed(SqliteDataReader row, int column) => row.IsDBNull(column) ? null : (byte[])row[column];

    /// <summary>An address that can no longer be opened reads as none.</summary>
    string Opened(SqliteDataReader row, int column) => Sealer.TryOpen(Sealed(row, column)) ?? "";

    AccountRow Read(SqliteDataReader row) =>
        new(
            row.GetString(0),
            row.GetString(1),
            row.IsDBNull(2) ? null : (byte[])row[2],
            Opened(row, 3),
            Opened(row, 4),
            row.IsDBNull(5) ? null : row.GetString(5),
            HasMail: !row.IsDBNull(3),
            IsClaimTaken: row.GetBoolean(6)
        );
}
