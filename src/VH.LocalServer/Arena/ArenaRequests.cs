/*
 * Answers the arena's requests, with Enter as the common first step: it checks the unlock, settles
 * ended seasons and makes sure there is an offer. After that a handler does its own work and
 * replies, with the whole overview or, for the history, with past fights. RequireSeason and
 * EnterArena open the same checks to other code in the assembly.
 */
namespace VH.LocalServer;

/// <summary>The arena: a defence that others fight, opponents on offer, and fights for medals.</summary>
static class ArenaRequests
{
    /// <summary>A player who never saved a defence is told so; the client then opens the defence.</summary>
    public static void GetState(Visit visit, Form form)
    {
        Enter(visit);
        if (DefenceOf(visit).IsEmpty)
            throw new Refusal("NO_DEFENDING_ARMY");
        visit.Reply(ArenaMessages.Overview(visit));
    }

    public static void SetDefense(Visit visit, Form form)
    {
        Enter(visit);
        var team = ModeFights.DefenceOf(form, visit.Character);
        var shared = visit.Realm.Shared;
        var profile = shared.Players.Show(visit) with { Defence = Defence.Of(visit, team) };
        shared.Players.Save(visit.World, profile);
        var season = ArenaSeason.At(visit.Now).Id;
        // Writes the entry back just as it was read, so no medals move, but the ladder holds the
        // player for this season once a defence is set.
        shared.Rankings.Save(visit.World, season, shared.Rankings.Entry(visit.World, season, visit.Character.Id));
        visit.Reply(ArenaMessages.Overview(visit));
    }

    public static void RefreshOpponents(Visit visit, Form form)
    {
        Enter(visit);
        RequireSeason(visit, form);
        // Season and price are both checked before the draw, so a stale or wrongly priced request
        // throws without rerolling.
        ArenaPrices.Pay(visit, form, FeatureCosts.ARENA_REROLL_OPPONENTS);
        ArenaOffer.Draw(visit);
        visit.Reply(ArenaMessages.Overview(visit));
    }

    public static void GetHistory(Visit visit, Form form)
    {
        Enter(visit);
        var shared = visit.Realm.Shared;
        // A fight whose opponent is no longer found stays in the history with a null opponent.
        var entries = shared
            .Rankings.History(visit.World, visit.Character.Id)
            .Select(fight => (fight, opponent: shared.Players.Find(visit.World, fight.Opponent)))
            .Select(pair => new ArenaHistoryEntryT
            {
                Opponent = pair.opponent is { } known ? ArenaMessages.Player(visit, known) : null,
                Time = (uint)pair.fight.Time,
                Medals = pair.fight.Medals,
                Won = pair.fight.Won,
            });
        visit.Reply(new ArenaHistoryT { Entries = [.. entries] });
    }

    /// <summary>
    /// Can run on every request: settled seasons are marked and not paid again, and the offer is
    /// redrawn only when its season has changed or it is empty.
    /// </summary>
    static void Enter(Visit visit)
    {
        visit.Require(FeatureUnlock.ARENA);
        ArenaSeasonEnd.Settle(visit);
        ArenaOffer.Refresh(visit);
    }

    static Defence DefenceOf(Visit visit) =>
        visit.Realm.Shared.Players.Find(visit.World, visit.Character.Id)?.Defence ?? Defence.None;

    /// <summary>A request of a season that has ended is stale.</summary>
    internal static int RequireSeason(Visit visit, Form form)
    {
        var season = ArenaSeason.At(visit.Now).Id;
        return form.Long(RequestFields.SeasonId) == season ? season : throw new Refusal("invalid_season");
    }

    internal static void EnterArena(Visit visit) => Enter(visit);
}
