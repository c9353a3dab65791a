/*
 * Switches through Set, whether by click or by code, and stops there if nothing changes. The Group
 * setter keeps the group's member list in step, and destruction leaves the group through it.
 */
namespace GameEngine;

/// <summary>A switch that a click turns on and off.</summary>
public class Toggle : Selectable, IClickHandler
{
    bool isOn;

    public Listeners<bool> OnValueChanged { get; } = new();

    /// <summary>Shown exactly while the toggle is on.</summary>
    public SceneElement? Checkmark
    {
        get;
        set
        {
            field = value;
            field?.SetActive(isOn);
        }
    }

    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Members.Remove(this);
            field = value;
            field?.Members.Add(this);
        }
    }

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    public virtual void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        // In a group that must keep one on, clicking the one that is on does nothing; code can
        // still switch it off.
        if (Accepts(pointer) && !(isOn && Group is { AllowSwitchOff: false }))
            IsOn = !isOn;
    }

    protected override void OnDestroyed() => Group = null;

    void Set(bool value, bool notify)
    {
        if (isOn == value)
            return;
        // Stored before the group and the listeners run, so they read the new state; the others
        // are switched off before this toggle notifies.
        isOn = value;
        Checkmark?.SetActive(value);
        if (value)
            Group?.SwitchOffAllBut(this, notify);
        if (notify)
            OnValueChanged.Invoke(value);
    }
}
