namespace VH.View;

/// <summary>A lesson that follows a fight through the scene's hooks, and bends the fight so that it goes as the lesson needs.</summary>
public abstract class AFightLessonAction : ALessonAction
{
    protected const int Mascot = TutorialModel.FakeUnitIndex;
    protected const int Starter = TutorialModel.ChosenUnitIndex;
    protected const int FirstEnemy = Fight.EnemyStartIndex;

    const int WholeFight = 99;

    int subFightID = 1;

    protected static FightScene Hooks => FightScene.Instance;

    protected static FightSceneUI Hud => FightSceneUI.Instance;

    protected static FightWrapper FE => FightWrapper.Instance;

    protected static bool IsEnemyTurn => FE.UnitGetCurrent() >= FirstEnemy;

    /// <summary>The acting hero stands where the speaker does.</summary>
    protected static void HideHeroes() => FightSceneUI.BottomPanel.SetUnitInstancesVisible(false);

    protected static void ShowHeroes() => FightSceneUI.BottomPanel.SetUnitInstancesVisible(true);

    protected static void ShowHelp(HelpLayerType layer, Action then, params int[] withoutPages) =>
        new ShowHelpLayerTutorialAction(layer, then) { StripPages = [.. withoutPages] }.Execute();

    /// <summary>Keeps a hero from falling.</summary>
    protected void Protect(int fighter) => Give(fighter, StatusEffectType.STATUS_EFFECT_SUSTAIN, WholeFight);

    protected void ProtectHeroes()
    {
        Protect(Mascot);
        Protect(Starter);
    }

    /// <summary>Costs the first enemy its next turn.</summary>
    protected void HoldEnemy() => Give(FirstEnemy, StatusEffectType.STATUS_EFFECT_PETRIFIED, turns: 1);

    protected void ReportWave(int stage) => AppsFlyerWrapper.TrackTutorialStage($"{stage}-{subFightID++}");

    void Give(int fighter, StatusEffectType type, int turns)
    {
        if (GameModel.StaticData.TryGetStatusEffect(type, out var status))
            FE.DebugAddStatuseffect(fighter, status.EngineId, turns);
    }
}
