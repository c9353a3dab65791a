using System.Globalization;

namespace VH.View;

/// <summary>After leaving a guild a player waits before joining or founding another; the buttons say so instead of asking.</summary>
public static class GuildJoinCooldown
{
    /// <summary>Shows when the wait ends, if it has not ended; true when it did.</summary>
    public static bool Explains()
    {
        var cooldown = GameModel.Instance.Players.Own.GuildJoinCooldown;
        if (cooldown.IsExpired())
            return false;

        var until = DateTimeOffset.FromUnixTimeSeconds(cooldown).LocalDateTime;
        DialogScreen.Open(
            LocaProvider.Localize("guild_application_cooldown"),
            LocaProvider
                .Localize("guild_application_cooldown_info")
                .Replace("%1", until.ToString("MM/dd/yyyy HH:mm:ss", CultureInfo.InvariantCulture))
        );
        return true;
    }
}
