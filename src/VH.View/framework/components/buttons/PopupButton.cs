/*
 * Shows a button over a followed object and hides it after ShowDuration or on a click. The
 * controller hides any earlier showing before each new one, which also stops its countdown, so an
 * old timer can't close the new button early.
 */
using System.Collections;

namespace VH.View;

/// <summary>A floating button that follows another object, such as an entry of a list.</summary>
public sealed class PopupButton(TamselButton button) : Component
{
    SceneObject? followed;
    Vector3 offset;

    public void Show(Action clickAction, SceneObject? positionTransform = null, Vector3 offset = default)
    {
        (followed, this.offset) = (positionTransform, offset);
        SetActive(true);
        button.SetClickAction(clickAction);
    }

    public void Close() => SetActive(false);

    protected override void OnLateUpdate()
    {
        // With nothing alive to follow, the button stays at its last position.
        if (followed.IsAlive())
            Object.Position = followed.Position + offset;
    }
}

/// <summary>Shows a <see cref="PopupButton"/> for a moment, or until it is clicked.</summary>
public sealed class PopupButtonController(PopupButton popupButton) : Component
{
    public float ShowDuration { get; set; } = 2;

    public void ShowPopupButton(Action clickAction, SceneObject? followed = null, Vector3 offset = default)
    {
        HidePopupButton();
        // Hiding runs before the caller's action, so an action that shows the button again is not
        // undone.
        popupButton.Show(HidePopupButton + clickAction, followed, offset);
        StartCoroutine(HideLater());
    }

    public void HidePopupButton()
    {
        StopAllCoroutines();
        popupButton.Close();
    }

    protected override void OnCreated() => HidePopupButton();

    IEnumerator HideLater()
    {
        yield return Wait.Seconds(ShowDuration);
        popupButton.Close();
    }
}
