/*
 * Draws random passwords from digits and Latin letters, and checks chosen ones for length, a digit
 * and both letter cases.
 */
using System.Security.Cryptography;

namespace Core;

/// <summary>Makes passwords for guests and judges those that players choose.</summary>
public static class PasswordTools
{
    public const int MinSafePasswordLength = 8;
    public const int MinNumeralCount = 1;
    public const string Numerals = "0123456789";

    static readonly string[] CharacterClasses = [Numerals, "ABCDEFGHIJKLMNOPQRSTUVWXYZ", "abcdefghijklmnopqrstuvwxyz"];

    /// <summary>
    /// The class is drawn before the character, so digits make up about a third of the result. A
    /// negative length gives an empty text.
    /// </summary>
    public static string GeneratePassword(int length) =>
        string.Concat(
            Enumerable.Range(0, Math.Max(length, 0)).Select(_ => Pick(Pick<string>(CharacterClasses).AsSpan()))
        );

    public static bool IsSafePassword(string? pw) =>
        pw is { Length: >= MinSafePasswordLength }
        && pw.Count(Numerals.Contains) >= MinNumeralCount
        && pw.Any(IsUpperCase)
        && pw.Any(IsLowerCase);

    /// <summary>
    /// Digits and signs have no other case, so they count as neither upper nor lower.
    /// </summary>
    static bool IsUpperCase(char c) => c != char.ToLowerInvariant(c);

    static bool IsLowerCase(char c) => !IsUpperCase(c) && c != char.ToUpperInvariant(c);

    static T Pick<T>(ReadOnlySpan<T> choices) => choices[RandomNumberGenerator.GetInt32(choices.Length)];
}
