namespace VH.View;

public sealed partial class RefusalHint
{
    const float HintWidth = 760;
    const float Gap = Space.S;

    /// <summary>A note reads best in one wide line or two; where a crowded screen has no such room, it wraps narrower.</summary>
    static readonly float[] Widths = [HintWidth, HintWidth * 0.75f, HintWidth * 0.55f];

    readonly TamselText text = Paragraph();
    readonly CanvasGroup group = new() { Alpha = 0, BlocksRaycasts = false };
    readonly SceneObject box;

    public RefusalHint()
    {
        box = Tooltip(text).Width(HintWidth).Floating().With(group).Hidden();
        Object.Stretch().ClickThrough().Containing(box);
    }
}
