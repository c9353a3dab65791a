/*
 * Checks folder listing and path rewriting against a real temporary folder. The constructor fills
 * it with one file and one subfolder, and Dispose removes it with all its contents. xUnit builds a
 * new instance for each test case, so no case sees another's folder.
 */
using VH.View;

namespace VH.View.Tests;

public sealed class FileListingTests : IDisposable
{
    readonly string root = Directory.CreateTempSubdirectory("listing").FullName;

    public FileListingTests()
    {
        // The listing puts brackets around folder names, so this file's own name looks like a
        // folder's and only Kind tells them apart.
        File.WriteAllText(Path.Combine(root, "[a].png"), "");
        Directory.CreateDirectory(Path.Combine(root, "b"));
    }

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void Each_entry_carries_its_kind_so_a_file_named_in_brackets_stays_a_file()
    {
        var entries = FileListing.List(root);
        Assert.Equal(FileEntryKind.File, entries.Single(entry => entry.Text == "[a].png").Kind);
        Assert.Equal(FileEntryKind.Folder, entries.Single(entry => entry.Text == "[b]").Kind);
        Assert.Equal(
            FileListing.Canonize(root),
            entries.Single(entry => entry.Kind == FileEntryKind.ParentFolder).Path + "/" + Path.GetFileName(root)
        );
    }

    /// <summary>
    /// Three slashes in a row come out as two, as when each pair is replaced once in a single pass;
    /// null gives an empty string.
    /// </summary>
    [Theory]
    [InlineData(@"C:\games\\env.png", "C:/games/env.png")]
    [InlineData("a//b///c", "a/b//c")]
    [InlineData(null, "")]
    public void Paths_are_written_with_single_forward_slashes(string? path, string canonical) =>
        Assert.Equal(canonical, FileListing.Canonize(path));

    [Fact]
    public void A_file_starts_in_its_folder_and_an_unreadable_path_at_the_drives()
    {
        Assert.Equal(FileListing.Canonize(root), FileListing.StartFolder(Path.Combine(root, "[a].png")));
        Assert.Equal("", FileListing.StartFolder("/no/such/place/at/all/x.png"));
        Assert.Contains(FileListing.List(""), entry => entry.Kind == FileEntryKind.Drive);
    }
}
