using System.Text;
using GameEngine;

namespace VH.LocalServer.Tests;

/// <summary>
/// Every letter that a name may hold, of every script that the rule lets a name be written in, has a glyph in the
/// game's fonts or in a face that stands in for them, so that every name that the rule allows is drawn as it was typed.
/// </summary>
public sealed class NameLetterFontTests
{
    const string NoScript = "Common";
    static readonly string[] Fonts = ["fonts/title.ttf", "fonts/text.ttf"];

    public static TheoryData<string> Scripts => [.. NameLetters.Drawn.Order(), NoScript];

    [Theory]
    [MemberData(nameof(Scripts))]
    public void Every_letter_of_a_script_that_a_name_may_hold_has_a_glyph_in_every_font(string script)
    {
        var letters = LettersOf(script);
        Font.Default = Font.Load(Assets.PathOf("fonts/text.ttf"));
        Font.Fallbacks = FallbackFaces.Read(Assets.PathOf("fonts/fallback/faces.txt"));

        Assert.NotEmpty(letters);
        foreach (var font in Fonts)
        {
            var missing = letters.Where(letter => !Font.Load(Assets.PathOf(font)).Draws(letter)).ToList();
            Assert.True(
                missing.Count == 0,
                $"{font} draws no {string.Join(", ", missing.Take(20).Select(letter => $"U+{letter:X4}"))} "
                    + $"({missing.Count} in all) of the {script} letters of a name."
            );
        }
    }

    /// <summary>The letters and digits that a name may hold of the script, or of none, such as the digits 0 to 9.</summary>
    static List<int> LettersOf(string script)
    {
        var icu = LookAlikes.Icu;
        return
        [
            .. Enumerable
                .Range(0, 0x110000)
                .Where(codePoint =>
                    Rune.IsValid(codePoint)
                    && NameRule.IsLetterOrDigit(new Rune(codePoint))
                    && NameLetters.MayHold(codePoint)
                    && (
                        script == NoScript
                            ? icu.ScriptsOf(codePoint).Count == 0
                            : icu.ScriptsOf(codePoint).Contains(script)
                    )
                ),
        ];
    }
}
