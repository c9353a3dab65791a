namespace VH.LocalServer;

/// <summary>Profile texts travel with the characters that the client's text handling would read as markup escaped.</summary>
static class ProfileTexts
{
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
        Escapes.Aggregate(text, (escaped, escape) => escaped.Replace(escape.Text, escape.Code));
}
