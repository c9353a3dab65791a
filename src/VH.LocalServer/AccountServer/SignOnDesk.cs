using System.Collections.Concurrent;

namespace VH.LocalServer;

/// <summary>
/// Stands in for the sign-on providers: the player names an identity on a local page and allows or denies the
/// sign-in. Tokens live in memory only, as a provider's would outlive no restart here.
/// </summary>
sealed class SignOnDesk
{
    readonly ConcurrentDictionary<string, (string Method, string? Identity, bool IsDenied)> attempts = [];
    readonly ConcurrentDictionary<string, (string Method, string Identity)> tokens = [];

    public string Begin(string method)
    {
        var id = Secrets.NewToken();
        attempts[id] = (method, null, false);
        return id;
    }

    public string? MethodOf(string id) => attempts.TryGetValue(id, out var attempt) ? attempt.Method : null;

    public bool Answer(string id, string identity, bool isAllowed) =>
        attempts.TryGetValue(id, out var attempt)
        && attempt.Identity is null
        && !attempt.IsDenied
        && attempts.TryUpdate(id, (attempt.Method, isAllowed ? identity : null, !isAllowed), attempt);

    /// <summary>A token for an allowed sign-in, once.</summary>
    public string? Collect(string method, string id)
    {
        if (
            !attempts.TryGetValue(id, out var attempt)
            || attempt.Method != method
            || attempt.Identity is not { } identity
        )
            return null;
        attempts.TryRemove(id, out _);
        var token = Secrets.NewToken();
        tokens[token] = (method, identity);
        return token;
    }

    public string? IdentityOf(string method, string token) =>
        tokens.TryGetValue(token, out var holder) && holder.Method == method ? holder.Identity : null;
}
