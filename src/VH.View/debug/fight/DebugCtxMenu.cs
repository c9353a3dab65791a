namespace VH.View;

/// <summary>One titled list of actions for the whole overlay; it is open while it has options.</summary>
public static class DebugCtxMenu
{
    const float CancelGap = 20;

    static readonly List<(string Label, Action? Action)> options = [];
    static string title = "";
    static Vector2 ctxScroll;

    public static IReadOnlyList<(string Label, Action? Action)> Options => options;

    public static string Title => title;

    public static void Init(string titleText)
    {
        options.Clear();
        title = titleText;
    }

    /// <summary>An option without an action only closes the menu, which serves as a separator.</summary>
    public static void Add(string label, Action? action) => options.Add((label, action));

    public static bool Draw()
    {
        if (options.Count == 0)
            return false;
        Gui.Label(title);
        Gui.BeginScrollView(ctxScroll);
        var picked = -1;
        for (var i = 0; i < options.Count; i++)
        {
            if (Gui.Button(options[i].Label))
                picked = i;
        }
        Gui.Space(CancelGap);
        Gui.Color = Color.Red;
        var cancelled = Gui.Button("Cancel");
        ctxScroll = Gui.EndScrollView();
        cancelled |= Gui.Button("Cancel");
        Gui.Color = Color.White;
        if (picked >= 0)
            Choose(picked);
        else if (cancelled)
            options.Clear();
        return true;
    }

    /// <summary>The menu closes before the action runs, so an action may open a menu of its own.</summary>
    public static void Choose(int index)
    {
        var action = options[index].Action;
        options.Clear();
        action?.Invoke();
    }
}
