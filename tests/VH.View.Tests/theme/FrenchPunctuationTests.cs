using System.Text.RegularExpressions;

namespace VH.View.Tests;

/// <summary>
/// French sets a space before its high signs and inside its quotes. A plain space there lets a line break before the
/// sign and start the next line with it; the narrow no-break space keeps it with its word.
/// </summary>
public sealed partial class FrenchPunctuationTests
{
    [GeneratedRegex("[^ ] [:;!?»]|« ")]
    private static partial Regex BreakableSpace { get; }

    [Fact]
    public void No_French_text_lets_a_line_begin_with_a_high_sign()
    {
        Assert.DoesNotContain(ReadLanguageFile("fr"), text => BreakableSpace.IsMatch(text));
    }

    static IEnumerable<string> ReadLanguageFile(string language)
    {
        using var reader = new BinaryReader(File.OpenRead(Assets.PathOf($"lang/{language}")));
        while (reader.BaseStream.Position < reader.BaseStream.Length)
        {
            reader.ReadString();
            yield return reader.ReadString();
        }
    }
}
