/*
 * Passes reads and writes to one in-memory file object, opened on first need, which a step
 * registered on the class's first use saves at the end of a frame.
 */
namespace GameEngine;

/// <summary>
/// Numbers and texts that persist across runs. Changes reach the disk on <see cref="Save"/>, and besides every second
/// and when the program quits.
/// </summary>
public static class Preferences
{
    const string FileName = "preferences.json";
    const double SecondsBetweenSaves = 1;

    static KeyValueFile? file;
    static double secondsSinceSave;

    static Preferences() => Engine.AddSystem(FramePhase.EndOfFrame, SaveWhenDue);

    static KeyValueFile File => file ??= new(Path.Combine(Application.PersistentDataPath, FileName));

    public static bool HasKey(string key) => File.Contains(key);

    public static int GetInt(string key, int defaultValue = 0) => File.Get(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0) => File.Get(key, defaultValue);

    public static string GetString(string key, string defaultValue = "") => File.Get(key, defaultValue);

    public static void SetInt(string key, int value) => File.Set(key, value);

    public static void SetFloat(string key, float value)
    {
        // JSON has no NaN or infinity, so one such value would keep the whole file from being
        // written.
        if (float.IsFinite(value))
            File.Set(key, value);
        else
            Log.Error($"Preferences: {value} cannot be stored under '{key}'");
    }

    /// <summary>
    /// Null is stored as an empty text, so HasKey is true afterwards.
    /// </summary>
    public static void SetString(string key, string? value) => File.Set(key, value ?? "");

    public static void DeleteKey(string key) => File.Remove(key);

    public static void DeleteAll() => File.Clear();

    /// <summary>
    /// Uses the field, not the property, so that saving never opens the file.
    /// </summary>
    public static void Save() => file?.Save();

    internal static void Close()
    {
        Save();
        // The next access reads the file from the disk again.
        file = null;
    }

    static void SaveWhenDue()
    {
        secondsSinceSave += Time.UnscaledDelta;
        if (secondsSinceSave < SecondsBetweenSaves)
            return;

        // Frames of 0.4 seconds save on the third, at 1.2; the excess is dropped.
        secondsSinceSave = 0;
        Save();
    }
}
