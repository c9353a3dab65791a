/*
 * Draws an enum picker and a bar of choices for the overlay, anew on each pass. The picker's state
 * is static, so one list at most is open: a click in Draw stores the value, setter and prefix, and
 * DrawOverlay shows the list on later passes until a choice clears the setter.
 */
namespace VH.View;

/// <summary>A button that shows a value and opens, over the whole overlay, the list of its type's values to choose from.</summary>
public static class DebugEnumPicker
{
    const int BottomPadding = 15;

    static Action<Enum>? setter;
    static string? stripPrefix;
    static Vector2 scroll;
    static Enum? originalValue;

    public static bool IsOpen => setter is not null;

    public static void Draw<T>(T value, Action<T> set, string? strip = null, int w = 0)
        where T : struct, Enum
    {
        var caption = NameOf(value, strip);
        var clicked = w > 0 ? Gui.Button(caption, width: w) : Gui.Button(caption, stretch: true);
        // The list handles plain Enum values, so the typed setter is wrapped in a cast back to T.
        if (!clicked)
            return;
        (originalValue, setter, stripPrefix, scroll) = (value, chosen => set((T)chosen), strip, Vector2.Zero);
    }

    /// <summary>Draws the open list; true when it drew, and the caller then draws nothing else.</summary>
    public static bool DrawOverlay()
    {
        if (setter is null || originalValue is null)
            return false;
        DebugViewScaler.Setup(!Application.IsEditor);
        var rect = DebugViewScaler.GetRect(0, BottomPadding);
        Gui.Box(rect);
        Gui.Box(rect);
        Gui.BeginArea(rect);
        Gui.BeginScrollView(scroll);
        // Enum.GetValues orders by unsigned value, which would put negative members last; sorting
        // by the signed number puts them first.
        foreach (var value in Enum.GetValues(originalValue.GetType()).Cast<Enum>().OrderBy(Convert.ToInt64))
        {
            Gui.Color = value.Equals(originalValue) ? Color.Green : Color.White;
            if (Gui.Button(NameOf(value, stripPrefix)) && setter is { } set)
            {
                set(value);
                // Clearing the setter closes the list from the next pass on. The loop still runs
                // to its end, so that the scroll view and area are closed properly, and the null
                // setter keeps a further click from counting.
                setter = null;
            }
        }
        scroll = Gui.EndScrollView();
        Gui.EndArea();
        Gui.Color = Color.White;
        return true;
    }

    static string NameOf(Enum value, string? strip)
    {
        var name = value.ToString();
        return strip is { Length: > 0 } ? name.TrimStartIgnoreCase(strip) : name;
    }
}

/// <summary>A row of choices, the chosen one in green.</summary>
public static class DebugButtonBar
{
    public static void Draw(IReadOnlyList<string> options, ref int value, Action<int>? clickAction = null)
    {
        Gui.BeginHorizontal();
        for (var i = 0; i < options.Count; i++)
        {
            Gui.Color = i == value ? Color.Green : Color.White;
            if (!Gui.Button(options[i], stretch: true))
                continue;
            // Set before the action runs, so the action sees the new choice. Buttons already drawn
            // keep their colour until the next pass, and clicking the chosen one runs the action
            // again.
            value = i;
            clickAction?.Invoke(i);
        }
        Gui.EndHorizontal();
        Gui.Color = Color.White;
    }
}
