namespace VH.View;

/// <summary>Caps the size that its object asks of a layout, once the content has been measured. 0 is no cap.</summary>
public sealed class LayoutsizeController : SequenceComponent
{
    const float SettleDelay = 0.02f;

    public float MaxWidth { get; set; }
    public float MaxHeight { get; set; }

    public void SetupLayout()
    {
        var element = GetOrAddComponent<LayoutElement>();
        element.PreferredWidth = Cap(Object.Width, MaxWidth);
        element.PreferredHeight = Cap(Object.Height, MaxHeight);
        Object.RebuildLayout();
    }

    protected override void OnEnabled() => NewSequence().RealTime().Wait(SettleDelay).Append(SetupLayout);

    static float? Cap(float length, float max) => max != 0 && length > max ? max : null;
}
