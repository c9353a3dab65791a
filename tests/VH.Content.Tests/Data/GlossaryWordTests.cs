using static VH.Content.Tests.SampleWorld;

namespace VH.Content.Tests;

/// <summary>
/// A word of the game reads on its button or heading as the language's glossary writes it, so that the word that a
/// player learns on one screen is the word of the next. A glossary may give a word's forms apart by " / ", such as
/// a noun and the verb of a button.
/// </summary>
public sealed class GlossaryWordTests
{
    static readonly Dictionary<string, IReadOnlyDictionary<string, YamlFile>> Texts = (
        (string[])["de", "cs", "pl", "it", "es", "fr", "hu"]
    ).ToDictionary(language => language, language => LanguageStep.Read(Paths, language));

    [Theory]
    [InlineData("flee", "flee")]
    [InlineData("found on the way", "dungeon_found")]
    [InlineData("stand-in", "replace_hero_confirm")]
    [InlineData("certain", "reward_guaranteed")]
    [InlineData("likely", "high_chance")]
    public void A_label_reads_as_the_glossary_writes_its_word(string word, string key) =>
        Assert.Empty(
            from language in Texts.Keys
            let forms = FormsOf(language, word)
            let text = Texts[language][key].Text
            where !forms.Contains(text, StringComparer.OrdinalIgnoreCase)
            select forms.Length == 0
                ? $"{language}: the glossary has no row for '{word}'."
                : $"{language}: '{key}' reads '{text}', where the glossary writes '{string.Join(" / ", forms)}'."
        );

    static string[] FormsOf(string language, string word) =>
        [
            .. File.ReadLines(Glossary.PathOf(Paths, language))
                .Select(line => line.Split('\t'))
                .Where(row => row is [var english, _, ..] && english == word)
                .SelectMany(row => row[1].Split(" / ", StringSplitOptions.TrimEntries)),
        ];
}
