namespace VH.View;

/// <summary>
/// Why the game cannot start, as its own window tells it, in place of the game: a dialog of the game's own, in the
/// player's language, whose one way out is to quit. A player who started the game from the desktop has no terminal to
/// read it in.
/// </summary>
/// <param name="TextArguments">What fills the gaps of the text, in their order.</param>
public sealed record StartRefusal(string TitleKey, string TextKey, IReadOnlyList<string> TextArguments)
{
    public const string DefaultTitleKey = "start_refused_title";
    public const string DefaultTextKey = "start_refused_text";

    /// <summary>
    /// What went wrong, as the program gave it, in a paragraph under the text: it is not translated, but it is the one
    /// thing that says what to mend, so it is not set in small print.
    /// </summary>
    public string? Detail { get; init; }

    /// <summary>For a refusal that has no words of its own: the detail says what went wrong.</summary>
    public static StartRefusal Of(string detail) => new(DefaultTitleKey, DefaultTextKey, []) { Detail = detail };

    public string Title => LocaProvider.Localize(TitleKey);

    public string Text =>
        LocaProvider.Localize(TextKey, [.. TextArguments.Select(Breakable)])
        + (string.IsNullOrEmpty(Detail) ? "" : $"\n\n{Breakable(Detail)}");

    /// <summary>
    /// A path may be longer than a line, and would shrink the whole text: it may break after each folder, and within a
    /// long name of one after each underscore.
    /// </summary>
    static string Breakable(string text) =>
        text.Replace("/", "/\u200B").Replace("\\", "\\\u200B").Replace("_", "_\u200B");

    public void Show() =>
        DialogScreen.Open(
            new DialogScreenProps(Title, Text, Application.Quit)
            {
                OkText = LocaProvider.Localize("quit"),
                IsRed = true,
                IsCloseButtonVisible = false,
            }
        );
}
