using System.Net;

namespace GameEngine;

public static partial class Application
{
    /// <summary>The page in the data folder that sends the browser on; one at a time.</summary>
    public const string ForwardingPageName = "forward.html";

    static readonly Lock forwarding = new();

    /// <summary>
    /// Opens a web address that holds a secret without naming it on a command line, where any user of the machine may
    /// read it: the browser is handed a page in the data folder, for the player's eyes alone, that forwards it to the
    /// address. Anything but a web address is refused, as by <see cref="OpenUrl"/>.
    /// </summary>
    /// <returns>Whether the page was handed to the browser.</returns>
    public static bool OpenUrlPrivately(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
        {
            Log.Error("Application: a private page opens only a web address");
            return false;
        }
        var page = Path.Combine(PersistentDataPath, ForwardingPageName);
        try
        {
            lock (forwarding)
                WriteForwardingPage(page, address);
        }
        catch (Exception fault) when (SafeFile.IsDiskFailure(fault))
        {
            Log.Error($"Application: the page that opens the browser cannot be written: {fault.Message}");
            return false;
        }
        Host.OpenUrl(new Uri(page));
        return true;
    }

    /// <summary>
    /// Removes the page once the browser has opened it, or the address that it forwards to serves no more; a quit
    /// removes it too.
    /// </summary>
    public static void CloseForwardingPage()
    {
        var page = Path.Combine(PersistentDataPath, ForwardingPageName);
        try
        {
            lock (forwarding)
                if (File.Exists(page))
                    File.Delete(page);
        }
        catch (Exception fault) when (SafeFile.IsDiskFailure(fault))
        {
            Log.Warning($"Application: the page that opened the browser cannot be removed: {fault.Message}");
        }
    }

    /// <summary>
    /// Written afresh, so that it is the player's alone even where an older one was not; the browser tells nobody where
    /// it came from.
    /// </summary>
    static void WriteForwardingPage(string page, Uri address)
    {
        Directory.CreateDirectory(PersistentDataPath);
        File.Delete(page);
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        var target = WebUtility.HtmlEncode(address.AbsoluteUri);
        using var writer = new StreamWriter(new FileStream(page, options));
        writer.Write(
            $"""
            <!doctype html><html><head><meta charset="utf-8"><meta name="referrer" content="no-referrer">
            <meta http-equiv="refresh" content="0;url={target}"><title>Opening…</title></head>
            <body><p><a href="{target}">Continue</a></p></body></html>
            """
        );
    }
}
