namespace VH.View;

public enum SceneType
{
    None,
    Hub,
    Fight,
}

/// <summary>Data that is handed to a scene load, for the new scene to read from <see cref="SceneManager.Properties"/>.</summary>
public interface ISceneProperties;

/// <summary>The root of the hub or of the fight. A scene replaces the one before it as a whole.</summary>
public abstract class AScene : Component
{
    protected static AScene? instance;

    public static bool IsInitialized => instance.IsAlive();

    /// <summary>A constant, by which the class is found.</summary>
    public abstract SceneType Type { get; }

    /// <summary>Switched off while an opaque screen covers the scene.</summary>
    public virtual SceneObject? VisualRoot => Object;

    public virtual AssetReferenceAudioClip? AmbientClipRef => null;

    protected static GameModel GameModel => GameModel.Instance;

    /// <summary>The main camera when the scene was created, if it has one.</summary>
    protected Camera? Cam { get; private set; }

    /// <summary>Runs when the next scene is about to replace this one.</summary>
    public virtual void Cleanup() { }

    /// <summary>The scene's world and canvases. The result is stretched over the whole window.</summary>
    protected abstract SceneObject Build();

    /// <summary>An override calls this first.</summary>
    protected override void OnCreated()
    {
        instance = this;
        Cam = Object.GetComponentInChildren<Camera>(includeInactive: true);
    }

    internal void BuildTemplate() => Object.Stretch().Add(Build().Stretch());
}
