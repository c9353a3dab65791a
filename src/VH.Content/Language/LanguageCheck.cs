using System.Text.RegularExpressions;
using Core;

namespace VH.Content;

/// <summary>
/// Holds a language's texts against English: every key, the same placeholders and tags, the tags nested as they
/// open and close, and nothing left in English that is not listed as kept. Every fault is reported, each at its line.
/// </summary>
public sealed partial class LanguageCheck(
    ContentPaths paths,
    string language,
    IReadOnlyDictionary<string, YamlFile> english,
    IReadOnlyDictionary<string, YamlFile> own,
    Glossary glossary
)
{
    readonly List<ContentException> faults = [];
    readonly HashSet<string> paired = PairedTags(english);

    // Numbered values ("%1"), the fight's value forms ("%[d1s]", "%[1:d1]") and named tokens ("{0}", "{name}").
    [GeneratedRegex(@"%\d+|%\[[^\]]*\]|\{[^{}]*\}")]
    private static partial Regex Placeholder { get; }

    [GeneratedRegex(@"<(/?)([^<>\s:=/]+)[^<>]*>")]
    private static partial Regex Tag { get; }

    [GeneratedRegex(@"[\p{L}\p{M}]+")]
    private static partial Regex Word { get; }

    /// <summary>English is the measure of the others, so its own tags must at least be closed.</summary>
    public static void CheckEnglish(IReadOnlyDictionary<string, YamlFile> english)
    {
        var paired = PairedTags(english);
        var faults = english
            .Where(pair => Unbalanced(pair.Value.Text, paired) is not null)
            .Select(pair => pair.Value.Error($"'{pair.Key}' has {Unbalanced(pair.Value.Text, paired)}."))
            .ToList();
        ThrowAll(faults);
    }

    /// <summary>The tags that English closes somewhere, and that must therefore be closed wherever they open.</summary>
    static HashSet<string> PairedTags(IReadOnlyDictionary<string, YamlFile> english) =>
        [
            .. english.Values.SelectMany(text =>
                Tag.Matches(text.Text).Where(tag => tag.Groups[1].Value == "/").Select(tag => tag.Groups[2].Value)
            ),
        ];

    public void Run()
    {
        ReportMissing();
        foreach (var (key, text) in own)
        {
            if (english.TryGetValue(key, out var original))
                Compare(key, text, original, plainTranslation: true);
            else if (BaseOfPluralForm(key) is { } plural)
                Compare(key, text, plural, plainTranslation: false);
            else
                faults.Add(text.Error($"'{key}' has no English text."));
        }
        ThrowAll(faults);
    }

    void ReportMissing()
    {
        foreach (var group in english.Where(pair => !own.ContainsKey(pair.Key)).GroupBy(pair => pair.Value.Path))
        {
            var counterpart = Path.Combine(paths.Source, "lang", language, Path.GetFileName(group.Key));
            if (!File.Exists(counterpart))
            {
                faults.Add(new(counterpart, $"The file is missing: it holds the texts of {group.Key}."));
                continue;
            }
            foreach (var (key, text) in group)
                faults.Add(
                    new(counterpart, $"'{key}' has no text in '{language}' (English: line {text.Node.Start.Line}).")
                );
        }
    }

    void Compare(string key, YamlFile text, YamlFile original, bool plainTranslation)
    {
        var translated = text.Text;
        var source = original.Text;
        if (translated.Trim().Length == 0 && source.Trim().Length > 0)
        {
            faults.Add(text.Error($"'{key}' is empty."));
            return;
        }
        if (Differs(Placeholders(translated), Placeholders(source)) is { } placeholders)
            faults.Add(text.Error($"'{key}' has the placeholders {placeholders}."));
        if (Unbalanced(translated, paired) is { } unbalanced)
            faults.Add(text.Error($"'{key}' has {unbalanced}."));
        else if (Differs(Tags(translated), Tags(source)) is { } tags)
            faults.Add(text.Error($"'{key}' has the tags {tags}."));
        if (plainTranslation && translated == source && !IsNameOrSign(source))
            faults.Add(text.Error($"'{key}' is still in English; if it is meant to be, list it in the glossary."));
    }

    /// <summary>A text with no letters besides its placeholders and tags, or one that the glossary keeps.</summary>
    bool IsNameOrSign(string text)
    {
        var bare = Tag.Replace(Placeholder.Replace(text, " "), " ");
        var words = Word.Matches(bare).Select(match => match.Value).ToList();
        return words.Count == 0 || glossary.Keeps(text.Trim(), words) || glossary.Keeps(bare.Trim(), words);
    }

    YamlFile? BaseOfPluralForm(string key)
    {
        var dot = key.LastIndexOf('.');
        return dot > 0 && PluralCategory.Names.Contains(key[(dot + 1)..])
            ? english.GetValueOrDefault(key[..dot])
            : null;
    }

    static List<string> Placeholders(string text) =>
        [.. Placeholder.Matches(text).Select(match => match.Value).Order()];

    static List<string> Tags(string text) => [.. Tag.Matches(text).Select(match => match.Value).Order()];

    /// <summary>"x where English has y", or null when both hold the same, in any order.</summary>
    static string? Differs(List<string> own, List<string> english) =>
        own.SequenceEqual(english) ? null : $"{List(own)} where English has {List(english)}";

    static string List(List<string> items) => items.Count == 0 ? "none" : string.Join(" ", items);

    /// <summary>
    /// What is wrong with the nesting of the tags, or null. A paired tag must be closed in turn; the others
    /// ("&lt;br&gt;") stand alone.
    /// </summary>
    static string? Unbalanced(string text, HashSet<string> paired)
    {
        var tags = Tag.Matches(text).ToList();
        Stack<string> open = [];
        foreach (var tag in tags)
        {
            var name = tag.Groups[2].Value;
            if (tag.Groups[1].Value != "/")
            {
                if (paired.Contains(name))
                    open.Push(name);
            }
            else if (!open.TryPop(out var last) || last != name)
                return $"'{tag.Value}' with no '<{name}>' open before it";
        }
        if (open.TryPop(out var unclosed))
            return $"'<{unclosed}>' that is not closed";
        if (text.Count(c => c == '<') != tags.Count)
            return "a '<' that does not make a tag";
        return null;
    }

    static void ThrowAll(List<ContentException> faults)
    {
        if (faults.Count == 1)
            throw faults[0];
        if (faults.Count > 1)
            throw new AggregateException(faults);
    }
}
