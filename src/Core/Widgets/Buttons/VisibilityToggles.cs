/*
 * Holds a visible-or-hidden state, shows the matching icon and lets subclasses apply the state to
 * something else. Clicks and the start both go through UpdateVisibility, which stores IsVisible
 * before it calls OnUpdateVisibility, so overrides can read the new state from it. One subclass
 * swaps two elements, the other changes an input's content type.
 */
namespace Core;

/// <summary>An eye that a button opens and shuts.</summary>
public class UIVisibilityToggleBase : Component
{
    public SceneElement? ShowIcon { get; set; }
    public SceneElement? HideIcon { get; set; }
    public bool VisibleOnStart { get; set; }
    public bool IsVisible { get; set; }

    public void UpdateVisibility(bool visible)
    {
        IsVisible = visible;
        ShowIcon?.SetActive(visible);
        HideIcon?.SetActive(!visible);
        OnUpdateVisibility();
    }

    public void OnToggleVisibilityClicked() => UpdateVisibility(!IsVisible);

    /// <summary>
    /// Applies VisibleOnStart even if IsVisible was set earlier, so the icons and the subclass's
    /// target begin in agreement.
    /// </summary>
    protected override void OnStarted() => UpdateVisibility(VisibleOnStart);

    protected virtual void OnUpdateVisibility() { }
}

/// <summary>Shows one of two things.</summary>
public sealed class DualItemVisibilityToggle(SceneElement visibleItem, SceneElement hiddenItem) : UIVisibilityToggleBase
{
    protected override void OnUpdateVisibility()
    {
        visibleItem.SetActive(IsVisible);
        hiddenItem.SetActive(!IsVisible);
    }
}

/// <summary>Masks and unmasks a password.</summary>
public sealed class PasswordVisibilityToggle(TamselInputField input) : UIVisibilityToggleBase
{
    protected override void OnUpdateVisibility() =>
        input.ContentType = IsVisible ? InputContentType.Standard : InputContentType.Password;
}
