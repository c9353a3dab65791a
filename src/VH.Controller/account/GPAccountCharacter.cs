using System.Text.Json.Nodes;

namespace VH.Controller;

/// <summary>One of the account's characters. The members are named as the account server names them.</summary>
public sealed class GPAccountCharacter
{
    public const string KEY_DATA = "data";
    public const string KEY_CHARACTER = "character";

    /// <summary>The account server's id, not the game server's.</summary>
    public string id { get; set; } = "";
    public string name { get; set; } = "";
    public int level { get; set; }
    public int avatar { get; set; }
    public int active_frame { get; set; }
    public int server_id { get; set; }

    /// <summary>The place in the player's own ordering, from 0.</summary>
    public int order { get; set; }
    public int connected_since { get; set; }

    /// <summary>The Unix time of a scheduled deletion, or 0.</summary>
    public int delete_at { get; set; }

    /// <summary>The character of a whole answer; null when it holds none.</summary>
    public static GPAccountCharacter? CreateFromJSON(string json) =>
        AccountJson.ParseObject(json).GetObject(KEY_DATA).GetObject(KEY_CHARACTER) is { } character
            ? FromJson(character)
            : null;

    internal static GPAccountCharacter FromJson(JsonObject json) =>
        new()
        {
            id = json.GetText(nameof(id)),
            name = json.GetText(nameof(name)),
            level = json.GetInt(nameof(level)) ?? 0,
            avatar = json.GetInt(nameof(avatar)) ?? 0,
            active_frame = json.GetInt(nameof(active_frame)) ?? 0,
            server_id = json.GetInt(nameof(server_id)) ?? 0,
            order = json.GetInt(nameof(order)) ?? 0,
            connected_since = json.GetInt(nameof(connected_since)) ?? 0,
            delete_at = json.GetInt(nameof(delete_at)) ?? 0,
        };
}
