namespace VH.View;

/// <summary>
/// Begins the first session, or takes it up after the last step that was stored: at the screen from which its next step
/// is explained, where that step's lesson points the way, and never inside a fight or a room that the player has not
/// chosen there.
/// </summary>
public sealed class StartTutorialAction : AUIAction
{
    /// <summary>
    /// Goes straight into the stage after the last one stored, as a lost fight's second try and the developer's cheat
    /// for a stage do: the player has chosen that fight already.
    /// </summary>
    public bool FightsNextStage { get; init; }

    protected override void DoExecute()
    {
        if (SceneManager.CurrentType == SceneType.Fight)
        {
            var again = new StartTutorialAction { FightsNextStage = FightsNextStage };
            new OpenSceneAction(SceneType.Hub, again.Execute).Execute();
            return;
        }

        var tutorial = GameModel.Tutorial;
        tutorial.IsActive = true;
        var finishedStage = tutorial.ChosenHero == UnitType.None ? 0 : tutorial.HighestStageFinished;
        TutorialHeroes.SetupTutorial(tutorial.ChosenHero, finishedStage);
        // The first session hides the keys that the server holds and shows only the one that its lesson hands over for
        // the cave, so a game taken up on the way shows the same keys as one played straight through.
        GameModel.Inventory.SetResource(ResType.Key, 0);
        TakeUpAfter(finishedStage, tutorial.DungeonRoomsDone)();
    }

    /// <summary>
    /// The one rule of where a stored step resumes. A won stage of the beach leads where its victory leads, to the map
    /// whose hand points at the next stage and whose stage card explains it; once the cave's first fight is won, the
    /// party stands where it stood on the cave's map last, in a room that the player walked to; before the first victory
    /// there is only the beach.
    /// </summary>
    Action TakeUpAfter(int finishedStage, List<int> roomsDone) =>
        finishedStage switch
        {
            < TutorialModel.Stage1ID => StartNewTutorial,
            TutorialModel.Stage2ID when roomsDone.Count > 0 => () => TakeUpDungeon(roomsDone),
            TutorialModel.Stage1ID or TutorialModel.Stage2ID when !FightsNextStage => () => ShowWayOn(finishedStage),
            TutorialModel.Stage1ID => StartStage2,
            TutorialModel.Stage2ID => StartDungeon,
            _ => new FinishTutorialAction().Execute,
        };

    static void ShowWayOn(int wonStage)
    {
        TutorialMapProgress.MoveOnAfter(wonStage);
        FightExit.ToFirstWinOnMap(wonStage);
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

    /// <summary>
    /// The dungeon's first fight was won: the party stands where it stood, holding what it found, and the lessons go on
    /// from there.
    /// </summary>
    static void TakeUpDungeon(List<int> roomsDone)
    {
        var lessons = new T07_StatusEffectsTutorialAction();
        new TutorialDungeonInitAction(TutorialModel.DungeonID, roomsDone)
        {
            OnLoaded = lessons.TakeUpAfterFight,
        }.Execute();
    }
}
