namespace Core;

public sealed partial class LocaProvider
{
    static readonly StringFast stringFast = new(32);
    static readonly string[] Placeholders = ["%1", "%2", "%3"];

    /// <summary>Turns the buffer into the text to show. It works on the one shared buffer, so it must not localise.</summary>
    public static Func<StringFast, string>? RichTagReplacementFunc { get; set; }

    /// <summary>The text of a key; the key in square brackets when there is none.</summary>
    public static string Localize(string? textID)
    {
        if (CurrentLocalization is not { } table)
            return $"[{textID}]";

        stringFast.Set(table.GetTranslation(textID));
        return Remember(ReplaceRichTags(), textID, []);
    }

    public static string Localize(string? textID, string? value) => FillInOrder(textID, value);

    public static string Localize(string? textID, string? value1, string? value2) =>
        FillInOrder(textID, value1, value2);

    public static string Localize(string? textID, string? value1, string? value2, string? value3) =>
        FillInOrder(textID, value1, value2, value3);

    /// <summary>Fills any number of placeholders, the last first, so that "%1" cannot take the start of "%10".</summary>
    public static string Localize(string? textID, params string?[] values)
    {
        stringFast.Set(Localize(textID));
        for (var number = values.Length; number > 0; number--)
            stringFast.Replace($"%{number}", values[number - 1]);
        return Remember(ReplaceRichTags(), textID, values);
    }

    /// <summary>
    /// The singular key where the current language counts the value as one (1 and -1, and 0 in French), else the
    /// plural key, or its form for the count ("turns.few" in Czech for 2 to 4) where the table has one.
    /// </summary>
    public static string LocalizePlural(string singularTextID, string pluralTextID, int value) =>
        LocalizePlural(
            singularTextID,
            pluralTextID,
            PluralCategory.Of(CurrentLanguage, value),
            value.ToString("N0", CurrentCultureInfo)
        );

    /// <summary>A count written in a way of its own, such as "200.0K", in the form of the given category.</summary>
    public static string LocalizePlural(string singularTextID, string pluralTextID, string category, string written) =>
        Localize(category == PluralCategory.One ? singularTextID : PluralForm(pluralTextID, category), written);

    static string PluralForm(string pluralTextID, string category)
    {
        if (category is PluralCategory.One or PluralCategory.Other)
            return pluralTextID;
        var form = $"{pluralTextID}.{category}";
        return HasLoca(form) ? form : pluralTextID;
    }

    static string FillInOrder(string? textID, params ReadOnlySpan<string?> values)
    {
        stringFast.Set(Localize(textID));
        for (var i = 0; i < values.Length; i++)
            stringFast.Replace(Placeholders[i], values[i]);
        return Remember(ReplaceRichTags(), textID, values.ToArray());
    }

    static string ReplaceRichTags() => RichTagReplacementFunc?.Invoke(stringFast) ?? stringFast.ToString();
}
