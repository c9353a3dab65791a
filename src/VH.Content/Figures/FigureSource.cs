namespace VH.Content;

/// <summary>A figure to bake: a drawing as it stands, or another's drawing in new colours.</summary>
public sealed record FigureSource(string Name, string File, HueShift[] Shifts)
{
    public const string Folder = "art/figures";

    /// <summary>Tells this figure apart from the others that share its file.</summary>
    public string Variant => $"{Name} {string.Join(' ', Shifts)}";

    public static IEnumerable<FigureSource> All(ContentPaths paths)
    {
        var drawings = paths.SourceFiles(Folder, "*.svg").ToDictionary(file => Path.GetFileNameWithoutExtension(file));
        foreach (var (name, file) in drawings)
            yield return new(name, file, []);

        foreach (var list in paths.SourceFiles(Folder, "recolours.yaml"))
        {
            foreach (var (name, entry) in YamlFile.Load(list).Entries)
            {
                entry.Allow("of", "shifts");
                var original = entry["of"];
                var file = drawings.GetValueOrDefault(original.Text)
                    ?? throw original.Error("There is no such figure.");
                yield return new(name, file, [.. entry["shifts"].Items.Select(HueShift.Read)]);
            }
        }
    }

    public FigureDrawing Draw() => new(HueShift.Apply(Shifts, System.IO.File.ReadAllText(File)));
}
