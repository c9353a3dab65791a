namespace VH.View;

/// <summary>Where an amount of dungeon experience stands among the levels.</summary>
readonly record struct DungeonProficiency(int Level, int NextLevelXp, float Progress)
{
    public static DungeonProficiency Of(float xp)
    {
        var rules = GameModel.Instance.StaticData;
        var level = rules.GetDungeonLevelFromXp((int)xp);
        var (from, to) = (rules.GetDungeonLevelRequiredXp(level), rules.GetDungeonNextLevelRequiredXp(level));
        return new(level, to, from == to ? 1 : (xp - from) / (to - from));
    }
}
