/*
 * Browses the game's state by reflection: first the sub-models, then the members of one, then
 * whatever is reached by opening member after member. ShowModels, ShowModel and ShowField each set
 * the entries together with the actions that draw title and entry, and Draw runs those on every
 * pass. A click goes to OnItemClicked, which uses currentModel and the entry to choose the next
 * level. The path of opened members is static, so all instances share it.
 */
using System.Collections;
using System.Reflection;

namespace VH.View;

/// <summary>The "Data" tab: the live client state, sub-model by sub-model, member by member, read and never changed.</summary>
public sealed class DebugViewData
{
    const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    /// <summary>
    /// The compiler's fields behind auto-properties carry this in their names; without the filter
    /// such a property would be listed twice in a model.
    /// </summary>
    const string BackingField = "__BackingField";
    static readonly string[] HiddenAtModel = ["instanceid", "root"];
    static readonly Color TitleColor = new(1, 0, 1);

    /// <summary>
    /// Names of the members opened below currentModel, outermost first. ShowField walks it anew,
    /// and ShowModels empties it.
    /// </summary>
    static readonly List<string> fieldHierachy = [];

    string currentModel = "";
    /// <summary>
    /// What an entry is depends on the level: a model's name, a DebugFieldData, or a bare element
    /// of a collection. It must be replaced together with showEntryAction, which relies on that.
    /// </summary>
    List<object?> data = [];
    Vector2 scroll;
    Action<object?, int> showEntryAction = (_, _) => { };
    Action drawTitleAction = () => { };

    public DebugViewData() => ShowModels();

    public static IReadOnlyList<string> Path => fieldHierachy;

    public IReadOnlyList<object?> Entries => data;

    public void Draw()
    {
        Gui.Color = TitleColor;
        Gui.BeginHorizontal();
        drawTitleAction();
        Gui.EndHorizontal();
        Gui.Color = Color.White;
        Gui.BeginScrollView(scroll);
        // A click may swap data and showEntryAction in the middle of the loop. Reading both anew
        // at each step keeps them matched, where a foreach would hand old entries to the new
        // action.
        for (var i = 0; i < data.Count; i++)
            showEntryAction(data[i], i);
        scroll = Gui.EndScrollView();
    }

    /// <summary>The sub-models of the state root, in the order in which it declares them.</summary>
    public static List<string> GetModels() =>
        [
            .. typeof(GameModel)
                .GetProperties(BindingFlags.Instance | BindingFlags.Public)
                .Where(property => typeof(AModel<GameModel>).IsAssignableFrom(property.PropertyType))
                .Select(property => property.Name),
        ];

    /// <summary>Fields, then properties; indexers are left out, since they have no one value.</summary>
    public static List<DebugFieldData> GetValues(object o)
    {
        // The runtime type is searched, not the declared one. Reflection leaves out private fields
        // that a base class declares.
        var type = o.GetType();
        var fields = type.GetFields(Members).Select(field => new DebugFieldData(o, field, null));
        var properties = type.GetProperties(Members)
            .Where(property => property.GetIndexParameters().Length == 0 && property.GetMethod is not null)
            .Select(property => new DebugFieldData(o, null, property));
        return [.. fields, .. properties];
    }

    /// <summary>
    /// The order of the tests matters: a string is enumerable too and must be ruled out first.
    /// Other generic dictionaries, such as SortedDictionary, are recognised by their interface,
    /// while an array is not generic and ends as Other.
    /// </summary>
    public static CollectionKind KindOf(Type t)
    {
        if (t == typeof(string) || !typeof(IEnumerable).IsAssignableFrom(t))
            return CollectionKind.None;
        if (t.IsGenericType && t.GetGenericTypeDefinition() is var generic)
        {
            if (generic == typeof(Dictionary<,>) || t.GetInterfaces().Any(Is(typeof(IDictionary<,>))))
                return CollectionKind.Dictionary;
            if (generic == typeof(HashSet<>))
                return CollectionKind.HashSet;
            if (generic == typeof(List<>) || generic == typeof(LinkedList<>))
                return CollectionKind.List;
        }
        return CollectionKind.Other;
    }

    public static bool IsCollection(Type t) => KindOf(t) != CollectionKind.None;

    public void ShowModels()
    {
        currentModel = "";
        fieldHierachy.Clear();
        drawTitleAction = () =>
        {
            if (Gui.Button("Models"))
                ShowModels();
        };
        data = [.. GetModels()];
        showEntryAction = (entry, index) =>
        {
            if (Gui.Button((string)entry!))
                OnItemClicked(index);
        };
    }

    /// <summary>
    /// Expects an empty path, as ShowModels leaves it, since the path is not cleared here.
    /// </summary>
    public void ShowModel(string model)
    {
        currentModel = model;
        drawTitleAction = () =>
        {
            if (Gui.Button("Models"))
                ShowModels();
            // Serves as a caption only; its click is ignored.
            Gui.Button(model);
        };
        data = ModelObject() is { } root ? [.. GetValues(root).Where(IsShownAtModel)] : [];
        showEntryAction = ShowMember;
    }

    public void ShowField()
    {
        drawTitleAction = () =>
        {
            if (Gui.Button("Models"))
                ShowModels();
            foreach (var name in fieldHierachy)
                Gui.Button(name);
        };
        // Starts at the model and reads one name after another: a path of A, B reads the model's
        // A, then B of that. A null on the way is passed on to the end and gives an empty list.
        var reached = fieldHierachy.Aggregate(ModelObject(), MemberValue);
        if (reached is IEnumerable entries && IsCollection(reached.GetType()))
        {
            // The elements are copied, so a model that changes its collection later does not
            // disturb the drawing; the list stays as it was when opened.
            data = [.. entries.Cast<object?>()];
            showEntryAction = (entry, index) =>
            {
                if (Gui.Button($"{index} = {DebugFieldData.TextOf(entry)}"))
                    OnItemClicked(index);
            };
            return;
        }
        data = reached is null ? [] : [.. GetValues(reached)];
        showEntryAction = ShowMember;
    }

    public void OnItemClicked(int index)
    {
        if (index < 0 || index >= data.Count)
            return;
        if (currentModel == "")
        {
            ShowModel((string)data[index]!);
            return;
        }
        // Elements of a collection are not DebugFieldData, so a click on one ends here.
        if (data[index] is not DebugFieldData member || !CanOpen(member))
            return;
        fieldHierachy.Add(member.Name);
        ShowField();
    }

    /// <summary>
    /// Null, strings and members declared as value types have no further level. A getter that
    /// throws makes the member closed rather than breaking the click.
    /// </summary>
    static bool CanOpen(DebugFieldData member)
    {
        try
        {
            return member.Value is { } value and not string && !member.Type.IsValueType && member.Name != "";
        }
        catch (Exception)
        {
            return false;
        }
    }

    static bool IsShownAtModel(DebugFieldData member) =>
        !member.Name.Contains(BackingField, StringComparison.Ordinal)
        && !HiddenAtModel.Any(hidden => member.Name.Contains(hidden, StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// Asks for the instance on each call, so no old state root is held. With no model chosen, no
    /// property matches and the result is null.
    /// </summary>
    object? ModelObject() => typeof(GameModel).GetProperty(currentModel)?.GetValue(GameModel.Instance);

    static object? MemberValue(object? target, string name)
    {
        if (target is null)
            return null;
        try
        {
            var type = target.GetType();
            // Fields are tried before properties, the order in which GetValues lists them.
            return type.GetField(name, Members) is { } field
                ? field.GetValue(target)
                : type.GetProperty(name, Members)?.GetValue(target);
        }
        catch (Exception exception)
        {
            Log.Warning($"Data: {name} cannot be read: {exception.Message}");
            return null;
        }
    }

    void ShowMember(object? entry, int index)
    {
        // Describe runs on every pass, so the value on the button follows the live state.
        if (entry is DebugFieldData member && Gui.Button(member.Describe()))
            OnItemClicked(index);
    }

    /// <summary>
    /// Compares the open generic type, so IDictionary&lt;string, int&gt; matches
    /// IDictionary&lt;,&gt;.
    /// </summary>
    static Func<Type, bool> Is(Type generic) => t => t.IsGenericType && t.GetGenericTypeDefinition() == generic;
}
