namespace VH.View;

/// <summary>How guilds read on every screen that shows them.</summary>
public static class GuildTexts
{
    public static string TagKey(GuildTag tag) => "tag_" + tag;

    /// <summary>Members and the most that the guild's level holds; the members alone for a level the rules lack.</summary>
    public static string MemberCount(GuildData guild)
    {
        var members = guild.MembersCount.ToNumberString();
        return GameModel.Instance.StaticData.TryGetStaticGuildLevel(guild.Level, out var level)
            ? $"{members}/{level.MaxMember.ToNumberString()}"
            : members;
    }

    /// <summary>The experience into the level and what the next one needs, or the top level's text.</summary>
    public static string XpToNextLevel(long currentXp, int level) =>
        GameModel.Instance.StaticData.TryGetXpToNextGuildLevel(level, out var required) && required > 0
            ? $"{currentXp.ToNumberString()}/{required.ToNumberString()}"
            : LocaProvider.Localize("level_max");
}
