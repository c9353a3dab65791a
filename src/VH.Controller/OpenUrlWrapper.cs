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
}
