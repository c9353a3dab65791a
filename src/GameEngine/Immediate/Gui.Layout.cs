namespace GameEngine;

public static partial class Gui
{
    /// <summary>A column placed on the screen; controls inside stretch to its width.</summary>
    public static void BeginArea(SKRect rect) => frame.Layout.BeginArea(rect);

    public static void EndArea() => frame.Layout.EndGroup();

    /// <summary>A row: controls inside go left to right, each as wide as its text unless told otherwise.</summary>
    public static void BeginHorizontal(float? width = null) => frame.Layout.BeginGroup(GuiLayout.Direction.Row, width);

    public static void EndHorizontal() => frame.Layout.EndGroup();

    public static void BeginVertical(float? width = null) => frame.Layout.BeginGroup(GuiLayout.Direction.Column, width);

    public static void EndVertical() => frame.Layout.EndGroup();

    /// <summary>Empty room along the group's direction.</summary>
    public static void Space(float length) => frame.Layout.Next(width: length, height: length);

    /// <summary>A panel with a caption at its top, placed on the screen. The pointer passes through it.</summary>
    public static void Box(SKRect rect, string caption = "")
    {
        var pixels = ToPixels(rect);
        frame.Painter.Fill(pixels, GuiSkin.Panel * Tint, GuiSkin.Corner * Scale);
        frame.Painter.Edge(pixels, GuiSkin.PanelEdge * Tint, GuiSkin.Corner * Scale, 1);
        if (caption.Length > 0)
            DrawText(caption, SKRect.Create(rect.Left, rect.Top, rect.Width, GuiSkin.LineHeight), Tint, centred: true);
    }

    /// <summary>The rectangle that the next control would get, taken now.</summary>
    public static SKRect GetRect(float? width, float height) => frame.Layout.Next(width, height);

    static Color Tint => Enabled ? Color : Color.WithAlpha(Color.A * GuiSkin.DisabledAlpha);

    static SKRect ToPixels(SKRect units) =>
        SKRect.Create(units.Left * Scale, units.Top * Scale, units.Width * Scale, units.Height * Scale);

    static float TextWidth(string text, bool rich, float fontSize = GuiSkin.FontSize) =>
        frame.Painter.Texts.Get(text, fontSize * Scale, rich).Layout.Width / Scale;

    /// <summary>Plain text from the top of its box, its lines broken at words to fit the box's width.</summary>
    static void DrawWrapped(string text, SKRect units, Color tint)
    {
        var pixels = ToPixels(units);
        if (text.Length == 0 || !frame.Painter.IsVisible(pixels))
            return;
        var inner = Math.Max(1, pixels.Width - 2 * GuiSkin.Padding * Scale);
        var entry = frame.Painter.Texts.Get(text, GuiSkin.FontSize * Scale, rich: false, inner);
        frame.Painter.PushClip(pixels);
        frame.Painter.Text(entry, new(pixels.Left + GuiSkin.Padding * Scale, pixels.Top + GuiSkin.Gap * Scale), tint);
        frame.Painter.PopClip();
    }

    static void DrawText(
        string text,
        SKRect units,
        Color tint,
        bool centred = false,
        bool rich = true,
        float fontSize = GuiSkin.FontSize
    )
    {
        if (text.Length == 0 || !frame.Painter.IsVisible(ToPixels(units)))
            return;
        var entry = frame.Painter.Texts.Get(text, fontSize * Scale, rich);
        var pixels = ToPixels(units);
        var left = centred ? pixels.MidX - entry.Layout.Width / 2 : pixels.Left + GuiSkin.Padding * Scale;
        var top = pixels.MidY - entry.Layout.Height / 2;
        frame.Painter.PushClip(pixels);
        frame.Painter.Text(entry, new(left, top), tint);
        frame.Painter.PopClip();
    }
}
