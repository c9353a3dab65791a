using System.Text;

namespace GameEngine;

/// <summary>Form fields, sent URL-encoded in the order in which they were added.</summary>
public sealed class HttpForm(IEnumerable<KeyValuePair<string, string>>? fields = null)
{
    public const string ContentType = "application/x-www-form-urlencoded";

    const string Reserved = "@&;:<>=?\"'/\\!#%+$,{}|^[]`";

    readonly List<KeyValuePair<string, string>> fields = [.. fields ?? []];

    public byte[] ToBytes() =>
        Encoding.ASCII.GetBytes(string.Join('&', fields.Select(pair => $"{Escape(pair.Key)}={Escape(pair.Value)}")));

    /// <summary>Writes blanks and reserved or unprintable UTF-8 bytes as lower-case "%xx".</summary>
    public static string Escape(string text, bool blankAsPlus = false)
    {
        var escaped = new StringBuilder(text.Length);
        foreach (var b in Encoding.UTF8.GetBytes(text))
        {
            if (b == ' ' && blankAsPlus)
                escaped.Append('+');
            else if (b is <= (byte)' ' or > (byte)'~' || Reserved.Contains((char)b))
                escaped.Append($"%{b:x2}");
            else
                escaped.Append((char)b);
        }
        return escaped.ToString();
    }
}
