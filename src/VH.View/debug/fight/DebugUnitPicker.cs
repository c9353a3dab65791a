/*
 * Shows the unit types as a sorted, searchable grid of buttons and passes the chosen one to a
 * callback. Pick stores the callback, whose presence means the picker is open, and TryDraw draws
 * header, list and footer until a choice or a cancel clears it. The list is built anew on every
 * draw from the enum and the static data, so a new sort mode or search text takes effect at once.
 * Layout groups span these methods, so their order matters.
 */
namespace VH.View;

/// <summary>Picks a unit type from every type there is, sorted and searched, marking those that lack art or skills.</summary>
public sealed class DebugUnitPicker
{
    public enum SortMode
    {
        Alphabetical,
        Rarity,
        Element,
        Role,
        Subrole,
    }

    /// <summary>
    /// Enum values from here on are left out of the list.
    /// </summary>
    const int FirstNonUnitType = 6000;
    const int PerRow = 3;
    const float SortWidth = 60;
    const float ButtonWidth = 200;
    const float SearchGap = 20;
    const string RarityPrefix = "RARITY_";

    /// <summary>
    /// Paired with the sort modes by position, so a new mode needs its caption at the same place.
    /// Zip stops at the shorter list, and a mode without a caption would get no button.
    /// </summary>
    static readonly string[] SortCaptions = ["ABC", "Rar", "El", "Role", "SubR"];
    static readonly Color DimmedChosen = new(0, 0.7f, 0);
    static readonly Color Yellow = new(1, 0.92156863f, 0.015686275f);

    Action<UnitType>? action;
    UnitType preSelectedType;
    string unitSearch = "";
    Vector2 unitPickerScroll;

    public SortMode Sort { get; set; }

    public bool IsOpen => action is not null;

    /// <summary>
    /// The preselected type only changes a button's colour. Sort mode, search and scroll position
    /// carry over from the last use.
    /// </summary>
    public void Pick(Action<UnitType> pickAction, UnitType preSelected) =>
        (action, preSelectedType) = (pickAction, preSelected);

    public bool TryDraw()
    {
        if (action is null)
            return false;
        DrawHeader();
        unitSearch = Gui.TextField(unitSearch);
        // Closes the row that DrawHeader opened, so the search field sits beside the sort buttons.
        Gui.EndHorizontal();
        // DrawFooter ends this scroll view, so the list and the first part of the footer scroll
        // together.
        Gui.BeginScrollView(unitPickerScroll);
        DrawList();
        DrawFooter();
        return true;
    }

    void DrawHeader()
    {
        Gui.BeginHorizontal();
        foreach (var (mode, caption) in Enum.GetValues<SortMode>().Zip(SortCaptions))
        {
            Gui.Color = mode == Sort ? Color.Green : Color.White;
            if (Gui.Button(caption, SortWidth))
                Sort = mode;
        }
        Gui.Color = Color.White;
        Gui.Space(SearchGap);
        Gui.Label("Search", SortWidth);
    }

    void DrawList()
    {
        // The search sees the label without its marks, so typing "(S)" doesn't find the types that
        // lack skills.
        var shown = Listed(Sort).Where(type => Matches(Label(type), unitSearch)).ToList();
        for (var start = 0; start < shown.Count; start += PerRow)
        {
            Gui.BeginHorizontal();
            foreach (var type in shown.Skip(start).Take(PerRow))
                DrawButton(type);
            Gui.EndHorizontal();
        }
    }

    void DrawButton(UnitType type)
    {
        var chosen = type == preSelectedType;
        var (caption, complete) = Marked(type);
        // Green or white for complete types, dark green or grey for the others; the greens mark
        // the preselected type. Incomplete types can still be chosen.
        Gui.Color = complete ? (chosen ? Color.Green : Color.White) : (chosen ? DimmedChosen : Grey);
        if (Gui.Button(caption, ButtonWidth, icon: ElementIcon(type)?.Image))
            Choose(type);
    }

    /// <summary>The element of the type's row; a row without one shows fire, one past the five shows shadow.</summary>
    public static Sprite? ElementIcon(UnitType type) =>
        Rules.TryGetStaticUnit(type, out var row)
            ? SpriteProvider.GetElementIcon(
                row.Element switch
                {
                    Element.ELEMENT_NONE => Element.ELEMENT_FIRE,
                    > Element.ELEMENT_SHADOW => Element.ELEMENT_SHADOW,
                    var element => element,
                }
            )
            : null;

    void DrawFooter()
    {
        Gui.Color = Yellow;
        if (Gui.Button("Choose None"))
            Choose(UnitType.None);
        Gui.Color = Color.Red;
        var cancel = Gui.Button("Cancel");
        Gui.Color = Grey;
        Gui.Label("(A) = asset reference missing, (S) = skills missing");
        // What was drawn before this scrolls with the list. The second cancel button comes after
        // it and stays in view.
        unitPickerScroll = Gui.EndScrollView();
        Gui.Color = Color.Red;
        cancel |= Gui.Button("Cancel");
        Gui.Color = Color.White;
        if (cancel)
            action = null;
    }

    void Choose(UnitType type)
    {
        var picked = action;
        // Closed before the callback runs, so the callback may call Pick again and the new pick
        // stays open.
        action = null;
        picked?.Invoke(type);
    }

    static Color Grey => new(0.5f, 0.5f, 0.5f);

    static StaticDataModel Rules => GameModel.Instance.StaticData;

    /// <summary>Every type a fight can hold, in the chosen order; types without a row sort last, by name.</summary>
    public static List<UnitType> Listed(SortMode mode)
    {
        var types = Enum.GetValues<UnitType>()
            .Distinct()
            .Where(type => type != UnitType.None && (int)type < FirstNonUnitType)
            .ToList();
        types.Sort((a, b) => Compare(a, b, mode));
        return types;
    }

    static int Compare(UnitType a, UnitType b, SortMode mode)
    {
        // The name also settles ties in the other modes, which keeps the order steady, as
        // List.Sort may swap equal entries.
        var byName = string.Compare(a.ToString(), b.ToString(), StringComparison.CurrentCulture);
        if (mode == SortMode.Alphabetical)
            return byName;
        var (hasA, hasB) = (Rules.TryGetStaticUnit(a, out var rowA), Rules.TryGetStaticUnit(b, out var rowB));
        // With only one row there is nothing to compare, so the type that has it goes first. If
        // both lack one, the attribute counts as equal and the name decides.
        if (hasA != hasB)
            return hasA ? -1 : 1;
        var byAttribute = hasA ? Attribute(rowA, mode).CompareTo(Attribute(rowB, mode)) : 0;
        return byAttribute != 0 ? byAttribute : byName;
    }

    /// <summary>
    /// Sorts by the enum's number, not its name. Alphabetical must not get here, since it would be
    /// taken as Subrole; Compare returns before that.
    /// </summary>
    static int Attribute(StaticUnit row, SortMode mode) =>
        mode switch
        {
            SortMode.Rarity => (int)row.Rarity,
            SortMode.Element => (int)row.Element,
            SortMode.Role => (int)row.Role,
            _ => (int)row.Subrole,
        };

    /// <summary>The rarity's letter and the name: what a search matches.</summary>
    public static string Label(UnitType type) =>
        Rules.TryGetStaticUnit(type, out var row) ? $"{RarityLetter(row.Rarity)}|{type}" : type.ToString();

    /// <summary>
    /// The prefix is 7 characters long, so a longer name has at least one left: RARITY_ABC gives A.
    /// Any other name gives N.
    /// </summary>
    static string RarityLetter(Rarity rarity) =>
        rarity.ToString() is { Length: > 7 } name && name.StartsWith(RarityPrefix)
            ? name[RarityPrefix.Length..][..1]
            : "N";

    public static bool Matches(string label, string search) =>
        search.Length == 0 || label.Contains(search, StringComparison.OrdinalIgnoreCase);

    (string Caption, bool Complete) Marked(UnitType type)
    {
        var caption = Label(type);
        // The fallback is off so that missing art comes back as null and can be marked.
        var complete = ReferenceProvider.Units.Get(type, 1, useFallback: false) is not null;
        if (!complete)
            caption += "(A)";
        if (Rules.TryGetStaticUnit(type, out var row))
        {
            // Only a type with a row can get the (S). A type without one is judged by its art
            // alone.
            if (!row.HasSkillData())
                (caption, complete) = (caption + "(S)", false);
            if (Sort is SortMode.Role or SortMode.Subrole)
                caption += "|" + RoleName(Sort == SortMode.Role ? row.Role : row.Subrole);
        }
        return (caption, complete);
    }

    static string RoleName<T>(T role)
        where T : struct, Enum => role.ToString().Replace("_DAMAGE", "").Replace("_", "");
}
