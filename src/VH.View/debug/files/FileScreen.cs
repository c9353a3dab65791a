/*
 * Lets a developer walk through folders and hands the picked file's path to the opener's callback.
 * Opening the screen and tapping anything but a file lead to ListDir, which reads the folder and
 * redraws the rows; tapping a file closes the screen.
 */
namespace VH.View;

public sealed record FileScreenProps(
    string Title,
    string Path,
    string OkText,
    Action? OnCancel = null,
    Action<string>? OnOkay = null
) : IScreenProps;

/// <summary>A plain file browser for developers: folders open, a file is picked by tapping it.</summary>
public sealed partial class FileScreen : AScreen<FileScreenProps>
{
    string currentDir = "";

    public override ScreenType Type => ScreenType.File;

    public IReadOnlyList<FileEntry> Entries { get; private set; } = [];

    public override void OnOpen()
    {
        titleText.SetText(Properties.Title);
        ListDir(FileListing.StartFolder(Properties.Path));
    }

    public void OnListItemSelected(FileEntry entry)
    {
        // The kind decides, not the text. The parent of a drive's root has an empty path, for
        // which ListDir shows the drives.
        if (entry.Kind == FileEntryKind.File)
            Pick(entry);
        else
            ListDir(entry.Path);
    }

    public void OnCancelClicked()
    {
        Close();
        Properties.OnCancel?.Invoke();
    }

    void ListDir(string path)
    {
        try
        {
            // Reading comes before any change, so a folder that fails leaves Entries, currentDir
            // and the visible rows on the last one that worked.
            Entries = FileListing.List(path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Warning($"Failed to open folder {path}: {failure.Message}");
            DialogScreen.Open("Failed To Open Folder", failure.Message);
            return;
        }
        currentDir = FileListing.Canonize(path);
        folderText.SetText(currentDir);
        ShowEntries();
    }

    void Pick(FileEntry entry)
    {
        Close();
        Properties.OnOkay?.Invoke(entry.Path);
    }
}
