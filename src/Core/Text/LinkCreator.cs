/*
 * Finds addresses word by word and wraps them in link tags. MakeLinksClickable strips formatting
 * and splits the text into lines; LinkLine splits those into words, and LinkWord decides whether a
 * word is a marked link, a mail address or a web address. GetLinkTagText builds the tag. Long
 * addresses go into a shared list and the tag carries their index, which GetIndexedLink turns back
 * into the address.
 */
using System.Globalization;

namespace Core;

/// <summary>Turns the web and e-mail addresses in a message into the text renderer's link tags.</summary>
public static class LinkCreator
{
    public const string StartTagTrusted = "<link=\"url:";
    public const string StartTagConfirm = "<link=\"urlc:";
    public const string StartTagIndexTrusted = "<link=\"id:";
    public const string StartTagIndexConfirm = "<link=\"idc:";
    public const string StartTagServer = "<link=\"server\"><u>";
    public const string InbetweenTag = "\"><u>";
    public const string ClosingTag = "</u></link>";
    public const string Http = "http://";
    public const string Https = "https://";
    /// <summary>
    /// The markers lack their outermost brackets because LinkWord trims those off as punctuation
    /// before comparing. They get past TagStripper since the letter after "link" does not end a tag
    /// name.
    /// </summary>
    public const string StartTagGameWorld = "linkworld>";
    public const string ClosingTagGameWorld = "</linkworld";
    public const string StartTagInternal = "linktamsel>";
    public const string ClosingTagInternal = "</linktamsel";
    public const string StartTagExternal = "linkextern>";
    public const string ClosingTagExternal = "</linkextern";

    const string LineBreakTag = "<br>";
    const int ShortestLink = 6;
    const int LongestInlineAddress = 50;
    const StringComparison AnyCase = StringComparison.OrdinalIgnoreCase;

    static readonly char[] LeadingPunctuation = [.. "\"(<"];
    static readonly char[] TrailingPunctuation = [.. "!\"),.:;>?"];

    static readonly (string Start, string Closing)[] Markers =
    [
        (StartTagGameWorld, ClosingTagGameWorld),
        (StartTagInternal, ClosingTagInternal),
        (StartTagExternal, ClosingTagExternal),
    ];

    /// <summary>
    /// The position in this list is the number in the tag, and the lookup maps an address back to
    /// it. Removing or reordering entries would make tags already shown open the wrong address.
    /// </summary>
    static readonly List<string> links = [];
    static readonly Dictionary<string, int> linkIndexLookup = [];

    /// <summary>Strips the formatting and makes links. The three link markers count in a trusted text alone.</summary>
    public static string MakeLinksClickable(string? t, bool trustSource)
    {
        // Carriage returns go first: dropped afterwards, they could hide a tag from the stripper.
        var text = (t ?? "").Replace('\v', '\n');
        text = TagStripper.StripBadTags(text.Contains('\n') ? text.Replace("\r", "") : text);

        // The break tag separates lines just when there is no newline; the same separator is put
        // back afterwards.
        var separator = text.Contains('\n') ? "\n" : LineBreakTag;
        return string.Join(separator, text.Split(separator).Select(line => LinkLine(line, trustSource)));
    }

    /// <summary>The long address behind an "id:" or "idc:" link, or the empty text.</summary>
    public static string GetIndexedLink(string? index) =>
        int.TryParse(index, CultureInfo.InvariantCulture, out var number) ? links.ElementAtOrDefault(number) ?? "" : "";

    static string LinkLine(string line, bool trustSource)
    {
        // Lines without a hint of an address are returned as they are, and so keep their tabs and
        // other white space.
        if (!MayHoldAddress(line))
            return line;

        // Words are split at any white space and joined by blanks, which would make a tag of "<b", a tab and ">".
        var words = TagStripper.StripBadTags(string.Join(' ', line.Split())).Split(' ');
        return string.Join(' ', words.Select(word => LinkWord(word, trustSource) ?? word));
    }

    /// <summary>
    /// A cheap first test; MailAddress and WebAddress make the real decision.
    /// </summary>
    static bool MayHoldAddress(string text) => text.Contains('@') || text.Contains("http") || text.Contains("www.");

    static string? LinkWord(string word, bool trustSource)
    {
        // Six characters are the least a valid mail address can have: one letter, the at sign, one
        // letter, a dot and two letters.
        if (word.Length < ShortestLink || !MayHoldAddress(word))
            return null;

        // The trimmed form serves as the target, while the word with its punctuation is what a
        // plain link shows.
        var bare = word.TrimStart(LeadingPunctuation).TrimEnd(TrailingPunctuation);
        // Without a match Array.Find returns a pair of nulls, which the pattern rejects. With one,
        // LinkMarked has the last word, and the plain address check is not tried.
        if (
            trustSource
            && Array.Find(Markers, marker => bare.StartsWith(marker.Start, AnyCase)) is ({ } start, var closing)
        )
            return LinkMarked(bare[start.Length..], start, closing);

        // A slash or colon points to a web address that merely contains an at sign.
        var isMail = bare.IndexOf('@') > 0 && !bare.AsSpan().ContainsAny('/', ':');
        var address = isMail ? MailAddress(bare) : WebAddress(bare);
        return address is null ? null : GetLinkTagText(address, word, isTrusted: false);
    }

    static string? LinkMarked(string rest, string start, string closing)
    {
        // Without a closing marker or a well-formed address, null leaves the word as written.
        var end = rest.IndexOf(closing, AnyCase);
        if (end < 0 || WebAddress(rest[..end]) is not { } address)
            return null;

        return start == StartTagGameWorld
            ? StartTagServer + address + ClosingTag
            : GetLinkTagText(address, address, isTrusted: start == StartTagInternal);
    }

    static string? MailAddress(string text) =>
        MailValidator.IsValidMail(text) && FitsInTag(text) ? "mailto:" + text : null;

    static string? WebAddress(string text)
    {
        var address = text.StartsWith("www.", AnyCase) ? Https + text : text;
        var isWeb = address.StartsWith(Http, AnyCase) || address.StartsWith(Https, AnyCase);
        return isWeb && FitsInTag(address) && Uri.IsWellFormedUriString(address, UriKind.Absolute) ? address : null;
    }

    /// <summary>
    /// A quote would end the link attribute early, and a bracket could open or close a tag.
    /// </summary>
    static bool FitsInTag(string address) => !address.AsSpan().ContainsAny('"', '<', '>');

    static string GetLinkTagText(string address, string shownText, bool isTrusted)
    {
        // An address of 50 characters is written into the tag; one of 51 is stored and replaced by
        // its index.
        var target =
            address.Length > LongestInlineAddress
                ? (isTrusted ? StartTagIndexTrusted : StartTagIndexConfirm) + AddIndexedLink(address)
                : (isTrusted ? StartTagTrusted : StartTagConfirm) + address;
        return target + InbetweenTag + shownText.Replace("<", "<lt>") + ClosingTag;
    }

    static int AddIndexedLink(string address)
    {
        // The count before adding is the new entry's index. A known address is not added again and
        // keeps its first index.
        if (linkIndexLookup.TryAdd(address, links.Count))
            links.Add(address);
        return linkIndexLookup[address];
    }
}
