namespace VH.LocalServer;

/// <summary>
/// The server's folder holds the sealing key and the accounts, which no other user of the machine may read. Outside
/// Windows only file permissions guard them; on Windows the folder of the player's application data does.
/// </summary>
static class PrivateFiles
{
    const UnixFileMode FolderMode = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    const UnixFileMode FileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>Creates the folder for the player alone, and takes it back from others if it was shared before.</summary>
    public static void Folder(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(path);
            return;
        }
        Directory.CreateDirectory(path, FolderMode);
        File.SetUnixFileMode(path, FolderMode);
    }

    /// <summary>Writes a file that only the player can read.</summary>
    /// <param name="replace">Whether a file that is there already is written over, or makes it fail.</param>
    public static void Write(string path, ReadOnlySpan<byte> content, bool replace = false)
    {
        var options = new FileStreamOptions
        {
            Mode = replace ? System.IO.FileMode.Create : System.IO.FileMode.CreateNew,
            Access = FileAccess.Write,
        };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = FileMode;
        using (var file = new FileStream(path, options))
        {
            file.Write(content);
            file.Flush(flushToDisk: true);
        }
        Tighten(path);
    }

    /// <summary>Takes a file that was written before back from other users.</summary>
    public static void Tighten(string path)
    {
        if (!OperatingSystem.IsWindows() && (File.GetUnixFileMode(path) & ~FileMode) != 0)
            File.SetUnixFileMode(path, FileMode);
    }
}
