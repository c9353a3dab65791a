namespace VH.View;

/// <summary>An off-screen camera that films one hero for an image of the interface. Get one from the pool.</summary>
public sealed class UnitRenderCam : Component
{
    /// <summary>How many units of the stage fit into the height of the image.</summary>
    public const int RenderTextureSize = 1024;

    /// <summary>How far below the middle of the image the hero's feet stand, as a share of its height.</summary>
    public const float FloorShare = 0.36f;

    // Leaves room under the feet for a shadow or a rug.
    const float FloorHeight = -FloorShare * RenderTextureSize;

    readonly Camera cam;
    readonly SceneObject heroContainer;
    float scaleFactor;
    Action<UnitInstance>? loadCallback;
    UnitRendererImage? rendererImage;
    bool isValidLoading = true;

    public UnitRenderCam()
    {
        heroContainer = Object.Add(Box().At(0, FloorHeight));
        cam = Object.Add(new Camera { IsOffScreen = true, Stage = heroContainer });
        cam.Object.LocalPosition = Camera.RestPosition;
    }

    public bool IsLoadingAsset { get; private set; }
    public bool IsInUse { get; private set; }
    public UnitInstance? UnitInstance { get; private set; }
    public UnitAssets? LoadedAssets { get; private set; }

    public void Setup(UnitRendererImage rendererImage)
    {
        if (IsInUse)
        {
            Log.Error("Cannot setup an already in-use UnitRenderCam!");
            return;
        }
        IsInUse = true;
        SetActive(true);
        this.rendererImage = rendererImage;
        rendererImage.SetRenderTexture(cam);
    }

    public void ShowUnit(UnitData data, float scaleFactor, Action<UnitInstance>? heroLoadCallback = null) =>
        ShowUnit(data.Type, data.Skin, scaleFactor, heroLoadCallback);

    public void ShowUnit(UnitType unitType, int skin, float scaleFactor, Action<UnitInstance>? heroLoadCallback = null)
    {
        if (!IsInUse || IsLoadingAsset)
        {
            Log.Error(
                IsInUse ? "Cannot show an unit in a loading state!" : "Cannot show an unit in a freed UnitRenderCam!"
            );
            return;
        }
        (this.scaleFactor, loadCallback) = (scaleFactor, heroLoadCallback);
        IsLoadingAsset = isValidLoading = true;
        DestroyUnit();
        AssetLoader<UnitAssets>.Load(ReferenceProvider.Units.Get(unitType, skin, true)!.AssetReference, OnUnitLoaded);
    }

    public void UpdateHeroScale() => UnitInstance?.Scale = new(scaleFactor);

    /// <summary>Gives the camera back to the pool; one that is loading stays reserved until its hero has arrived.</summary>
    public void Hide()
    {
        if (rendererImage.IsAlive())
        {
            rendererImage.SetActive(false);
            rendererImage.SetRenderTexture(null);
        }
        // The image may get another camera before a pending load calls this again.
        rendererImage = null;
        if (!IsInUse)
            return;
        DestroyUnit();
        loadCallback = null;
        SetActive(false);
        (IsInUse, isValidLoading) = (IsLoadingAsset, !IsLoadingAsset);
    }

    void OnUnitLoaded(UnitAssets assets)
    {
        (LoadedAssets, IsLoadingAsset) = (assets, false);
        if (!isValidLoading || !rendererImage.IsAlive())
        {
            Hide();
            return;
        }
        rendererImage.SetActive(true);
        UnitInstance = heroContainer.Add(assets.Prefab());
        UnitInstance.Setup(0, assets, null, null);
        UnitInstance.DissolveAmount = 0;
        UnitInstance.SetActive(true);
        UpdateHeroScale();
        loadCallback?.Invoke(UnitInstance);
    }

    void DestroyUnit()
    {
        heroContainer.DestroyAllChildren();
        (UnitInstance, LoadedAssets) = (null, null);
    }
}
