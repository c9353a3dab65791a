/*
 * Parses the launch arguments on first use and answers later reads from that one dictionary, which
 * Remove changes for all callers. Keys are stored in lower case but looked up as given, so callers
 * must pass them in lower case.
 */
using System.Globalization;

namespace Core;

/// <summary>The launch parameters, by lower-case key: "-key=value", or "-key" with an empty value.</summary>
public static class AppParameters
{
    static Dictionary<string, string>? parameters;

    public static Dictionary<string, string> Parameters => parameters ??= Parse(Application.Arguments);

    public static bool HasParam(string key) => Parameters.ContainsKey(key);

    public static void Remove(string key) => Parameters.Remove(key);

    public static string GetString(string key, string defaultValue = "") =>
        Parameters.GetValueOrDefault(key, defaultValue);

    /// <summary>
    /// A missing, empty or non-numeric value fails to parse and gives the default.
    /// </summary>
    public static int GetInt(string key, int defaultValue = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : defaultValue;

    /// <summary>
    /// The default serves only an absent key: a bare "-key" is false even where the default is
    /// true.
    /// </summary>
    public static bool GetBool(string key, bool defaultValue = false) =>
        Parameters.TryGetValue(key, out var value)
            ? value == "1" || value.Equals("true", StringComparison.OrdinalIgnoreCase)
            : defaultValue;

    public static Dictionary<string, string> Parse(IEnumerable<string> arguments)
    {
        Dictionary<string, string> parsed = [];
        foreach (var argument in arguments.Select(raw => raw.TrimStart('-')).Where(bare => bare.Length > 0))
        {
            var equals = argument.IndexOf('=');
            // Splits at the first equals sign, so "-Path=a=b" gives "path" with "a=b". An argument
            // that starts with the sign after trimming becomes a key as a whole. A repeated key
            // keeps its last value.
            var key = (equals > 0 ? argument[..equals] : argument).ToLowerInvariant();
            parsed[key] = equals > 0 ? argument[(equals + 1)..] : "";
            Log.Info($"APP PARAM '{key}' = " + (equals > 0 ? $"'{parsed[key]}'" : "<NO VALUE>"));
        }

        if (parsed.Count == 0)
            Log.Info("ParseAppParameters: No parameters found");
        return parsed;
    }
}
