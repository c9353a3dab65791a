/*
 * Holds a player's guild id, name, sigil and rank; the constructor without arguments stands for a
 * player with no guild, for which IsValid is false.
 */
namespace VH.Model;

/// <summary>The guild badge shown with a player.</summary>
public sealed class PlayerGuildData(int guildId, string? guildName, CoatOfArmsData coatOfArms, GuildRank guildRank)
{
    public PlayerGuildData()
        : this(GuildData.NoGuild, "", new CoatOfArmsData(), GuildRank.NONE) { }

    public PlayerGuildData(PlayerGuild playerGuild)
        : this(
            (int)playerGuild.Id,
            playerGuild.Name,
            CoatOfArmsData.FromWire(FlatVector.Values(playerGuild.CoatOfArmsLength, playerGuild.CoatOfArms)),
            playerGuild.MemberRank
        ) { }

    public int GuildId { get; } = guildId;
    public string GuildName { get; } = StringExtensions.Parse(guildName ?? "");
    public CoatOfArmsData CoatOfArms { get; } = coatOfArms;
    public GuildRank GuildRank { get; } = guildRank;

    /// <summary>
    /// Guild id 0 counts as valid; negative ids such as NoGuild do not.
    /// </summary>
    public bool IsValid() => GuildId >= 0;
}
