namespace VH.View;

/// <summary>The top bar and the two menus that lie over the screens. It shows what the topmost screen asks for.</summary>
public sealed class TopUI : SingletonBehaviour<TopUI>
{
    const TopUIMode Menus = TopUIMode.Events | TopUIMode.SideMenu;
    const TopUIMode HubMode = Menus | TopUIMode.Profile | TopUIMode.Crystal | TopUIMode.Gold | TopUIMode.Beer;

    readonly TopBar topBar = new();
    readonly SideMenu sideMenu = new();
    readonly EventMenu eventMenu = new();
    readonly CanvasGroup group = new();
    bool isDirty;

    public TopUI() =>
        Object.Named(nameof(TopUI)).Stretch().With(group).Containing(sideMenu.Hidden(), eventMenu.Hidden(), topBar);

    public static TopUI Instance => instance!;

    /// <summary>The bar is drawn above the screens, but must not lead away from one that waits for an answer.</summary>
    static bool IsAnswerAwaited =>
        ScreenManager.Instance.CurrentScreenType is ScreenType.Dialog or ScreenType.DialogInput or ScreenType.Help;

    static TopUIMode SceneMode => SceneManager.CurrentType == SceneType.Hub ? HubMode : TopUIMode.Hidden;

    /// <summary>Has the layout worked out again at the end of the frame.</summary>
    public static void SetDirty() => instance?.isDirty = true;

    public void SetVisible(bool visible)
    {
        topBar.SetActive(visible);
        sideMenu.SetActive(visible);
        eventMenu.SetActive(visible);

        // Only the menus that the screen asks for may stay.
        isDirty = visible;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        EventBus.Instance.SceneLoadedEvent += SetDirty;
        EventBus.Instance.ScreenChangedEvent += SetDirty;
    }

    // The bar has to have been active once to be the singleton that screens reach.
    protected override void OnStarted() => SetDirty();

    protected override void OnLateUpdate()
    {
        if (!isDirty)
            return;

        isDirty = false;
        var mode = FindMode(ScreenManager.Instance.Screens);
        sideMenu.SetActive(mode.HasFlag(TopUIMode.SideMenu));
        eventMenu.SetActive(mode.HasFlag(TopUIMode.Events));
        topBar.Setup(mode);
        group.BlocksRaycasts = !IsAnswerAwaited;
    }

    protected override void OnDestroyed()
    {
        EventBus.Instance.SceneLoadedEvent -= SetDirty;
        EventBus.Instance.ScreenChangedEvent -= SetDirty;
    }

    static TopUIMode FindMode(IReadOnlyList<AScreen> screens) =>
        screens switch
        {
            [] => SceneMode,
            [.., { TopUIMode: not TopUIMode.Inherit and var own }] => own,
            _ => (screens.LastOrDefault(screen => screen.TopUIMode != TopUIMode.Inherit)?.TopUIMode ?? SceneMode)
                & ~Menus,
        };
}
