/*
 * Runs one scene load at a time and holds the resulting state for the rest of the game. LoadScene
 * records the request and passes three callbacks to the engine: LeaveCurrent retires the old
 * scene, Build makes the new one, and OnLoaded either hands it to Enter or reports the failure.
 * LoadingScene is the lock, held from the request until OnLoaded.
 */
namespace VH.View;

/// <summary>Loads the hub and the fight, and knows which of them is there.</summary>
public static class SceneManager
{
    static SceneManager() =>
        Engine.Resetting += () =>
        {
            (CurrentType, CurrentScene, Properties, LoadingScene) = (SceneType.None, null, null, null);
            // A new table also drops scenes that were registered through Add.
            SceneRefs = new();
        };

    public static SceneReferences SceneRefs { get; private set; } = new();

    /// <summary><see cref="SceneType.None"/> until the first load has completed.</summary>
    public static SceneType CurrentType { get; private set; }

    public static AScene? CurrentScene { get; private set; }

    /// <summary>Those of the last load.</summary>
    public static ISceneProperties? Properties { get; private set; }

    public static SceneReferenceEntry? LoadingScene { get; private set; }

    public static bool IsLoadingScene => LoadingScene is not null;

    /// <summary>Replaces the current scene in the next frame. After a failure there is no scene, and a new load may start.</summary>
    public static void LoadScene(
        SceneType sceneType,
        Action? onComplete,
        ISceneProperties? properties = null,
        Action? onFailure = null
    )
    {
        // A load refused here or by the check below calls neither onComplete nor onFailure.
        if (ComingSoon.StandsInFor(ScreenType.None, sceneType) || SceneRefs.GetRef(sceneType) is not { } entry)
            return;
        if (LoadingScene is not null)
        {
            Log.Error($"Can't load scene '{sceneType}' - already loading '{LoadingScene.Type}'");
            return;
        }

        (Properties, LoadingScene) = (properties, entry);
        var startTime = Time.Real;
        // Assigned only when Build returns, so null in OnLoaded means that no scene was made.
        AScene? scene = null;
        Scene.LoadAsync(sceneType.ToString(), () => scene = Build(entry), OnLoaded, onLeaving: LeaveCurrent);

        void OnLoaded()
        {
            // Released before either callback runs, so that both may start another load.
            LoadingScene = null;
            if (scene is null)
            {
                CurrentType = SceneType.None;
                Log.Error($"Failed to load scene '{sceneType}'");
                onFailure?.Invoke();
                return;
            }

            TimeDebug.LogDelta(startTime, $"Loaded scene '{sceneType}'");
            Enter(scene, onComplete);
        }
    }

    static AScene Build(SceneReferenceEntry entry)
    {
        var scene = entry.Create();
        scene.BuildTemplate();
        return scene;
    }

    static void LeaveCurrent()
    {
        // CurrentScene is cleared before Cleanup runs, while CurrentType keeps the old value until
        // Enter or a failure.
        var previous = CurrentScene;
        CurrentScene = null;
        if (previous.IsAlive())
            previous.Cleanup();
    }

    static void Enter(AScene scene, Action? onComplete)
    {
        var startTime = Time.Real;
        (CurrentType, CurrentScene) = (scene.Type, scene);
        // The caller's callback already sees the new scene as current, and runs before the events
        // are raised.
        Log.Guard(onComplete);
        EventBus.Instance.SceneLoaded();
        EventBus.Instance.ScreenChanged();
        FloatingTextManager.ClearAll();
        TimeDebug.LogDelta(startTime, "Scene cleanup done");
    }
}
