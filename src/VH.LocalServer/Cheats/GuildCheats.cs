/*
 * Changes the guild data that players of a world share, rather than the character's own. Both
 * commands check the world, write to the shared store and then answer with GuildMessages.State,
 * which must come last to show the new values.
 */
namespace VH.LocalServer;

/// <summary>The developer commands for the player's guild and for joining one.</summary>
static class GuildCheats
{
    /// <summary>The guild gets exactly the experience that the level needs.</summary>
    public static void SetLevel(Visit visit, Form form)
    {
        CheatRequests.RequireDeveloperWorld(visit);
        var level = form.Int(RequestFields.Level);
        var guilds = visit.Realm.Shared.Guilds;
        var membership = guilds.GuildOf(visit.World, visit.Character.Id);
        // The membership is tested first because the guild lookup reads it. A character without a
        // guild, a missing guild or a level without a static row is refused before anything is
        // saved.
        if (
            membership is null
            || guilds.Find(visit.World, membership.Guild) is not { } guild
            || !visit.TryGetStaticGuildLevel(level, out _)
        )
            throw Refusal.Malformed();
        guilds.Save(visit.World, guild with { Level = level, Xp = visit.TryGetCumulativeXpToGuildLevel(level) });
        visit.Reply(GuildMessages.State(visit));
    }

    public static void ResetJoinCooldown(Visit visit, Form form)
    {
        CheatRequests.RequireDeveloperWorld(visit);
        visit.Realm.Shared.GuildOffers.SetCooldown(visit.World, visit.Character.Id, 0);
        visit.Reply(GuildMessages.State(visit));
    }
}
