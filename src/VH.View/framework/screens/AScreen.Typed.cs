namespace VH.View;

/// <summary>A screen that is opened with properties, and may wait for assets or for data of its own before it shows.</summary>
public abstract class AScreen<T> : AScreen
    where T : IScreenProps
{
    const string FigureFolder = "figures/";
    const string UnitFolder = "units/";

    readonly List<AssetLoader> assetLoaders = [];
    bool extraIsLoadedFlag = true;

    /// <summary>Set after the template has been built and created, and before <see cref="OnLoad(T)"/>.</summary>
    public T Properties { get; set; } = default!;

    public override bool IsLoaded => extraIsLoadedFlag && assetLoaders.TrueForAll(static it => it.FinishedSuccessFully);

    public override bool Failed => assetLoaders.Exists(static it => it.DidFail());

    /// <summary>Clear it in <see cref="OnLoad(T)"/> to wait for an answer; setting it opens the screen at once.</summary>
    protected bool ExtraIsLoadedFlag
    {
        set
        {
            extraIsLoadedFlag = value;
            ScreenManager.Instance.UpdateScreenLoadOps();
        }
    }

    /// <summary>Figures, sounds and registered assets that must be there before the screen opens.</summary>
    protected virtual IEnumerable<AssetReference> RequiredAssets => [];

    protected virtual IEnumerable<AssetReference> RequiredSprites => [];

    /// <summary>Prepares the screen, once, while it is still inactive. An override calls this first.</summary>
    public virtual void OnLoad(T props)
    {
        assetLoaders.Clear();
        extraIsLoadedFlag = true;
        assetLoaders.AddRange(RequiredAssets.Where(IsValid).Select(LoadAsset).OfType<AssetLoader>());
        assetLoaders.AddRange(RequiredSprites.Where(IsValid).Select(LoadSprite).OfType<AssetLoader>());
        OnLoad();
    }

    /// <summary>Gives up an open that waited for this failed answer, and tells the player why.</summary>
    protected void CancelOpen(Response response)
    {
        ScreenManager.Instance.CancelOpen(this);
        LoadingOverlay.Close();
        ErrorLocaUtil.Show(response);
    }

    static bool IsValid(AssetReference? reference) => reference is { IsValid: true };

    static AssetLoader? LoadSprite(AssetReference reference) => AssetLoader<Sprite>.Load(reference);

    static AssetLoader? LoadAsset(AssetReference reference) =>
        reference is AssetReferenceAudioClip ? AssetLoader<AudioClip>.Load(reference)
        : reference.Key.StartsWith(FigureFolder, StringComparison.Ordinal) ? AssetLoader<FigureData>.Load(reference)
        : reference.Key.StartsWith(UnitFolder, StringComparison.Ordinal) ? AssetLoader<UnitAssets>.Load(reference)
        : AssetLoader<object>.Load(reference);
}
