namespace VH.View;

/// <summary>The shopkeeper who stands behind a trader's counter, grown a little on tall screens.</summary>
public sealed class TraderStyle : ScreenSizeObserver
{
    public const float ShopkeeperScale = 0.135f;
    public const float ShopkeeperMaxScale = 0.19575f;

    /// <summary>What the figure's scale is drawn for: the reference screen's own size.</summary>
    const float FigureScaleAtReference = 1.1f;

    const float ReferenceAspect = 1920f / 1080f;
    const float IdleLoop = 12;

    Figure? figure;
    Tween? idleLoop;

    public TraderStyle() => Box().Named("Shopkeeper").With(this);

    public static AssetReference Shopkeeper => ReferenceProvider.Units.Get(UnitType.Tourist).AssetReference;

    /// <summary>The height-to-width ratio of the screen against the reference, bounded both ways.</summary>
    public static float ScaleFor(float width, float height) =>
        Math.Clamp(height / width / ReferenceAspect * ShopkeeperScale, ShopkeeperScale, ShopkeeperMaxScale);

    /// <summary>The shopkeeper dresses for the stall: each shop has a skin of its own, and one without wears the first.</summary>
    public void SetupShopKeeper(ShopType shopType)
    {
        if (figure is null)
        {
            figure = new Figure(Assets.Load<UnitAssets>(Shopkeeper).SkeletonDataAsset);
            Object.Add(figure.Object);
        }
        figure.Skin = SkinFor(shopType, figure.Skins);
        StartIdleLoop();
    }

    /// <summary>The guild's stall shares the skin of the free chest, which keeps no stall of its own.</summary>
    public static string? SkinFor(ShopType shopType, IReadOnlyList<string> skins)
    {
        var index = shopType == ShopType.GuildShop ? (int)shopType - 3 : (int)shopType - 1;
        return index >= 0 && index < skins.Count ? skins[index] : skins.FirstOrDefault();
    }

    protected override void OnScreenSizeChanged(int width, int height) =>
        Object.Scaled(ScaleFor(width, height) / ShopkeeperScale * FigureScaleAtReference);

    protected override void OnDisabled()
    {
        idleLoop?.Kill();
        idleLoop = null;
    }

    void StartIdleLoop()
    {
        idleLoop?.Kill();
        figure?.SetAnimation(UnitInstance.IdleAnimation, loop: true);
        idleLoop = Tween.Delay(IdleLoop, StartIdleLoop).For(this);
    }
}
