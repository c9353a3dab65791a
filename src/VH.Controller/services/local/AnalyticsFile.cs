namespace VH.Controller;

/// <summary>Where the local stand-ins keep events and crash lines. A full file replaces the one before it.</summary>
public static class AnalyticsFile
{
    public const int MaxBytes = 256 * 1024;

    const int MaxLineLength = 4096;

    static readonly Lock gate = new();
    static bool hasWarned;

    public static string FilePath => Path.Combine(Application.PersistentDataPath, "analytics.log");

    internal static void Append(string kind, string text)
    {
        var line = $"{Time.UtcNow:u} {kind} {text[..Math.Min(text.Length, MaxLineLength)].ReplaceLineEndings(" ")}\n";
        lock (gate)
        {
            try
            {
                if (new FileInfo(FilePath) is { Exists: true, Length: > MaxBytes } full)
                    full.MoveTo(Path.ChangeExtension(FilePath, "old.log"), overwrite: true);
                File.AppendAllText(FilePath, line);
            }
            catch (Exception failure) when (SafeFile.IsDiskFailure(failure))
            {
                // Not an error: errors are written to this very file.
                if (!hasWarned)
                    Log.Warning($"AnalyticsFile: Cannot write: {failure.Message}");
                hasWarned = true;
            }
        }
    }

    internal static string Describe<T>(IEnumerable<KeyValuePair<string, T>> values) =>
        string.Join(' ', values.Select(pair => $"{pair.Key}={pair.Value}"));
}
