/*
 * Builds the arena's messages from the shared player records and the season's ladder, taking the
 * season from the visit's clock. Overview gathers the player's own standing and defence, then
 * turns the stored opponent ids into offers through Opponent, which relies on Player for the
 * profile. Heroes go through Describe, so their power is worked out in the defence they belong to.
 * The offer must have been drawn beforehand, as nothing here draws one.
 */
namespace VH.LocalServer;

/// <summary>The arena as its screens read it.</summary>
static class ArenaMessages
{
    /// <summary>
    /// An offered id whose player is not found is dropped by OfType, so the list can be shorter
    /// than the stored offer.
    /// </summary>
    public static ArenaOverviewT Overview(Visit visit)
    {
        var (world, season) = (visit.World, ArenaSeason.At(visit.Now));
        var shared = visit.Realm.Shared;
        var entry = shared.Rankings.Entry(world, season.Id, visit.Character.Id);
        var defence = shared.Players.Find(world, visit.Character.Id)?.Defence ?? Defence.None;
        return new()
        {
            SeasonId = (uint)season.Id,
            EndTime = (uint)season.End,
            CurrentMedals = (uint)entry.Medals,
            HighestRank = (uint)entry.HighestRank,
            Defenders = [.. defence.Heroes.Select(hero => Describe(visit, defence, hero))],
            Opponents =
            [
                .. visit
                    .Character.Modes.Opponents.Select(id => shared.Players.Find(world, id))
                    .OfType<PublicPlayer>()
                    .Select(player => Opponent(visit, entry, player)),
            ],
            OpponentRerollCost = ArenaPrices.FirstOf(visit, FeatureCosts.ARENA_REROLL_OPPONENTS),
            FightCost = ArenaPrices.FirstOf(visit, FeatureCosts.ARENA_START_FIGHT),
        };
    }

    /// <summary>
    /// Prices a win from both medal counts: with 1000 of our own against 1100 it shows 20 + 100 /
    /// 25 = 24, and against 600 the 4 that results is raised to the minimum of 8.
    /// </summary>
    public static ArenaOpponentT Opponent(Visit visit, LadderEntry own, PublicPlayer player)
    {
        var theirs = visit.Realm.Shared.Rankings.Entry(visit.World, ArenaSeason.At(visit.Now).Id, player.Id);
        return new()
        {
            Id = (uint)player.Id,
            Player = Player(visit, player),
            Units = [.. player.Defence.Heroes.Select(hero => Describe(visit, player.Defence, hero))],
            RewardMedals = ArenaMedals.ForWin(own.Medals, theirs.Medals),
            Reward = [Wallet.Amount(ResType.VC, ArenaMedals.CoinsFor(visit, theirs.Medals))],
        };
    }

    public static ArenaPlayerT Player(Visit visit, PublicPlayer player)
    {
        // Rank comes from the medals of the running season, also when an older fight in the
        // history is being shown.
        var entry = visit.Realm.Shared.Rankings.Entry(visit.World, ArenaSeason.At(visit.Now).Id, player.Id);
        var profile = GuildMessages.WithGuild(visit, player.ToMessage());
        profile.Team = [.. player.Defence.Heroes.Select(hero => Describe(visit, player.Defence, hero))];
        return new()
        {
            Player = profile,
            Rank = (uint)visit.Realm.Shared.Rankings.RankOf(entry.Medals),
            Power = (uint)player.Defence.Power,
        };
    }

    /// <summary>A defender as the fight loads it, with its power in the defence it stands in.</summary>
    public static UnitT Describe(Visit visit, Defence defence, OwnedHero hero)
    {
        var unit = hero.DescribeBuild();
        unit.Power = (uint)visit.Realm.Simulator.GetPower(defence.SetupOf(visit, hero));
        return unit;
    }
}
