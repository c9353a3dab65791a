using System.Collections.Concurrent;
using System.Globalization;

namespace VH.LocalServer;

/// <summary>
/// What the local pages and letters say, in each of the game's languages, from the language files that the game reads
/// too. A language is read when a page or letter first needs it, and only its texts of pages and letters are kept: the
/// server runs in the game's own process.
/// </summary>
/// <param name="folder">The baked language files, one for each language.</param>
/// <param name="reportFault">Told of a language file that cannot be read, whose texts are then the English ones.</param>
public sealed class PageTexts(string folder, Action<Exception> reportFault)
{
    public const string English = "en";

    /// <summary>The languages that the game speaks.</summary>
    public static readonly IReadOnlyList<string> Languages = [English, "de", "cs", "pl", "it", "es", "fr", "hu"];

    /// <summary>The game's own texts that a page quotes, such as the label of the button that it sends the player to.</summary>
    static readonly HashSet<string> Quoted = ["forgot_password"];

    readonly ConcurrentDictionary<string, Lazy<IReadOnlyDictionary<string, string>>> tables = [];

    /// <summary>
    /// The game's language that a header or field names ("pl", or "pl-PL,pl;q=0.9" as a browser sends it), or null for
    /// one that the game does not speak.
    /// </summary>
    public static string? LanguageOf(string? tag)
    {
        var first = (tag ?? "").Split(',')[0].Split(';')[0].Split('-')[0].Trim().ToLowerInvariant();
        return Languages.Contains(first) ? first : null;
    }

    /// <summary>The text in the language, with its values in place of %1, %2 and on; English where it has none.</summary>
    public string Of(string language, string key, params string[] values)
    {
        var text = Table(language).GetValueOrDefault(key)
            ?? (language == English ? null : Table(English).GetValueOrDefault(key))
            ?? key;
        for (var index = values.Length; index >= 1; index--)
            text = text.Replace($"%{index.ToString(CultureInfo.InvariantCulture)}", values[index - 1]);
        return text;
    }

    IReadOnlyDictionary<string, string> Table(string language) =>
        tables
            .GetOrAdd(Languages.Contains(language) ? language : English, code =>
                new(() => Read(code), LazyThreadSafetyMode.ExecutionAndPublication)
            )
            .Value;

    IReadOnlyDictionary<string, string> Read(string language)
    {
        var path = Path.Combine(folder, language);
        try
        {
            // The file's strings are BinaryWriter's: a key, then its text, to the end.
            using var reader = new BinaryReader(File.OpenRead(path));
            var texts = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
            while (reader.BaseStream.Position < reader.BaseStream.Length)
            {
                var (key, text) = (reader.ReadString(), reader.ReadString());
                if (IsPagesText(key))
                    texts[key] = text;
            }
            return texts;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            reportFault(new IOException($"The texts of the local pages cannot be read from {path}: {fault.Message}"));
            return new Dictionary<string, string>();
        }
    }

    static bool IsPagesText(string key) =>
        key.StartsWith("page_", StringComparison.OrdinalIgnoreCase)
        || key.StartsWith("letter_", StringComparison.OrdinalIgnoreCase)
        || Quoted.Contains(key);
}
