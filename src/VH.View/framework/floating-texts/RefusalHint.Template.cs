namespace VH.View;

public sealed partial class RefusalHint
{
    const float HintWidth = 760;
    const float Gap = Space.S;

    readonly TamselText text = Paragraph();
    readonly CanvasGroup group = new() { Alpha = 0, BlocksRaycasts = false };
    readonly SceneObject box;

    public RefusalHint()
    {
        box = Tooltip(text).Width(HintWidth).Floating().With(group).Hidden();
        Object.Stretch().ClickThrough().Containing(box);
    }
}
