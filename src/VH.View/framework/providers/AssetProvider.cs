namespace VH.View;

/// <summary>The effects that several screens share.</summary>
public static class AssetProvider
{
    /// <summary>The template of the effect that marks a resource out on an item slot; most have none.</summary>
    public static Func<SceneObject>? GetSpecialItemFx(ResType type) =>
        type is ResType.GachaDraw or ResType.EventDraw ? SpecialItemGacha : null;

    static SceneObject SpecialItemGacha()
    {
        var twinkle = new ParticleStyle(Assets.Load<Sprite>(Art.Ui.Sparkle))
        {
            Loop = true,
            Rate = 4,
            Radius = 64,
            Speed = (4, 16),
            Lifetime = (0.7f, 1.2f),
            Size = (22, 44),
            FadeIn = 0.3f,
            FadeOut = 0.5f,
        };
        return new ParticleSystem(twinkle) { PlayOnEnable = true, UsesUnscaledTime = true }.Object;
    }
}
