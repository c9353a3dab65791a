using System.Runtime.CompilerServices;

namespace Core;

/// <summary>Fills an image from a reference.</summary>
public static class SpriteLoader
{
    // A recycled list row asks again before its last picture has arrived; only the latest request may show.
    static readonly ConditionalWeakTable<Image, AssetReference> latest = [];

    public static void LoadSprite(this Image? image, AssetReference? assetRef)
    {
        if (image is null || assetRef is not { IsValid: true })
            return;

        latest.AddOrUpdate(image, assetRef);
        AssetLoader<Sprite>.Load(assetRef, sprite =>
        {
            if (image.Exists && latest.TryGetValue(image, out var wanted) && wanted == assetRef)
                image.Sprite = sprite;
        });
    }
}
