/*
 * Keeps one account's characters in memory together with the ids of the game servers it counts as
 * being on. A list is built from the account server's JSON and then changed in place as characters
 * are added, updated or removed; lookups are linear searches by id, or by server and name. Nothing
 * here sorts by itself, so a caller that changes an order value or replaces an entry calls
 * SortList afterwards. The newest and the automatic-login character are set apart from the list,
 * and a list fresh from JSON has neither.
 */
using System.Text.Json.Nodes;

namespace VH.Controller;

/// <summary>The account's characters on all game servers, in the player's order.</summary>
public sealed class GPAccountCharacterList
{
    public List<GPAccountCharacter> characters { get; private init; } = [];

    /// <summary>The game servers on which the account counts as having a character.</summary>
    public List<int> servers { get; private init; } = [];
    public GPAccountCharacter? NewestCharacter { get; private set; }
    public GPAccountCharacter? AutoLoginCharacter { get; private set; }
    public int Count => characters.Count;

    /// <summary>
    /// The property names double as the JSON keys, so renaming a property changes what is read.
    /// Array elements that are not objects, and servers that do not read as an int, are dropped.
    /// </summary>
    internal static GPAccountCharacterList FromJson(JsonObject json) =>
        new()
        {
            characters =
            [
                .. json.GetArray(nameof(characters)).OfType<JsonObject>().Select(GPAccountCharacter.FromJson),
            ],
            servers = [.. json.GetArray(nameof(servers)).Select(server => server.AsInt()).OfType<int>()],
        };

    /// <param name="index">Where to insert the character; 0 appends it.</param>
    public void AddCharacter(GPAccountCharacter character, int gameWorldID, int index = 0)
    {
        // An id already listed changes nothing: the newest character and the servers stay as they
        // were too.
        if (GetCharacterByID(character.id) is not null)
            return;

        NewestCharacter = character;
        if (!servers.Contains(gameWorldID))
            servers.Add(gameWorldID);
        // With three characters, index 0 inserts at 3, the end, and index 1 inserts after the
        // first.
        characters.Insert(index == 0 ? Count : index, character);
    }

    /// <summary>
    /// Touches the list alone; servers and the two marked characters keep their values.
    /// </summary>
    public bool RemoveCharacter(GPAccountCharacter character) => characters.Remove(character);

    public bool RemoveCharacterByID(string charID) =>
        GetCharacterByID(charID) is { } character && RemoveCharacter(character);

    /// <summary>Replaces the entry with the same id; a character that is not listed is not added.</summary>
    public void UpdateCharacter(GPAccountCharacter character)
    {
        var index = characters.FindIndex(listed => listed.id == character.id);
        if (index >= 0)
            characters[index] = character;
    }

    public GPAccountCharacter? GetCharacter(string? charName, int serverID) =>
        characters.Find(character => character.server_id == serverID && character.name == charName);

    public GPAccountCharacter? GetCharacterByID(string charID) => characters.Find(character => character.id == charID);

    public GPAccountCharacter? GetCharacterOnWorld(int serverID) =>
        characters.Find(character => character.server_id == serverID);

    /// <summary>
    /// The servers list is asked as well, so a server can count without a listed character on it.
    /// </summary>
    public bool HasCharacterOnGameWorld(int serverID) =>
        GetCharacterOnWorld(serverID) is not null || servers.Contains(serverID);

    /// <summary>
    /// Sorts ascending and in place; List.Sort is not stable, so characters with equal order may
    /// change places.
    /// </summary>
    public void SortList() => characters.Sort((first, second) => first.order.CompareTo(second.order));

    /// <summary>Marks the character with this id for the automatic login.</summary>
    public GPAccountCharacter? GetAutoLoginCharacter(string id) => AutoLoginCharacter = GetCharacterByID(id);

    public void ResetAutoLoginCharacter() => AutoLoginCharacter = null;

    public void Reset()
    {
        NewestCharacter = AutoLoginCharacter = null;
        characters.Clear();
        servers.Clear();
    }

    public void LogAllCharacters()
    {
        Log.Info("GP Account Characters");
        Log.Info("---------------------");
        foreach (var character in characters)
            Log.Info(
                $"Character | Id: {character.id}, Name: {character.name}, World: {character.server_id}, Order: {character.order}"
            );
    }
}
