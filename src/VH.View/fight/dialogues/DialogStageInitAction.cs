/*
 * Begins a fight of type Dialog, empties both teams and adds one custom step. That step loads the
 * speakers, shows the talk when the walk-in ends, and goes on through Finish. The speed setting is
 * 0 meanwhile, and Finish puts the old one back before the fight continues.
 */
namespace VH.View;

/// <summary>Plays a stage that is only a conversation: the fight scene without enemies, the talk, and back to the map.</summary>
public sealed class DialogStageInitAction(int stageServerId) : AFightInitAction
{
    const int Seed = 12345;

    readonly List<StageDialogueStep> steps = StageDialogueStep.OfStage(stageServerId);
    int originalSpeedSetting;

    protected override void DoExecute()
    {
        Begin(FightType.Dialog, stageServerId, DifficultyLevel.Easy, Fight.FakeID, Seed, maxTurns: 1);
        (originalSpeedSetting, Fight.SpeedSetting) = (Fight.SpeedSetting, 0);
        Fight.Enemies.Clear();
        Fight.Heroes.Clear();
        Fight.CustomSteps.Add(
            new(CustomFightStepUtils.BeforeFirstWave, environmentVariant: 1)
            {
                BottomPanelVisible = false,
                PreloadAction = LoadSpeakers,
                WalkInEndAction = () => TalkManager.Instance.ShowTalk(StageDialogueStep.ToTalk(steps, Finish)),
            }
        );

        // A missing stage is only logged: the area type stays as it was and the scene still opens.
        if (Fight.TryGetStageData(out _))
            Fight.AreaType = GameModel.StaticData.GetAreaType(stageServerId);
        else
            Log.Error($"{nameof(DialogStageInitAction)}: no stage found");
        new OpenFightSceneAction(() => Hud.OptionsVisible = false).Execute();
    }

    void LoadSpeakers(Action? onLoaded)
    {
        var loader = new MultiAssetLoader(onLoaded);
        // This talk has no callback and is built only to ask which assets it needs;
        // WalkInEndAction builds the one that is shown.
        foreach (var speaker in StageDialogueStep.ToTalk(steps).GetRequiredAssetReferences())
            loader.AddLoader<UnitAssets>(speaker);
        loader.FinishSetup();
    }

    void Finish()
    {
        Fight.SpeedSetting = originalSpeedSetting;
        CustomFightStepUtils.Continue();
    }
}
