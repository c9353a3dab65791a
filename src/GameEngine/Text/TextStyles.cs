namespace GameEngine;

[Flags]
public enum FontStyle
{
    Normal = 0,
    Bold = 1,
    Italic = 2,
    Underline = 4,
}

public enum TextAlign
{
    Left,
    Center,
    Right,
}

public enum VerticalAlign
{
    Top,
    Middle,
    Bottom,
}

/// <summary>The outline and drop shadow of a label. Both are in ems, so one value suits every font size.</summary>
/// <param name="Width">How far the outline reaches beyond the letters.</param>
/// <param name="Drop">How far the shadow, of the outline's colour and shape, falls below them.</param>
public readonly record struct TextOutline(Color Color, float Width, float Drop = 0);

/// <summary>A link tag, with the range of characters that it covers.</summary>
public readonly record struct TextLink(string Id, string Text, int Start, int Length);
