namespace GameEngine;

/// <summary>A tree of objects that live and go together. An object comes to life when it joins a scene.</summary>
public sealed class Scene
{
    static readonly Queue<PendingLoad> pendingLoads = [];

    Scene(string name) => Root = SceneObject.CreateRoot(name, Display.CanvasSize);

    public static Scene Current { get; private set; } = new("Start");

    /// <summary>Holds the objects that outlive every scene change.</summary>
    public static Scene Persistent { get; private set; } = new("Persistent");

    public string Name => Root.Name;

    /// <summary>The parent of the scene's top objects; its rectangle is the whole canvas.</summary>
    public SceneObject Root { get; }

    /// <summary>
    /// Replaces the current scene in the next frame. <paramref name="onLeaving"/> runs while the old objects are still
    /// there; the new ones are created and enabled, then <paramref name="onLoaded"/> runs, then they are started.
    /// </summary>
    public static void LoadAsync(
        string name,
        Func<SceneElement> template,
        Action? onLoaded = null,
        Action? onLeaving = null
    ) => pendingLoads.Enqueue(new(name, template, onLoaded, onLeaving));

    public T Add<T>(T element)
        where T : SceneElement => Root.Add(element);

    internal static void FinishPendingLoad()
    {
        if (!pendingLoads.TryDequeue(out var load))
            return;
        Log.Guard(load.OnLeaving);
        Current.Root.DestroyImmediately();
        MemoryBudget.ReleaseLeftScene();
        Current = new(load.Name);
        Log.Guard(load.Template, static template => Current.Add(template()));
        Log.Guard(load.OnLoaded);
    }

    internal static void FitToDisplay() => Current.Root.Size = Persistent.Root.Size = Display.CanvasSize;

    internal static void Reset()
    {
        Current.Root.DestroyImmediately();
        Persistent.Root.DestroyImmediately();
        pendingLoads.Clear();
        Current = new("Start");
        Persistent = new("Persistent");
    }

    sealed record PendingLoad(string Name, Func<SceneElement> Template, Action? OnLoaded, Action? OnLeaving);
}
