/*
 * Gives both menus the same column, button size and label plate, so that a change here alters the
 * two alike; Shortcut makes the button, and Labelled and Timed return it so that calls can be
 * chained.
 */
namespace VH.View;

/// <summary>What the side menu and the event menu are built from.</summary>
static class MenuTemplate
{
    const float ButtonSize = 112;

    public static SceneObject MenuColumn(
        Vector2 corner,
        float x,
        float y,
        params ReadOnlySpan<SceneElement?> buttons
    ) => Column(gap: Space.M - Space.XS / 2, buttons).Anchor(corner, x, y);

    /// <summary>
    /// Size(68) relies on MenuButton having made an Icon from the asset passed in; the ! states
    /// that without checking it.
    /// </summary>
    public static TamselButton Shortcut(string name, Tone tone, AssetReference icon, Action? onClick) =>
        MenuButton(tone, icon, onClick)
            .Named(name)
            .Size(ButtonSize, ButtonSize + 6)
            .Configure(button => button.Icon!.Size(68).At(0, 3));

    /// <summary>Hangs a small plate with a text on a shortcut's lower edge.</summary>
    public static TamselButton Labelled(this TamselButton button, TamselText text) =>
        button.Containing(
            Stack(text.Sized(TextSize.Small))
                .Padding(12, 0)
                .Height(40)
                .Background(Art.Ui.TagDark)
                .Anchor(Anchors.Bottom, 0, -14)
        );

    /// <summary>
    /// The timer is attached to the plate's own text, and leaves through out because the return
    /// value is the button.
    /// </summary>
    public static TamselButton Timed(this TamselButton button, out TimerComponent timer)
    {
        var text = Number();
        timer = text.As(new TimerComponent());
        return button.Labelled(text);
    }
}
