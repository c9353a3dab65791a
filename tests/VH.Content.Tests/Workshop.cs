/*
 * Gives a test a content root of its own: Write puts sources below Paths.Source, Bake runs the
 * art, language and sound steps over them, and Baked tells where an output lies. Dispose deletes
 * the whole root, so outputs must be read before it.
 */
namespace VH.Content.Tests;

/// <summary>A checkout of its own in a temporary folder, which borrows the real one's packages.</summary>
public sealed class Workshop : IDisposable
{
    public ContentPaths Paths { get; } =
        new(Directory.CreateTempSubdirectory("vh-content").FullName) { Packages = ContentPaths.Find().Packages };

    public void Write(string source, string text)
    {
        var path = Path.Combine(Paths.Source, source);
        // WriteAllText creates no folders, and sources may lie in nested ones such as sound/music.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    public void Delete(string source) => File.Delete(Path.Combine(Paths.Source, source));

    public string Baked(string file) => Path.Combine(Paths.Output, file);

    public BakeReport Bake() => ContentBuild.Run(Paths, [new ArtStep(), new LanguageStep(), new SoundStep()]);

    public void Dispose() => Directory.Delete(Paths.Root, recursive: true);
}
