/*
 * Lays out the sign-on methods that can be used as buttons, two to a row. Setup clears what an
 * earlier call built, drops the methods that are not available and has CreateButton fill the rows
 * in the order given. A tap only hands the method's type to the callback of the latest Setup; the
 * sign-in itself is the caller's work.
 */
namespace VH.View;

/// <summary>A row with one button for each sign-on method that this device offers.</summary>
public sealed class SsoButtonContainer : Component
{
    const float IconSize = 64;
    const float ExtraSize = 44;

    const int ButtonsPerRow = 2;

    readonly List<TamselButton> buttons = [];
    readonly List<SceneObject> rows = [];
    Action<SsoAuthenticationMethods>? onMethodClicked;

    public SsoButtonContainer() => Column(gap: Space.M).AddComponent(this);

    public IReadOnlyList<TamselButton> Buttons => buttons;

    /// <param name="isExtraVisible">Shows beside each caption what a tap does: link the method, or unlink it.</param>
    public void Setup(
        Action<SsoAuthenticationMethods> onMethodClicked,
        IEnumerable<ASsoMethod> methods,
        bool isExtraVisible,
        AssetReference? extraIcon = null
    )
    {
        this.onMethodClicked = onMethodClicked;
        RemoveAllButtons();
        // Index counts after the filter, so an unavailable method leaves no gap in the rows or in
        // the button names.
        foreach (var (index, method) in methods.Where(method => method.IsAvailable).Index())
            CreateButton(index, method.MethodType, isExtraVisible ? extraIcon : null);
    }

    void CreateButton(int index, SsoAuthenticationMethods method, AssetReference? extraIcon)
    {
        var button = ButtonOf(
                Tone.Other,
                () => onMethodClicked?.Invoke(method),
                Icon(SpriteProvider.SsoIconArt(method), IconSize),
                Heading(GPAccountLocaHelper.MethodName(method)),
                extraIcon is null ? null : Icon(extraIcon, ExtraSize)
            )
            .Named($"SignOn{index}");
        // Indices 0, 2 and 4 open a new row, so rows[^1] exists from the first button on; five
        // methods give rows of 2, 2 and 1.
        if (index % ButtonsPerRow == 0)
            rows.Add(Object.Add(Row(gap: Space.M)));
        buttons.Add(rows[^1].Add(button));
    }

    public void RemoveAllButtons()
    {
        foreach (var row in rows.Where(row => row.Exists))
            row.Destroy();
        buttons.Clear();
        rows.Clear();
    }
}
