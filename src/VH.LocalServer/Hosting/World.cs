namespace VH.LocalServer;

/// <summary>One of the worlds that the server holds. The host that a request was sent to tells them apart.</summary>
public sealed record World(int Id, string Name, string Host)
{
    public static readonly World Ordinary = new(2, "Vellhold", "127.0.0.1");

    /// <summary>
    /// A client allows cheats and the skipping of the tutorial on a "localhost" domain. Its number is not 1, which a
    /// test device gives to a development server of its own, and which this world had before.
    /// </summary>
    public static readonly World Developer = new(3, "Developer", "localhost");

    /// <summary>The number that <see cref="Developer"/> had in stores written before it changed.</summary>
    public const int FormerDeveloperId = 1;

    /// <summary>A new player starts on the first.</summary>
    public static readonly IReadOnlyList<World> All = [Ordinary, Developer];

    public static readonly IReadOnlyList<UnitType> Starters = [UnitType.Duzuver, UnitType.Monika, UnitType.Robyn];

    public static World? At(string host) =>
        All.FirstOrDefault(world => world.Host.Equals(host, StringComparison.OrdinalIgnoreCase));

    /// <summary>The server list that clients download.</summary>
    public static object Configuration(int port) =>
        new
        {
            server = All.ToDictionary(
                world => $"world{world.Id}",
                world => new
                {
                    id = world.Id,
                    world_id = world.Name,
                    url = $"{world.Host}:{port}",
                    socket_url = $"{world.Host}:{port}",
                    is_peer = false,
                    is_local = true,
                    starter_heroes = Starters.Select(UnitId),
                }
            ),
        };

    public static string UnitId(UnitType type) => IDData.UnitPrefix + type.ToString().ToLowerInvariant();
}
