namespace VH.View;

public static partial class Theme
{
    /// <summary>
    /// A building standing faded and warmly lit at the foot of a list, so that a short list is no empty room. Put it
    /// before the list, which then passes over it.
    /// </summary>
    public static SceneObject LitBehind(AssetReference building, Vector2 size, float fade) =>
        Box(
                Glow(Palette.Gold.WithAlpha(fade), size.X * 2).Anchor(Anchors.Bottom, 0, size.Y / 2),
                Picture(building).Size(size.X, size.Y).Faded(fade).Anchor(Anchors.Bottom, 0, Space.M)
            )
            .Stretch();
}
