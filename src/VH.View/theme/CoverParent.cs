namespace VH.View;

/// <summary>Keeps the image on its object as small as it can be while it covers the parent, without distortion.</summary>
public sealed class CoverParent : Component
{
    Image Image => field ??= GetComponent<Image>()!;

    protected override void OnEnabled() => Cover();

    protected override void OnLateUpdate() => Cover();

    void Cover()
    {
        if (Image.Sprite is not { } sprite || Object.Parent is not { } parent)
            return;
        var needed = parent.Size / sprite.Size;
        var size = sprite.Size * Math.Max(needed.X, needed.Y);
        if (size != Object.Size)
            Object.Size = size;
    }
}
