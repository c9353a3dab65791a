using System.Security.Cryptography;

namespace VH.Content;

/// <summary>Writes the hash of the fight engine's code, by which client and server see that they fight alike.</summary>
public sealed class FightEngineStep : IContentStep
{
    public string Name => "fight-engine";
    public IReadOnlyList<string> Recipe => [];

    public IEnumerable<BakeJob> Plan(ContentPaths paths)
    {
        var folder = Path.Combine(paths.Root, "src", "fight_engine");
        var sources = ContentPaths.FilesBelow(folder, "*.cs");
        yield return new(folder, sources, output => output.Write("fight-engine-hash", HashOf(sources)));
    }

    static string HashOf(string[] files) =>
        Convert.ToHexStringLower(SHA256.HashData([.. files.SelectMany(File.ReadAllBytes)]));
}
