namespace VH.View;

/// <summary>
/// One entry of the chat. Players' lines are shown literally, tags and all; only the game's own notices, which are
/// text keys with values, are localised.
/// </summary>
public abstract class AChatMessage : Component
{
    public const string GuildHuntEndedKey = "chat_msg_guild_hunt_ended";
    const int HuntPairs = 3;

    static readonly SentinelType[] HuntOrder = [SentinelType.WEAVER, SentinelType.EQUINOX, SentinelType.STAR_BREAKER];

    public int MessageID { get; protected set; } = -1;

    public int ID => MessageID;

    public abstract void Setup(ChatMessage message);

    /// <summary>A notice is a key followed by its values, all split at commas.</summary>
    public static string GetChatText(string content)
    {
        if (string.IsNullOrEmpty(content))
            return "";
        var parts = content.Split(',');
        var values = parts[1..].ToList();
        return parts[0] == GuildHuntEndedKey
            ? LocalizeGuildHuntEnd(parts[0], values)
            : LocaProvider.Localize(parts[0], [.. values]);
    }

    /// <summary>Three pairs of sentinel and damage; a short or spoilt message still names all three.</summary>
    public static string LocalizeGuildHuntEnd(string textID, List<string> values)
    {
        string[] shown = new string[2 * HuntPairs];
        for (var pair = 0; pair < HuntPairs; pair++)
        {
            var complete = values.Count >= 2 * HuntPairs;
            shown[2 * pair] = complete ? SentinelName(values[2 * pair]) : SentinelName(HuntOrder[pair]);
            shown[2 * pair + 1] =
                complete && long.TryParse(values[2 * pair + 1], out var damage) ? damage.Abbreviate() : "0";
        }
        return LocaProvider.Localize(textID, shown);
    }

    static string SentinelName(string number) =>
        int.TryParse(number, out var type) ? SentinelName((SentinelType)type) : "?";

    static string SentinelName(SentinelType type) => LocaProvider.Localize("sentinel_" + type);
}
