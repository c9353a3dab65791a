namespace Core;

/// <summary>Scales a font, once, by how much a rectangle exceeds its reference size.</summary>
public sealed class UIFontSizeAdjuster(TamselText resizingText, SceneObject referencedRectTransform) : Component
{
    public Vector2 ReferenceSize { get; init; } = new(100);
    public float MinFontSize { get; init; } = 28;

    protected override void OnStarted()
    {
        var ratio = referencedRectTransform.Size / ReferenceSize;
        resizingText.FontSize = Math.Max(resizingText.FontSize * Math.Max(ratio.X, ratio.Y), MinFontSize);
    }
}

/// <summary>Scales a shadow's distance, once, by how much a rectangle exceeds its reference size.</summary>
public sealed class ShadowOffsetAdjuster(Shadow shadowComponent, SceneObject referencedRectTransform) : Component
{
    public Vector2 ReferenceSize { get; init; } = new(100);

    protected override void OnStarted() => shadowComponent.Distance *= referencedRectTransform.Size / ReferenceSize;
}
