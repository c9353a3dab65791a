/*
 * Remembers pairs of character and world in one preference string and answers whether a pair is
 * among them. LoadFromPrefs fills the dictionary, Add changes it in memory only, and Persist
 * writes it back, so an Add without a Persist is lost when the program ends. The dictionary is
 * static: all instances share the same entries.
 */
namespace VH.Controller;

/// <summary>The characters that the player chose not to connect to the account, remembered on this device.</summary>
public sealed class GPAccountIgnoredCharactersList
{
    public const string IgnoreImportListPrefKey = "ignoredconnect";
    public const string IgnoreImportKeyValueSeparator = ":";
    public const string IgnoreImportListSeparator = ",";

    /// <summary>The game server's id by character id.</summary>
    static readonly Dictionary<int, int> IgnoredAccounts = [];

    public void LoadFromPrefs()
    {
        IgnoredAccounts.Clear();
        foreach (var entry in Preferences.GetString(IgnoreImportListPrefKey).Split(IgnoreImportListSeparator))
        {
            // Entries that are not exactly two integers are skipped. The stored text ends in a
            // separator, so "12:3,45:6," splits into two pairs and an empty last entry, which is
            // dropped here.
            if (
                entry.Split(IgnoreImportKeyValueSeparator) is [var character, var world]
                && int.TryParse(character, out var characterID)
                && int.TryParse(world, out var worldID)
            )
                IgnoredAccounts[characterID] = worldID;
        }
    }

    public void Add(int characterID, int worldID)
    {
        // Negative ids are ignored. A character has one world at most, so adding it again replaces
        // the earlier one.
        if (characterID >= 0 && worldID >= 0)
            IgnoredAccounts[characterID] = worldID;
    }

    public bool Contains(int characterID, int worldID) =>
        IgnoredAccounts.TryGetValue(characterID, out var ignoredOn) && ignoredOn == worldID;

    public void Persist()
    {
        // With nothing to remember, the key is deleted rather than stored empty.
        if (IgnoredAccounts.Count == 0)
        {
            Reset();
            return;
        }

        var entries = IgnoredAccounts.Select(entry =>
            $"{entry.Key}{IgnoreImportKeyValueSeparator}{entry.Value}{IgnoreImportListSeparator}"
        );
        Preferences.SetString(IgnoreImportListPrefKey, string.Concat(entries));
        Preferences.Save();
    }

    public void Reset()
    {
        Preferences.DeleteKey(IgnoreImportListPrefKey);
        Preferences.Save();
        IgnoredAccounts.Clear();
    }
}
