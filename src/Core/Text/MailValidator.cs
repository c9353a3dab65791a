/*
 * Checks the form alone, first the whole text and then the parts on both sides of the at sign.
 */
namespace Core;

/// <summary>Tells whether a text has the form of an e-mail address.</summary>
public static class MailValidator
{
    const int MinTopLevelDomainLength = 2;

    /// <summary>
    /// The two-element pattern demands exactly one at sign.
    /// </summary>
    public static bool IsValidMail(string? mail) =>
        mail is not null
        && !mail.AsSpan().ContainsAny(',', ' ')
        && mail.Split('@') is [var localPart, var domain]
        && IsValidLocalPart(localPart)
        && IsValidDomain(domain);

    static bool IsValidLocalPart(string part)
    {
        if (part.StartsWith('"') && part.EndsWith('"'))
            return true;

        return part is not ([] or ['.', ..] or [.., '.']) && !part.Contains("..") && !part.Contains('"');
    }

    static bool IsValidDomain(string domain)
    {
        var lastDot = domain.LastIndexOf('.');
        // At least two characters must follow the last dot: "ab.de" gives 5 - 2 = 3 and passes,
        // "ab.d" gives 2 and fails.
        return lastDot > 0 && domain.Length - lastDot > MinTopLevelDomainLength && char.IsLetterOrDigit(domain[0]);
    }
}
