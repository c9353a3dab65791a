namespace VH.Model;

/// <summary>The known game servers and the supported languages.</summary>
public static class Config
{
    /// <summary>This game's number in the account system.</summary>
    public const int GameId = 6;

    public const string DefaultLanguage = "en";

    const int TestServerId = 1;

    static readonly ServerConfig DevelopmentServer = new()
    {
        Id = TestServerId,
        WorldId = "localhost",
        Url = "localhost:8081",
        SocketUrl = "localhost:8080",
        Country = "de",
        IsLocal = true,
        StarterHeroes = [UnitType.Duzuver, UnitType.Monika, UnitType.Robyn],
    };

    static bool isPeer;

    /// <summary>Each language's name for itself, by its code.</summary>
    public static IReadOnlyDictionary<string, string> LanguageNames { get; } =
        new OrderedDictionary<string, string>
        {
            ["en"] = "English",
            ["de"] = "Deutsch",
            ["cs"] = "Čeština",
            ["pl"] = "Polski",
            ["it"] = "Italiano",
            ["es"] = "Español",
            ["fr"] = "Français",
            ["hu"] = "Magyar",
        };

    public static string[] Languages => [.. LanguageNames.Keys];

    public static List<ServerConfig> KnownServerConfigs { get; } = [];

    public static List<ServerConfig> AvailableServers => KnownServerConfigs.FindAll(server => server.IsPeer == isPeer);

    public static string DefaultServer => AvailableServers is [var first, ..] ? first.Url : "";

    public static bool HasTestServers => AvailableServers.Exists(server => server.Id == TestServerId);

    public static void SetPeerStatus(bool status) => isPeer = status;

    public static void ResetServers() => KnownServerConfigs.Clear();

    public static void LoadConfig(IEnumerable<ServerConfig> data) => AddOrReplaceServers(data);

    /// <summary>
    /// Adds the development server, unless the list itself names a world on "localhost": that one is the development
    /// server, on the port that it really has, and a second entry would lead to the same world.
    /// </summary>
    public static void LoadDevConfig(IReadOnlyList<ServerConfig> data) =>
        LoadConfig(data.Any(IsOnThisMachine) ? data : [.. data, DevelopmentServer]);

    static bool IsOnThisMachine(ServerConfig server) =>
        server.IsLocal
        && server.Url.Split(':')[0].Equals(DevelopmentServer.WorldId, StringComparison.OrdinalIgnoreCase);

    public static void AddOrReplaceServers(IEnumerable<ServerConfig> data)
    {
        foreach (var server in data)
        {
            var known = KnownServerConfigs.FindIndex(other => other.Id == server.Id);
            if (known >= 0)
                KnownServerConfigs[known] = server;
            else
                KnownServerConfigs.Add(server);
        }
    }

    public static int GetServerID(string domain)
    {
        if (
            KnownServerConfigs.Find(server => server.Url.Equals(domain, StringComparison.OrdinalIgnoreCase)) is
            { } found
        )
            return found.Id;

        Log.Error($"Config: Failed to get server ID for domain {domain}");
        return 0;
    }

    public static string GetServerDomain(int id)
    {
        if (KnownServerConfigs.Find(server => server.Id == id) is { } found)
            return found.Url;

        Log.Error($"Config: Failed to get domain for server ID {id}");
        return "";
    }

    /// <summary>The available server of a world, or an empty record.</summary>
    public static ServerConfig GetServerConfig(string? worldId) =>
        AvailableServers.Find(server => server.WorldId == worldId) ?? new();
}
