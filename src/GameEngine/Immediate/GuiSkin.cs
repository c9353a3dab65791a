/*
 * Holds the shared measurements and colours that the gui code reads, with colour channels running
 * from 0 to 1.
 */
namespace GameEngine;

/// <summary>The sizes and colours of the controls, in gui units. Tints multiply these.</summary>
static class GuiSkin
{
    public const float LineHeight = 22;
    public const float FontSize = 13;
    public const float Padding = 6;
    /// <summary>
    /// GuiLayout puts this before each control of a group except the first, so three controls in a
    /// row take two gaps, 6 units.
    /// </summary>
    public const float Gap = 3;
    public const float Corner = 4;
    public const float ScrollBar = 20;
    public const float ToggleBox = 14;
    public const float CaretWidth = 1.5f;
    public const float DisabledAlpha = 0.45f;

    public static readonly Color Panel = new(0.08f, 0.09f, 0.12f, 0.82f);
    public static readonly Color PanelEdge = new(1, 1, 1, 0.18f);
    public static readonly Color Button = new(0.30f, 0.32f, 0.38f, 0.95f);
    public static readonly Color ButtonHover = new(0.40f, 0.43f, 0.50f, 0.95f);
    public static readonly Color ButtonPressed = new(0.20f, 0.21f, 0.25f, 0.95f);
    public static readonly Color Chosen = new(0.55f, 0.58f, 0.66f, 1);
    public static readonly Color Field = new(0.04f, 0.04f, 0.06f, 0.95f);
    public static readonly Color FieldFocus = new(0.30f, 0.55f, 0.95f, 1);
    public static readonly Color Bar = new(0.05f, 0.05f, 0.07f, 0.6f);
    public static readonly Color Thumb = new(0.6f, 0.62f, 0.68f, 0.9f);
    /// <summary>
    /// Used for text runs whose style names no colour; GuiText multiplies it by the tint, so a
    /// white tint leaves it unchanged.
    /// </summary>
    public static readonly Color Text = new(0.96f, 0.96f, 0.96f);
}
