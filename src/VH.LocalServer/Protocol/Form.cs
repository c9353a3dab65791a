using System.Globalization;
using System.Net;
using System.Numerics;
using System.Text;

namespace VH.LocalServer;

/// <summary>The fields of a request. One that is missing or unreadable refuses the request.</summary>
public sealed class Form(IReadOnlyDictionary<string, string> fields)
{
    public string Method => fields.GetValueOrDefault(RequestFields.Method, "");

    public bool Has(string key) => fields.ContainsKey(key);

    public string Text(string key, int maxLength = int.MaxValue) =>
        fields.TryGetValue(key, out var text) && text.Length <= maxLength ? text : throw Refusal.Malformed();

    public int Int(string key) => Parse<int>(Text(key));

    public long Long(string key) => Parse<long>(Text(key));

    public bool Flag(string key) => Int(key) != 0;

    /// <summary>Bytes that were sent as Latin-1 text, escaped once more than the form asks.</summary>
    public byte[] Bytes(string key) => Encoding.Latin1.GetBytes(WebUtility.UrlDecode(Text(key)));

    /// <summary>A member of an enum, sent as its number.</summary>
    public T Choice<T>(string key)
        where T : struct, Enum
    {
        var number = Long(key);
        foreach (var member in Enum.GetValues<T>())
            if (Convert.ToInt64(member, CultureInfo.InvariantCulture) == number)
                return member;
        throw Refusal.Malformed();
    }

    /// <summary>The fields key[0], key[1] and so on, in that order.</summary>
    public List<int> Ints(string key) => [.. Map(key).Values.Select(Parse<int>)];

    /// <summary>The fields key[n], by n.</summary>
    public SortedDictionary<int, string> Map(string key)
    {
        SortedDictionary<int, string> map = [];
        foreach (var (name, value) in fields)
            if (name.StartsWith($"{key}[", StringComparison.Ordinal) && name.EndsWith(']'))
                map[Parse<int>(name[(key.Length + 1)..^1])] = value;
        return map;
    }

    static T Parse<T>(string text)
        where T : struct, IBinaryInteger<T> =>
        T.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw Refusal.Malformed();
}
