using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace VH.Controller;

/// <summary>Reads the account server's JSON, and our stored copies of it, without ever throwing.</summary>
static class AccountJson
{
    /// <summary>Null for anything but a well-formed JSON object.</summary>
    public static JsonObject? ParseObject(string? text)
    {
        try
        {
            return JsonNode.Parse(text ?? "", documentOptions: new() { AllowDuplicateProperties = false })
                as JsonObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public static JsonObject? GetObject(this JsonObject? json, string key) => json?[key] as JsonObject;

    public static IEnumerable<JsonNode?> GetArray(this JsonObject? json, string key) => json?[key] as JsonArray ?? [];

    /// <summary>An absent text reads as empty.</summary>
    public static string GetText(this JsonObject? json, string key) => json?[key].AsText() ?? "";

    public static bool? GetBool(this JsonObject? json, string key) =>
        json?[key] is JsonValue value && value.TryGetValue(out bool flag) ? flag : null;

    public static int? GetInt(this JsonObject? json, string key) => json?[key].AsInt();

    public static long? GetLong(this JsonObject? json, string key) =>
        long.TryParse(json.GetText(key), CultureInfo.InvariantCulture, out var number) ? number : null;

    public static string AsText(this JsonNode? node) => node is JsonValue value ? value.ToString() : "";

    /// <summary>The server sends some numbers as texts.</summary>
    public static int? AsInt(this JsonNode? node) =>
        int.TryParse(node.AsText(), CultureInfo.InvariantCulture, out var number) ? number : null;
}
