/*
 * Plans one job for each drawing, figure portrait and glyph row, then turns the jobs' notes into
 * an index and a list of constants. Plan is a lazy iterator that reads the glyph lists as it goes,
 * while the drawing waits in each job's callback. All three kinds end in Bake, which writes the
 * PNG and leaves the note that Summarise takes apart.
 */
using System.Text.Json;
using System.Xml.Linq;

namespace VH.Content;

/// <summary>Bakes drawings and dressed glyphs into bitmaps, and lists them all in one index.</summary>
public sealed class ArtStep : IContentStep
{
    const string Folder = "art";
    const string FigureFolder = "figures/";
    const float PortraitSize = 256;

    public string Name => "art";
    public IReadOnlyList<string> Recipe => ["src/VH.Content/Art"];

    public IEnumerable<BakeJob> Plan(ContentPaths paths)
    {
        // Shared by all three loops, so that drawings, portraits and glyphs claim their references
        // from one pool.
        Dictionary<string, string> claimed = [];
        foreach (var file in Sources(paths, "*.svg"))
        {
            var reference = paths.ReferenceOf(Folder, file);
            AssetConstants.Claim(claimed, reference, file);
            yield return new(file, [file], output => Bake(reference, File.ReadAllText(file), output));
        }

        foreach (var figure in FigureSource.All(paths))
        {
            var reference = $"portraits/{figure.Name}";
            AssetConstants.Claim(claimed, reference, figure.File);
            yield return new(figure.File, [figure.File], output =>
                Bake(reference, figure.Draw().Portrait(PortraitSize), output)
            )
            {
                Variant = figure.Variant,
            };
        }

        var glyphs = new GlyphPackage(paths);
        foreach (var list in Sources(paths, "*.yaml"))
        {
            foreach (var (name, entry) in YamlFile.Load(list).Entries)
            {
                var reference = paths.ReferenceOf(Folder, list, name);
                AssetConstants.Claim(claimed, reference, list);
                // Reading the row here makes a bad dress or colour fail during planning; an
                // unknown glyph name fails only when the job runs.
                var icon = GlyphIcon.Read(entry);
                yield return new(list, [glyphs.File], output =>
                    Bake(reference, icon.ToSvg(glyphs.Outline(entry["glyph"])), output)
                )
                {
                    // Rows of one list share their source file, so the row's name and its glyph,
                    // dress, colour and size tell the jobs apart.
                    Variant = $"{name} {icon}",
                };
            }
        }
    }

    public void Summarise(IReadOnlyList<string> notes, BakeOutput output)
    {
        output.Write(PictureInfo.IndexFile, $"{{\n{string.Join(",\n", notes)}\n}}\n");
        // Each note starts with its quoted reference, so the piece at index 1 after splitting at
        // the quotes is the reference.
        var references = notes.Select(note => note.Split('"')[1]);
        output.Write(".code/Art.g.cs", AssetConstants.Source("Art", "global::GameEngine.AssetReference", references));
    }

    static IEnumerable<string> Sources(ContentPaths paths, string pattern) =>
        paths
            .SourceFiles(Folder, pattern)
            .Where(file => !paths.ReferenceOf(Folder, file).StartsWith(FigureFolder, StringComparison.Ordinal));

    static void Bake(string reference, string drawing, BakeOutput output)
    {
        var svg = XElement.Parse(drawing);
        var info = PictureInfo.Of(svg);
        // Sizing the drawing to its viewBox makes the bake scale mean pixels per viewBox unit.
        // Without data-scale, 1024 by 512 counts as large and bakes at 0.75, to 768 by 384.
        svg.SetAttributeValue("width", info.Width);
        svg.SetAttributeValue("height", info.Height);
        output.Write($"art/{reference}.png", SvgRenderer.Render(svg.ToString(), info.BakeScale(svg)));
        output.Note = $"\"{reference}\":{JsonSerializer.Serialize(info, JsonSerializerOptions.Web)}";
    }
}
