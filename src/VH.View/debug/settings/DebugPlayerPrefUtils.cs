/*
 * Saves, lists and deletes named snapshots of debug data, as a JSON list under a preferences key.
 * DrawSaveAsButton appends one to what GetList returns and writes the list back; DrawLoading reads
 * it afresh on each draw and offers load and delete buttons, ending with DrawDeleteAll. No entries
 * are held here between draws, and the caller keeps the two flags and passes them by reference.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace VH.View;

/// <summary>Named snapshots of debug data, kept as a list in one key of the preferences, oldest first.</summary>
public static class DebugPlayerPrefUtils
{
    const int WideButton = 200;

    /// <summary>
    /// Members at their type's default are left out of the text, so on reading they get whatever
    /// T's constructor or initialisers give. Fields are included here and in Rewriting, or a T with
    /// public fields would lose them.
    /// </summary>
    static readonly JsonSerializerOptions Saving = new()
    {
        WriteIndented = true,
        IndentSize = 2,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingDefault,
        IncludeFields = true,
    };

    static readonly JsonSerializerOptions Rewriting = new() { IncludeFields = true };

    /// <summary>
    /// The property names are the keys in the stored JSON, so renaming them would cut off lists
    /// already saved.
    /// </summary>
    public sealed record Entry<T>(string Item1, T Item2);

    /// <summary>The saved entries, or none when there are none; a damaged list is reported and read as none.</summary>
    public static List<Entry<T>>? GetList<T>(string saveKey)
    {
        var text = Preferences.GetString(saveKey, "");
        if (text.Length == 0)
            return null;
        try
        {
            // An empty list, such as [] after the last entry is deleted, also comes back as null,
            // so callers test for null alone.
            return JsonSerializer.Deserialize<List<Entry<T>>>(text, Rewriting) is { Count: > 0 } list ? list : null;
        }
        catch (JsonException damaged)
        {
            Log.Warning($"The saved debug data under '{saveKey}' cannot be read: {damaged.Message}");
            return null;
        }
    }

    public static void DrawSaveAsButton<T>(string input, string saveLocation, T? data, bool saveConstraint)
    {
        if (!Gui.Button("Save as:", width: WideButton / 2f))
            return;
        if (data is null || saveConstraint)
        {
            Log.Info($"Not saving. data is null: {data is null}. saveconstraint: {saveConstraint}");
            return;
        }
        var name = input.Trim() is { Length: > 0 } trimmed
            ? trimmed
            : DateTime.Now.ToString(CultureInfo.InvariantCulture);
        // A missing list starts with this entry. Names are not compared, so saving twice under one
        // name gives two entries.
        var list = GetList<T>(saveLocation) ?? [];
        list.Add(new(name, data));
        Preferences.SetString(saveLocation, JsonSerializer.Serialize(list, Saving));
        Preferences.Save();
    }

    public static void DrawLoading<T>(
        string saveKey,
        ref bool loadingState,
        ref bool confirmDeleteAll,
        Action<T> onLoad
    )
    {
        Gui.Color = Color.Red;
        if (GetList<T>(saveKey) is not { } list)
        {
            Gui.Label("No saved data present.");
            Gui.Color = Color.White;
            return;
        }
        Gui.Color = Color.White;
        // Counting down puts the newest first and lets RemoveAt run inside the loop: removing
        // index 2 shifts only those already drawn.
        for (var i = list.Count - 1; i >= 0; i--)
        {
            Gui.BeginHorizontal();
            if (Gui.Button(list[i].Item1, stretch: true))
            {
                onLoad(list[i].Item2);
                loadingState = false;
            }
            Gui.Color = Color.Red;
            if (Gui.Button("Delete"))
            {
                list.RemoveAt(i);
                Preferences.SetString(saveKey, JsonSerializer.Serialize(list, Rewriting));
            }
            Gui.Color = Color.White;
            Gui.EndHorizontal();
        }
        DrawDeleteAll(saveKey, ref confirmDeleteAll);
    }

    static void DrawDeleteAll(string saveKey, ref bool confirmDeleteAll)
    {
        Gui.BeginHorizontal();
        Gui.Color = confirmDeleteAll ? Color.Red : Color.White;
        if (confirmDeleteAll)
            Gui.Label("Confirm: Delete all saved data?");
        Gui.Color = Color.Red;
        if (Gui.Button(confirmDeleteAll ? "Yes" : "Delete all", width: WideButton))
        {
            if (confirmDeleteAll)
                Preferences.SetString(saveKey, "");
            // The first click only asks; the second, now captioned Yes, clears the key, and the
            // flip ends the question.
            confirmDeleteAll = !confirmDeleteAll;
        }
        Gui.Color = Color.White;
        if (confirmDeleteAll && Gui.Button("No", width: WideButton))
            confirmDeleteAll = false;
        Gui.EndHorizontal();
    }
}
