namespace VH.View;

/// <summary>Owns the stack of open screens: which has the focus, which are visible, and which ambience plays.</summary>
public sealed partial class ScreenManager : SingletonBehaviour<ScreenManager>
{
    /// <summary>The least time that a loading overlay stays up for a screen, once it has become visible.</summary>
    public const float LoadMinDuration = 0.3f;

    readonly List<AScreen> screens = [];

    public ScreenManager()
    {
        Object.Stretch();
        ScreenContainer = AddLayer(UILayers.Screens, nameof(ScreenContainer));
        OverlayContainer = AddLayer(UILayers.TopUI, nameof(OverlayContainer));
    }

    /// <summary>Check <see cref="SingletonBehaviour{T}.IsInitialized"/> first in code that may run before start-up.</summary>
    public static ScreenManager Instance => instance!;

    public ScreenReferences ScreenRefs { get; } = new();

    public SceneObject ScreenContainer { get; }

    /// <summary>Lies above every screen.</summary>
    public SceneObject OverlayContainer { get; }

    /// <summary>The stack, bottom first.</summary>
    public IReadOnlyList<AScreen> Screens => screens;

    /// <summary>Translates every label of the open screens and layers again, and lets each screen redraw the rest.</summary>
    public void OnLanguageChanged()
    {
        TamselText.UpdateAll(this);
        foreach (var screen in screens.ToList())
            Log.Guard(screen.OnLanguageChanged);
    }

    public AScreen? CurrentScreen { get; private set; }

    public ScreenType CurrentScreenType => CurrentScreen?.Type ?? ScreenType.None;

    public bool IsAnyScreenOpen => CurrentScreen is not null;

    public bool IsAnyScreenOpenOrLoading => IsAnyScreenOpen || IsLoading;

    AScreen? TopScreen => screens.Count > 0 ? screens[^1] : null;

    /// <summary>Adds a canvas as large as the main area of the window, at one of the <see cref="UILayers"/>.</summary>
    public SceneObject AddLayer(int sortOrder, string name) => Object.Add(UILayers.Create(sortOrder).Named(name));

    /// <summary>The lowest screen of a type.</summary>
    public AScreen? GetScreen(ScreenType type)
    {
        foreach (var screen in screens)
            if (screen.Type == type)
                return screen;
        return null;
    }

    public T? GetScreen<T>(ScreenType type)
        where T : AScreen => GetScreen(type) as T;

    public bool IsScreenTypeOpen(ScreenType type) => GetScreen(type) is not null;

    public AssetReference? GetScreenAssetReference(ScreenType type) => ScreenRefs.GetRef(type)?.AssetReference;

    /// <summary>The screen below gets the focus before the closed one hears of its closing.</summary>
    public void CloseScreen(AScreen screen)
    {
        if (Remove(screen))
        {
            // Closing a screen in the middle leaves the focus where it is, but may uncover those below.
            if (!SetAsCurrentScreen(TopScreen))
                UpdateVisibility();
        }
        else
        {
            Log.Warning($"Closing screen '{screen.Type}' which is not in screen list");
            loadOps.RemoveAll(operation => operation.Screen == screen);
        }

        screen.Dismiss();
        EventBus.Instance.ScreenChanged();
    }

    public void CloseScreenType(ScreenType type) => GetScreen(type)?.Close();

    public void CloseAllScreens()
    {
        DismissAllExcept(ScreenType.None);
        SetAsCurrentScreen(TopScreen);
        EventBus.Instance.ScreenChanged();
    }

    public void CloseAllScreensExceptForType(ScreenType type)
    {
        DismissAllExcept(type);
        if (!SetAsCurrentScreen(GetScreen(type) ?? TopScreen))
            UpdateVisibility();
    }

    public void UpdateAmbience()
    {
        var decider = screens.FindLast(static screen =>
            screen.IsScreenOpen() && (screen.StopOtherAmbience || screen.AmbientClipRef is { IsValid: true })
        );
        var clip = decider is null ? SceneManager.CurrentScene?.AmbientClipRef : decider.AmbientClipRef;
        if (clip is { IsValid: true } && decider is not { StopOtherAmbience: true })
            SoundPlayer.LoadAndPlayAmbient(clip);
        else
            SoundPlayer.StopAmbient();
    }

    internal static void SetSceneAssetVisibility(bool visible)
    {
        if (SceneManager.CurrentScene is not { Exists: true, VisualRoot: { Exists: true } root })
            return;
        // A scene that a screen has just covered gives back what only it showed.
        if (root.ActiveSelf && !visible)
            MemoryBudget.ReleaseUnseen();
        root.SetActive(visible);
    }

    bool Remove(AScreen screen)
    {
        if (CurrentScreen == screen)
            CurrentScreen = null;
        return screens.Remove(screen);
    }

    // A closing screen may close or open others, so the walk goes over a copy.
    void DismissAllExcept(ScreenType kept)
    {
        foreach (var screen in screens.Where(screen => screen.Type != kept).Reverse().ToArray())
            if (Remove(screen))
                screen.Dismiss();
    }

    void MoveToTop(AScreen screen)
    {
        screens.Remove(screen);
        screens.Add(screen);
        screen.Object.SetAsLastSibling();
        screen.SetActive(true);
    }

    /// <returns>Whether a screen has gained the focus.</returns>
    bool SetAsCurrentScreen(AScreen? screen)
    {
        if (screen is not null && screen == CurrentScreen)
            return false;

        var previous = CurrentScreen;
        CurrentScreen = screen;
        previous?.SetFocus(false);
        if (screen is null)
        {
            UpdateVisibility();
            return false;
        }

        // Losing the focus may itself have opened or closed a screen.
        if (CurrentScreen == screen)
        {
            MoveToTop(screen);
            screen.SetFocus(true);
        }
        UpdateVisibility();
        EventBus.Instance.ScreenChanged();
        return true;
    }

    void UpdateVisibility()
    {
        var isUncovered = true;
        foreach (var screen in Enumerable.Reverse(screens).ToArray())
        {
            screen.SetActive(isUncovered && !screen.IsClosed);
            isUncovered &= screen.IsTransparent;
        }
        SetSceneAssetVisibility(isUncovered);
        UpdateAmbience();
    }
}
