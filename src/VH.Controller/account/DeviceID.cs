using System.Text.Json.Nodes;

namespace VH.Controller;

/// <summary>The id that the account server gave this device, and the Unix time until which we rely on it.</summary>
public sealed record DeviceID(string Id, long ValidUntil)
{
    public bool IsValid => Id.Length > 0 && UnixTimestamp.UtcSeconds < ValidUntil;

    public static DeviceID CreateInvalid() => new("", 0);

    public static DeviceID FromJson(JsonObject? json) =>
        json?.ContainsKey("id") == true ? new(json.GetText("id"), json.GetLong("valid_until") ?? 0) : CreateInvalid();

    public JsonObject ToJson() => new() { ["id"] = Id, ["valid_until"] = ValidUntil };
}
