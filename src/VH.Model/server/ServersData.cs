/*
 * Reads the JSON server list into ServerConfig records. Parse throws when the list is missing or
 * an entry is null, so GetServerConfigs and ToString can use its result without checking the
 * entries.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace VH.Model;

/// <summary>The configuration file: the game servers under arbitrary keys, with snake_case fields.</summary>
public sealed record ServersData(OrderedDictionary<string, ServerConfig> Server)
{
    /// <summary>
    /// WorldId is read from "world_id", and a quoted number such as "6" is accepted for an int. The
    /// converter handles the entries of StarterHeroes.
    /// </summary>
    static readonly JsonSerializerOptions Json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        Converters = { new UnitTypeEnumConverter() },
    };

    /// <exception cref="JsonException">The text is no configuration.</exception>
    public static ServersData Parse(string json) =>
        JsonSerializer.Deserialize<ServersData>(json, Json) is { Server: not null } data
        && data.Server.Values.All(server => server is not null)
            ? data
            : throw new JsonException("The configuration holds no server list.");

    public List<ServerConfig> GetServerConfigs() => [.. Server.Values];

    public override string ToString() =>
        string.Concat(
            Server.Values.Select(s => $"Server ID: {s.Id}, World ID: {s.WorldId}, URL: {s.Url} Domain: {s.Domain}\n")
        );
}
