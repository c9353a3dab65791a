namespace VH.LocalServer;

/// <summary>
/// The escapes in which the server sends what players typed. The client decodes them and shows the result as plain
/// text; escaping the angle brackets keeps a typed tag from ever reaching a client as markup.
/// </summary>
static class ServerText
{
    // The reverse of the client's decoding order, so that each escape decodes to what was typed.
    static readonly (string Text, string Code)[] Escapes =
    [
        ("%", "$P"),
        (":", "$c"),
        (";", "$S"),
        ("|", "$p"),
        ("/", "$s"),
        ("&", "$+"),
        (",", "$C"),
        ("\"", "$q"),
        ("\n", "$b"),
        (">", "&gt;"),
        ("<", "&lt;"),
    ];

    public static string Escape(string text) =>
        Escapes.Aggregate(text.Replace("\r", ""), (escaped, escape) => escaped.Replace(escape.Text, escape.Code));
}
