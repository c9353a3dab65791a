namespace VH.Rules;

/// <summary>
/// How many heroes a team may take into a fight. The team grows by one on reaching each of two areas, so that a new
/// player learns three heroes before juggling five.
/// </summary>
public static class TeamSize
{
    public const int First = 3;
    public const int Blackwood = 4;
    public const int Full = FightLoader.UnitsPerTeam;

    const int TutorialStage2 = 2;
    const int TutorialDungeon = 3;

    /// <summary>The size allowed once the areas that <paramref name="isReached"/> names have an unlocked stage.</summary>
    public static int Of(Func<Area, bool> isReached) =>
        isReached(Area.Gnarogrim) ? Full
        : isReached(Area.Blackwood) ? Blackwood
        : First;

    /// <summary>The size allowed to a player who has unlocked the given stages.</summary>
    public static int Of(IStaticData rules, IEnumerable<int> unlockedStageIds)
    {
        var areas = unlockedStageIds
            .Select(id => rules.TryGetStage(id, out var stage) ? stage.GetArea() : Area.None)
            .ToHashSet();
        return Of(areas.Contains);
    }

    /// <summary>The tutorial's fights take the first heroes, as many as each one teaches with.</summary>
    public static int InTutorial(int stageId) =>
        stageId switch
        {
            TutorialStage2 => 1,
            TutorialDungeon => 2,
            _ => 0,
        };
}
