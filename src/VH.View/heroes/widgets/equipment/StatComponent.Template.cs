/*
 * Lays out one stat row from left to right as lock, icon, name and value, with the sparkles
 * anchored at its right side.
 */
namespace VH.View;

public sealed partial class StatComponent
{
    readonly Image lockIcon;
    readonly Image icon;
    readonly TamselText noIconText;
    readonly TamselText statText;
    readonly SceneObject vfx;
    /// <summary>
    /// Attached to the row itself, so one alpha fades all its contents when SetLockState greys it.
    /// </summary>
    readonly CanvasGroup lockCanvasGroup = new();

    public StatComponent() =>
        Row(
                gap: Space.S,
                lockIcon = Icon(40).Hidden(),
                icon = Icon(44),
                noIconText = Paragraph().Left().Wrapping(false).Width(0).Flexible(),
                statText = Number().Right(),
                vfx = Sparkles(Palette.Gold).Anchor(Anchors.Right, -96, 0).Hidden().Object
            )
            .Padding(Space.M, 0)
            .Height(68)
            .Background(Art.Ui.Well)
            .With(lockCanvasGroup, this);
}
