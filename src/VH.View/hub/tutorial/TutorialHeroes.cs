namespace VH.View;

/// <summary>The mascot and the starter hero of the first session, who exist only on the device.</summary>
public static class TutorialHeroes
{
    const int None = -1;

    static List<UnitData> Roster => GameModel.Instance.Players.Own.Units;

    /// <summary>Replaces the roster with the heroes as they are after a stage; before the first, the mascot is alone.</summary>
    public static void SetupTutorial(UnitType chosenHero, int finishedStage)
    {
        var hasFinishedAny = finishedStage is >= TutorialModel.Stage1ID and <= TutorialModel.DungeonID;
        var mascotLevel = hasFinishedAny ? Math.Min(finishedStage + 1, TutorialModel.DungeonID) : 1;
        Roster.Clear();
        Roster.Add(Create(TutorialModel.FakeUnitIndex, TutorialModel.FightGrumbo, mascotLevel));
        if (hasFinishedAny)
            Roster.Add(Create(TutorialModel.ChosenUnitIndex, chosenHero, finishedStage));
    }

    public static UnitData Create(int position, UnitType type, int level)
    {
        if (!GameModel.Instance.StaticData.TryGetStaticUnit(type, out var row))
            Log.Error($"tutorial: data for unit type {type} not found");

        var hero = new UnitData(
            position + 1,
            row.IsSet() ? row.EngineId : 0,
            type,
            row,
            level,
            upgrade: 1,
            skin: 1,
            None,
            None,
            None
        )
        {
            XP = (level - 1) * TutorialModel.FakeFightHeroXp,
        };
        hero.Power = PowerCalculator.CalculateTutorial(hero);
        return hero;
    }

    /// <summary>Makes the whole roster the team of the next fight.</summary>
    public static void SendIntoFight()
    {
        var team = GameModel.Instance.Fight.Heroes;
        team.Clear();
        team.AddRange(Roster.Select((hero, index) => new Fighter(index, hero)));
    }
}
