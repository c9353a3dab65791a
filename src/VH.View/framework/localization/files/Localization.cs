/*
 * Decodes a binary language file into a table that ignores the case of its keys, and answers
 * lookups from it. FromBytes builds a fresh table through ParseLocaFile, which clears before
 * reading, while UpdateLoca merges into what is there. Both rely on ReadString, which consumes the
 * bytes it reads by moving the shared span forward.
 */
using System.Collections;
using System.Text;

namespace VH.View;

/// <summary>The texts of one language. A language file is keys and texts in turn, each led by its length in bytes.</summary>
public sealed class Localization : ILocalization
{
    readonly Dictionary<string, string> locaStrings = new(StringComparer.OrdinalIgnoreCase);

    Localization(string language) => Language = language;

    public string Language { get; }

    /// <exception cref="InvalidDataException">The file is damaged.</exception>
    public static Localization FromBytes(string language, byte[] bytes)
    {
        var start = Time.Real;
        var table = new Localization(language);
        table.ParseLocaFile(bytes);
        Log.Info($"Loca parsing (binary): {Time.Real - start:0.###} sec");
        return table;
    }

    public void ParseLocaFile(byte[] bytes)
    {
        locaStrings.Clear();
        UpdateLoca(bytes);
    }

    /// <exception cref="InvalidDataException">The file is damaged; the records before the damage stay merged.</exception>
    public void UpdateLoca(byte[] loca)
    {
        ReadOnlySpan<byte> rest = loca;
        // C# evaluates the index before the right-hand side, so the key is read first and its text
        // second. A repeated key takes the later text.
        while (!rest.IsEmpty)
            locaStrings[ReadString(ref rest)] = ReadString(ref rest);
    }

    public string GetTranslation(string? textID) =>
        !string.IsNullOrEmpty(textID) && locaStrings.TryGetValue(textID, out var text) ? text : $"[{textID}]";

    public bool HasTranslation(string? textID) => textID is not null && locaStrings.ContainsKey(textID);

    public IEnumerator<KeyValuePair<string, string>> GetEnumerator() => locaStrings.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    static string ReadString(ref ReadOnlySpan<byte> rest)
    {
        var length = ReadLength(ref rest);
        // Compared as a long before the casts below, since a five-byte prefix can exceed an int.
        if (length > rest.Length)
            throw new InvalidDataException("The language file ends inside a text.");

        var text = Encoding.UTF8.GetString(rest[..(int)length]);
        rest = rest[(int)length..];
        return text;
    }

    /// <summary>
    /// Each byte carries seven bits, lowest group first, and a value of 128 or more means another
    /// byte follows. Bytes 172, 2 give 44 + 2 * 128 = 300. Running out of bytes, or a fifth byte
    /// that still asks for more, throws.
    /// </summary>
    static long ReadLength(ref ReadOnlySpan<byte> rest)
    {
        const int LongestPrefix = 5;
        const int BitsPerByte = 7;
        const int MoreFollows = 1 << BitsPerByte;

        long length = 0;
        for (var i = 0; i < Math.Min(LongestPrefix, rest.Length); i++)
        {
            length |= (long)(rest[i] % MoreFollows) << (i * BitsPerByte);
            if (rest[i] >= MoreFollows)
                continue;

            rest = rest[(i + 1)..];
            return length;
        }
        throw new InvalidDataException("The language file holds a broken length.");
    }
}
