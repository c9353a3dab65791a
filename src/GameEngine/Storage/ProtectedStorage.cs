namespace GameEngine;

/// <summary>Passwords and tokens, encrypted at rest. Every change is written at once.</summary>
public static class ProtectedStorage
{
    const string FileName = "protected.dat";

    static KeyValueFile? file;

    static KeyValueFile File =>
        file ??= new(
            Path.Combine(Application.PersistentDataPath, FileName),
            CreateSeal(Application.PersistentDataPath)
        );

    public static bool HasKey(string key) => File.Contains(key);

    public static string Get(string key, string defaultValue = "") => File.Get(key, defaultValue);

    public static void Set(string key, string? value)
    {
        File.Set(key, value ?? "");
        File.Save();
    }

    public static void Delete(string key)
    {
        File.Remove(key);
        File.Save();
    }

    public static void DeleteAll()
    {
        File.Clear();
        File.Save();
    }

    internal static void Close()
    {
        file?.Save();
        file = null;
    }

    /// <summary>
    /// On Windows the key ring stays, for the system guards its keys with the player's login. Elsewhere its keys lay in
    /// the clear beside the file as the one key does, which spares the game the libraries that the ring needs.
    /// </summary>
    static IFileSeal CreateSeal(string folder)
    {
        // Made only when it is needed, so that its libraries are not even loaded before.
        Func<IFileSeal> keyRing = () => new KeyRingSeal(folder);
        return OperatingSystem.IsWindows() ? keyRing() : new KeyFileSeal(folder, keyRing);
    }
}
