namespace VH.View;

/// <summary>
/// An address that the account waited for, and that another account confirmed first: it now belongs to that account,
/// and this one can only give another address.
/// </summary>
public static class GPAccountTakenMail
{
    public const string TitleKey = "gpa_mail_taken_title";

    /// <summary>Told where the account is not logged in: it has no confirmed address to log in with.</summary>
    public const string LoggedOutKey = "gpa_mail_taken_logged_out";

    /// <summary>What gives the account another address there and then.</summary>
    public const string OtherKey = "gpa_mail_other";

    /// <summary>The dialog that asks for the other address, for the account %1.</summary>
    public const string OtherTextKey = "gpa_mail_other_text";

    /// <summary>On the account tab, with the address: %1.</summary>
    public const string TabKey = "gpa_mail_taken";

    /// <summary>On the account tab, where the confirmed address still logs in: the new one %1, the confirmed %2.</summary>
    public const string NewMailKey = "gpa_new_mail_taken";
}
