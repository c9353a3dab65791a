using System.Collections.Concurrent;

namespace VH.LocalServer;

/// <summary>
/// Stands in for the sign-on providers: the player names an identity on a local page and allows or denies the
/// sign-in. Tokens live in memory only, as a provider's would outlive no restart here. Like a provider's, they run
/// out, and so does a sign-in that was started and never answered, by the process's own clock, which no change of the
/// computer's clock moves.
/// </summary>
/// <remarks>
/// The browser is handed the page's address, which any user of the machine may read while the browser starts, and its
/// history may keep it. So the page of a sign-in opens once and for a few minutes; a second opening ends that sign-in,
/// for the first one was not the player's; the form that it shows answers with a secret of its own; and the id with
/// which the game collects the token never leaves the game.
/// </remarks>
sealed class SignOnDesk(TimeProvider clock)
{
    /// <summary>Time enough to answer the page in the browser.</summary>
    public const long AttemptSeconds = 15 * 60;

    /// <summary>Time enough for the browser to open the page.</summary>
    public const long PageSeconds = 5 * 60;

    /// <summary>
    /// Time enough for the game to sign up, log in or prove the account with a token once it has collected it, the
    /// player's choice of a name included.
    /// </summary>
    public const long TokenSeconds = 10 * 60;

    /// <summary>
    /// Far more sign-ins than a player starts in a quarter of an hour, and far more tokens than one collects. When
    /// there are more all the same, the oldest makes room.
    /// </summary>
    public const int MaxAttempts = 1000;

    readonly MemoryClock memory = new(clock);
    readonly ConcurrentDictionary<string, Attempt> attempts = [];

    /// <summary>The secrets that open a sign-in's page, and that its form answers with, each once, by the sign-in's id.</summary>
    readonly ConcurrentDictionary<string, string> pages = [];
    readonly ConcurrentDictionary<string, string> forms = [];
    readonly ConcurrentDictionary<string, (string Method, string Identity, long Issued, long Order)> tokens = [];
    long started;
    long issued;

    long Now => memory.Now;

    /// <param name="language">The game's language, which the sign-in's page speaks.</param>
    /// <returns>The id with which the game collects the token, and the address of the sign-in's page.</returns>
    public (string Id, string Page) Begin(string method, string language = PageTexts.English)
    {
        Forget();
        if (attempts.Count >= MaxAttempts && !attempts.IsEmpty)
            attempts.TryRemove(attempts.MinBy(attempt => attempt.Value.Order));
        var (id, page) = (Secrets.NewToken(), Secrets.NewToken());
        attempts[id] = new(method, Now, Interlocked.Increment(ref started)) { Language = language };
        pages[page] = id;
        return (id, page);
    }

    /// <summary>
    /// The page opens once; its form answers with a secret of its own. Opened again, it ends the sign-in unanswered or
    /// answered: one of the two openings was not the player's, and the game must not take an identity from it.
    /// </summary>
    /// <returns>The method that asks, and that secret.</returns>
    public (string Method, string Form)? OpenPage(string page)
    {
        if (!pages.TryGetValue(page, out var id) || Open(id) is not { } attempt)
            return null;
        if (attempt.IsPageOpened || attempt.Outcome != SignOnOutcome.Waiting || Now - attempt.Started >= PageSeconds)
        {
            if (attempt.Outcome is SignOnOutcome.Waiting or SignOnOutcome.Allowed)
                attempts.TryUpdate(id, attempt with { Outcome = SignOnOutcome.Ended }, attempt);
            return null;
        }
        if (!attempts.TryUpdate(id, attempt with { IsPageOpened = true }, attempt))
            return null;
        var form = Secrets.NewToken();
        forms[form] = id;
        return (attempt.Method, form);
    }

    /// <summary>The language of the game that began the sign-in whose page this is, while the sign-in lasts.</summary>
    public string? LanguageOfPage(string page) =>
        pages.TryGetValue(page, out var id) && attempts.TryGetValue(id, out var attempt) ? attempt.Language : null;

    /// <summary>The language of the game that began the sign-in that the form answers, while the sign-in lasts.</summary>
    public string? LanguageOfForm(string form) =>
        forms.TryGetValue(form, out var id) && attempts.TryGetValue(id, out var attempt) ? attempt.Language : null;

    /// <summary>Whether the secret of a page's form still answers a sign-in that waits, before the form is read.</summary>
    public bool AwaitsAnswer(string form) =>
        forms.TryGetValue(form, out var id) && Open(id) is { Outcome: SignOnOutcome.Waiting };

    public bool Answer(string form, string identity, bool isAllowed) =>
        forms.TryRemove(form, out var id)
        && Open(id) is { Outcome: SignOnOutcome.Waiting } attempt
        && attempts.TryUpdate(
            id,
            attempt with
            {
                Identity = isAllowed ? identity : null,
                Outcome = isAllowed ? SignOnOutcome.Allowed : SignOnOutcome.Denied,
            },
            attempt
        );

    /// <summary>
    /// A token for an allowed sign-in, once, with the identity that its page named, which the game shows the player
    /// before it ties the sign-in to anything. A sign-in that is unknown, used or out of time has ended.
    /// </summary>
    public (SignOnOutcome Outcome, string Token, string Identity) Collect(string method, string id)
    {
        if (Open(id) is not { } attempt || attempt.Method != method)
            return (SignOnOutcome.Ended, "", "");
        if (attempt is not { Outcome: SignOnOutcome.Allowed, Identity: { } identity })
            return (attempt.Outcome, "", "");
        if (!attempts.TryRemove(KeyValuePair.Create(id, attempt)))
            return (SignOnOutcome.Ended, "", "");
        if (tokens.Count >= MaxAttempts && !tokens.IsEmpty)
            tokens.TryRemove(tokens.MinBy(held => held.Value.Order));
        var token = Secrets.NewToken();
        tokens[token] = (method, identity, Now, Interlocked.Increment(ref issued));
        return (SignOnOutcome.Allowed, token, identity);
    }

    public string? IdentityOf(string method, string token) =>
        tokens.TryGetValue(token, out var holder) && holder.Method == method && Now - holder.Issued < TokenSeconds
            ? holder.Identity
            : null;

    Attempt? Open(string id) =>
        attempts.TryGetValue(id, out var attempt) && Now - attempt.Started < AttemptSeconds ? attempt : null;

    void Forget()
    {
        var now = Now;
        foreach (var (id, attempt) in attempts)
            if (now - attempt.Started >= AttemptSeconds)
                attempts.TryRemove(KeyValuePair.Create(id, attempt));
        foreach (var (token, holder) in tokens)
            if (now - holder.Issued >= TokenSeconds)
                tokens.TryRemove(KeyValuePair.Create(token, holder));
        foreach (var secrets in new[] { pages, forms })
        foreach (var (secret, id) in secrets)
            if (!attempts.ContainsKey(id))
                secrets.TryRemove(KeyValuePair.Create(secret, id));
    }

    /// <param name="Order">Which sign-in came first, when several begin in the same second.</param>
    sealed record Attempt(string Method, long Started, long Order)
    {
        public SignOnOutcome Outcome { get; init; }
        public string? Identity { get; init; }
        public bool IsPageOpened { get; init; }
        public string Language { get; init; } = PageTexts.English;
    }
}
