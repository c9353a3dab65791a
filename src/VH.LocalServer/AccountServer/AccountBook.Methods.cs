namespace VH.LocalServer;

// The sign-on methods tied to the accounts, and whether each was tied with a proof of the account.
sealed partial class AccountBook
{
    public void AddMethod(string uuid, string method, string subject, bool isProven) =>
        Run(
            "INSERT INTO methods (method, subject_key, uuid, proven) VALUES ($1, $2, $3, $4)",
            method,
            Sealer.LookUp(subject),
            uuid,
            isProven
        );

    public void RemoveMethod(string uuid, string method) =>
        Run("DELETE FROM methods WHERE uuid = $1 AND method = $2", uuid, method);

    /// <summary>
    /// A new password unties the methods that were tied without a proof of the account, as they were before it was
    /// asked for: whoever held no more than a token may have tied them.
    /// </summary>
    public void RemoveUnprovenMethods(string uuid) => Run("DELETE FROM methods WHERE uuid = $1 AND proven = 0", uuid);

    /// <param name="provenOnly">Only a method tied with a proof of the account, or the one that made it.</param>
    public string? MethodHolder(string method, string subject, bool provenOnly = false) =>
        (string?)Run(
            "SELECT uuid FROM methods WHERE method = $1 AND subject_key = $2 AND proven >= $3",
            method,
            Sealer.LookUp(subject),
            provenOnly
        );

    /// <param name="provenOnly">Only the methods that stand in for the password.</param>
    public List<string> MethodsOf(string uuid, bool provenOnly = false) =>
        Rows(
            "SELECT method FROM methods WHERE uuid = $1 AND proven >= $2 ORDER BY method",
            row => row.GetString(0),
            uuid,
            provenOnly
        );

    /// <summary>A book from before methods were told apart counts every one of them as tied without proof.</summary>
    void MarkHowMethodsWereTied()
    {
        if (Run("SELECT 1 FROM pragma_table_info('methods') WHERE name = 'proven'") is null)
            Run("ALTER TABLE methods ADD COLUMN proven INTEGER NOT NULL DEFAULT 0");
    }
}
