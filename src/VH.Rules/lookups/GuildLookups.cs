/*
 * Reads guild levels and the rights of ranks from their tables, and sentinel levels and phases
 * from the index. Guild levels are searched as a list, so the costs and feature unlocks build on
 * the same rows. A right is granted only if the rank has a row, and kicking also depends on the
 * other member's rank. The sentinel lookups first pick the dictionary of one sentinel type and
 * then a number within it.
 */
using static VH.Rules.FlatVector;

namespace VH.Rules;

/// <summary>Finds guild levels, the rights of guild ranks and the sentinels of the guild hunt.</summary>
public static class GuildLookups
{
    extension(IStaticData rules)
    {
        public List<StaticGuildLevel> GetAllStaticGuildLevels() =>
            Rows(rules.Data.GuildLevelsLength, rules.Data.GuildLevels);

        public bool TryGetStaticGuildLevel(int level, out StaticGuildLevel staticGuildLevel) =>
            rules.GetAllStaticGuildLevels().TryFind(row => row.Level == level, out staticGuildLevel);

        /// <summary>The total experience at which a guild reaches a level.</summary>
        public long TryGetCumulativeXpToGuildLevel(int level) =>
            rules.GetAllStaticGuildLevels().Where(row => row.Level <= level).Sum(row => (long)row.RequiredXp);

        // The cost of a step stands in the row of the level it leads to: at level 3 the row of
        // level 4 is read. At the last level there is no such row, which gives false and 0.
        public bool TryGetXpToNextGuildLevel(int level, out long requiredXp)
        {
            var found = rules.TryGetStaticGuildLevel(level + 1, out var next);
            requiredXp = found ? next.RequiredXp : 0;
            return found;
        }

        // Takes the first row that names the feature; 0 means that no level names it.
        public int GetGuildFeatureUnlockLevel(GuildFeatures guildFeature) =>
            rules.GetAllStaticGuildLevels().TryFind(row => row.FeatureUnlock == guildFeature, out var first)
                ? first.Level
                : 0;

        public bool TryGetRightsOfRank(GuildRank rank, out StaticGuildRight staticGuildRight) =>
            Rows(rules.Data.GuildRightsLength, rules.Data.GuildRights)
                .TryFind(row => row.Rank == rank, out staticGuildRight);

        /// <param name="otherRank">The rank of the member to be kicked; no other right looks at it.</param>
        public bool HasPlayerGuildRight(
            GuildRight rightToCheck,
            GuildRank rank,
            GuildRank otherRank = GuildRank.NONE
        ) =>
            rules.TryGetRightsOfRank(rank, out var rights)
            && rightToCheck switch
            {
                GuildRight.Edit => rights.Edit,
                GuildRight.TransferOwner => rights.TransferOwner,
                GuildRight.ChangeMemberRank => rights.ChangeMemberRank,
                GuildRight.AcceptApplications => rights.AcceptApplications,
                GuildRight.Kick => Values(rights.KickLength, rights.Kick).Contains(otherRank),
                _ => false,
            };

        /// <summary>The level that a guild's total damage has reached; the last level never ends.</summary>
        public StaticSentinelLevels GetSentinelLvlFromHealth(SentinelType type, ulong healthCumulative)
        {
            var levels = Of(rules.Index.SentinelLevels, type);
            StaticSentinelLevels current = default;
            // Levels must be numbered from 1 without gaps, as the walk ends at the first missing
            // number. With cumulative totals of 100 and 300, damage of 100 has used up level 1 and
            // gives level 2, and so does 500, because the last row found is kept. Without rows the
            // result is a default row.
            for (var number = 1; levels.TryGetValue(number, out var level); number++)
            {
                current = level;
                if (healthCumulative < level.TotalCumulativeHealth)
                    break;
            }
            return current;
        }

        // An unknown level or type gives a default row, with no separate sign of the miss.
        public StaticSentinelLevels GetSentinelLvl(SentinelType type, int lvl) =>
            Of(rules.Index.SentinelLevels, type).GetValueOrDefault(lvl);

        public bool TryGetSentinelPhase(SentinelType type, int id, out StaticSentinelPhase phase) =>
            Of(rules.Index.SentinelPhases, type).TryGetValue(id, out phase);

        public int GetHighestSentinelPhase(SentinelType type) => Of(rules.Index.SentinelPhases, type).Count;
    }

    /// <summary>
    /// Types count from 1 and the array from 0, hence the shift. An index outside the array, such
    /// as -1 for type 0, yields an empty dictionary, so callers need no range check.
    /// </summary>
    static Dictionary<int, TRow> Of<TRow>(Dictionary<int, TRow>[] bySentinel, SentinelType type) =>
        bySentinel.ElementAtOrDefault((int)type - 1) ?? [];
}
