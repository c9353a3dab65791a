/*
 * Decides what a clicked link does from the word before its first colon. "url" and "id" open at
 * once, while "urlc" and "idc" ask first; the "id" kinds get their address from LinkCreator. Three
 * fixed words open the help instead, and unknown kinds are only logged.
 */
namespace VH.View;

/// <summary>Follows the links in texts. An address from a source that is not trusted is shown to the player first.</summary>
public static class LinkHandler
{
    const int LongestUnbrokenAddress = 50;
    const int LineLength = 45;

    /// <param name="payload">The link's text, which plays no part.</param>
    public static void HandleLinkClick(string linkID, string? payload = null)
    {
        if (linkID is "manual" or "faq" or "support")
            HelpshiftWrapper.ShowFAQ();
        else
            HandleMultiPartLinkClick(linkID.Split(':'), linkID);
    }

    public static void HandleMultiPartLinkClick(string[] parts, string fullLink)
    {
        var kind = parts[0];
        if (kind is not ("url" or "urlc" or "id" or "idc"))
        {
            Log.Warning($"Unhandled multipart link type: {kind}");
            return;
        }

        // Cut from the full link, not taken from the parts, because an address has colons of its
        // own: "url:a:b" must give "a:b". The minimum covers a link without a colon, such as
        // "url", which gives an empty target instead of an exception.
        var target = fullLink[Math.Min(kind.Length + 1, fullLink.Length)..];
        var url = kind is "id" or "idc" ? LinkCreator.GetIndexedLink(target) : target;
        if (url.Length == 0)
            return;

        if (kind is "urlc" or "idc")
            OpenUrlWithConfirmation(url);
        else
            OpenUrlWrapper.Open(url);
    }

    public static void OpenUrlWithConfirmation(string url)
    {
        var address = Normalize(url);
        // Broken into lines by length alone, so that a long address fits the dialog: 100
        // characters give lines of 45, 45 and 10.
        var shown =
            address.Length > LongestUnbrokenAddress
                ? string.Join('\n', address.Chunk(LineLength).Select(line => new string(line)))
                : address;
        // The line breaks are only for display. The action opens the unbroken address, so what
        // opens is what was shown.
        DialogScreen.Open(
            new DialogScreenProps(
                LocaProvider.Localize("url_title"),
                LocaProvider.Localize("url_text", shown.Literal()),
                () => OpenUrlWrapper.Open(address)
            )
            {
                OkText = LocaProvider.Localize("url_open"),
                CancelText = DialogScreen.DefaultCancelText,
            }
        );
    }

    /// <summary>The host in capitals, which makes a look-alike name easier to spot.</summary>
    static string Normalize(string url)
    {
        // Text that is no absolute address, or has no host, is shown and opened as it stands.
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Host.Length == 0)
            return url;

        var address = uri.AbsoluteUri;
        // The search starts behind the scheme, so a host whose letters also occur there isn't
        // found too early. Only the host is raised, because host names ignore case while paths may
        // not.
        var hostStart = address.IndexOf(
            uri.Host,
            uri.Scheme.Length + uri.UserInfo.Length + 1,
            StringComparison.Ordinal
        );
        return hostStart < 0
            ? address
            : address[..hostStart] + uri.Host.ToUpperInvariant() + address[(hostStart + uri.Host.Length)..];
    }
}
