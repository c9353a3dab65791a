/*
 * Checks the threshold and rule lookups of StaticDataIndex against one small set of tables.
 * StaticDataIndex.Of builds the index once into a static field, and the tests share it and only
 * read it, so changing one row can shift the expected values of several tests. Many cases sit just
 * under, on or far beyond a threshold, where an off-by-one would show. Unit ids are the exception:
 * they go through IDData and need no tables.
 */
namespace VH.Rules.Tests;

public class LookupTests
{
    static readonly StaticDataIndex Rules = StaticDataIndex.Of(
        new()
        {
            Xpdroptable = [Level(1, 100), Level(2, 250), Level(3, 0)],
            Adventurerank =
            [
                new()
                {
                    Rank = 1,
                    RequiredXp = 10,
                    UnlockedFeatures = [FeatureUnlock.SMITH, FeatureUnlock.IDLESYSTEM],
                },
                new()
                {
                    Rank = 2,
                    RequiredXp = 50,
                    UnlockedFeatures = [FeatureUnlock.SMITH],
                },
            ],
            DungeonLevels =
            [
                new() { Id = 0 },
                new() { Id = 1, RequiredXpCumulated = 100 },
                new() { Id = 2, RequiredXpCumulated = 250 },
            ],
            ArenaRanks =
            [
                new() { Rank = 1, MedalsNeeded = 10 },
                new() { Rank = 2, MedalsNeeded = 100 },
                new() { Rank = 3, MedalsNeeded = 100 },
            ],
            SentinelLevels = [Sentinel(1, 1000), Sentinel(2, 5000), Sentinel(4, 9000)],
            GuildRights =
            [
                new()
                {
                    Rank = GuildRank.LEADER,
                    Edit = true,
                    Kick = [GuildRank.MEMBER],
                },
            ],
            EventDrops = [Drop(FightResult.WON, 1), Drop(FightResult.LOST, 2), Drop(FightResult.ANY, 3)],
        }
    );

    /// <summary>
    /// XpCumulated marks where a level ends, so a level starts at the value of the row before it:
    /// 100 XP ends level 1 and starts level 2. The 0 in the last row is no threshold, so 9000 XP
    /// stays at level 3.
    /// </summary>
    [Theory]
    [InlineData(99, 1, 0)]
    [InlineData(100, 2, 100)]
    [InlineData(9000, 3, 250)]
    public void Experience_gives_a_hero_level(long xp, int level, long levelStart) =>
        Assert.Equal((level, levelStart), (Rules.GetLevelFromXp(xp), Rules.GetLevelStartXP(level)));

    /// <summary>
    /// Rank 0 covers XP below the first row, and a next value of 0 means that no rank follows. The
    /// tuple is evaluated from left to right, so the call fills from and to before they are read.
    /// </summary>
    [Theory]
    [InlineData(9, 0, 0, 10)]
    [InlineData(10, 1, 10, 50)]
    [InlineData(5_000_000_000, 2, 50, 0)]
    public void Experience_gives_an_adventure_rank(long xp, int rank, int start, int next) =>
        Assert.Equal((rank, start, next), (Rules.GetAdventureRankData(xp, out var from, out var to), from, to));

    /// <summary>
    /// SMITH stands in both rank rows and opens only at the later one. ARENA stands in neither and
    /// is open from rank 0, while IDLESYSTEM stays locked even at rank 99.
    /// </summary>
    [Theory]
    [InlineData(FeatureUnlock.SMITH, 1, false)]
    [InlineData(FeatureUnlock.SMITH, 2, true)]
    [InlineData(FeatureUnlock.ARENA, 0, true)]
    [InlineData(FeatureUnlock.IDLESYSTEM, 99, false)]
    public void The_last_rank_that_names_a_feature_unlocks_it(FeatureUnlock feature, int rank, bool unlocked) =>
        Assert.Equal(unlocked, Rules.IsFeatureUnlocked(feature, rank));

    [Fact]
    public void A_rank_announces_no_hidden_feature_and_none_that_a_later_rank_claims()
    {
        Assert.Empty(Rules.GetAllUnlocksForAdventureRank(1));
        Assert.Equal([FeatureUnlock.SMITH], Rules.GetAllUnlocksForAdventureRank(2));
    }

    /// <summary>
    /// The last level has no successor, so it gives its own 250 again as the next requirement.
    /// </summary>
    [Theory]
    [InlineData(99, 0, 100)]
    [InlineData(100, 1, 250)]
    [InlineData(10_000, 2, 250)]
    public void Experience_gives_a_dungeon_level(int xp, int level, int next) =>
        Assert.Equal((level, next), (Rules.GetDungeonLevelFromXp(xp), Rules.GetDungeonNextLevelRequiredXp(level)));

    /// <summary>
    /// Ranks 2 and 3 both need 100 medals, and the higher one wins. Nine medals reach no row, so
    /// the lookup returns false and the test puts 0 in its place.
    /// </summary>
    [Theory]
    [InlineData(9, 0)]
    [InlineData(99, 1)]
    [InlineData(100, 3)]
    public void Medals_give_the_highest_arena_rank_they_reach(uint medals, uint rank) =>
        Assert.Equal(rank, Rules.TryGetArenaRankByMedals(medals, out var row) ? row.Rank : 0);

    /// <summary>
    /// Level 1 ends at 1000 total damage. 8000 is past the 5000 of level 2, but there is no row for
    /// level 3, so the sentinel stays at 2 and never jumps to 4.
    /// </summary>
    [Theory]
    [InlineData(999, 1)]
    [InlineData(1000, 2)]
    [InlineData(8000, 2)]
    public void Damage_raises_a_sentinel_up_to_the_first_gap_in_its_levels(ulong damage, int level) =>
        Assert.Equal(level, Rules.GetSentinelLvlFromHealth(SentinelType.EQUINOX, damage).Level);

    /// <summary>
    /// Kick also depends on the target's rank being in the row's list, whereas Edit is a plain
    /// flag. A right left unset and a rank without a row both give false.
    /// </summary>
    [Theory]
    [InlineData(GuildRight.Kick, GuildRank.LEADER, GuildRank.MEMBER, true)]
    [InlineData(GuildRight.Kick, GuildRank.LEADER, GuildRank.LEADER, false)]
    [InlineData(GuildRight.Edit, GuildRank.LEADER, GuildRank.NONE, true)]
    [InlineData(GuildRight.TransferOwner, GuildRank.LEADER, GuildRank.NONE, false)]
    [InlineData(GuildRight.Edit, GuildRank.MEMBER, GuildRank.NONE, false)]
    public void A_rank_has_only_the_rights_of_its_row(GuildRight right, GuildRank rank, GuildRank other, bool has) =>
        Assert.Equal(has, Rules.HasPlayerGuildRight(right, rank, other));

    /// <summary>
    /// A row marked ANY drops on a win too, and asking for ANY returns the rows of all outcomes, in
    /// table order.
    /// </summary>
    [Theory]
    [InlineData(FightResult.WON, new[] { 1, 3 })]
    [InlineData(FightResult.ANY, new[] { 1, 2, 3 })]
    public void Event_drops_follow_the_outcome(FightResult result, int[] items) =>
        Assert.Equal(items, Rules.GetDropRewardsForFeature("cake", Feature.STAGE, result).Select(drop => drop.Itemid));

    /// <summary>
    /// Enum parsing in .NET accepts numbers and comma-separated lists, so "unit_7" and "Rat,Slime"
    /// make sure that neither passes as a type. Prefix and letter case don't matter, and a failed
    /// parse must leave None in the out value.
    /// </summary>
    [Theory]
    [InlineData("BOSS_rat", UnitType.Rat)]
    [InlineData("slimefire", UnitType.SlimeFire)]
    [InlineData("unit_7", UnitType.None)]
    [InlineData("Rat,Slime", UnitType.None)]
    public void Unit_ids_name_a_type_and_nothing_else(string id, UnitType expected) =>
        Assert.Equal((expected != UnitType.None, expected), (IDData.TryGetUnitTypeFromString(id, out var type), type));

    static StaticXPDropTableT Level(int level, int xp) => new() { Herolevel = level, XpCumulated = xp };

    static StaticSentinelLevelsT Sentinel(int level, ulong health) =>
        new()
        {
            Sentinel = SentinelType.EQUINOX,
            Level = level,
            TotalCumulativeHealth = health,
        };

    static StaticEventDropsT Drop(FightResult result, int item) =>
        new()
        {
            Name = "cake",
            Feature = Feature.STAGE,
            OnResult = result,
            Reward = new() { Itemid = item },
        };
}
