namespace VH.View;

/// <summary>How guilds read on every screen that shows them, and the steps that several guild screens share.</summary>
public static class GuildUtility
{
    public static string TagKey(GuildTag tag) => "tag_" + tag;

    /// <summary>
    /// A guild as a row or a card shows it: the own guild always as it is saved now, however long ago its list or
    /// ranking came.
    /// </summary>
    public static GuildData Shown(GuildData listed) => GameModel.Instance.Guilds.Shown(listed);

    /// <summary>Members, and the most that the guild's level holds when the level is known.</summary>
    public static string GetGuildMemberCountDisplayString(GuildData guild)
    {
        var count = guild.MembersCount.ToNumberString();
        return GameModel.Instance.StaticData.TryGetStaticGuildLevel(guild.Level, out var level)
            ? $"{count}/{level.MaxMember.ToNumberString()}"
            : count;
    }

    /// <summary>The experience into the level and what the next one needs, or the top level's text.</summary>
    public static string GetXpToNextLevelDisplayString(long currentXp, int level) =>
        GameModel.Instance.StaticData.TryGetXpToNextGuildLevel(level, out var required) && required > 0
            ? $"{currentXp.ToNumberString()}/{required.ToNumberString()}"
            : LocaProvider.Localize("level_max");

    /// <summary>Asks before leaving; the answer to the leave request goes to the caller.</summary>
    public static void StartGuildLeaveProcess(PendingRequest pending, Action<Response> responseAction) =>
        DialogScreen.Open(
            LocaProvider.Localize("guild_leave_title"),
            LocaProvider.Localize("guild_leave_body"),
            LocaProvider.Localize("leave"),
            () => pending.Send(new GuildLeaveRequest(), responseAction),
            LocaProvider.Localize("cancel")
        );
}
