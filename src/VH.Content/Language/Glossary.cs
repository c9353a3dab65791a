namespace VH.Content;

/// <summary>
/// A language's words for the game's own words, one row each: the English, its translation and a note. A row whose
/// translation is the English itself names a text that is kept in English on purpose.
/// </summary>
public sealed class Glossary
{
    const string FileName = "glossary.tsv";
    const string Header = "english\ttranslation\tnote";

    readonly HashSet<string> kept;

    Glossary(IEnumerable<string> kept) => this.kept = new(kept, StringComparer.OrdinalIgnoreCase);

    public static string PathOf(ContentPaths paths, string language) =>
        Path.Combine(paths.Source, "lang", language, FileName);

    public static Glossary Load(ContentPaths paths, string language)
    {
        var path = PathOf(paths, language);
        if (!File.Exists(path))
            return new([]);

        var lines = File.ReadAllLines(path);
        if (lines is not [Header, ..])
            throw new ContentException(path, $"The first line must be '{Header.Replace("\t", "<TAB>")}'.", 1);

        List<string> kept = [];
        for (var number = 2; number <= lines.Length; number++)
        {
            var line = lines[number - 1];
            if (line.Trim().Length == 0)
                continue;
            if (line.Split('\t') is not [var english, var translation, ..] || english.Trim().Length == 0)
                throw new ContentException(path, "A row is the English, a tab, the translation and a note.", number);
            if (english.Trim() == translation.Trim())
                kept.Add(english.Trim());
        }
        return new(kept);
    }

    /// <summary>Whether the text, or each of its words, is listed as kept in English.</summary>
    public bool Keeps(string text, IEnumerable<string> words) => kept.Contains(text) || words.All(kept.Contains);
}
