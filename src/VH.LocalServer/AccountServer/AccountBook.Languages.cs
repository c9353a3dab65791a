namespace VH.LocalServer;

// The language of the call that sent a link, which its page keeps, and of a claim whose letter waits.
sealed partial class AccountBook
{
    /// <summary>
    /// A book written before links and claims kept their language gains the columns, empty: their pages speak the
    /// language of the game's latest call, as any page does whose call is not known.
    /// </summary>
    void AddLanguages()
    {
        foreach (var table in new[] { "links", "waiting" })
            if (Run($"SELECT 1 FROM pragma_table_info('{table}') WHERE name = 'language'") is null)
                Run($"ALTER TABLE {table} ADD COLUMN language TEXT NOT NULL DEFAULT ''");
    }

    public void SetLinkLanguage(byte[] tokenHash, string language) =>
        Run("UPDATE links SET language = $2 WHERE token_hash = $1", tokenHash, language);

    /// <returns>The language of the call that sent the link, whether or not the link still works; null if unknown.</returns>
    public string? LinkLanguage(byte[] tokenHash) =>
        Run("SELECT language FROM links WHERE token_hash = $1", tokenHash) is string { Length: > 0 } language
            ? language
            : null;

    /// <summary>The language of the latest call of the claim whose letter waits, in which its letter goes.</summary>
    public void SetClaimLanguage(string uuid, string language) =>
        Run("UPDATE waiting SET language = $2 WHERE uuid = $1", uuid, language);

    public string? ClaimLanguage(string uuid) =>
        Run("SELECT language FROM waiting WHERE uuid = $1", uuid) is string { Length: > 0 } language ? language : null;
}
