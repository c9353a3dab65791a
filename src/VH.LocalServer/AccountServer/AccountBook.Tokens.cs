namespace VH.LocalServer;

// Sessions, the links of the mails and the outbox.
sealed partial class AccountBook
{
    public const string Access = "access";
    public const string Refresh = "refresh";

    /// <summary>A refresh token that a renewal has used, kept while its session lasts.</summary>
    public const string Spent = "spent";

    public static readonly long AccessLifetime = (long)TimeSpan.FromDays(1).TotalSeconds;

    /// <summary>How long a session lasts, renewed or not.</summary>
    public static readonly long RefreshLifetime = (long)TimeSpan.FromDays(30).TotalSeconds;

    /// <summary>How long a character that a session opened is played with the session's token.</summary>
    public static readonly long PlayLifetime = (long)TimeSpan.FromDays(1).TotalSeconds;

    /// <summary>How long a link works, and so how long its letter is kept.</summary>
    public static readonly long LinkLifetime = (long)TimeSpan.FromDays(2).TotalSeconds;

    /// <summary>A spent refresh token is kept as long as its session lasts.</summary>
    static long LifetimeOf(string kind) => kind == Access ? AccessLifetime : RefreshLifetime;

    public void OpenSession(
        string uuid,
        string session,
        byte[] accessHash,
        byte[] refreshHash,
        long accessEnd,
        long refreshEnd
    )
    {
        const string Insert =
            "INSERT INTO tokens (token_hash, uuid, session, kind, expires) VALUES ($1, $2, $3, $4, $5)";
        Run(Insert, accessHash, uuid, session, Access, accessEnd);
        Run(Insert, refreshHash, uuid, session, Refresh, refreshEnd);
    }

    /// <returns>The account and the session of a token that still holds.</returns>
    public (string Uuid, string Session)? Holder(byte[] tokenHash, string kind, long now)
    {
        Bound(
            "tokens",
            "expires",
            StoredTime.LatestEnd(now, LifetimeOf(kind)),
            "token_hash = $2 AND kind = $3",
            tokenHash,
            kind
        );
        return Rows(
                "SELECT uuid, session FROM tokens WHERE token_hash = $1 AND kind = $2 AND expires > $3",
                row => (row.GetString(0), row.GetString(1)),
                tokenHash,
                kind,
                now
            )
            .Cast<(string, string)?>()
            .FirstOrDefault();
    }

    /// <summary>
    /// A renewal gives the session new tokens; the game keeps playing with the ones it was opened with. The refresh token
    /// that was used stays known as long as the session lasts, so that a second use of it gives away who stole it.
    /// </summary>
    public void Spend(string session, byte[] refreshHash, long sessionEnd)
    {
        Run("DELETE FROM tokens WHERE session = $1 AND kind <> $2 AND token_hash <> $3", session, Spent, refreshHash);
        Run("UPDATE tokens SET kind = $2 WHERE token_hash = $1", refreshHash, Spent);
        Run("UPDATE tokens SET expires = $3 WHERE session = $1 AND kind = $2", session, Spent, sessionEnd);
    }

    void DropTokens(string session) => Run("DELETE FROM tokens WHERE session = $1", session);

    /// <summary>Ends the session here and in every world where it opened a character.</summary>
    public void EndSession(string session)
    {
        DropTokens(session);
        endPlay(Rows("DELETE FROM plays WHERE session = $1 RETURNING token_hash", row => (byte[])row[0], session));
    }

    /// <summary>Ends every session of the account but the one that is kept, here and in the worlds.</summary>
    public void EndSessions(string uuid, string? keptSession = null)
    {
        const string OfOthers = "uuid = $1 AND session IS NOT $2";
        Run($"DELETE FROM tokens WHERE {OfOthers}", uuid, keptSession);
        endPlay(
            Rows($"DELETE FROM plays WHERE {OfOthers} RETURNING token_hash", row => (byte[])row[0], uuid, keptSession)
        );
    }

    /// <summary>Notes that a session opened a character with this token, so that its end ends that game too.</summary>
    public void AddPlay(byte[] tokenHash, string uuid, string session, long expires, long now)
    {
        Bound("plays", "expires", StoredTime.LatestEnd(now, PlayLifetime));
        Run("DELETE FROM plays WHERE expires <= $1", now);
        Run(
            "INSERT OR REPLACE INTO plays (token_hash, uuid, session, expires) VALUES ($1, $2, $3, $4)",
            tokenHash,
            uuid,
            session,
            expires
        );
    }

    /// <summary>The tokens with which a session opened characters.</summary>
    public List<byte[]> PlaysOf(string session) =>
        Rows("SELECT token_hash FROM plays WHERE session = $1", row => (byte[])row[0], session);

    public void AddLink(byte[] tokenHash, string uuid, string kind, long expires) =>
        Run(
            "INSERT INTO links (token_hash, uuid, kind, expires) VALUES ($1, $2, $3, $4)",
            tokenHash,
            uuid,
            kind,
            expires
        );

    /// <summary>Whether a link works, without using it.</summary>
    public bool HasLink(byte[] tokenHash, string kind, long now)
    {
        BoundLink(tokenHash, now);
        return Run("SELECT 1 FROM links WHERE token_hash = $1 AND kind = $2 AND expires > $3", tokenHash, kind, now)
            is not null;
    }

    /// <summary>A link works once.</summary>
    public string? TakeLink(byte[] tokenHash, string kind, long now)
    {
        BoundLink(tokenHash, now);
        var uuid = (string?)Run(
            "SELECT uuid FROM links WHERE token_hash = $1 AND kind = $2 AND expires > $3",
            tokenHash,
            kind,
            now
        );
        Run("DELETE FROM links WHERE token_hash = $1", tokenHash);
        return uuid;
    }

    void BoundLink(byte[] tokenHash, long now) =>
        Bound("links", "expires", StoredTime.LatestEnd(now, LinkLifetime), "token_hash = $2", tokenHash);

    /// <summary>Tokens, plays and links end at most their own lifetime from now, whatever a clock that ran ahead stored.</summary>
    void BoundEnds(long now)
    {
        foreach (var kind in new[] { Access, Refresh, Spent })
            Bound("tokens", "expires", StoredTime.LatestEnd(now, LifetimeOf(kind)), "kind = $2", kind);
        Bound("plays", "expires", StoredTime.LatestEnd(now, PlayLifetime));
        Bound("links", "expires", StoredTime.LatestEnd(now, LinkLifetime));
    }

    public void DropLinks(string uuid, string kind) =>
        Run("DELETE FROM links WHERE uuid = $1 AND kind = $2", uuid, kind);

    /// <summary>Makes every link of the kind void, whichever account it went to.</summary>
    public void DropLinks(string kind) => Run("DELETE FROM links WHERE kind = $1", kind);

    /// <param name="accounts">The accounts whose links the letter carries.</param>
    /// <param name="kind">The kind of the letter's links.</param>
    /// <returns>The letter's place in the outbox.</returns>
    public long Post(IReadOnlyList<string> accounts, string kind, string letter, long now)
    {
        // A letter of one account names it as the outbox did before letters could serve several.
        var place = (long)
            Run(
                "INSERT INTO outbox (letter, sent, uuid, kind) VALUES ($1, $2, $3, $4) RETURNING id",
                Sealer.Seal(letter),
                now,
                accounts is [var only] ? only : "",
                kind
            )!;
        foreach (var uuid in accounts)
            Run("INSERT OR IGNORE INTO outbox_accounts (letter, uuid) VALUES ($1, $2)", place, uuid);
        return place;
    }

    /// <summary>Takes back a letter and its links, unread.</summary>
    public void Withdraw(IEnumerable<byte[]> linkHashes, long letter)
    {
        foreach (var linkHash in linkHashes)
            Run("DELETE FROM links WHERE token_hash = $1", linkHash);
        Run("DELETE FROM outbox WHERE id = $1", letter);
        Run("DELETE FROM outbox_accounts WHERE letter = $1", letter);
    }

    /// <summary>The newest first, but for those that can no longer be opened.</summary>
    public List<(string Letter, long Sent)> Letters() =>
        [
            .. Rows("SELECT letter, sent FROM outbox ORDER BY id DESC", row =>
                    (Letter: Sealer.TryOpen((byte[])row[0]), Sent: row.GetInt64(1))
                )
                .Where(sent => sent.Letter is { Length: > 0 })
                .Select(sent => (sent.Letter!, sent.Sent)),
        ];
}
