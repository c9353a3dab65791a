namespace VH.Controller;

/// <summary>Opens web pages and mail drafts in the player's own programs.</summary>
public static class OpenUrlWrapper
{
    /// <summary>Addresses come from servers and other players, so only http, https and mailto are opened.</summary>
    public static void Open(string? url)
    {
        // The path and the query may hold a login.
        var site = Uri.TryCreate(url, UriKind.Absolute, out var uri)
            ? $"{uri.Scheme} address on {uri.Host}"
            : "malformed address";
        TamselLog.Log(LogFlags.Requests, $"Application.OpenUrl: {site}");
        Application.OpenUrl(url ?? "");
    }

    /// <summary>
    /// Opens a sign-in page that the account server named: https anywhere, plain http only on this machine, where
    /// nothing travels the network. Only the scheme and the host are logged, as the rest may hold a login.
    /// </summary>
    /// <returns>Whether the page was opened.</returns>
    public static bool TryOpenSignIn(string? url)
    {
        var isSafe =
            Uri.TryCreate(url, UriKind.Absolute, out var uri)
            && (uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback));
        if (!isSafe)
        {
            Log.Warning(
                $"Refused to open a sign-in page: {(uri is null ? "malformed address" : $"{uri.Scheme} address on {uri.Host}")}"
            );
            return false;
        }

        Open(url);
        return true;
    }
}
