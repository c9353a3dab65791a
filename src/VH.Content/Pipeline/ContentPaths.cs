namespace VH.Content;

/// <summary>Where the sources, the packages and the baked files of one checkout are.</summary>
public sealed record ContentPaths(string Root)
{
    public string Source => Path.Combine(Root, "content");
    public string Output => Path.Combine(Root, "artifacts", "content");
    public string Screens => Path.Combine(Root, "artifacts", "screens");
    public string Packages { get; init; } = Path.Combine(Root, "node_modules");

    /// <summary>The checkout that this program was built in.</summary>
    public static ContentPaths Find()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Vellhold.slnx")))
                return new(folder.FullName);
        }
        throw new DirectoryNotFoundException($"There is no Vellhold.slnx above {AppContext.BaseDirectory}.");
    }

    /// <summary>The matching files anywhere below a folder of <c>content/</c>, in a fixed order.</summary>
    public string[] SourceFiles(string folder, string pattern) => FilesBelow(Path.Combine(Source, folder), pattern);

    /// <summary>A source's path within its folder of <c>content/</c>, without the extension: "ui/button_go".</summary>
    public string ReferenceOf(string folder, string file) =>
        Relative(Path.Combine(Source, folder), Path.ChangeExtension(file, null));

    /// <summary>The reference of an entry in a list, which lies beside the list: "skills/ember_wave".</summary>
    public string ReferenceOf(string folder, string list, string entry) =>
        Relative(Path.Combine(Source, folder), Path.Combine(Path.GetDirectoryName(list)!, entry));

    public static string Relative(string folder, string file) => Path.GetRelativePath(folder, file).Replace('\\', '/');

    public static string[] FilesBelow(string folder, string pattern) =>
        Directory.Exists(folder)
            ? [.. Directory.GetFiles(folder, pattern, SearchOption.AllDirectories).Order(StringComparer.Ordinal)]
            : [];
}
