/*
 * Unpacks guild messages and hands their contents to the Guilds model, which does the actual
 * updating; a message without the expected buffer changes nothing.
 */
using static VH.Rules.FlatVector;

namespace VH.Controller;

/// <summary>Applies the own guild, search results and the ranking of guilds.</summary>
public static class GuildResponseHandler
{
    public static void HandleGuild(Guilds guilds, Message msg)
    {
        if (msg.TryGetFlatBuffer(out Guild guild))
            guilds.HandleGuildUpdate(guild);
    }

    public static void HandleGuildState(Guilds guilds, Message msg)
    {
        if (!msg.TryGetFlatBuffer(out GuildState state))
            return;

        // A player without a guild still gets a full update: the first argument is then a default
        // instance, while potential guilds, application, invitations and join cooldown are passed
        // on as usual.
        guilds.HandleGuildStateUpdate(
            state.Guild.HasValue ? new(state) : new(),
            Rows(state.PotentialGuildsLength, state.PotentialGuilds, guild => new GuildData(guild)),
            state.OwnApplication,
            Rows(state.GuildInvitesLength, state.GuildInvites),
            (int)state.GuildJoinCooldownUntil
        );
    }

    public static void HandleGuildSearch(Guilds guilds, Message msg)
    {
        if (msg.TryGetFlatBuffer(out GuildSearchResult result))
            guilds.HandleGuildsUpdate(Rows(result.GuildsLength, result.Guilds));
    }

    public static void HandleGuildRanking(Guilds guilds, Message msg)
    {
        if (msg.TryGetFlatBuffer(out GuildRanking ranking))
            guilds.HandleRankingUpdate(ranking);
    }
}
