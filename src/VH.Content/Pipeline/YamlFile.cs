/*
 * Wraps a YAML node together with the path of its file, so that each value reached from it can
 * name its place in an error. Load gives the root, the lookups wrap child nodes in the same way,
 * and the typed properties convert on access, throwing a ContentException if the value does not
 * fit.
 */
using System.Globalization;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace VH.Content;

/// <summary>A value in a YAML file. Whatever is wrong with it is reported with its file and line.</summary>
public sealed record YamlFile(string Path, YamlNode Node)
{
    public static YamlFile Load(string path)
    {
        try
        {
            var stream = new YamlStream();
            using var reader = File.OpenText(path);
            stream.Load(reader);
            // Only the first document counts. An empty file becomes an empty mapping, so its keys
            // are missing rather than the file being invalid.
            return new(path, stream.Documents is [var first, ..] ? first.RootNode : new YamlMappingNode());
        }
        catch (YamlException error)
        {
            throw new ContentException(path, error.Message, error.Start.Line);
        }
        catch (InvalidOperationException error)
        {
            throw new ContentException(path, $"A bracket or quote is not closed. {error.Message}");
        }
    }

    public string Text => Node is YamlScalarNode { Value: { } text } ? text : throw Error("Expected a text here.");

    public double Number =>
        double.TryParse(Text, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw Error($"'{Text}' is not a number.");

    /// <summary>
    /// Zero is refused, and so is NaN, which fails the comparison.
    /// </summary>
    public double PositiveNumber => Number > 0 ? Number : throw Error($"'{Text}' must be above 0.");

    public string[] Words => Text.Split([' ', '\n'], StringSplitOptions.RemoveEmptyEntries);

    /// <summary>The items of a list; a lone value counts as a list of one.</summary>
    public IEnumerable<YamlFile> Items => Node is YamlSequenceNode list ? list.Select(At) : [this];

    public IEnumerable<(string Key, YamlFile Value)> Entries =>
        Map.Children.Select(pair => (At(pair.Key).Text, At(pair.Value)));

    public YamlFile this[string key] => Find(key) ?? throw Error($"'{key}' is missing.");

    YamlMappingNode Map => Node as YamlMappingNode ?? throw Error("Expected 'name: value' pairs here.");

    /// <summary>
    /// Null means that the key is absent; a node that is no mapping still throws.
    /// </summary>
    public YamlFile? Find(string key) => Map.Children.TryGetValue(key, out var value) ? At(value) : null;

    /// <summary>
    /// TryParse also takes numbers: for Wave, "saw" and "2" both give Saw, while "9" parses and
    /// only IsDefined refuses it.
    /// </summary>
    public T As<T>()
        where T : struct, Enum =>
        Enum.TryParse<T>(Text, ignoreCase: true, out var value) && Enum.IsDefined(value)
            ? value
            : throw Error($"'{Text}' is none of {string.Join(", ", Enum.GetNames<T>()).ToLowerInvariant()}.");

    /// <summary>Refuses any other key, which would most likely be a slip that is silently ignored.</summary>
    public void Allow(params string[] keys)
    {
        foreach (var (key, value) in Entries.Where(entry => !keys.Contains(entry.Key)))
            throw value.Error($"'{key}' is none of {string.Join(", ", keys)}.");
    }

    /// <summary>
    /// Returned, not thrown, so that callers can use it in a throw expression.
    /// </summary>
    public ContentException Error(string problem) => new(Path, problem, Node.Start.Line);

    YamlFile At(YamlNode node) => new(Path, node);
}
