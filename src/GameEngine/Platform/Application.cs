namespace GameEngine;

/// <summary>The running program: its version, its folders and its launch arguments.</summary>
public static partial class Application
{
    static string? persistentDataPath;

    public static string Version { get; } = typeof(Application).Assembly.GetName().Version!.ToString(fieldCount: 3);

    /// <summary>The command line, without the program's own name.</summary>
    public static IReadOnlyList<string> Arguments { get; set; } = [];

    /// <summary>
    /// The folder for what is kept between runs. Until the program names one it is a fresh temporary folder, so a
    /// test never touches a player's data. Setting it saves and closes the stores of the previous folder.
    /// </summary>
    public static string PersistentDataPath
    {
        get => persistentDataPath ??= Path.Combine(Path.GetTempPath(), $"game-data-{Guid.NewGuid():N}");
        set
        {
            Preferences.Close();
            ProtectedStorage.Close();
            persistentDataPath = Path.GetFullPath(value);
        }
    }

    /// <summary>The folder of baked content: "content" beside the program, or in the nearest folder above it.</summary>
    public static string ContentPath
    {
        get => field ??= FindContent();
        set;
    }

    // A published game has its content beside it; in a build, every project shares the one above them all.
    static string FindContent()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var content = Path.Combine(folder.FullName, "content");
            if (Directory.Exists(content))
                return content;
        }
        return Path.Combine(AppContext.BaseDirectory, "content");
    }
}
