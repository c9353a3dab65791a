namespace VH.View;

/// <summary>Sets up and opens a fight of the first session, which the server never hears of.</summary>
public sealed class TutorialFightInitAction(int stageServerId, Action? onFightStart) : AUIAction
{
    public const int TutorialDifficulty = DifficultyLevel.Easy;

    // The lessons count on the same rolls every time.
    const int Seed = 12345;
    const int MaxTurns = 50;
    const int PlainDamage = 100;

    bool IsFirstStage => stageServerId == TutorialModel.Stage1ID;

    protected override void DoExecute()
    {
        GameModel.Tutorial.IsActive = true;
        var fight = GameModel.Fight;
        (fight.Type, fight.Seed, fight.ServerID) = (FightType.CampaignStage, Seed, Fight.FakeID);
        (fight.StageServerID, fight.Difficulty, fight.MaxTurns) = (stageServerId, TutorialDifficulty, MaxTurns);
        SetUpTeams(fight);
        fight.CustomSteps.Clear();
        ApplyStage(fight);

        // The opening sequence brings its own music.
        new OpenFightSceneAction(OnFightLoaded, new FightSceneProperties(PlayMusic: !IsFirstStage)).Execute();
    }

    void SetUpTeams(Fight fight)
    {
        if (IsFirstStage)
            TutorialHeroes.SetupTutorial(UnitType.None, finishedStage: 0);
        TutorialHeroes.SendIntoFight();
        fight.Enemies.Clear();
        fight.Waves.Clear();
        fight.Waves.AddRange(TutorialDataUtils.GetEnemyWaves(stageServerId));
    }

    void ApplyStage(Fight fight)
    {
        if (GameModel.StaticData.TryGetStage(stageServerId, out var stage))
        {
            (fight.DmgMultPlayer, fight.DmgMultEnemy) = (stage.PlayerDamageMod, stage.EnemyDamageMod);
            fight.AreaType = TutorialDataUtils.GetEnvironment(fight);
            return;
        }

        fight.DmgMultPlayer = fight.DmgMultEnemy = PlainDamage;
        Log.Error($"{nameof(TutorialFightInitAction)}: no stage found, using default multipliers");
    }

    // The scene loads its fight into the engine later in this frame, and the lessons work on that fight.
    void OnFightLoaded() => FightScene.Instance.DoAtEndOfFrame(OnFightStarted);

    void OnFightStarted()
    {
        onFightStart?.Invoke();
        FightSceneUI.Instance.OptionsVisible = false;
    }
}
