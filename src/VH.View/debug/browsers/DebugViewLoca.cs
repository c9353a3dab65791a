namespace VH.View;

/// <summary>
/// The "Loca" tab, for those who write the texts: the keys and texts of the language in use, filtered, and the units'
/// skill texts, edited in a working copy and previewed with their numbers filled in.
/// </summary>
public sealed partial class DebugViewLoca
{
    public const int MaxKeys = 100;
    const int KeyWidth = 300;

    static readonly string[] SubTabs = ["Keys", "Skills"];

    int tab;
    string filter = "";
    bool filterByKey = true;
    Vector2 keyScroll;

    public void Draw()
    {
        tab = Gui.Toolbar(tab, SubTabs);
        if (tab == 0)
            DrawLocaKeys();
        else
            DrawSkillLoca();
    }

    /// <summary>The pairs that a filter lists, at most <see cref="MaxKeys"/>, and whether more were left out.</summary>
    public static (List<KeyValuePair<string, string>> Shown, bool IsCut) Filter(
        IEnumerable<KeyValuePair<string, string>> pairs,
        string filter,
        bool byKey
    )
    {
        var shown = new List<KeyValuePair<string, string>>();
        foreach (var pair in pairs)
        {
            if (
                filter.Length > 0
                && !(byKey ? pair.Key : pair.Value).Contains(filter, StringComparison.OrdinalIgnoreCase)
            )
                continue;
            if (shown.Count == MaxKeys)
                return (shown, true);
            shown.Add(pair);
        }
        return (shown, false);
    }

    void DrawLocaKeys()
    {
        Gui.BeginHorizontal();
        Gui.Label("Filter: ");
        filter = Gui.TextField(filter, id: "locaFilter");
        filterByKey = Gui.Toggle(filterByKey, "By Key");
        Gui.EndHorizontal();
        var (shown, isCut) = Filter(Pairs(), filter, filterByKey);
        Gui.BeginScrollView(keyScroll, horizontal: true);
        foreach (var (key, text) in shown)
        {
            Gui.BeginHorizontal();
            Gui.Color = Color.Green;
            Gui.Label(key, KeyWidth);
            Gui.Color = Color.White;
            Gui.Label(text.Replace('\n', ' '));
            Gui.EndHorizontal();
        }
        if (isCut)
        {
            Gui.Color = Color.Red;
            Gui.Label($"Displaying max {MaxKeys} entries for performance reasons! Use filters!");
            Gui.Color = Color.White;
        }
        keyScroll = Gui.EndScrollView();
    }

    static IEnumerable<KeyValuePair<string, string>> Pairs()
    {
        using var pairs = LocaProvider.GetEnumerator();
        while (pairs?.MoveNext() == true)
            yield return pairs.Current;
    }
}
