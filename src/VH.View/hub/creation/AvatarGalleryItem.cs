/*
 * Builds one square tile for a grid of faces: the picture, a frame, a selection marker and a lock.
 * The owner sets ID, OnClick, Selected and IsAvailable and calls LoadSprite. A tap only hands the
 * ID back through OnClick; the tile does not mark itself, so the owner must set Selected.
 */
namespace VH.View;

/// <summary>One face in the gallery.</summary>
public sealed class AvatarGalleryItem : Component
{
    public const float Size = 172;

    readonly Image image = Icon(0).Stretch();
    readonly Image marker = Picture(Art.Ui.Selection).Stretch(-Space.M).Hidden();
    readonly Image lockedOverlay = Icon(Art.Ui.Lock, 80).Hidden();

    public AvatarGalleryItem() =>
        Object
            .Size(Size)
            .Add(
                Tappable(
                    Box(
                            Box(image).Stretch(Space.S - 4).Masked(Space.S),
                            Picture(Art.Ui.FrameCommon).Stretch(),
                            marker,
                            lockedOverlay
                        )
                        .Stretch(),
                    OnPointerClick
                )
            );

    public int ID { get; set; }

    public Action<int>? OnClick { get; set; }

    public bool Selected
    {
        get => marker.Object.ActiveSelf;
        set => marker.SetActive(value);
    }

    public bool IsAvailable
    {
        set
        {
            // Grey picture and lock change together. The lock's visibility is also the flag that
            // OnPointerClick reads, so hiding it makes the tile answer taps again.
            image.Material = value ? MaterialProvider.UIDefault : MaterialProvider.UIGrayscale;
            lockedOverlay.SetActive(!value);
        }
    }

    public void LoadSprite(AssetReference spriteRef) => image.LoadSprite(spriteRef);

    void OnPointerClick()
    {
        // The lock starts hidden, so a tile whose IsAvailable was never set answers taps.
        if (!lockedOverlay.Object.ActiveSelf)
            OnClick?.Invoke(ID);
    }
}
