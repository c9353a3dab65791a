namespace VH.View;

/// <summary>Closes every screen, changes to a scene unless it is the current one, and opens a screen there.</summary>
public class OpenSceneAndScreenAction<T>(
    SceneType scene,
    ScreenType screen = ScreenType.None,
    T? properties = default,
    ScreenLoadParameters? parameters = null,
    Action? sceneLoadedAction = null,
    ISceneProperties? sceneProperties = null
) : AUIAction
    where T : IScreenProps
{
    public const float LoadMinDuration = 0.3f;

    readonly ScreenLoadParameters parameters = parameters ?? new();
    bool isLoadingDone;

    /// <summary>Keeps the overlay up after a scene change until it holds.</summary>
    public Func<bool>? CustomIsDoneFunc { get; set; }

    bool HasScreen => screen != ScreenType.None;

    protected override void DoExecute()
    {
        isLoadingDone = false;
        var staysInScene = SceneManager.CurrentType == scene;
        // The scene changes even if the screen is missing: what is left behind may be a finished fight with no way on.
        if (ComingSoon.StandsInFor(staysInScene ? screen : ScreenType.None, scene))
            return;

        if (staysInScene)
            StayInScene();
        else if (SceneManager.IsLoadingScene)
            Log.Error("Tried to load scene while already loading a scene");
        else
            ChangeScene();
    }

    void StayInScene()
    {
        if (parameters.ShowLoadingOverlay)
            LoadingOverlay.Open(IsLoaded, minDuration: HasScreen ? LoadMinDuration : 0, instantlyVisible: HasScreen);
        OnSceneComplete();
    }

    void ChangeScene()
    {
        if (parameters.ShowLoadingOverlay)
        {
            LoadingOverlay.Open(
                () => IsLoaded() && CustomIsDoneFunc?.Invoke() != false,
                minDuration: LoadMinDuration,
                instantlyVisible: true
            );
            ScreenManager.CloseAllScreens();
        }
        SceneManager.LoadScene(scene, OnSceneComplete, sceneProperties, onFailure: new CriticalErrorAction().Execute);
    }

    // A screen that has stopped loading has either opened or given up; neither is worth waiting for any longer.
    bool IsLoaded() => isLoadingDone && !ScreenManager.IsScreenTypeLoading(screen);

    void OnSceneComplete()
    {
        ScreenManager.CloseAllScreens();
        isLoadingDone = true;
        sceneLoadedAction?.Invoke();
        if (HasScreen)
            ScreenManager.Open(screen, properties!, parameters);
    }
}

/// <summary>Closes every screen and changes to a scene unless it is the current one.</summary>
public sealed class OpenSceneAction : OpenSceneAndScreenAction<NullScreenProps>
{
    public OpenSceneAction(
        SceneType scene,
        Action? sceneLoadedAction = null,
        bool showLoadingOverlay = true,
        Func<bool>? customIsDoneFunc = null,
        ISceneProperties? sceneProperties = null
    )
        : base(
            scene,
            ScreenType.None,
            null,
            new(showLoadingOverlay: showLoadingOverlay),
            sceneLoadedAction,
            sceneProperties
        ) => CustomIsDoneFunc = customIsDoneFunc;
}
