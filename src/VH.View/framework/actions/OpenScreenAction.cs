namespace VH.View;

/// <summary>Opens a screen, behind the loading overlay if that takes long.</summary>
public class OpenScreenAction<T>(ScreenType type, T properties, bool singleInstance = true) : AUIAction
    where T : IScreenProps
{
    public ScreenLoadParameters Parameters { get; set; } = new(singleInstance);

    protected override void DoExecute()
    {
        if (Parameters.ShowLoadingOverlay)
        {
            LoadingOverlay.Open(
                static () => !ScreenManager.IsLoading,
                minDuration: ScreenManager.LoadMinDuration,
                instantlyVisible: Parameters.ShowInstantLoadingOverlay
            );
        }
        ScreenManager.Open(type, properties, Parameters);
    }
}

/// <summary>Opens a screen, and closes another once it has.</summary>
public sealed class SwapScreenAction<T> : OpenScreenAction<T>
    where T : IScreenProps
{
    public SwapScreenAction(
        ScreenType type,
        T properties,
        AScreen? screenToClose,
        ScreenLoadParameters? parameters = null
    )
        : base(type, properties)
    {
        Parameters = parameters ?? new();
        Parameters.OnOpen += opened =>
        {
            // Reopening a screen that lay lower on the stack has hidden the old one by now, but not closed it.
            if (screenToClose is { Exists: true, IsClosed: false } && screenToClose != opened)
                screenToClose.Close();
        };
    }
}

/// <summary>Closes the current screen if it is of the type, else opens that type.</summary>
public sealed class ToggleScreenAction<T>(ScreenType type, T properties, ScreenLoadParameters? parameters = null)
    : AUIAction
    where T : IScreenProps
{
    protected override void DoExecute()
    {
        if (ScreenManager.CurrentScreen is { } current && current.Type == type)
            current.Close();
        else
            ScreenManager.Open(type, properties, parameters ?? new());
    }
}

public static class ScreenTypeExtensions
{
    /// <summary>Short for executing an <see cref="OpenScreenAction{T}"/>.</summary>
    public static void Open<T>(this ScreenType type, T properties, bool singleInstance = true)
        where T : IScreenProps => new OpenScreenAction<T>(type, properties, singleInstance).Execute();
}
