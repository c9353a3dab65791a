/*
 * Shows a background on a fixed set of images, one for each entry of LayerDepths, which are filled
 * and hidden but never rebuilt. LoadEnvironment notes the wanted reference and loads it; OnArrived
 * drops an answer that is no longer wanted, clears the old background, fills the layers and adds
 * the decoration. FinishLoading then reports to the latest caller. CoverScreen sizes the layers
 * apart from this, whenever the display changes.
 */
using SkiaSharp;

namespace VH.View;

/// <summary>Shows the background of a fight or a dungeon room, as layers at several depths behind the units.</summary>
public sealed class Environment : SingletonBehaviour<Environment>
{
    /// <summary>What a layer covers at its own size: the reference screen, and a rim for the camera to move in.</summary>
    static readonly Vector2 LayerSize = new(1280, 2520);
    /// <summary>
    /// Added to the whole width and height, so half of it lies on each side.
    /// </summary>
    static readonly Vector2 CameraRim = new(200, 280);

    /// <summary>In metres, front first.</summary>
    static readonly float[] LayerDepths = [1.5f, 2, 2.5f, 4, 6, 9];

    /// <summary>By the number of layers: the depths over which they are spread.</summary>
    static readonly int[][] FullRangePlaces =
    [
        [],
        [0],
        [0, 5],
        [0, 2, 5],
        [0, 2, 3, 5],
        [0, 1, 3, 4, 5],
    ];

    readonly Image[] layer = Array.ConvertAll(LayerDepths, CreateLayer);
    SceneElement? environmentObject;
    SceneElement? additionalPrefab;
    /// <summary>
    /// The background on show, whose assets are held until it is unloaded. The field below is the
    /// one asked for last, and the two differ while a load is under way.
    /// </summary>
    AssetReference? currentEnvironmentRef;
    AssetReference? wantedRef;
    Action? onLoaded;

    public Environment() => Object.Containing(layer);

    public static Environment Instance => instance!;

    public EnvironmentAssets? CurrentEnvironment { get; private set; }

    /// <summary>Whether a request to load has been answered, if only with a warning.</summary>
    public bool IsLoaded { get; private set; }

    /// <summary>
    /// Only the latest callback is kept. An area without a reference leaves the present background
    /// in place and still calls back, so the caller is not left waiting.
    /// </summary>
    public void LoadEnvironment(AreaType areaType, Action? onLoaded)
    {
        this.onLoaded = onLoaded;
        var reference = wantedRef = ReferenceProvider.Envs.Get(areaType);
        if (reference is null)
            Log.Warning($"No asset ref for {areaType}");
        // If A is on show, B is requested and then A again, this finishes at once, and B is
        // dropped on arrival because A is wanted by then.
        if (reference is null || reference == currentEnvironmentRef)
            FinishLoading();
        else
            AssetLoader<EnvironmentAssets>.Load(reference, assets => OnArrived(reference, assets));
    }

    /// <summary>Shows pictures of any size in place of the layers, to try out a background.</summary>
    public void LoadCustom(IEnumerable<SKImage> textures, LayerDistributionMode mode) =>
        SetupLayers(
            [
                .. textures.Select(texture => new Sprite(
                    texture,
                    new Vector2(texture.Width, texture.Height) * LayerSize.Y / texture.Height
                )),
            ],
            mode
        );

    public void LoadAdditionalPrefab(Func<SceneElement>? template) => Replace(ref additionalPrefab, template);

    public void SetVisible(bool visible)
    {
        SetActive(visible);
        // The decoration is added to the scene by itself, not under this object, so it has to be
        // switched separately.
        environmentObject?.SetActive(visible);
    }

    public void UnloadEnvironment()
    {
        SetupLayers([], LayerDistributionMode.FrontToBack);
        Replace(ref environmentObject, null);
        AssetLoader.Unload(currentEnvironmentRef);
        currentEnvironmentRef = null;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Display.Resized += CoverScreen;
        CoverScreen();
    }

    protected override void OnDestroyed()
    {
        // The display would otherwise go on calling a destroyed background.
        Display.Resized -= CoverScreen;
        AssetLoader.Unload(currentEnvironmentRef);
        (CurrentEnvironment, currentEnvironmentRef) = (null, null);
        // The shadow strength is shared by all units, so it must not carry over into the next
        // scene.
        UnitSurroundings.DropShadowAlpha = UnitSurroundings.DefaultDropShadowAlpha;
    }

    static Image CreateLayer(float depth) =>
        new Image { RaycastTarget = false }
            .Configure(image => image.Object.LocalPosition = new(0, 0, depth * Camera.Meter))
            .Hidden();

    static void Replace(ref SceneElement? shown, Func<SceneElement>? template)
    {
        if (shown.IsAlive())
            shown.Object.Destroy();
        shown = template is null ? null : Scene.Current.Add(template());
    }

    void OnArrived(AssetReference reference, EnvironmentAssets assets)
    {
        // The scene may have gone, or another area been requested, while the assets were loading.
        if (!Exists || reference != wantedRef)
            return;
        // This must come before the fields are set, since UnloadEnvironment releases and clears
        // whatever currentEnvironmentRef holds.
        if (reference != currentEnvironmentRef)
            UnloadEnvironment();
        (CurrentEnvironment, currentEnvironmentRef) = (assets, reference);
        UnitSurroundings.DropShadowAlpha = assets.DropShadowAlpha;
        SetupLayers(assets.Layers, assets.LayerDistributionMode);
        Replace(ref environmentObject, assets.Prefab);
        FinishLoading();
    }

    void FinishLoading()
    {
        IsLoaded = true;
        onLoaded?.Invoke();
    }

    void SetupLayers(IReadOnlyList<Sprite> sprites, LayerDistributionMode mode)
    {
        // Three sprites in FullRange take places 0, 2 and 5, that is 1.5, 2.5 and 9 metres. For
        // place 1, IndexOf gives -1, which finds no sprite, and the image is hidden. A full set
        // needs no spreading, and an empty list hides every layer.
        var isSpread = mode == LayerDistributionMode.FullRange && sprites.Count != layer.Length;
        var places = FullRangePlaces.ElementAtOrDefault(sprites.Count) ?? [];
        foreach (var (place, image) in layer.Index())
        {
            image.Sprite = sprites.ElementAtOrDefault(isSpread ? places.IndexOf(place) : place);
            image.SetActive(image.Sprite is not null);
            if (image.Sprite is { } sprite)
                (image.Object.Pivot, image.Object.Size) = (sprite.Pivot, sprite.Size);
        }
    }

    void CoverScreen()
    {
        // A canvas of 1080 by 2240 plus the rim is exactly one layer, so cover is 1. At 1400 by
        // 2240 the width needs 1600 / 1280 = 1.25, and the larger of the two ratios wins so that
        // no edge shows. The size factor then makes up for the depth of each layer.
        var needed = (Display.CanvasSize + CameraRim) / LayerSize;
        var cover = Math.Max(1, Math.Max(needed.X, needed.Y));
        foreach (var image in layer)
            image.Scaled(cover * FightCamera.SizeFactorAt(image.Object.LocalPosition.Z));
    }
}
