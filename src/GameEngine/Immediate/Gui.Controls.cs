namespace GameEngine;

public static partial class Gui
{
    /// <summary>True in the pass in which it was clicked; a click is heard by one control, once.</summary>
    /// <param name="width">None: as wide as the caption in a row, as the column in a column.</param>
    /// <param name="stretch">In a row, shares the room that fixed controls leave.</param>
    public static bool Button(string caption, float? width = null, bool stretch = false, SKImage? icon = null)
    {
        var iconRoom = icon is null ? 0 : GuiSkin.LineHeight;
        var rect = Place(caption, width, stretch, iconRoom);
        return Button(rect, caption, icon);
    }

    /// <summary>A button at a place of the caller's choosing, in gui units.</summary>
    public static bool Button(SKRect rect, string caption, SKImage? icon = null) => Button(rect, caption, icon, false);

    static bool Button(SKRect rect, string caption, SKImage? icon, bool chosen)
    {
        var (key, pixels) = (frame.KeyOf(caption), ToPixels(rect));
        frame.AddControl(key, caption, pixels, Enabled, clips: true);
        var clicked = Enabled && frame.TakeClick(key);
        var face =
            chosen ? GuiSkin.Chosen
            : frame.IsPressed(key) ? GuiSkin.ButtonPressed
            : Enabled && frame.IsHovered(pixels) ? GuiSkin.ButtonHover
            : GuiSkin.Button;
        frame.Painter.Fill(pixels, face * Tint, GuiSkin.Corner * Scale);
        var textRect = rect;
        if (icon is not null)
        {
            var side = rect.Height - 2 * GuiSkin.Gap;
            frame.Painter.Image(
                icon,
                ToPixels(SKRect.Create(rect.Left + GuiSkin.Gap, rect.Top + GuiSkin.Gap, side, side)),
                Tint
            );
            textRect = rect with { Left = rect.Left + side };
        }
        DrawText(caption, textRect, Tint);
        return clicked;
    }

    /// <summary>A line of text, which may hold colour tags.</summary>
    public static void Label(string text, float? width = null, bool stretch = false)
    {
        var lines = 1 + text.Count(c => c == '\n');
        var rect = frame.Layout.Next(
            width ?? (stretch ? null : TextWidth(text, true) + 2 * GuiSkin.Padding),
            lines * GuiSkin.LineHeight * LineShare(lines),
            stretch
        );
        frame.AddControl(frame.KeyOf(text), text, ToPixels(rect), enabled: false, clips: true);
        DrawText(text, rect, Tint);
    }

    /// <summary>A box to tick; gives the new value.</summary>
    public static bool Toggle(bool value, string caption, float? width = null)
    {
        var fontSize = ToggleFontSize ?? GuiSkin.FontSize;
        var rect = Place(
            caption,
            width,
            stretch: false,
            GuiSkin.ToggleBox + GuiSkin.Padding,
            fontSize,
            Math.Max(GuiSkin.LineHeight, fontSize * GuiSkin.LineHeight / GuiSkin.FontSize)
        );
        var (key, pixels) = (frame.KeyOf(caption), ToPixels(rect));
        frame.AddControl(key, caption, pixels, Enabled, clips: true);
        if (Enabled && frame.TakeClick(key))
            value = !value;
        var box = SKRect.Create(
            rect.Left + GuiSkin.Gap,
            rect.MidY - GuiSkin.ToggleBox / 2,
            GuiSkin.ToggleBox,
            GuiSkin.ToggleBox
        );
        frame.Painter.Fill(ToPixels(box), GuiSkin.Field * Tint, GuiSkin.Corner * Scale / 2);
        frame.Painter.Edge(ToPixels(box), GuiSkin.PanelEdge * Tint, GuiSkin.Corner * Scale / 2, 1);
        if (value)
            frame.Painter.Fill(
                ToPixels(Shrunk(box, GuiSkin.Gap)),
                GuiSkin.FieldFocus * Tint,
                GuiSkin.Corner * Scale / 2
            );
        DrawText(caption, rect with { Left = box.Right }, Tint, fontSize: fontSize);
        return value;
    }

    /// <summary>One row of buttons of which one is chosen; gives the chosen index.</summary>
    public static int Toolbar(int selected, IReadOnlyList<string> captions)
    {
        BeginHorizontal();
        for (var i = 0; i < captions.Count; i++)
        {
            // Until the row has been measured once, each caption takes its own width.
            var width = frame.Layout.IsMeasured ? (float?)null : TextWidth(captions[i], true) + 2 * GuiSkin.Padding;
            var rect = frame.Layout.Next(width, GuiSkin.LineHeight, stretch: true);
            if (Button(rect, captions[i], null, chosen: i == selected))
                selected = i;
        }
        EndHorizontal();
        return selected;
    }

    static SKRect Place(
        string caption,
        float? width,
        bool stretch,
        float extra,
        float fontSize = GuiSkin.FontSize,
        float height = GuiSkin.LineHeight
    )
    {
        var inRow = frame.Layout.IsRow;
        var natural =
            inRow && width is null && !stretch
                ? TextWidth(caption, true, fontSize) + 2 * GuiSkin.Padding + extra
                : width;
        return frame.Layout.Next(natural, height, stretch);
    }

    static float LineShare(int lines) => lines == 1 ? 1 : 0.8f;

    static SKRect Shrunk(SKRect rect, float by) => SKRect.Inflate(rect, -by, -by);
}
