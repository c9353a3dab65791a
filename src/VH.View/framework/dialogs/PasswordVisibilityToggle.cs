/*
 * Keeps no state of its own: the field's content type alone decides whether the text is visible,
 * and a tap flips it and swaps the icon.
 */
namespace VH.View;

/// <summary>The eye on a password field, which shows and hides what was typed.</summary>
public sealed class PasswordVisibilityToggle : Component
{
    const float IconSize = 64;

    readonly InputField input;
    readonly Image eye = Icon(Art.Menu.PasswordShow, IconSize);

    public PasswordVisibilityToggle(InputField input)
    {
        this.input = input;
        Tappable(Object.Size(IconSize).Containing(eye), () => SetVisible(!IsVisible));
    }

    public bool IsVisible => input.ContentType != InputContentType.Password;

    public void SetVisible(bool visible)
    {
        input.ContentType = visible ? InputContentType.Standard : InputContentType.Password;
        // The icon stands for what the next tap does, not for the present state.
        eye.Sprite = SpriteOf(visible ? Art.Menu.PasswordHide : Art.Menu.PasswordShow);
    }
}
