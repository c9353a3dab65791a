namespace VH.View;

/// <summary>A page, popup or dialog on the stack of the <see cref="ScreenManager"/>. Derive from <see cref="AScreen{T}"/>.</summary>
public abstract class AScreen : Component
{
    bool didRegisterToEvents;

    /// <summary>The screen's place in the catalogue: a constant, by which the class is found.</summary>
    public abstract ScreenType Type { get; }

    /// <summary>Whether the screens below stay visible.</summary>
    public virtual bool IsTransparent => false;

    /// <summary>Plays while this is the topmost visible screen that names an ambience.</summary>
    public virtual AssetReferenceAudioClip? AmbientClipRef => null;

    public virtual bool StopOtherAmbience => false;

    public virtual TopUIMode TopUIMode => TopUIMode.Hidden;

    public virtual bool CanCloseManually => true;

    /// <summary>The screen joins the stack once this holds.</summary>
    public virtual bool IsLoaded => true;

    public virtual bool Failed => false;

    /// <summary>Set from the moment it leaves the stack, which is before its objects are destroyed.</summary>
    public bool IsClosed { get; private set; }

    protected static GameModel GameModel => GameModel.Instance;

    /// <summary>Follows the first load, and every later open that hands this instance new properties.</summary>
    public virtual void OnLoad() { }

    /// <summary>The screen has joined the stack, or a single-instance open reuses it.</summary>
    public virtual void OnOpen() { }

    public virtual void OnClose() { }

    /// <summary>
    /// The language has changed while the screen is open. Labels that show a key are translated already; a screen
    /// that writes texts of its own writes them again here.
    /// </summary>
    public virtual void OnLanguageChanged() { }

    /// <summary>The screen has become or stopped being the topmost. The same value may come twice in a row.</summary>
    public virtual void OnFocus(bool hasFocus) { }

    public void SetFocus(bool hasFocus)
    {
        if (hasFocus != didRegisterToEvents)
        {
            didRegisterToEvents = hasFocus;
            Log.Guard(hasFocus ? RegisterEvents : UnregisterEvents);
        }
        Log.Guard(() => OnFocus(hasFocus));
    }

    public void Close() => ScreenManager.Instance.CloseScreen(this);

    public void UnloadScreenAsset() => AssetLoader.Unload(ScreenManager.Instance.GetScreenAssetReference(Type));

    /// <summary>What the screen looks like. The result is stretched over the whole screen area.</summary>
    protected abstract SceneObject Build();

    /// <summary>Subscribes to events. A screen listens only while it has the focus.</summary>
    protected virtual void RegisterEvents() { }

    protected virtual void UnregisterEvents() { }

    internal void BuildTemplate() => Object.Stretch().Add(Build().Stretch());

    internal void Dismiss()
    {
        if (IsClosed || !Exists)
            return;

        IsClosed = true;
        SetFocus(false);
        Log.Guard(OnClose);
        SetActive(false);
        Object.Destroy();
        MemoryBudget.ReleaseUnseen();
    }
}
