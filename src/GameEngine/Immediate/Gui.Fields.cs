namespace GameEngine;

public static partial class Gui
{
    /// <summary>A line to type in; gives the text as it stands after this pass's typing.</summary>
    /// <param name="limit">The most characters; 0 for no limit.</param>
    /// <param name="id">Tells apart fields whose order in the pass changes; by default, their order.</param>
    public static string TextField(
        string text,
        float? width = null,
        int limit = 0,
        bool integersOnly = false,
        string? id = null
    ) => Field(text, width, GuiSkin.LineHeight, limit, integersOnly, multiline: false, id);

    /// <summary>Several lines to type in.</summary>
    public static string TextArea(string text, float height, float? width = null, string? id = null) =>
        Field(text, width, height, limit: 0, integersOnly: false, multiline: true, id);

    static string Field(
        string text,
        float? width,
        float height,
        int limit,
        bool integersOnly,
        bool multiline,
        string? id
    )
    {
        var rect = frame.Layout.Next(width ?? (frame.Layout.IsRow ? null : width), height, stretch: width is null);
        var key = frame.KeyOf(id ?? (multiline ? "\u0001area" : "\u0001field"));
        var pixels = ToPixels(rect);
        frame.AddControl(key, id ?? "", pixels, Enabled, clips: true);
        var field = frame.Fields.Get(key, text);
        (field.Limit, field.IntegersOnly, field.Multiline) = (limit, integersOnly, multiline);
        if (Enabled && frame.TakeClick(key))
            frame.Fields.Focus(key);
        var focused = frame.Fields.Focused == key;
        frame.Painter.Fill(pixels, GuiSkin.Field * Tint, GuiSkin.Corner * Scale);
        frame.Painter.Edge(
            pixels,
            (focused ? GuiSkin.FieldFocus : GuiSkin.PanelEdge) * Tint,
            GuiSkin.Corner * Scale,
            1
        );
        var shown = focused ? field.Text.Insert(Math.Clamp(field.Caret, 0, field.Text.Length), "|") : field.Text;
        if (multiline)
            DrawWrapped(shown, rect, Tint);
        else
            DrawText(shown, rect, Tint, rich: false);
        return field.Text;
    }
}
