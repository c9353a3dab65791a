namespace Core;

/// <summary>How a text was looked up: its key and the values put into it. Written out, it is that text anew.</summary>
public sealed class TextOrigin(string textID, object?[] values)
{
    public string TextID => textID;

    /// <summary>Each the text that was put in, or the origin of one that was itself looked up.</summary>
    public object?[] Values => values;

    /// <summary>The text in the current language.</summary>
    public override string ToString() =>
        values.Length == 0
            ? LocaProvider.Localize(textID)
            : LocaProvider.Localize(textID, Array.ConvertAll(values, value => value?.ToString()));
}
