/*
 * Wraps Preferences so that each key gets a common suffix before it is read or written. Init has
 * to run before the first access. Reads and writes must go through the same suffix, or a stored
 * value is not found again.
 */
namespace VH.Controller;

/// <summary>Preferences whose keys end in the account suffix.</summary>
public static class PlayerPrefHandling
{
    /// <summary>
    /// Null means that Init has not run yet, which the getter tells apart from a suffix that is
    /// set.
    /// </summary>
    static string? keySuffix;

    public static string KeySuffix
    {
        get
        {
            // Early access is logged but does not throw; the read or write goes on with the
            // fallback below.
            if (keySuffix is null)
                Log.Error("Trying to access PlayerPrefHandling before init!");
            return keySuffix ?? "";
        }
    }

    public static void Init() => keySuffix = "";

    public static string GetString(string key, string defaultValue = "") =>
        Preferences.GetString(key + KeySuffix, defaultValue);

    public static void SetString(string key, string value) => Preferences.SetString(key + KeySuffix, value);

    public static int GetInt(string key, int defaultValue = 0) => Preferences.GetInt(key + KeySuffix, defaultValue);

    public static void SetInt(string key, int value) => Preferences.SetInt(key + KeySuffix, value);

    public static float GetFloat(string key, float defaultValue = 0) =>
        Preferences.GetFloat(key + KeySuffix, defaultValue);

    public static void SetFloat(string key, float value) => Preferences.SetFloat(key + KeySuffix, value);
}
