namespace VH.View;

/// <summary>Shows a backing image only while at least one child of its object is shown.</summary>
public sealed class AutoHideImageByChildren : Component
{
    public Image Image
    {
        get => field ??= GetComponent<Image>()!;
        set;
    }

    protected override void OnEnabled() => UpdateVisibility();

    protected override void OnLateUpdate() => UpdateVisibility();

    void UpdateVisibility()
    {
        var anyShown = false;
        foreach (var child in Object.ChildSpan)
            anyShown |= child.ActiveSelf;
        Image.Enabled = anyShown;
    }
}
