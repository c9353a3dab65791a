namespace VH.LocalServer;

// How many letters the outbox holds of each account, and what runs out.
sealed partial class AccountBook
{
    /// <summary>When the newest letters of one kind went to the account since then, the newest first.</summary>
    public List<long> LettersSince(string uuid, string kind, long since, int most) =>
        Rows(
            "SELECT sent FROM outbox WHERE uuid = $1 AND kind = $2 AND sent > $3 ORDER BY sent DESC LIMIT $4",
            row => row.GetInt64(0),
            uuid,
            kind,
            since,
            most
        );

    /// <summary>
    /// When the newest confirmations went to the mailbox since then, the newest first, whichever accounts claimed it.
    /// They are counted apart from the outbox, which lets go of an account's older letters.
    /// </summary>
    public List<long> ConfirmationsSince(byte[] mailKey, long since, int most) =>
        Rows(
            "SELECT sent FROM confirmations WHERE mail_key = $1 AND sent > $2 ORDER BY sent DESC LIMIT $3",
            row => row.GetInt64(0),
            mailKey,
            since,
            most
        );

    public void NoteConfirmation(string mail, long now) =>
        Run("INSERT INTO confirmations (mail_key, sent) VALUES ($1, $2)", Sealer.MailKey(mail), now);

    /// <summary>The claims whose letters wait for their mailbox, each while the account still claims that mailbox.</summary>
    const string Waiting = """
        waiting JOIN accounts ON accounts.uuid = waiting.uuid AND accounts.new_mail_key = waiting.mail_key
            AND accounts.pending IS NOT NULL
        """;

    /// <summary>Whether any claim's letter waits for the mailbox.</summary>
    public bool IsAwaited(byte[] mailKey) =>
        Run($"SELECT 1 FROM {Waiting} WHERE waiting.mail_key = $1", mailKey) is not null;

    /// <summary>The claim's letter waits for its mailbox behind those of the claims before it; one that waits stays.</summary>
    public void Wait(string uuid, byte[] mailKey)
    {
        Run("DELETE FROM waiting WHERE uuid = $1 AND mail_key <> $2", uuid, mailKey);
        Run("INSERT OR IGNORE INTO waiting (uuid, mail_key) VALUES ($1, $2)", uuid, mailKey);
    }

    /// <summary>How many claims' letters wait for the account's mailbox before its own.</summary>
    public int WaitingBefore(string uuid) =>
        (int)
            (long)
                Run(
                    $"""
                    SELECT COUNT(*) FROM {Waiting}
                    WHERE waiting.mail_key = (SELECT mail_key FROM waiting WHERE uuid = $1)
                        AND waiting.place < (SELECT place FROM waiting WHERE uuid = $1)
                    """,
                    uuid
                )!;

    /// <summary>For each mailbox that claims wait for, the account whose letter goes first, by the order claimed.</summary>
    public List<(string Uuid, byte[] MailKey)> FirstWaiting() =>
        Rows(
            $"""
            SELECT waiting.uuid, waiting.mail_key, MIN(waiting.place) AS first FROM {Waiting}
            GROUP BY waiting.mail_key ORDER BY first
            """,
            row => (row.GetString(0), (byte[])row[1])
        );

    public void StopWaiting(string uuid) => Run("DELETE FROM waiting WHERE uuid = $1", uuid);

    /// <summary>The key of the mailbox for which the account's letter waits, if it waits.</summary>
    public byte[]? WaitsFor(string uuid) => Run("SELECT mail_key FROM waiting WHERE uuid = $1", uuid) as byte[];

    /// <summary>Lets go of the account's older letters, once it has more than are kept.</summary>
    public void KeepNewest(string uuid, int kept) =>
        Run(
            "DELETE FROM outbox WHERE uuid = $1 AND id NOT IN (SELECT id FROM outbox WHERE uuid = $1 ORDER BY id DESC LIMIT $2)",
            uuid,
            kept
        );

    /// <summary>
    /// Forgets the tokens and links that have run out, the letters sent by the given time, the confirmations that count
    /// no more, and the places in the wait of claims that have ended.
    /// </summary>
    public void Purge(long now, long lettersBefore, long confirmationsBefore)
    {
        foreach (var table in new[] { "tokens", "plays", "links" })
            Run($"DELETE FROM {table} WHERE expires <= $1", now);
        Run("DELETE FROM outbox WHERE sent <= $1", lettersBefore);
        Run("DELETE FROM confirmations WHERE sent <= $1", confirmationsBefore);
        Run($"DELETE FROM waiting WHERE uuid NOT IN (SELECT waiting.uuid FROM {Waiting})");
    }

    /// <summary>An outbox written before its letters named their account gains the columns, empty.</summary>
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
    }
}
