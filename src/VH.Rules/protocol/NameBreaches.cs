using System.Text.Json.Nodes;

namespace VH.Rules;

/// <summary>
/// What breaks a refused name's rule, as the account server writes it into its refusal beside the code and message,
/// and as the game reads it back: the kind and the fault by their names in lower case, and the letters as typed.
/// </summary>
public static class NameBreaches
{
    /// <summary>The key of the breach in the account server's "error" object.</summary>
    public const string Key = "name_breach";

    const string Kind = "kind";
    const string Fault = "fault";
    const string Letter = "letter";
    const string Script = "script";
    const string Among = "among";

    public static Dictionary<string, string> ToJson(NameBreachT breach) =>
        new()
        {
            [Kind] = breach.Kind.ToString().ToLowerInvariant(),
            [Fault] = breach.Fault.ToString().ToLowerInvariant(),
            [Letter] = breach.Letter ?? "",
            [Script] = breach.Script ?? "",
            [Among] = breach.Among ?? "",
        };

    /// <summary>The breach of a refusal, or none where it says none or names a kind or fault that is unknown.</summary>
    public static NameBreachT? FromJson(JsonNode? json) =>
        json is JsonObject breach
        && Enum.TryParse<NameKind>(TextOf(breach, Kind), ignoreCase: true, out var kind)
        && Enum.IsDefined(kind)
        && Enum.TryParse<NameFault>(TextOf(breach, Fault), ignoreCase: true, out var fault)
        && Enum.IsDefined(fault)
            ? new()
            {
                Kind = kind,
                Fault = fault,
                Letter = TextOf(breach, Letter),
                Script = TextOf(breach, Script),
                Among = TextOf(breach, Among),
            }
            : null;

    static string TextOf(JsonObject json, string key) =>
        json[key] is JsonValue value && value.TryGetValue(out string? text) ? text : "";
}
