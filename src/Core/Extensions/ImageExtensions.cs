namespace Core;

public static class ImageExtensions
{
    /// <summary>Serves every graphic: images and labels, in the interface and in the world.</summary>
    public static void SetAlpha(this Graphic graphic, float alpha) => graphic.Alpha = alpha;

    /// <summary>Gives the image the place, size, turn and scale of another rectangle.</summary>
    public static void SetRectTransform(this Image image, SceneObject targetRt)
    {
        var own = image.Object;
        own.SetAnchors(targetRt.AnchorMin, targetRt.AnchorMax);
        (own.AnchoredPosition, own.RelativeSize) = (targetRt.AnchoredPosition, targetRt.RelativeSize);
        (own.Rotation, own.LocalScale) = (targetRt.Rotation, targetRt.LocalScale);
    }

    public static void ShowSpriteOrHide(this Image? image, Sprite? sprite)
    {
        image?.Sprite = sprite ?? image.Sprite;
        image?.SetActive(sprite is not null);
    }
}
