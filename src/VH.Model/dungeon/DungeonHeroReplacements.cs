namespace VH.Model;

/// <summary>Who has fallen in a run, and who may take their place.</summary>
public static class DungeonHeroReplacements
{
    public static bool IsAnyHeroAlive(GameModel model) => model.Fight.Heroes.Exists(hero => hero.Health != 0);

    public static Fighter? FindNextDeadHero(GameModel model) => model.Fight.Heroes.Find(hero => hero.Health == 0);

    /// <summary>The player's heroes who are not in the party and have not died in this run.</summary>
    public static List<UnitData> GetReplacementHeroes(GameModel model)
    {
        HashSet<int> spent = [.. model.Fight.Heroes.Select(hero => hero.Unit.ID), .. model.Dungeon.DeadUnits];
        return model.Players.Own.Units.FindAll(unit => !spent.Contains(unit.ID));
    }
}
