namespace VH;

/// <summary>Tells the client, before it starts, where its content server and account server are.</summary>
public static class ServerAddress
{
    /// <exception cref="ArgumentException">The address is no https URL, nor an http URL of this machine.</exception>
    public static void Use(string url)
    {
        SetAddress(url);
        ServerKey.Forget();
    }

    /// <summary>
    /// As <see cref="Use"/>, for the server that the game started, which is sent its key; a character of the local
    /// server also follows it to another port.
    /// </summary>
    /// <param name="hosts">The names under which the server answers.</param>
    public static void UseLocal(string url, string keyHeader, IEnumerable<string> hosts, Task<string> key)
    {
        SetAddress(url);
        var port = new Uri(url).Port;
        ServerKey.Use(keyHeader, hosts, port, key);
        FollowPort(Settings.KeyUrl, "", port);
        FollowPort(Settings.KeyGuestCharDomain, "http://", port);
    }

    static void SetAddress(string url)
    {
        var root = url.TrimEnd('/');
        BuildSettings.Current = BuildSettings.Current with { ContentUrl = root, AccountUrl = root };
    }

    static void FollowPort(string key, string missingScheme, int port)
    {
        var stored = Preferences.GetString(key, "");
        if (Uri.TryCreate(missingScheme + stored, UriKind.Absolute, out var address) && address.IsLoopback)
            Preferences.SetString(key, stored.Replace($":{address.Port}", $":{port}"));
    }
}
