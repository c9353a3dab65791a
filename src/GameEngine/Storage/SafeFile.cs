using System.Collections.Concurrent;

namespace GameEngine;

/// <summary>File operations after which stored data is whole, whatever went wrong on the way.</summary>
public static class SafeFile
{
    /// <summary>
    /// Runs with the target's path once the new copy is on the disk and before it takes the target's place: the moment
    /// at which an end of the program would do the most harm, were the write not safe.
    /// </summary>
    public static Action<string>? Midway { get; set; }

    /// <summary>Writes a temporary file, for this user's eyes only, and renames it over the target.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var temporary = path + ".tmp";
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        using (var file = new FileStream(temporary, options))
        {
            file.Write(bytes);
            file.Flush(flushToDisk: true);
        }
        Midway?.Invoke(path);
        File.Move(temporary, path, overwrite: true);
    }

    static readonly ConcurrentQueue<string> setAside = new();

    /// <summary>Moves a damaged file out of the way, beside any set aside earlier, and returns its new path.</summary>
    public static string SetAside(string path)
    {
        var aside = path + ".damaged";
        for (var copy = 2; File.Exists(aside); copy++)
            aside = $"{path}.damaged{copy}";

        File.Move(path, aside);
        NoteSetAside(path);
        return aside;
    }

    /// <summary>Remembers a damaged file that was moved out of the way, so that the player can be told of it.</summary>
    public static void NoteSetAside(string path) => setAside.Enqueue(path);

    /// <summary>The files set aside since this was last asked, by their original paths.</summary>
    public static List<string> TakeSetAside()
    {
        List<string> taken = [];
        while (setAside.TryDequeue(out var path))
            taken.Add(path);
        return taken;
    }

    /// <summary>Whether the exception comes from the disk rather than from the program.</summary>
    public static bool IsDiskFailure(Exception exception) => exception is IOException or UnauthorizedAccessException;
}
