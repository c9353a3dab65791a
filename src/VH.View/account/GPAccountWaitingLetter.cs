namespace VH.View;

/// <summary>
/// A confirmation that waits: its address has been sent as many letters as it may for now, and the account server sends
/// it by itself by the time that it named. While it runs, the game keeps what each answer that made a letter wait told
/// it, so that "Send again", asked by an account's name, never says that a letter went before it may go.
/// </summary>
public static class GPAccountWaitingLetter
{
    public const string TitleKey = "gpa_mail_waits_title";
    public const string TextKey = "gpa_mail_waits";

    const long SecondsPerMinute = 60;

    /// <summary>By the account's name, as the account server keys it: in one normal form and upper case.</summary>
    static readonly Dictionary<string, long> dueByName = [];

    /// <summary>The account that claimed each address while the game runs, for a login that names the address.</summary>
    static readonly Dictionary<string, string> nameByMail = [];

    public static bool IsWaiting => SsoManager.CurrentGPAccount.LetterDue > 0;

    /// <summary>Rounded up to the minute, so that the time shown is never before the one that the server named.</summary>
    public static string DueTime(long due) =>
        DateTimeOffset
            .FromUnixTimeSeconds((due + SecondsPerMinute - 1) / SecondsPerMinute * SecondsPerMinute)
            .LocalDateTime.LocalizeDateTimeShort()
            .Highlight();

    /// <summary>What the player is told of the letter of the address that the account has just claimed.</summary>
    public static string Text => TextFor(SsoManager.CurrentGPAccount.LetterDue);

    public static string TextFor(long due) => LocaProvider.Localize(TextKey, DueTime(due));

    /// <summary>An answer named the account that claimed the address, and when its letter goes, or 0 if it went.</summary>
    public static void Remember(string accountName, string mail, long due)
    {
        if (accountName.Length == 0)
            return;
        if (mail.Length > 0)
            nameByMail[MailKey(mail)] = accountName;
        if (due > 0)
            dueByName[NameKey(accountName)] = due;
        else
            dueByName.Remove(NameKey(accountName));
    }

    /// <summary>When the account's letter goes, while it still waits by what this device was told; else 0.</summary>
    public static long DueOf(string accountName) =>
        dueByName.TryGetValue(NameKey(accountName), out var due) ? StillDue(due) : 0;

    /// <summary>The time, while it is still to come; else 0.</summary>
    public static long StillDue(long due) => due > Now ? due : 0;

    /// <summary>
    /// The account's name for a login that named an account or an address: the letter can be asked for again only by
    /// the name, and the device knows the name of an address only if the address was claimed here. Empty if unknown.
    /// </summary>
    public static string NameFor(string login) =>
        !IsAddress(login) ? login
        : nameByMail.TryGetValue(MailKey(login), out var name) ? name
        : "";

    public static bool IsAddress(string login) => login.Contains('@');

    static long Now => new DateTimeOffset(DateTime.SpecifyKind(Time.UtcNow, DateTimeKind.Utc)).ToUnixTimeSeconds();

    static string NameKey(string name) => name.Trim().Normalize().ToUpperInvariant();

    static string MailKey(string mail) => mail.Trim().Normalize().ToLowerInvariant();
}
