using System.Globalization;
using System.Text.RegularExpressions;

namespace VH.View;

/// <summary>How the texts of a mail are read: as written, or as a text key with its values.</summary>
public static partial class MailboxUtils
{
    public const string NewsPath = "/res/vh/news/";

    /// <summary>Only the kinds that the server writes as keys are looked up; the others are shown as written.</summary>
    public static bool IsPlainText(MailboxMessage message) =>
        message.Type
            is not (
                MailboxType.GENERAL
                or MailboxType.SUBSCRIPTION_REWARD
                or MailboxType.GUILD_INVTE
                or MailboxType.SUPPORT_REWARD
            );

    /// <summary>What the game itself sends; a general mail may carry what somebody else wrote.</summary>
    public static bool IsTrusted(MailboxMessage message) =>
        message.Type is >= MailboxType.ANNOUNCEMENT and <= MailboxType.SUPPORT_REWARD;

    public static void SetMailboxTitle(TamselText mailTitle, MailboxMessage message) =>
        mailTitle.Text = TextOf(message, message.Headline);

    /// <summary>A text of the message as it is shown; in a label with tags, its values are made literal.</summary>
    public static string TextOf(MailboxMessage message, string? raw, bool forTags = false) =>
        IsPlainText(message) ? raw.Parse() : GetMailText(raw ?? "", forTags);

    /// <summary>
    /// A key alone, or a key followed by its values, split at commas. The split comes before the escapes are
    /// decoded, so that a comma within a value, such as a guild's name, stays in its value. For a label that reads
    /// tags, a value is escaped, so that a guild's name never brings tags of its own into the letter.
    /// </summary>
    public static string GetMailText(string content, bool forTags = false)
    {
        if (string.IsNullOrEmpty(content))
            return "";
        var parts = content.Split(',');
        return parts.Length == 1
            ? LocaProvider.Localize(content.Parse())
            : LocaProvider.Localize(
                parts[0].Parse(),
                [.. parts[1..].Select(part => forTags ? part.Parse().Literal() : part.Parse())]
            );
    }

    /// <summary>
    /// The banner's file name, from the link in the raw content. Only a plain file name is taken, so that a mail can
    /// never point the download at another path or query of the content server.
    /// </summary>
    public static string? ImageName(string? rawContent)
    {
        if (rawContent is null || ImageLink().Match(rawContent) is not { Success: true } found)
            return null;
        var name = found.Groups[1].Value;
        return name.Length > 0 && name.IndexOfAny(NotInPlainNames) < 0 && !name.Contains("..") ? name : null;
    }

    /// <summary>
    /// The day that the letter came, in the device's time zone, written the way of the player's language rather than
    /// of the computer's settings, which may speak another.
    /// </summary>
    public static string DateOf(MailboxMessage message) => UnixTimestamp.ToDateTime(message.CreatedTs).LocalizeDate();

    static readonly char[] NotInPlainNames = ['/', '\\', '?', '#', '%'];

    [GeneratedRegex(@"<link=image\$c(.*?)><\$slink>", RegexOptions.IgnoreCase)]
    private static partial Regex ImageLink();
}
