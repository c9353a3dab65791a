/*
 * Plays the spoken lines of each language file through one speech bubble and checks, frame by
 * frame, that the text never overlaps a visible pointer of the bubble. Cases pairs each language
 * with both kinds of bubble, SpokenKeys reads the keys straight from the language file, and the
 * test shows each line in turn on the same bubble. Lines that cross are collected, so that one
 * failure names them together.
 */
using static GameEngine.Template;

namespace VH.View.Tests;

/// <summary>Every line that is spoken in a bubble, in every language that the game speaks, in a story's bubble and a lesson's.</summary>
public sealed class SpeechBubbleTests : AProvidedTest
{
    /// <summary>
    /// A key counts as spoken only by its prefix; dialogue under a new prefix goes unchecked until
    /// that is added here.
    /// </summary>
    static readonly string[] SpokenPrefixes = ["talk_", "intro_", "tutorial_grumbo", "hub_tutorial_"];

    /// <summary>Long enough for the line to come out whole and the pointer to go on to come and bounce.</summary>
    const int FramesToSettle = 60;

    /// <summary>
    /// Gives two cases for each language, the story's bubble and the lesson's.
    /// </summary>
    public static TheoryData<string, bool> Cases()
    {
        var cases = new TheoryData<string, bool>();
        foreach (var language in Config.Languages)
        foreach (var isLesson in (bool[])[false, true])
            cases.Add(language, isLesson);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_spoken_line_keeps_clear_of_the_pointers_of_its_bubble(string language, bool isLesson)
    {
        Speaks(language);
        var bubble = new SpeechBubble(isLeft: true);
        Scene.Current.Add(Box(bubble.Anchor(Anchors.Bottom, 0, 600)).Size(1080, 1920).OnCanvas());
        // Inactive images are included because a pointer may still be hidden before the first line
        // is shown. The list keeps the order of the search, and the count below relies on the
        // caret being second.
        var pointers = bubble
            .Object.GetComponentsInChildren<Image>(includeInactive: true)
            .Where(image =>
                image.Sprite == Theme.SpriteOf(Art.Ui.Caret) || image.Sprite == Theme.SpriteOf(Art.Ui.SpeechTail)
            )
            .ToList();
        Assert.Equal(2, pointers.Count);
        // The bubble holds several texts; the widest one is taken for the speech.
        var speech = bubble.Object.GetComponentsInChildren<TamselText>().MaxBy(text => text.Object.Rect.Width)!;

        List<string> crossing = [];
        var keys = SpokenKeys(language).ToList();
        var caretShown = 0;
        foreach (var key in keys)
        {
            bubble.Show("Grumbo", LocaProvider.Localize(key), () => true, null, isTutorial: isLesson);
            for (var frame = 0; frame < FramesToSettle; frame++)
            {
                HeadlessHost.Step();
                caretShown += pointers[1].Object.ActiveInHierarchy ? 1 : 0;
                // The text bounds are local to the label, so they are brought into world space
                // before they are compared with the pointers' world rectangles.
                var text = speech.TextBounds!.Value.Transformed(speech.Object.WorldMatrix);
                if (
                    pointers
                        .Where(image => image.Object.ActiveInHierarchy)
                        .Any(image => image.Object.WorldRect.Overlaps(text))
                )
                {
                    // One crossing is enough to report a line, so its remaining frames are
                    // skipped.
                    crossing.Add($"{key}: {LocaProvider.Localize(key)}");
                    break;
                }
            }
        }
        // Without these two checks the test would pass on a file with no spoken keys, or if the
        // second pointer never appeared.
        Assert.NotEmpty(keys);
        Assert.True(caretShown > 0);
        Assert.True(crossing.Count == 0, string.Join('\n', crossing));
    }

    static IEnumerable<string> SpokenKeys(string language)
    {
        using var reader = new BinaryReader(File.OpenRead(Assets.PathOf($"lang/{language}")));
        while (reader.BaseStream.Position < reader.BaseStream.Length)
        {
            // The file is a plain run of key and text pairs. The text must be read even though it
            // is dropped, or the next read would take it for a key.
            var key = reader.ReadString();
            reader.ReadString();
            if (SpokenPrefixes.Any(key.StartsWith))
                yield return key;
        }
    }
}
