namespace VH.Model;

/// <summary>The chosen game server: its address, its clock and the maintenances that it has announced.</summary>
public sealed class Server(GameModel root) : AModel<GameModel>(root)
{
    const string Https = "https://";
    const string Http = "http://";
    const int HttpsPort = 443;
    const int IgnoredClockDifference = 60;
    const StringComparison AnyCase = StringComparison.OrdinalIgnoreCase;

    static readonly string[] DevelopmentPrefixes = ["dev", "test", "localhost"];

    string currentServerDomain = "";
    List<Maintenance> maintenances = [];

    public bool IsDev { get; private set; }
    public bool UseHttps { get; set; } = true;
    public int ServerID { get; private set; }

    /// <summary>The bearer token of the guest character who is signed in.</summary>
    public string? GuestCharJwt { get; set; }

    /// <summary>Whether a game session is running.</summary>
    public bool IsConnected { get; set; }

    /// <summary>The server's time minus the device's, in seconds.</summary>
    public float TimeDelta { get; private set; }

    /// <summary>The host, with its port if it has one. A port selects plain http; empty selects the default server.</summary>
    public string CurrentServerDomain
    {
        get
        {
            if (currentServerDomain == "" && Config.DefaultServer is { Length: > 0 } defaultServer)
                CurrentServerDomain = defaultServer;
            return currentServerDomain;
        }
        set
        {
            var domain = currentServerDomain = Normalise(string.IsNullOrEmpty(value) ? Config.DefaultServer : value);
            IsDev = DevelopmentPrefixes.Any(prefix => domain.StartsWith(prefix, AnyCase));
            UseHttps = !domain.Contains(':');
            ServerID = Config.GetServerID(domain);
        }
    }

    public string CurrentServerUrl
    {
        get
        {
            // Read first: falling back to the default server also decides the scheme.
            var domain = CurrentServerDomain;
            return (UseHttps ? Https : Http) + domain;
        }
    }

    /// <summary>Chooses the server of a stored URL, or the default server if that is empty or malformed.</summary>
    public void SetCurrentFromUrl(string? url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
        {
            if (!string.IsNullOrEmpty(url))
                Log.Error($"Server: '{url}' is no server address");
            CurrentServerDomain = Config.DefaultServer;
            UseHttps |= !IsOnThisMachine(CurrentServerDomain);
            return;
        }

        CurrentServerDomain = uri.Port == HttpsPort ? uri.Host : $"{uri.Host}:{uri.Port}";
        UseHttps = uri.Scheme == Uri.UriSchemeHttps || uri.Port == HttpsPort;
    }

    public void EnsureValidServer()
    {
        if (!Config.AvailableServers.Exists(server => server.Url.Equals(CurrentServerDomain, AnyCase)))
            CurrentServerDomain = Config.DefaultServer;
    }

    public void UpdateTimeDelta(long serverNow)
    {
        var difference = serverNow - UnixTimestamp.UtcSeconds;
        TimeDelta = Math.Abs(difference) < IgnoredClockDifference ? 0 : difference;
    }

    public void HandleMaintenance(Message msg)
    {
        if (msg.TryGetFlatBuffer(out Maintenances announced))
            maintenances = FlatVector.Rows(announced.Maintenances_Length, announced.Maintenances_);
    }

    /// <summary>The first maintenance that is on display now; it need not have begun.</summary>
    public bool TryGetActiveMaintenance(out Maintenance maintenance)
    {
        var active = maintenances.FindIndex(entry => entry.DisplayAt.IsCurrentlyActive(entry.EndsAt));
        maintenance = active >= 0 ? maintenances[active] : default;
        return active >= 0;
    }

    public override void ResetModel()
    {
        TimeDelta = 0;
        ServerID = 0;
        IsConnected = false;
        maintenances.Clear();
    }

    static string Normalise(string domain)
    {
        if (BuildSettings.Current is { LegacyDomain.Length: > 0 } build)
            domain = domain.Replace(build.LegacyDomain, build.ProductDomain, AnyCase);
        return domain.TrimStartIgnoreCase(Https).TrimStartIgnoreCase(Http);
    }

    static bool IsOnThisMachine(string domain) =>
        Uri.TryCreate(Http + domain, UriKind.Absolute, out var uri) && uri.IsLoopback;
}
