/*
 * Wraps a single reusable item tooltip in a closable popup.
 */
namespace VH.View;

public sealed partial class TooltipScreen
{
    readonly ItemTooltip itemTooltip = new();

    protected override SceneObject Build() => Popup(width: 920, itemTooltip, onClose: Close);
}
