/*
 * Setup and the horizontal layout pass both end in UpdateLayout, which measures the active parts,
 * narrows the text to the room left and places each part by its left edge.
 */
namespace Core;

/// <summary>Centres an icon and a text as one block, in the order in which they are its children.</summary>
public sealed class CenterIconText(Image icon, TamselText text) : Component, ILayoutController
{
    public Image Icon => icon;
    public float Spacing { get; set; } = 5;
    public float Padding { get; set; } = 20;

    public void Setup(Sprite? newIcon, string newText, float spacing, float padding)
    {
        (icon.Sprite, text.Text, Spacing, Padding) = (newIcon, newText, spacing, padding);
        UpdateLayout();
    }

    public void UpdateLayout()
    {
        var iconWidth = icon.Object.ActiveSelf ? icon.Object.Width : 0;
        var textWidth = text.Object.ActiveSelf ? text.PreferredWidth : 0;
        var lead = iconWidth > 0 && textWidth > 0 ? iconWidth + Spacing : iconWidth;
        // With a width of 200, padding 20, an icon of 30, spacing 5 and a text of 150, lead is 35,
        // shown 125 and half 80: an icon in front starts at -80, its text at -45.
        var shown = Math.Clamp(Object.Width - 2 * Padding - lead, 0, textWidth);
        var half = (lead + shown) / 2;
        var isIconFirst = icon.Object.SiblingIndex < text.Object.SiblingIndex;
        Place(icon.Object, isIconFirst ? -half : half - iconWidth);
        Place(text.Object, isIconFirst ? half - shown : -half);
        if (shown > 0)
            text.Object.Width = shown;
    }

    void ILayoutController.Arrange(Axis axis)
    {
        if (axis == Axis.Horizontal)
            UpdateLayout();
    }

    static void Place(SceneObject part, float left)
    {
        // With the pivot on the left edge, X is that edge whatever the part's width, even when the
        // text is resized afterwards.
        part.Pivot = part.Pivot with { X = 0 };
        part.SetX(left);
    }
}
