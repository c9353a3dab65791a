/*
 * Turns the state of the account's addresses into four things: an explanation, the addresses to
 * compare, and up to two buttons. ShowMailState picks them in one switch and then applies them,
 * and a null hides its element. The actions that add or change an address are given UpdateUIState,
 * so that the tab can be drawn anew.
 */
namespace VH.View;

// The mail section follows the state of the account's addresses.
public sealed partial class SettingsContentGPAccount
{
    void ShowMailState()
    {
        // Order matters: the arms for a taken address are narrower cases of ValidatedMail and None
        // and must come before the general ones. With status None, no taken address and one linked
        // method, the tab asks for an address and shows one button; with no linked method either,
        // the last arm hides everything. While a first address is unconfirmed it is read from
        // NewMail, and the second button runs the add action, not the change action.
        var (info, compare, first, second) = Account.MailStatus switch
        {
            // The address that the account waited for is another's now: what is left is to give another.
            GPAccountMailStatus.ValidatedMail when Account.TakenMail.Length > 0 => (
                Taken(GPAccountTakenMail.NewMailKey, Account.TakenMail, Account.Mail),
                Compare(("gpa_mail_current", Account.Mail)),
                ("gpa_change_password", (Action)OnChangePasswordClicked),
                ("gpa_change_mail", (Action)OnChangeMailClicked)
            ),
            GPAccountMailStatus.None when Account.TakenMail.Length > 0 => (
                Taken(GPAccountTakenMail.TabKey, Account.TakenMail),
                null,
                ("gpa_add_mail", OnAddMailClicked),
                null
            ),
            GPAccountMailStatus.ValidatedMail => (
                null,
                Compare(("gpa_mail_current", Account.Mail)),
                ("gpa_change_password", (Action)OnChangePasswordClicked),
                ("gpa_change_mail", (Action)OnChangeMailClicked)
            ),
            GPAccountMailStatus.None when Account.UsedMethods.Count > 0 => (
                Info("gpa_no_mail", "gpa_add_mail_text"),
                null,
                ("gpa_add_mail", OnAddMailClicked),
                null
            ),
            // The confirmed address goes on logging in until the new one is confirmed, so nothing is amiss yet.
            GPAccountMailStatus.NotValidatedNewMail => (
                LocaProvider.Localize(
                    "gpa_new_mail_waits",
                    Account.NewMail.Literal().Highlight(),
                    Account.Mail.Literal().Highlight()
                ),
                Compare(("gpa_mail_current", Account.Mail), ("gpa_mail_new_is", Account.NewMail)),
                ("resend", OnResendValidationMailNewClicked),
                ("gpa_change_mail", OnChangeMailClicked)
            ),
            GPAccountMailStatus.NotValidatedMail => (
                Info("gpa_validate_mail", "gpa_validate_reminder"),
                Compare(("gpa_mail_current", Account.NewMail)),
                ("resend", OnResendValidationMailClicked),
                ("gpa_change_mail", OnAddMailClicked)
            ),
            _ => ((string?)null, ((string, float)?)null, ((string, Action)?)null, ((string, Action)?)null),
        };
        mailInfo.SetActive(info is not null);
        mailInfo.Text = info ?? "";
        // Text and height are set together, as the box does not get its height from the number of
        // lines here.
        mailCompare.SetActive(compare is not null);
        (mailCompare.Text, mailCompareBox.PreferredHeight) = compare ?? ("", 0);
        // The same two buttons serve every state, so each pass has to set label and action anew.
        Dress(mailButton1, first);
        Dress(mailButton2, second);
    }

    /// <summary>
    /// Gets no UpdateUIState: a new password alters nothing that this section shows.
    /// </summary>
    static void OnChangePasswordClicked() => new GPAccountChangePasswordAction().Execute();

    void OnAddMailClicked() => new GPAccountAddMailAction(UpdateUIState).Execute();

    void OnChangeMailClicked() => new GPAccountChangeMailAction(UpdateUIState).Execute();

    /// <summary>
    /// A headline in the warning style, then the explanation, aligned left.
    /// </summary>
    static string Info(string headKey, string textKey) =>
        $"{LocaProvider.Localize(headKey).MakeNegative()}{BrBr}{AlignLeft}{LocaProvider.Localize(textKey)}";

    /// <summary>
    /// Without a confirmed address there is nothing to pass as kept, and the text gets an empty
    /// second value.
    /// </summary>
    static string Taken(string key, string taken, string kept = "") =>
        $"{LocaProvider.Localize(GPAccountTakenMail.TitleKey).MakeNegative()}{BrBr}{AlignLeft}"
        + LocaProvider.Localize(key, taken.Literal().Highlight(), kept.Literal().Highlight());

    /// <summary>
    /// Returns the text with the height of its box: one address gives MailCompareHeight1Line, two
    /// give MailCompareHeight2Lines. A third would need a height of its own.
    /// </summary>
    static (string, float) Compare(params (string Key, string Mail)[] lines) =>
        (
            string.Join(BrBr, lines.Select(line => LocaProvider.Localize(line.Key, line.Mail.Highlight()))),
            lines.Length > 1 ? MailCompareHeight2Lines : MailCompareHeight1Line
        );

    /// <summary>
    /// A null face hides the button and leaves its old label and action in place, which does no
    /// harm while it cannot be clicked.
    /// </summary>
    static void Dress(TamselButton button, (string Key, Action Click)? face)
    {
        button.SetActive(face is not null);
        if (face is not { } shown)
            return;
        button.Text!.TextID = shown.Key;
        button.SetClickAction(shown.Click);
    }
}
