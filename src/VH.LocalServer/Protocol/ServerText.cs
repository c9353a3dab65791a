using System.Text;

namespace VH.LocalServer;

/// <summary>
/// The escapes in which the server sends what players typed. The client decodes them and shows the result as plain
/// text; escaping the angle brackets keeps a typed tag from ever reaching a client as markup.
/// </summary>
public static class ServerText
{
    // The client decodes one escape after the other over the whole text, and a character that an early step
    // gives back could join the text behind it into a later escape: "&" and "lt;" would make "<", a "%" before
    // "20" a blank. So "$", "%", "&" and the angle brackets go out as a percent code that only the client's last
    // steps decode, "%" itself at the very end; every escape of this table then decodes to exactly what was typed.
    static readonly Dictionary<char, string> Escapes = new()
    {
        ['$'] = "$P24",
        ['%'] = "$P25",
        ['&'] = "$P26",
        ['<'] = "$P3C",
        ['>'] = "$P3E",
        [':'] = "$c",
        [';'] = "$S",
        ['|'] = "$p",
        ['/'] = "$s",
        [','] = "$C",
        ['"'] = "$q",
        ['\n'] = "$b",
    };

    public static string Escape(string text)
    {
        var escaped = new StringBuilder(text.Length);
        foreach (var letter in text)
            if (letter != '\r')
                escaped.Append(Escapes.TryGetValue(letter, out var code) ? code : letter);
        return escaped.ToString();
    }
}
