namespace Core;

public sealed partial class LocaProvider
{
    /// <summary>More than any caller looks up before it hands its texts on.</summary>
    const int RememberedTexts = 64;

    static readonly (string? Text, string? TextID, string?[] Values)[] madeLately = new (string?, string?, string?[])[
        RememberedTexts
    ];
    static int nextMade;

    /// <summary>
    /// What one of the texts looked up last was made of, so that whoever was handed it as a final text can write it
    /// again after a switch of language. Null for any other text, a copy or a text put together from several.
    /// </summary>
    public static TextOrigin? OriginOf(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return null;
        for (var back = 1; back <= RememberedTexts; back++)
        {
            var (made, textID, values) = madeLately[(nextMade - back + RememberedTexts) % RememberedTexts];
            if (ReferenceEquals(made, text) && textID is not null)
                return new(textID, Array.ConvertAll(values, value => (object?)OriginOf(value) ?? value));
        }
        return null;
    }

    static string Remember(string text, string? textID, string?[] values)
    {
        madeLately[nextMade] = (text, textID, values);
        nextMade = (nextMade + 1) % RememberedTexts;
        return text;
    }
}
