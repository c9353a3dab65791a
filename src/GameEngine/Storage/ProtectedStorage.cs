using Microsoft.AspNetCore.DataProtection;

namespace GameEngine;

/// <summary>Passwords and tokens, encrypted at rest. Every change is written at once.</summary>
public static class ProtectedStorage
{
    const string FileName = "protected.dat";
    const string KeyFolder = "keys";

    static KeyValueFile? file;

    static KeyValueFile File => file ??= new(Path.Combine(Application.PersistentDataPath, FileName), CreateProtector());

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

    static IDataProtector CreateProtector()
    {
        var keys = new DirectoryInfo(Path.Combine(Application.PersistentDataPath, KeyFolder));
        var provider = DataProtectionProvider.Create(keys, options =>
        {
            // Left alone, the keys would be tied to the folder that the program was started from.
            options.SetApplicationName(nameof(GameEngine));
            if (OperatingSystem.IsWindows())
                options.ProtectKeysWithDpapi();
        });
        return provider.CreateProtector(nameof(ProtectedStorage));
    }
}
