/*
 * Builds the key of one text in a numbered series by putting the padded number into a template,
 * after checking its range.
 */
namespace VH.View;

/// <summary>The keys of numbered series of texts. A number outside its range gives an empty key.</summary>
public static class LocaHelper
{
    /// <summary>
    /// Replaced as plain text rather than through string.Format, so other braces in a key do no
    /// harm and each occurrence is filled.
    /// </summary>
    const string NumberSlot = "{0}";

    public static string GetTextIDFromBaseKey(
        string baseKey,
        int number,
        int minNumberInclusive,
        int maxNumberInclusive,
        int padWithZeroesToAmount
    ) =>
        GetTextIDFromTemplateKey(
            baseKey + NumberSlot,
            number,
            minNumberInclusive,
            maxNumberInclusive,
            padWithZeroesToAmount
        );

    /// <summary>
    /// Both limits belong to the range. With "tip_{0}", a range of 1 to 12 and two digits, 7 gives
    /// "tip_07" and 13 gives an empty key.
    /// </summary>
    public static string GetTextIDFromTemplateKey(
        string templateKey,
        int number,
        int minNumberInclusive,
        int maxNumberInclusive,
        int padWithZeroesToAmount
    ) =>
        number < minNumberInclusive || number > maxNumberInclusive
            ? ""
            : templateKey.Replace(NumberSlot, number.ToLeadingZeroesString(padWithZeroesToAmount));

    public static string Localize(string? textID, params string?[] values) => LocaProvider.Localize(textID, values);
}
