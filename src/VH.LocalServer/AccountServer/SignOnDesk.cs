using System.Collections.Concurrent;

namespace VH.LocalServer;

/// <summary>
/// Stands in for the sign-on providers: the player names an identity on a local page and allows or denies the
/// sign-in. Tokens live in memory only, as a provider's would outlive no restart here. Like a provider's, they run
/// out, and so does a sign-in that was started and never answered.
/// </summary>
sealed class SignOnDesk(TimeProvider clock)
{
    /// <summary>Time enough to answer the page in the browser.</summary>
    public const long AttemptSeconds = 15 * 60;

    /// <summary>As long as the access token of an account lasts.</summary>
    public const long TokenSeconds = 24 * 60 * 60;

    /// <summary>
    /// Far more sign-ins than a player starts in a quarter of an hour. Anybody may start one, so when there are more
    /// all the same, the oldest makes room.
    /// </summary>
    public const int MaxAttempts = 1000;

    readonly ConcurrentDictionary<string, Attempt> attempts = [];
    readonly ConcurrentDictionary<string, (string Method, string Identity, long Issued)> tokens = [];
    long started;

    long Now => clock.GetUtcNow().ToUnixTimeSeconds();

    public string Begin(string method)
    {
        Forget();
        if (attempts.Count >= MaxAttempts && !attempts.IsEmpty)
            attempts.TryRemove(attempts.MinBy(attempt => attempt.Value.Order));
        var id = Secrets.NewToken();
        attempts[id] = new(method, null, false, Now, Interlocked.Increment(ref started));
        return id;
    }

    public string? MethodOf(string id) => Open(id)?.Method;

    public bool Answer(string id, string identity, bool isAllowed) =>
        Open(id) is { Identity: null, IsDenied: false } attempt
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
        var token = Secrets.NewToken();
        tokens[token] = (method, identity, Now);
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
    }

    /// <param name="Order">Which sign-in came first, when several begin in the same second.</param>
    sealed record Attempt(string Method, string? Identity, bool IsDenied, long Started, long Order);
}
