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
    public List<long> ConfirmationsSince(string mail, long since, int most) =>
        Rows(
            "SELECT sent FROM confirmations WHERE mail_key = $1 AND sent > $2 ORDER BY sent DESC LIMIT $3",
            row => row.GetInt64(0),
            Sealer.MailKey(mail),
            since,
            most
        );

    public void NoteConfirmation(string mail, long now) =>
        Run("INSERT INTO confirmations (mail_key, sent) VALUES ($1, $2)", Sealer.MailKey(mail), now);

    /// <summary>Lets go of the account's older letters, once it has more than are kept.</summary>
    public void KeepNewest(string uuid, int kept) =>
        Run(
            "DELETE FROM outbox WHERE uuid = $1 AND id NOT IN (SELECT id FROM outbox WHERE uuid = $1 ORDER BY id DESC LIMIT $2)",
            uuid,
            kept
        );

    /// <summary>
    /// Forgets the tokens and links that have run out, the letters sent by the given time, and the confirmations that
    /// count no more.
    /// </summary>
    public void Purge(long now, long lettersBefore, long confirmationsBefore)
    {
        foreach (var table in new[] { "tokens", "plays", "links" })
            Run($"DELETE FROM {table} WHERE expires <= $1", now);
        Run("DELETE FROM outbox WHERE sent <= $1", lettersBefore);
        Run("DELETE FROM confirmations WHERE sent <= $1", confirmationsBefore);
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
