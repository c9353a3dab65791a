namespace VH.View;

/// <summary>The options of one screen open.</summary>
public sealed class ScreenLoadParameters(
    bool isSingleInstance = true,
    bool showLoadingOverlay = true,
    bool closeAllOtherScreens = false
)
{
    /// <summary>The screen has been created and prepared, but may still wait for its assets or data.</summary>
    public event Action<IScreenProps>? OnAssetsLoaded;

    /// <summary>The screen has joined the stack.</summary>
    public event Action<AScreen>? OnOpen;

    /// <summary>Reuses an open screen of the same type instead of stacking a second one.</summary>
    public bool IsSingleInstance { get; set; } = isSingleInstance;

    public bool ShowLoadingOverlay { get; set; } = showLoadingOverlay;

    /// <summary>The overlay is there at once instead of fading in when the load turns out to be slow.</summary>
    public bool ShowInstantLoadingOverlay { get; set; }

    /// <summary>Closes the screens of every other type once this one has opened.</summary>
    public bool CloseAllOtherScreens { get; set; } = closeAllOtherScreens;

    public void RunOnAssetsLoaded(IScreenProps props) => OnAssetsLoaded?.Invoke(props);

    public void RunOnOpen(AScreen screen)
    {
        if (CloseAllOtherScreens && screen.IsAlive())
            ScreenManager.Instance.CloseAllScreensExceptForType(screen.Type);
        OnOpen?.Invoke(screen);
    }
}
