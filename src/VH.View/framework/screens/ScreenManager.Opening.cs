namespace VH.View;

public sealed partial class ScreenManager
{
    readonly List<AScreenLoadOperation> loadOps = [];

    /// <summary>While a screen opens, those that it opens in turn wait, so that they end up on top of it.</summary>
    int opensUnderWay;

    public bool IsLoading => loadOps.Count > 0;

    public bool IsScreenTypeLoading(ScreenType type) => loadOps.Exists(operation => operation.ScreenType == type);

    public bool IsScreenTypeLoadingOrOpen(ScreenType type) => IsScreenTypeLoading(type) || IsScreenTypeOpen(type);

    /// <summary>Starts to load a new screen, which opens inside this call if it has nothing to wait for.</summary>
    public void OpenScreen<T>(ScreenType type, T props, ScreenLoadParameters? parameters = null)
        where T : IScreenProps
    {
        if (ComingSoon.StandsInFor(type) || ScreenRefs.GetRef(type) is not { } entry)
            return;

        var operation = new ScreenLoadOperation<T>(entry, props, parameters);
        loadOps.Add(operation);
        operation.Start();
    }

    /// <summary>Hands the properties to an open or loading screen of the type if there is one, else opens a new one.</summary>
    public void OpenScreenSingleInstance<T>(ScreenType type, T props, ScreenLoadParameters? parameters = null)
        where T : IScreenProps
    {
        if (GetScreen(type) is AScreen<T> open)
        {
            Reload(open, props);
            if (open.IsLoaded)
            {
                Reopen(open, parameters);
                return;
            }
            CloseScreen(open);
        }
        else if (loadOps.Find(operation => operation.Screen?.Type == type)?.Screen is AScreen<T> pending)
        {
            Reload(pending, props);
            return;
        }

        OpenScreen(type, props, parameters ?? new());
    }

    /// <summary>Gives up the pending open of a screen.</summary>
    public void CancelOpen(AScreen screen) => CancelWhere(operation => operation.Screen == screen);

    public void CancelLoadOps() => CancelWhere(static _ => true);

    /// <summary>Moves the screens that are ready onto the stack, in the order in which they were asked for.</summary>
    public void UpdateScreenLoadOps()
    {
        if (opensUnderWay > 0 || !IsLoading)
            return;

        CancelWhere(static operation => operation.Failed);
        while (loadOps.Find(static operation => operation.IsReady) is { Screen: { } screen } ready)
        {
            loadOps.Remove(ready);
            Push(screen, ready.Parameters);
        }
    }

    protected override void OnUpdate() => UpdateScreenLoadOps();

    /// <summary>Opens a screen as a single instance or not, as the parameters say.</summary>
    internal void Open<T>(ScreenType type, T props, ScreenLoadParameters parameters)
        where T : IScreenProps
    {
        if (parameters.IsSingleInstance)
            OpenScreenSingleInstance(type, props, parameters);
        else
            OpenScreen(type, props, parameters);
    }

    static void Reload<T>(AScreen<T> screen, T props)
        where T : IScreenProps
    {
        screen.Properties = props;
        screen.OnLoad();
    }

    void Push(AScreen screen, ScreenLoadParameters? parameters) =>
        WhileOthersWait(() =>
        {
            TopScreen?.SetFocus(false);
            MoveToTop(screen);
            Log.Guard(screen.OnOpen);
            Log.Guard(() => parameters?.RunOnOpen(screen));
            // The screen that had the focus keeps it if the new one has closed again at once.
            if (!SetAsCurrentScreen(TopScreen) && CurrentScreen != screen)
                CurrentScreen?.SetFocus(true);
        });

    void Reopen(AScreen screen, ScreenLoadParameters? parameters)
    {
        WhileOthersWait(() =>
        {
            screen.SetFocus(false);
            MoveToTop(screen);
            Log.Guard(screen.OnOpen);
            if (!SetAsCurrentScreen(TopScreen))
                CurrentScreen?.SetFocus(true);
            Log.Guard(() => parameters?.RunOnOpen(screen));
        });
        UpdateScreenLoadOps();
    }

    void WhileOthersWait(Action open)
    {
        opensUnderWay++;
        Log.Guard(open);
        opensUnderWay--;
    }

    void CancelWhere(Predicate<AScreenLoadOperation> isCancelled)
    {
        for (var i = loadOps.Count - 1; i >= 0; i--)
        {
            if (!isCancelled(loadOps[i]))
                continue;
            loadOps[i].Cancel();
            loadOps.RemoveAt(i);
        }
    }
}
