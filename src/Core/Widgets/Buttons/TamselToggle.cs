/*
 * Repaints the label and moves the knob to match the switch. OnStateChanged does both, and the
 * value listener, the silent setter and OnEnabled all lead to it. Hovering changes only the
 * label's alpha.
 */
namespace Core;

/// <summary>An on/off switch whose label lights up and whose knob moves.</summary>
public class TamselToggle : Toggle
{
    const float HoverAlpha = 0.7f;

    public static readonly Color ToggleOnColor = Color.Yellow;
    public static readonly Color ToggleOffColor = Color.White;

    public TamselToggle() => OnValueChanged.AddFromTemplate(OnStateChanged);

    public TamselText? Text
    {
        get => field ??= GetComponentInChildren<TamselText>(includeInactive: true);
        set;
    }

    public string TextID
    {
        set => Text?.TextID = value;
    }

    public SceneObject? Handle { get; set; }
    public Vector3 ActivePosition { get; set; }
    public Vector3 InActivePosition { get; set; }

    public void OnStateChanged(bool isOn)
    {
        // The current alpha is carried over, so a click under the pointer does not undo the hover
        // fade.
        Text?.Color = (isOn ? ToggleOnColor : ToggleOffColor).WithAlpha(Text.Alpha);
        Handle?.LocalPosition = isOn ? ActivePosition : InActivePosition;
    }

    public override void SetIsOnWithoutNotify(bool value)
    {
        // A silent set does not notify the listener added in the constructor, so the look is
        // refreshed by hand.
        base.SetIsOnWithoutNotify(value);
        OnStateChanged(value);
    }

    public override void OnPointerEnter(PointerEvent pointer)
    {
        if (IsInteractable())
            Text?.Alpha = HoverAlpha;
    }

    public override void OnPointerExit(PointerEvent pointer)
    {
        base.OnPointerExit(pointer);
        if (IsInteractable())
            Text?.Alpha = 1;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        OnStateChanged(IsOn);
        Text?.Alpha = 1;
    }
}
