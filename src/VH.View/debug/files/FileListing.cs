namespace VH.View;

/// <summary>What one entry of the developer's file list is. The kind travels with the entry, whatever its name looks like.</summary>
public enum FileEntryKind
{
    ParentFolder,
    Folder,
    Drive,
    File,
}

public readonly record struct FileEntry(string Text, FileEntryKind Kind, string Path)
{
    public const string ParentFolderText = "! parent folder !";

    public static readonly Color ParentColor = new(1, 0.5f, 0.2f);
    public static readonly Color FolderColor = new(1, 0.8f, 0.3f);

    public Color Color =>
        Kind switch
        {
            FileEntryKind.ParentFolder => ParentColor,
            FileEntryKind.File => Color.White,
            _ => FolderColor,
        };
}

/// <summary>The folders and files of the device, one folder at a time, with slashes written one way.</summary>
public static class FileListing
{
    /// <summary>Backslashes become slashes and doubled slashes single ones.</summary>
    public static string Canonize(string? text) =>
        string.IsNullOrEmpty(text) ? "" : text.Replace('\\', '/').Replace("//", "/");

    /// <summary>The folder to start in: the path's own folder, the one holding a file, or the drives when it cannot be read.</summary>
    public static string StartFolder(string? path)
    {
        try
        {
            var full = Canonize(path);
            if (full.Length == 0)
                return "";
            if (Directory.Exists(full))
                return full;
            return
                Canonize(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(full))) is { Length: > 0 } parent
                && Directory.Exists(parent)
                ? parent
                : "";
        }
        catch (Exception unreadable)
            when (unreadable is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return "";
        }
    }

    /// <summary>The entries of a folder, or of the drives for none; throws what reading the folder throws.</summary>
    public static List<FileEntry> List(string folder)
    {
        folder = Canonize(folder);
        if (folder.Length == 0)
            return [.. Drives().Select(root => new FileEntry($"[>{root}]", FileEntryKind.Drive, root))];

        var entries = Directory
            .EnumerateDirectories(folder)
            .Select(path => new FileEntry(
                $"[{System.IO.Path.GetFileName(path)}]",
                FileEntryKind.Folder,
                Canonize(path)
            ))
            .Concat(
                Directory
                    .EnumerateFiles(folder)
                    .Select(path => new FileEntry(System.IO.Path.GetFileName(path), FileEntryKind.File, Canonize(path)))
            )
            .Append(new FileEntry(FileEntry.ParentFolderText, FileEntryKind.ParentFolder, Parent(folder)))
            .ToList();
        entries.Sort((a, b) => string.Compare(a.Text, b.Text, StringComparison.CurrentCulture));
        return entries;
    }

    /// <summary>The folder above; above a drive's root come the drives.</summary>
    public static string Parent(string folder) =>
        Canonize(Directory.GetParent(folder.TrimEnd('/') is { Length: > 0 } trimmed ? trimmed : folder)?.FullName);

    static IEnumerable<string> Drives() =>
        DriveInfo.GetDrives().Select(drive => Canonize(drive.RootDirectory.FullName)).Distinct();
}
