/*
 * Builds the animations of a figure from its body plan and the plans that this one extends.
 * Lineage loads the chain, Animate groups the layers of each animation by name, and Merge lays
 * them over each other, matching the patterns in the plan with the figure's parts. The general
 * plans come first throughout, and the later layer wins, so the order of the chain decides the
 * result.
 */
using System.Globalization;
using System.IO.Enumeration;
using GameEngine;
using YamlDotNet.RepresentationModel;

namespace VH.Content;

/// <summary>The animations that all figures of one build share, written against the names of their parts.</summary>
public static class BodyPlan
{
    public const string Folder = $"{FigureSource.Folder}/plans";
    const string Seconds = "seconds";

    /// <summary>
    /// The position of a name in parts becomes the part number in the keys, so the list must be in
    /// the figure's own order.
    /// </summary>
    public static FigureAnimation[] Animate(ContentPaths paths, string plan, IReadOnlyList<string> parts) =>
        [
            .. Lineage(paths, plan)
                .SelectMany(file => file["animations"].Entries)
                .GroupBy(entry => entry.Key, entry => entry.Value)
                .Select(layers => Merge(layers.Key, [.. layers], parts)),
        ];

    /// <summary>The plan and those that it extends, the most general first.</summary>
    static List<YamlFile> Lineage(ContentPaths paths, string plan)
    {
        List<YamlFile> lineage = [];
        // Each plan goes in at the front, so lineage[0] is the one loaded last and the next to ask
        // for a parent.
        for (var name = plan; name is not null; name = lineage[0].Find("extends")?.Text)
        {
            var path = Path.Combine(paths.Source, Folder, $"{name}.yaml");
            if (!File.Exists(path))
                throw new FormatException($"There is no body plan '{name}'.");
            // Without this check, two plans that extend each other would be loaded for ever.
            if (lineage.Any(file => file.Path == path))
                throw new ContentException(path, "The plan extends itself.");
            lineage.Insert(0, YamlFile.Load(path));
        }
        return lineage;
    }

    static FigureAnimation Merge(string name, YamlFile[] layers, IReadOnlyList<string> parts)
    {
        // The most specific layer that states a length sets it; a layer without one only changes
        // the movement.
        var timed = layers.LastOrDefault(layer => layer.Find(Seconds) is not null) ?? layers[0];
        Dictionary<(int, PoseChannel), PoseKeys> merged = [];
        // A later entry replaces all keys of the same part and channel, and no single keys are
        // mixed. This holds within one plan too: a pattern such as arm* can be followed by a line
        // for one arm that overrides it.
        foreach (var (pattern, channels) in layers.SelectMany(layer => layer.Entries).Where(e => e.Key != Seconds))
        foreach (var (part, _) in parts.Index().Where(p => FileSystemName.MatchesSimpleExpression(pattern, p.Item)))
        foreach (var (channel, keys) in channels.Entries)
        {
            var read = ReadKeys(part, ReadChannel(channel, keys), keys);
            merged[(part, read.Channel)] = read;
        }
        return new(name, (float)timed[Seconds].Number, [.. merged.Values]);
    }

    /// <summary>
    /// The hyphen is dropped and case ignored, so scale-x finds the channel ScaleX.
    /// </summary>
    static PoseChannel ReadChannel(string name, YamlFile keys) =>
        Enum.TryParse<PoseChannel>(name.Replace("-", ""), ignoreCase: true, out var channel)
            ? channel
            : throw keys.Error($"'{name}' is none of x, y, turn, scale-x, scale-y.");

    static PoseKeys ReadKeys(int part, PoseChannel channel, YamlFile keys)
    {
        if (keys.Node is YamlMappingNode)
        {
            // A map gives the time of each key itself. The keys are sorted because they may be
            // written in any order.
            var placed = keys
                .Entries.Select(key => (Time: float.Parse(key.Key, CultureInfo.InvariantCulture), key.Value.Number))
                .OrderBy(key => key.Time);
            return new(part, channel, [.. placed.Select(key => key.Time)], [.. placed.Select(k => (float)k.Number)]);
        }
        float[] values = [.. keys.Items.Select(key => (float)key.Number)];
        // A list is spread evenly from 0 to 1: five values get a step of 0.25. The Max keeps a
        // single value from dividing by zero, and it lands at time 0.
        var step = 1f / Math.Max(1, values.Length - 1);
        return new(part, channel, [.. values.Select((_, index) => index * step)], values);
    }
}
