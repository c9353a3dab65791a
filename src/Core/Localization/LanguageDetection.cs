/*
 * Maps the two-letter code of the current UI culture to a language on offer, or gives the
 * fallback.
 */
using System.Globalization;

namespace Core;

/// <summary>Chooses a language for the first start.</summary>
public static class LanguageDetection
{
    /// <summary>
    /// Exclusion is tested after the mapping: "be" becomes "ru", so excluding "ru" leads to the
    /// fallback. A null set excludes nothing.
    /// </summary>
    public static string GetLanguageFromSystemLanguage(IReadOnlySet<string>? excludeLanguages, string fallback) =>
        CodeOf(CultureInfo.CurrentUICulture.TwoLetterISOLanguageName) is { } code
        && excludeLanguages?.Contains(code) != true
            ? code
            : fallback;

    /// <summary>
    /// Null, for a code not listed, makes the caller use its fallback.
    /// </summary>
    static string? CodeOf(string systemLanguage) =>
        systemLanguage switch
        {
            "be" => "ru",
            "ca" => "es",
            "sr" or "bs" => "hr",
            "ar" or "cs" or "da" or "de" or "el" or "en" or "es" or "fi" => systemLanguage,
            "fr" or "hr" or "hu" or "it" or "ja" or "ko" or "nl" or "pl" => systemLanguage,
            "pt" or "ro" or "ru" or "sk" or "sv" or "tr" or "zh" => systemLanguage,
            _ => null,
        };
}
