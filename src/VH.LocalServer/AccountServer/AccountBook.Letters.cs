namespace VH.LocalServer;

// How many letters the outbox holds of each account, and what runs out.
sealed partial class AccountBook
{
    /// <summary>Letters of one kind that went to the account since then.</summary>
    public long LettersSince(string uuid, string kind, long since) =>
        (long)Run("SELECT COUNT(*) FROM outbox WHERE uuid = $1 AND kind = $2 AND sent > $3", uuid, kind, since)!;

    /// <summary>Lets go of the account's older letters, once it has more than are kept.</summary>
    public void KeepNewest(string uuid, int kept) =>
        Run(
            "DELETE FROM outbox WHERE uuid = $1 AND id NOT IN (SELECT id FROM outbox WHERE uuid = $1 ORDER BY id DESC LIMIT $2)",
            uuid,
            kept
        );

    /// <summary>Forgets the tokens and links that have run out, and the letters sent by the given time.</summary>
    public void Purge(long now, long lettersBefore)
    {
        foreach (var table in new[] { "tokens", "plays", "links" })
            Run($"DELETE FROM {table} WHERE expires <= $1", now);
        Run("DELETE FROM outbox WHERE sent <= $1", lettersBefore);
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
