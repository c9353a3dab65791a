/*
 * Bakes a small English and German text pair with a glossary and checks the reported faults or the
 * finished language files. The constructor writes a faultless set, and each test then overwrites
 * or adds files before it calls Bake. Because xUnit builds a new instance for each case, a change
 * never reaches the next one. Change edits a single line of the texts, and Records reads a baked
 * language back.
 */
namespace VH.Content.Tests;

public sealed class LanguageCheckTests : IDisposable
{
    const string English = """
        title: Hello
        gold: "%1 gold"
        hit: "Deals %[d1s] damage to %[s1]"
        hint: "Tap <hl>here</hl><br>now"
        brand: Vellhold
        """;

    /// <summary>
    /// "hit" has its placeholders in another order than English, which is allowed. "brand" is equal
    /// to the English text and passes because the glossary keeps that word.
    /// </summary>
    const string German = """
        title: Hallo
        gold: "%1 Gold"
        hit: "Fügt %[s1] %[d1s] Schaden zu"
        hint: "Tippe <hl>hier</hl><br>jetzt"
        brand: Vellhold
        """;

    const string Glossary = "english\ttranslation\tnote\nVellhold\tVellhold\tthe game's name\n";

    readonly Workshop shop = new();

    public LanguageCheckTests()
    {
        shop.Write("lang/en/a.yaml", English);
        shop.Write("lang/de/a.yaml", German);
        shop.Write("lang/de/glossary.tsv", Glossary);
    }

    public void Dispose() => shop.Dispose();

    [Fact]
    public void A_language_holds_its_own_texts_and_one_without_a_folder_the_English()
    {
        // A text of 200 bytes has a length that no longer fits the single prefix byte of a
        // BinaryWriter string, which ends at 127. German uses another letter, so that the text
        // does not count as still English.
        shop.Write("lang/en/b.yaml", $"z: {new string('x', 200)}");
        shop.Write("lang/de/b.yaml", $"z: {new string('y', 200)}\nz.few: {new string('y', 200)}");

        Assert.Empty(shop.Bake().Errors);

        var german = Records(shop.Baked("lang/de"));
        Assert.Equal(("title", "Hallo"), german.Single(record => record.Key == "title"));
        // "z.few" has no English entry of its own, yet it is accepted as a form of "z" and stored
        // as a record.
        Assert.Equal(("z.few", new string('y', 200)), german[^1]);
        Assert.Equal(("hit", "Fügt %[s1] %[d1s] Schaden zu"), german.Single(record => record.Key == "hit"));
        // Nothing was written for "hu", so its baked file carries the English text.
        Assert.Equal(("title", "Hello"), Records(shop.Baked("lang/hu")).Single(record => record.Key == "title"));
    }

    [Theory]
    [InlineData("a.yaml", "-gold", "a.yaml: error CONTENT: 'gold' has no text in 'de' (English: line 2)")]
    [InlineData(
        "a.yaml",
        "gold: \"%2 Gold\"",
        "(2): error CONTENT: 'gold' has the placeholders %2 where English has %1"
    )]
    [InlineData("a.yaml", "hit: \"Fügt %[s1] %[d1] Schaden zu\"", "'hit' has the placeholders %[d1] %[s1] where")]
    [InlineData(
        "a.yaml",
        "hint: \"Tippe <hl>hier</hl> jetzt\"",
        "'hint' has the tags </hl> <hl> where English has </hl> <br> <hl>"
    )]
    [InlineData("a.yaml", "hint: \"Tippe </hl>hier<hl><br>\"", "'hint' has '</hl>' with no '<hl>' open before it")]
    [InlineData("a.yaml", "hint: \"<hl>Tippe <hl>hier</hl><br>jetzt\"", "'hint' has '<hl>' that is not closed")]
    [InlineData("a.yaml", "title: Hello", "(1): error CONTENT: 'title' is still in English")]
    [InlineData("a.yaml", "title: \" \"", "'title' is empty")]
    [InlineData("a.yaml", "gold.few: Gold", "'gold.few' has the placeholders none where English has %1")]
    [InlineData("a.yaml", "titel: Hallo", "'titel' has no English text")]
    [InlineData("glossary.tsv", "english;translation;note", "glossary.tsv(1): error CONTENT: The first line")]
    [InlineData("glossary.tsv", "english\ttranslation\tnote\nVellhold", "glossary.tsv(2): error CONTENT: A row is")]
    public void A_fault_in_a_language_is_named_with_its_file_and_line(string file, string change, string fault)
    {
        // For the texts a case gives one changed line, for the glossary the whole new file. The
        // rest stays faultless, so that exactly one error may come out.
        shop.Write($"lang/de/{file}", file == "a.yaml" ? Change(German, change) : change);

        var error = Assert.Single(shop.Bake().Errors);

        Assert.Contains(fault, error.Message);
    }

    [Fact]
    public void A_name_is_kept_in_English_only_where_the_glossary_says_so()
    {
        shop.Write("lang/en/a.yaml", English + "\ncastle: Vellhold Keep\nscore: \"%1 / %2\"");
        shop.Write("lang/de/a.yaml", German + "\ncastle: Vellhold Keep\nscore: \"%1 / %2\"");

        // The glossary covers "Vellhold" but not "Keep", so the name as a whole is still a fault.
        // "score" is the same in both languages too, but has no words to translate and is not
        // reported.
        Assert.Contains("'castle' is still in English", Assert.Single(shop.Bake().Errors).Message);

        shop.Write("lang/de/glossary.tsv", Glossary + "Keep\tKeep\tpart of a name\n");
        Assert.Empty(shop.Bake().Errors);

        // The glossary is an input of the language: taking the row out again fails the next build.
        shop.Write("lang/de/glossary.tsv", Glossary);
        Assert.NotEmpty(shop.Bake().Errors);
    }

    [Fact]
    public void Every_fault_and_every_missing_file_is_reported_at_once()
    {
        shop.Write("lang/en/b.yaml", "z: Bye");
        // Two faults in one file, the English title and the wrong placeholder, add up to three
        // with the missing b.yaml.
        shop.Write("lang/de/a.yaml", Change(Change(German, "title: Hello"), "gold: \"%2\""));

        var errors = shop.Bake().Errors.Select(error => error.Message).ToList();

        Assert.Equal(3, errors.Count);
        Assert.Contains(errors, message => message.Contains("b.yaml: error CONTENT: The file is missing"));
        Assert.Contains(errors, message => message.Contains("'title' is still in English"));
    }

    [Fact]
    public void An_unclosed_tag_in_English_fails_too()
    {
        // Both languages leave the same tag open, so comparing their tags finds no difference. The
        // fault shows only when a text is checked by itself.
        shop.Write("lang/en/b.yaml", "z: \"Tap <hl>here\"");
        shop.Write("lang/de/b.yaml", "z: \"Tippe <hl>hier\"");

        Assert.Contains(shop.Bake().Errors, error =>
            error.Message.Contains("b.yaml(1): error CONTENT: 'z' has '<hl>'")
        );
    }

    /// <summary>The texts with one line replaced, added when its key is new, or taken out for "-key".</summary>
    static string Change(string texts, string line)
    {
        // "-gold" and "gold: x" both give the key "gold". The colon added in the search keeps it
        // from matching "gold.few:".
        var key = line.TrimStart('-').Split(':')[0];
        var lines = texts.Split('\n').ToList();
        var at = lines.FindIndex(existing => existing.StartsWith(key + ":", StringComparison.Ordinal));
        if (line.StartsWith('-'))
            lines.RemoveAt(at);
        else if (at < 0)
            lines.Add(line);
        else
            lines[at] = line;
        return string.Join('\n', lines);
    }

    /// <summary>
    /// The file is nothing but pairs of strings up to its end, with no count or header. A key
    /// without its text makes ReadString throw.
    /// </summary>
    static List<(string Key, string Text)> Records(string file)
    {
        using var reader = new BinaryReader(File.OpenRead(file));
        List<(string, string)> records = [];
        while (reader.BaseStream.Position < reader.BaseStream.Length)
            records.Add((reader.ReadString(), reader.ReadString()));
        return records;
    }
}
