/*
 * Collects characters in a growing array and turns them into a string on demand. The Append
 * overloads for text end in the span version, which grows the buffer and marks the cached string
 * as outdated; ToString then builds a new one once and returns it until the next change. Numbers
 * are written digit by digit through AppendDecimal.
 */
using System.Globalization;
using System.Runtime.InteropServices;

namespace Core;

/// <summary>A reusable text buffer that allocates a string only when it is asked for one that it does not have.</summary>
public sealed class StringFast(int initialCapacity = StringFast.DefaultCapacity)
{
    const int DefaultCapacity = 32;
    const double SmallestSevenDigitNumber = 1_000_000;
    const int MaxFloatDigits = 40;

    char[] m_buffer = new char[initialCapacity];
    /// <summary>
    /// The number of characters in use; whatever lies beyond is left over from earlier content.
    /// </summary>
    int m_bufferPos;
    string m_stringGenerated = "";
    bool m_isStringGenerated = true;
    /// <summary>
    /// Scratch space for Replace, created at the first match and kept for later calls.
    /// </summary>
    List<char>? m_replacement;

    /// <summary>The characters in use; valid until the next change.</summary>
    public ReadOnlySpan<char> Span => m_buffer.AsSpan(0, m_bufferPos);

    public bool IsEmpty() => m_bufferPos == 0;

    public bool Contains(char c) => Span.Contains(c);

    /// <summary>Replaces the content; until it changes, <see cref="ToString"/> returns that very string.</summary>
    public void Set(string? str)
    {
        // Clear and Append mark the cached string as outdated, so it has to be set after them.
        Clear().Append(str);
        m_stringGenerated = str ?? "";
        m_isStringGenerated = true;
    }

    public StringFast Clear()
    {
        m_bufferPos = 0;
        m_isStringGenerated = false;
        return this;
    }

    public StringFast Append(string? value) => Append(value.AsSpan());

    public StringFast Append(char value) => Append([value]);

    public StringFast Append(ReadOnlySpan<char> value)
    {
        if (value.IsEmpty)
            return this;

        // At least doubles: a full buffer of 32 grows to 64 for 5 more characters, but to 132 for
        // 100.
        if (m_bufferPos + value.Length > m_buffer.Length)
            Array.Resize(ref m_buffer, Math.Max(m_buffer.Length + value.Length, 2 * m_buffer.Length));

        value.CopyTo(m_buffer.AsSpan(m_bufferPos));
        m_bufferPos += value.Length;
        m_isStringGenerated = false;
        return this;
    }

    /// <summary>Appends at least seven significant digits, without exponent or trailing zeros.</summary>
    public StringFast Append(float value)
    {
        // Zero must leave here, as multiplying it by 10 would keep the loop below running forever.
        // Negative zero is caught too and loses its sign.
        if (value == 0)
            return Append('0');
        if (!float.IsFinite(value))
            return Append(value.ToString(CultureInfo.InvariantCulture));
        if (value < 0)
            Append('-');

        double magnitude = Math.Abs(value);
        var decimals = 0;
        // Scales up to seven digits before the point: 12.5 becomes 1250000 with 5 decimals.
        for (; magnitude < SmallestSevenDigitNumber; decimals++)
            magnitude *= 10;

        // The largest float has 39 digits before the point, so 40 characters are enough.
        Span<char> digits = stackalloc char[MaxFloatDigits];
        Math.Round(magnitude).TryFormat(digits, out var count, "F0", CultureInfo.InvariantCulture);
        return AppendDecimal(digits[..count], decimals);
    }

    public StringFast Replace(string oldStr, string? newStr)
    {
        ArgumentException.ThrowIfNullOrEmpty(oldStr);
        var rest = Span;
        var match = rest.IndexOf(oldStr);
        if (match < 0)
            return this;

        // The result is built apart because rest is a view of the buffer that would be
        // overwritten.
        m_replacement ??= new(DefaultCapacity);
        m_replacement.Clear();
        for (; match >= 0; match = rest.IndexOf(oldStr))
        {
            m_replacement.AddRange(rest[..match]);
            m_replacement.AddRange(newStr.AsSpan());
            // The search goes on behind the match, so inserted text is not searched and replacing
            // "a" by "aa" comes to an end.
            rest = rest[(match + oldStr.Length)..];
        }
        m_replacement.AddRange(rest);
        return Clear().Append(CollectionsMarshal.AsSpan(m_replacement));
    }

    public override string ToString()
    {
        if (!m_isStringGenerated)
            m_stringGenerated = new string(Span);

        m_isStringGenerated = true;
        return m_stringGenerated;
    }

    StringFast AppendDecimal(ReadOnlySpan<char> digits, int decimals)
    {
        // The digits 1250000 with 5 decimals split into "12" and "50000", which is trimmed to "5".
        var wholeDigits = Math.Max(digits.Length - decimals, 0);
        Append(wholeDigits > 0 ? digits[..wholeDigits] : "0");

        var fraction = digits[wholeDigits..].TrimEnd('0');
        if (fraction.IsEmpty)
            return this;

        Append('.');
        // Restores zeros right after the point: 0.05 arrives as seven digits with 8 decimals and
        // needs one.
        for (var zeros = decimals - digits.Length; zeros > 0; zeros--)
            Append('0');
        return Append(fraction);
    }
}
