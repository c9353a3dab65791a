/*
 * Answers guild lookups in the visitor's world: the overview goes through GuildAccess, while the
 * others read the realm's shared guild store and shape what they find with GuildMessages, in full
 * for a single id and as listed entries otherwise.
 */
namespace VH.LocalServer;

/// <summary>Looking at guilds: the own one, one by id, a search by name and the guild board.</summary>
static class GuildRequests
{
    public static void GetOverview(Visit visit, Form form) => new GuildAccess(visit).ReplyState();

    public static void GetById(Visit visit, Form form)
    {
        var found = visit.Realm.Shared.Guilds.Find(visit.World, form.Int(RequestFields.GuildId));
        // An unknown id is answered with an empty list, not a refusal.
        visit.Reply(new GuildSearchResultT { Guilds = found is null ? [] : [GuildMessages.Full(visit, found)] });
    }

    /// <summary>The text is matched literally, never as a pattern.</summary>
    public static void SearchByName(Visit visit, Form form)
    {
        var text = form.Text(RequestFields.Name, GuildRules.MaxNameLength * 2).Trim();
        // Text of nothing but spaces is empty after the trim and finds no guild, without asking
        // the store.
        var found =
            text.Length == 0 ? [] : visit.Realm.Shared.Guilds.Search(visit.World, text, GuildRules.SearchResults);
        visit.Reply(new GuildSearchResultT { Guilds = [.. found.Select(guild => GuildMessages.Listed(visit, guild))] });
    }

    public static void GetRanking(Visit visit, Form form)
    {
        var guilds = visit.Realm.Shared.Guilds;
        var top = guilds.Ranking(visit.World, GuildRules.RankingLength);
        // Looked up apart from the top 50, so a guild below them still appears as OwnGuild; a
        // visitor without a guild gets null.
        var own = guilds.GuildOf(visit.World, visit.Character.Id) is { } member
            ? guilds.Find(visit.World, member.Guild)
            : null;
        visit.Reply(
            new GuildRankingT
            {
                Guilds = [.. top.Select(guild => GuildMessages.Listed(visit, guild))],
                OwnGuild = own is null ? null : GuildMessages.Listed(visit, own),
            }
        );
    }
}
