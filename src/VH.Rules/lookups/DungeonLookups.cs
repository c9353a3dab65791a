/*
 * Converts between dungeon experience and levels over one indexed list, which must ascend in level
 * and cumulated experience. Level 0 means that the first threshold is not yet reached.
 */
namespace VH.Rules;

/// <summary>Turns a dungeon's proficiency experience into levels and benefits.</summary>
public static class DungeonLookups
{
    extension(IStaticData rules)
    {
        // With thresholds 100 and 300 for levels 1 and 2, 100 experience finds level 2 as the
        // first row above it and gives 1; from 300 on no row is above, so the top level holds.
        public int GetDungeonLevelFromXp(int xp) =>
            rules.Index.DungeonLevels switch
            {
                [] => 0,
                var levels when levels.TryFind(row => row.RequiredXpCumulated > xp, out var next) => next.Id - 1,
                [.., var top] => top.Id,
            };

        public int GetMaxDungeonLevelXp() => rules.Index.DungeonLevels is [.., var top] ? Threshold(top) : 0;

        public int ClampDungeonLevelXp(int xp) => Math.Clamp(xp, 0, rules.GetMaxDungeonLevelXp());

        // An empty table counts as reached, since no row contradicts it.
        public bool IsDungeonLevelReachedMax(int level) => rules.Index.DungeonLevels.TrueForAll(row => row.Id <= level);

        public bool TryGetDungeonLevel(int level, out StaticDungeonLevel staticDungeonLevel) =>
            rules.Index.DungeonLevels.TryFind(row => row.Id == level, out staticDungeonLevel);

        public int GetDungeonLevelRequiredXp(int level) =>
            level <= 0 ? 0
            : rules.TryGetDungeonLevel(level, out var row) ? Threshold(row)
            : rules.GetMaxDungeonLevelXp();

        // Past the top level no row exists, so this gives the top threshold.
        public int GetDungeonNextLevelRequiredXp(int currentLevel) => rules.GetDungeonLevelRequiredXp(currentLevel + 1);

        public DungeonBenefit GetDungeonBenefitFromLevel(int level) =>
            rules.TryGetDungeonLevel(level, out var row) ? row.Benefit : DungeonBenefit.NONE;
    }

    /// <summary>
    /// Saturates at the int range, since a wrapped negative maximum would make Math.Clamp throw.
    /// </summary>
    static int Threshold(StaticDungeonLevel level) => int.CreateSaturating(level.RequiredXpCumulated);
}
