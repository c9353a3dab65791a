using System.Collections.Concurrent;

namespace VH.LocalServer;

/// <summary>
/// Stands in for the sign-on providers: the player names an identity on a local page and allows or denies the
/// sign-in. Tokens live in memory only, as a provider's would outlive no restart here. Like a provider's, they run
/// out, and so does a sign-in that was started and never answered.
/// </summary>
/// <remarks>
/// The browser reaches the page by a forwarding file of the player's own, and its history may keep the address. So it
/// opens the page of that one sign-in, once and for a few minutes; the form that it shows answers with a secret of
/// its own, and the id with which the game collects the token never leaves the game.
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

    readonly ConcurrentDictionary<string, Attempt> attempts = [];

    /// <summary>The secrets that open a sign-in's page, and that its form answers with, each once, by the sign-in's id.</summary>
    readonly ConcurrentDictionary<string, string> pages = [];
    readonly ConcurrentDictionary<string, string> forms = [];
    readonly ConcurrentDictionary<string, (string Method, string Identity, long Issued, long Order)> tokens = [];
    long started;
    long issued;

    long Now => clock.GetUtcNow().ToUnixTimeSeconds();

    /// <returns>The id with which the game collects the token, and the address of the sign-in's page.</returns>
    public (string Id, string Page) Begin(string method)
    {
        Forget();
        if (attempts.Count >= MaxAttempts && !attempts.IsEmpty)
            attempts.TryRemove(attempts.MinBy(attempt => attempt.Value.Order));
        var (id, page) = (Secrets.NewToken(), Secrets.NewToken());
        attempts[id] = new(method, null, false, Now, Interlocked.Increment(ref started));
        pages[page] = id;
        return (id, page);
    }

    /// <summary>The page opens once; its form answers with a secret of its own.</summary>
    /// <returns>The method that asks, and that secret.</returns>
    public (string Method, string Form)? OpenPage(string page)
    {
        if (
            !pages.TryRemove(page, out var id)
            || Open(id) is not { Identity: null, IsDenied: false } attempt
            || Now - attempt.Started >= PageSeconds
        )
            return null;
        var form = Secrets.NewToken();
        forms[form] = id;
        return (attempt.Method, form);
    }

    public bool Answer(string form, string identity, bool isAllowed) =>
        forms.TryRemove(form, out var id)
        && Open(id) is { Identity: null, IsDenied: false } attempt
        && attempts.TryUpdate(
            id,
            attempt with
            {
                Identity = isAllowed ? identity : null,
                IsDenied = !isAllowed,
            },
            attempt
        );

    /// <summary>A token for an allowed sign-in, once.</summary>
    public string? Collect(string method, string id)
    {
        if (Open(id) is not { Identity: { } identity } attempt || attempt.Method != method)
            return null;
        attempts.TryRemove(id, out _);
        if (tokens.Count >= MaxAttempts && !tokens.IsEmpty)
            tokens.TryRemove(tokens.MinBy(held => held.Value.Order));
        var token = Secrets.NewToken();
        tokens[token] = (method, identity, Now, Interlocked.Increment(ref issued));
        return token;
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
    sealed record Attempt(string Method, string? Identity, bool IsDenied, long Started, long Order);
}
