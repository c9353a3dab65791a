using System.Text.Json;
using System.Xml.Linq;

namespace VH.Content;

/// <summary>The glyphs of the game-icons package, read when the first one is needed.</summary>
sealed class GlyphPackage
{
    /// <summary>The side of the square that every glyph is drawn in.</summary>
    public const int Side = 512;

    readonly Lazy<Dictionary<string, string>> bodies;

    public GlyphPackage(ContentPaths paths)
    {
        File = Path.Combine(paths.Packages, "@iconify-json", "game-icons", "icons.json");
        bodies = new(ReadBodies);
    }

    public string File { get; }

    /// <summary>A glyph's paths, without paint of their own.</summary>
    public string Outline(YamlFile name) =>
        bodies.Value.TryGetValue(name.Text, out var body)
            ? string.Concat(
                XElement
                    .Parse($"<g>{body}</g>")
                    .Descendants("path")
                    .Select(path => new XElement("path", path.Attribute("d")))
            )
            : throw name.Error($"There is no glyph named '{name.Text}'.");

    Dictionary<string, string> ReadBodies()
    {
        using var json = JsonDocument.Parse(System.IO.File.ReadAllBytes(File));
        return json
            .RootElement.GetProperty("icons")
            .EnumerateObject()
            .ToDictionary(icon => icon.Name, icon => icon.Value.GetProperty("body").GetString()!);
    }
}
