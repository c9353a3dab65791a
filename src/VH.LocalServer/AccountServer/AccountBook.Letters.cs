namespace VH.LocalServer;

// How many letters the outbox holds of each account, which count towards the limits, and the claims that wait.
sealed partial class AccountBook
{
    /// <summary>
    /// When the newest letters of one kind went to the account within the time before now, the newest first. A letter
    /// sent while the computer's clock ran ahead counts as sent now, or it would count until the clock reached its time
    /// again, a day or years after it was put right.
    /// </summary>
    public List<long> LettersWithin(string uuid, string kind, long now, long within, int most)
    {
        Bound(
            "outbox",
            "sent",
            StoredTime.LatestSince(now),
            "kind = $2 AND id IN (SELECT letter FROM outbox_accounts WHERE uuid = $3)",
            kind,
            uuid
        );
        return Rows(
            """
            SELECT sent FROM outbox JOIN outbox_accounts ON outbox_accounts.letter = outbox.id
            WHERE outbox_accounts.uuid = $1 AND kind = $2 AND sent > $3 ORDER BY sent DESC LIMIT $4
            """,
            row => row.GetInt64(0),
            uuid,
            kind,
            now - within,
            most
        );
    }

    /// <summary>
    /// When the newest confirmations went to the mailbox within the time before now, the newest first, whichever
    /// accounts claimed it. They are counted apart from the outbox, which lets go of an account's older letters. One
    /// sent while the computer's clock ran ahead counts as sent now.
    /// </summary>
    public List<long> ConfirmationsWithin(byte[] mailKey, long now, long within, int most)
    {
        Bound("confirmations", "sent", StoredTime.LatestSince(now), "mail_key = $2", mailKey);
        return Rows(
            "SELECT sent FROM confirmations WHERE mail_key = $1 AND sent > $2 ORDER BY sent DESC LIMIT $3",
            row => row.GetInt64(0),
            mailKey,
            now - within,
            most
        );
    }

    public void NoteConfirmation(string mail, long now) =>
        Run("INSERT INTO confirmations (mail_key, sent) VALUES ($1, $2)", Sealer.MailKey(mail), now);

    /// <summary>The claims whose letters wait for their mailbox, each while the account still claims that mailbox.</summary>
    const string Waiting = """
        waiting JOIN accounts ON accounts.uuid = waiting.uuid AND accounts.new_mail_key = waiting.mail_key
            AND accounts.pending IS NOT NULL
        """;

    /// <summary>The claim's letter waits for its mailbox's next turn; a claim of another mailbox waits no more.</summary>
    public void Wait(string uuid, byte[] mailKey)
    {
        Run("DELETE FROM waiting WHERE uuid = $1 AND mail_key <> $2", uuid, mailKey);
        Run("INSERT OR IGNORE INTO waiting (uuid, mail_key) VALUES ($1, $2)", uuid, mailKey);
    }

    /// <summary>The keys of the mailboxes that claims wait for.</summary>
    public List<byte[]> AwaitedMailboxes() =>
        Rows($"SELECT DISTINCT waiting.mail_key FROM {Waiting}", row => (byte[])row[0]);

    /// <summary>Whether a claim waits for the mailbox.</summary>
    public bool IsAwaited(byte[] mailKey) =>
        Run($"SELECT 1 FROM {Waiting} WHERE waiting.mail_key = $1 LIMIT 1", mailKey) is not null;

    /// <summary>
    /// The claims that wait for the mailbox, in the order claimed, with the address that each claimed it by; one whose
    /// address can no longer be opened reads as none.
    /// </summary>
    public List<(string Uuid, string Name, string Mail)> WaitingFor(byte[] mailKey) =>
        Rows(
            $"""
            SELECT waiting.uuid, accounts.username, accounts.new_mail FROM {Waiting}
            WHERE waiting.mail_key = $1 ORDER BY waiting.place
            """,
            row => (row.GetString(0), row.GetString(1), Opened(row, 2)),
            mailKey
        );

    public void StopWaiting(string uuid) => Run("DELETE FROM waiting WHERE uuid = $1", uuid);

    /// <summary>The key of the mailbox for which the account's letter waits, if it waits.</summary>
    public byte[]? WaitsFor(string uuid) => Run("SELECT mail_key FROM waiting WHERE uuid = $1", uuid) as byte[];

    /// <summary>
    /// Lets go of the account's older letters, once it has more than are kept. A letter that carries links of other
    /// accounts too stays as long as one of them keeps it among its newest, so that nobody's link is lost to the
    /// letters of another account.
    /// </summary>
    public void KeepNewest(string uuid, int kept)
    {
        const string LetGo = """
            SELECT letter FROM outbox_accounts WHERE uuid = $1 AND letter NOT IN (
                SELECT letter FROM outbox_accounts WHERE uuid = $1 ORDER BY letter DESC LIMIT $2)
            """;
        Run(
            $"""
            DELETE FROM outbox WHERE id IN ({LetGo})
                AND NOT EXISTS (SELECT 1 FROM outbox_accounts WHERE letter = outbox.id AND uuid <> $1)
            """,
            uuid,
            kept
        );
        Run($"DELETE FROM outbox_accounts WHERE uuid = $1 AND letter IN ({LetGo})", uuid, kept);
    }

    /// <summary>
    /// Forgets the tokens and links that have run out, the letters sent by the given time, the confirmations that count
    /// no more, and the places in the wait of claims that have ended. What a clock that ran ahead stored is first
    /// brought down to what it may be now.
    /// </summary>
    public void Purge(long now, long lettersBefore, long confirmationsBefore)
    {
        BoundEnds(now);
        foreach (var table in new[] { "tokens", "plays", "links" })
            Run($"DELETE FROM {table} WHERE expires <= $1", now);
        foreach (var table in new[] { "outbox", "confirmations" })
            Bound(table, "sent", StoredTime.LatestSince(now));
        Run("DELETE FROM outbox WHERE sent <= $1", lettersBefore);
        Run("DELETE FROM outbox_accounts WHERE letter NOT IN (SELECT id FROM outbox)");
        Run("DELETE FROM confirmations WHERE sent <= $1", confirmationsBefore);
        Run($"DELETE FROM waiting WHERE uuid NOT IN (SELECT waiting.uuid FROM {Waiting})");
    }

    /// <summary>
    /// An outbox written before its letters named their account gains the columns, empty. A letter written before
    /// letters could carry the links of several accounts is the letter of the account that it names.
    /// </summary>
    void UpgradeOutbox()
    {
        if (Run("SELECT 1 FROM pragma_table_info('outbox') WHERE name = 'uuid'") is null)
            Run(
                """
                ALTER TABLE outbox ADD COLUMN uuid TEXT NOT NULL DEFAULT '';
                ALTER TABLE outbox ADD COLUMN kind TEXT NOT NULL DEFAULT '';
                """
            );
        Run("CREATE INDEX IF NOT EXISTS outbox_of_account ON outbox (uuid, kind, sent)");
        Run(
            """
            INSERT INTO outbox_accounts (letter, uuid) SELECT id, uuid FROM outbox
            WHERE uuid <> '' AND NOT EXISTS (SELECT 1 FROM outbox_accounts WHERE letter = outbox.id)
            """
        );
    }
}
