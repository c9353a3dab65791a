namespace VH.View;

/// <summary>Begins the first session, or resumes it after the last stage that was finished.</summary>
public sealed class StartTutorialAction : AUIAction
{
    protected override void DoExecute()
    {
        if (SceneManager.CurrentType == SceneType.Fight)
        {
            new OpenSceneAction(SceneType.Hub, new StartTutorialAction().Execute).Execute();
            return;
        }

        var tutorial = GameModel.Tutorial;
        tutorial.IsActive = true;
        var finishedStage = tutorial.ChosenHero == UnitType.None ? 0 : tutorial.HighestStageFinished;
        TutorialHeroes.SetupTutorial(tutorial.ChosenHero, finishedStage);
        Action next = finishedStage switch
        {
            < TutorialModel.Stage1ID => StartNewTutorial,
            TutorialModel.Stage1ID => StartStage2,
            TutorialModel.Stage2ID when tutorial.DungeonRoomWon == TutorialDungeonDataUtils.GotoRoomID => TakeUpDungeon,
            TutorialModel.Stage2ID => StartDungeon,
            _ => new FinishTutorialAction().Execute,
        };
        next();
    }

    static void StartNewTutorial() =>
        new TutorialFightInitAction(TutorialModel.Stage1ID, () => new T00_Fight1TutorialAction().Execute()).Execute();

    static void StartStage2() =>
        new TutorialFightInitAction(TutorialModel.Stage2ID, () => new T03_Fight2TutorialAction().Execute()).Execute();

    static void StartDungeon()
    {
        new T06_DungeonMovementTutorialAction().Execute();
        new TutorialDungeonInitAction(TutorialModel.DungeonID).Execute();
    }

    /// <summary>The dungeon's first fight was won: the party stands in its room, and the lessons go on from there.</summary>
    static void TakeUpDungeon()
    {
        var lessons = new T07_StatusEffectsTutorialAction();
        new TutorialDungeonInitAction(TutorialModel.DungeonID, TutorialDungeonDataUtils.GotoRoomID)
        {
            OnLoaded = lessons.TakeUpAfterFight,
        }.Execute();
    }
}
