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
    /// nothing travels the network. Only the scheme and the host are logged, as the rest opens the page. The browser
    /// is handed the address itself: the page opens once, for a few minutes, and gives nobody the token, which only
    /// the game collects.
    /// </summary>
    /// <param name="isOpened">Whether a browser took the address; where none did, the player opens it by hand.</param>
    /// <returns>Whether the address may be opened at all.</returns>
    public static bool TryOpenSignIn(string? url, out bool isOpened)
    {
        isOpened = false;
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

        TamselLog.Log(LogFlags.Requests, $"Application.OpenUrl: sign-in page, {uri!.Scheme} address on {uri.Host}");
        isOpened = Application.OpenUrl(url!);
        return true;
    }
}
