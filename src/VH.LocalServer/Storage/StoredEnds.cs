namespace VH.LocalServer;

/// <summary>
/// The waits that the game keeps, each stored as the moment that it ends: the next free draw of a banner, the next
/// step of a resource that grows back, the rest of an alignment slot and the day or week of a quest line, and, in the
/// world, the cooldown before a player may join a guild again and the guilds' quest days and weeks. Every request
/// reads them through here first, so that one stored while the computer's clock ran ahead ends at most its own length
/// from now, as <see cref="StoredTime"/> tells it, and a day or a week at most when one that began now would.
/// </summary>
/// <remarks>
/// What is read is kept so, even by a request that is refused: read afresh from a later now, a wait that was never
/// written back would move on with the clock and never be reached.
/// </remarks>
static class StoredEnds
{
    static readonly QuestLineTemplate[] Repeating =
    [
        QuestBoard.Daily,
        QuestBoard.Weekly,
        GuildQuestBoard.Daily,
        GuildQuestBoard.Weekly,
    ];

    /// <returns>Whether any wait was brought down.</returns>
    public static bool Bound(Visit visit)
    {
        var now = visit.Now;
        var character = visit.Character;
        var isBounded = false;
        foreach (var banner in Banner.All)
            if (banner.FreeDrawEvery is { } every && character.Banners.TryGetValue(banner.Id, out var progress))
                progress.NextFreeDraw = Until(progress.NextFreeDraw, (long)every.TotalSeconds);
        foreach (var (type, due) in character.RefreshTimes.ToList())
            if (visit.TryGetStaticResource((int)type, out var resource) && resource.RegenerationInterval > 0)
                character.RefreshTimes[type] = Until(due, resource.RegenerationInterval);
        foreach (var (rarity, tab) in character.Alignment)
            if (visit.TryGetStaticUnitAlignmentDataFromRarity(rarity, out var rules))
                foreach (var slot in tab.Slots)
                    slot.LockedUntil = Until(slot.LockedUntil, rules.CooldownUntil);
        // A quest line's day or week ends at most when one dealt now would.
        foreach (var line in Repeating)
            if (
                character.QuestLines.TryGetValue(line.Category, out var held)
                && line.EndAfter(now) is > 0 and var latest
                && held.EndsAt > latest
            )
                (held.EndsAt, isBounded) = (latest, true);
        var shared = visit.Realm.Shared;
        var latestCooldown = StoredTime.LatestEnd(now, GuildRules.JoinCooldown);
        var (dayEnd, weekEnd) = (QuestLineTemplate.DayEnd(now), QuestLineTemplate.WeekEnd(now));
        return shared.GuildOffers.BoundCooldowns(visit.World, latestCooldown)
            | shared.GuildQuests.BoundEnds(visit.World, dayEnd, weekEnd)
            | isBounded;

        long Until(long end, long length)
        {
            var bounded = StoredTime.Until(end, now, length);
            isBounded |= bounded < end;
            return bounded;
        }
    }
}
