/*
 * Plans one job for the whole data folder: its action compiles all the YAML sources together and
 * writes the tables, serialized to binary, to StaticDataFile.BakedPath.
 */
namespace VH.Content;

/// <summary>Bakes <c>content/data/</c> into the static data file.</summary>
public sealed class StaticDataStep : IContentStep
{
    public string Name => "data";

    public IReadOnlyList<string> Recipe => ["src/VH.Content/Data", "src/VH.Generated", "src/VH.Rules"];

    public IEnumerable<BakeJob> Plan(ContentPaths paths) =>
        [
            new(Path.Combine(paths.Source, "data"), StaticDataCompiler.SourcesIn(paths), output =>
                output.Write(StaticDataFile.BakedPath, StaticDataCompiler.Compile(paths).Tables.SerializeToBinary())
            ),
        ];
}
