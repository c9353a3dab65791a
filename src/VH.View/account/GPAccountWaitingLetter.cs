namespace VH.View;

/// <summary>
/// A confirmation that waits: its address has been sent as many letters as it may for now, and asking for it again
/// sends it from the time that the account server named.
/// </summary>
public static class GPAccountWaitingLetter
{
    public const string TitleKey = "gpa_mail_waits_title";
    public const string TextKey = "gpa_mail_waits";

    const long SecondsPerMinute = 60;

    public static bool IsWaiting => SsoManager.CurrentGPAccount.LetterDue > 0;

    /// <summary>Rounded up to the minute, so that asking at the time shown always sends the letter.</summary>
    public static string DueTime(long due) =>
        DateTimeOffset
            .FromUnixTimeSeconds((due + SecondsPerMinute - 1) / SecondsPerMinute * SecondsPerMinute)
            .LocalDateTime.LocalizeDateTimeShort()
            .Highlight();

    /// <summary>What the player is told of the letter of the address that the account has just claimed.</summary>
    public static string Text => LocaProvider.Localize(TextKey, DueTime(SsoManager.CurrentGPAccount.LetterDue));
}
