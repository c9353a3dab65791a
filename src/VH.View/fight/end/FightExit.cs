namespace VH.View;

/// <summary>The ways from a fight back into the village's scene.</summary>
public static class FightExit
{
    public static void ToHub() => new OpenSceneAction(SceneType.Hub).Execute();

    public static void To<T>(ScreenType screen, T props)
        where T : class, IScreenProps => new OpenSceneAndScreenAction<T>(SceneType.Hub, screen, props).Execute();

    public static void ToAreaMap(AreaMapScreenProps props) => To(ScreenType.AreaMap, props);

    public static void ToArena(FightType type) =>
        To(ScreenType.Arena, new ArenaScreenProps { State = ArenaUIState.Challenger, Mode = type.ToArenaMode() });

    /// <param name="titan">A titan fight keeps its <see cref="TitanType"/> in place of a stage's id.</param>
    public static void ToTitan(int titan) =>
        To(ScreenType.TitanSelection, new TitanSelectionScreenProps((TitanType)titan));

    /// <summary>The map scrolled to the stage, or the village if there is no such stage.</summary>
    public static void ToStageOnMap(int stageId)
    {
        if (GameModel.Instance.StaticData.TryGetStage(stageId, out var stage))
            ToAreaMap(new(stage.GetArea(), ScrollToStage: stageId));
        else
            ToHub();
    }

    /// <summary>The map of a stage won for the first time, where what the win unlocked comes into sight.</summary>
    public static void ToFirstWinOnMap(int stageId)
    {
        if (GameModel.Instance.StaticData.TryGetStage(stageId, out var stage))
            ToAreaMap(new(stage.GetArea(), FinishStage: stageId));
        else
            ToHub();
    }

    public static void ToPreFight(Area area, int stageId, DifficultyLevel difficulty) =>
        ToAreaMap(new(area, OpenStage: stageId, OpenStageDifficulty: difficulty, OpenStageInstantly: true));
}
