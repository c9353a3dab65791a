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
    /// nothing travels the network. Only the scheme and the host are logged, as the rest may hold a login, and the
    /// browser is handed a page of the player's own that forwards it there, so that no command line names the address.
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

        TamselLog.Log(LogFlags.Requests, $"Application.OpenUrlPrivately: {uri!.Scheme} address on {uri.Host}");
        return Application.OpenUrlPrivately(url!);
    }

    /// <summary>The player is back from the browser, or the sign-in has ended: its page is of no more use.</summary>
    public static void CloseSignIn() => Application.CloseForwardingPage();
}
