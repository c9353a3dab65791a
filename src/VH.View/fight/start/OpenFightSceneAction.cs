namespace VH.View;

/// <summary>Opens the fight scene and keeps the loading overlay up until its background is in.</summary>
public sealed class OpenFightSceneAction(Action? fightLoadedAction = null, ISceneProperties? sceneProperties = null)
    : AUIAction
{
    protected override void DoExecute() =>
        new OpenSceneAction(SceneType.Fight, fightLoadedAction, true, IsFightLoaded, sceneProperties).Execute();

    static bool IsFightLoaded() =>
        SceneManager.CurrentType != SceneType.Fight || (Environment.IsInitialized && Environment.Instance.IsLoaded);
}
