/*
 * Carries one request from loading the screen's template to a prepared, inactive screen. Start
 * loads the template, OnTemplateLoaded turns it into a screen through Prepare, and ScreenManager
 * polls IsReady to push it, or cancels the operation if it failed.
 */
namespace VH.View;

/// <summary>One pending open: from the request until the screen joins the stack.</summary>
public abstract class AScreenLoadOperation(ScreenType screenType, ScreenLoadParameters? parameters)
{
    public ScreenType ScreenType => screenType;
    public ScreenLoadParameters? Parameters => parameters;
    public AScreen? Screen { get; protected set; }
    public bool IsAssetLoaded { get; protected set; }
    public bool IsCancelled { get; private set; }
    public bool Failed { get; protected set; }

    public bool IsReady => IsAssetLoaded && !IsCancelled && !Failed && Screen is { IsLoaded: true };

    /// <summary>
    /// Does not stop a template load that is under way; OnTemplateLoaded checks the flag instead.
    /// </summary>
    public void Cancel()
    {
        IsCancelled = true;
        if (Screen.IsAlive())
            Screen.Object.Destroy();
    }
}

/// <inheritdoc/>
public sealed class ScreenLoadOperation<T>(
    ScreenReferenceEntry refEntry,
    T properties,
    ScreenLoadParameters? parameters
) : AScreenLoadOperation(refEntry.Type, parameters)
    where T : IScreenProps
{
    public void Start()
    {
        if (IsCancelled)
            Log.Warning($"Trying to load cancelled screen {ScreenType}");
        else
            AssetLoader<Func<AScreen>>.Load(refEntry.AssetReference, OnTemplateLoaded);
    }

    void OnTemplateLoaded(Func<AScreen> template)
    {
        if (IsCancelled)
            return;

        try
        {
            Prepare(template() as AScreen<T> ?? throw new InvalidCastException($"It does not take {typeof(T).Name}."));
        }
        catch (Exception fault)
        {
            Log.Error($"Screen '{ScreenType}' failed to load: {fault}");
            Failed = true;
        }
        // Called after success and failure alike: a ready screen can open at once, and a failed
        // operation is cancelled and removed.
        ScreenManager.Instance.UpdateScreenLoadOps();
    }

    // The screen is active for a moment, so that its widgets are created before it fills them.
    void Prepare(AScreen<T> screen)
    {
        // Stored before building, so that Cancel can destroy a half-prepared screen if a later
        // step throws.
        Screen = screen;
        screen.BuildTemplate();
        ScreenManager.Instance.ScreenContainer.Add(screen);
        screen.SetActive(false);
        screen.Object.SetAsFirstSibling();

        screen.Properties = properties;
        screen.OnLoad(properties);
        // Set only after OnLoad, because an override that sets ExtraIsLoadedFlag triggers
        // UpdateScreenLoadOps, which would otherwise push the screen in the middle of its
        // preparation.
        IsAssetLoaded = true;
        Parameters?.RunOnAssetsLoaded(properties);
    }
}
