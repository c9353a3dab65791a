namespace VH.View;

public sealed class ChestScreenProps(bool transparentMode, Action<List<ChestData>>? onComplete) : IScreenProps
{
    /// <summary>The chest first idles over the caller's scene; the background comes when it opens.</summary>
    public bool TransparentMode { get; set; } = transparentMode;

    /// <summary>Runs after closing, with the chests that were opened.</summary>
    public Action<List<ChestData>>? OnComplete { get; set; } = onComplete;

    public Vector2 ChestScale { get; set; } = Vector2.One;
    public Vector2 ChestOffset { get; set; }
    public bool SilenceMusic { get; set; }
    public bool IsChestVisible { get; set; } = true;
    public VideoFeatureId VideoAdFeature { get; set; }
    public int VideoAdChestId { get; set; }

    /// <summary>A chest of the caller's, which is moved into the screen.</summary>
    public SceneObject? ExternalChest { get; set; }

    public bool IsOpenedFromDungeon { get; set; }
}
