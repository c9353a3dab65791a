/*
 * Builds the popup that asks the player to confirm an address. Members kept in fields are those
 * that OnOpen fills, shows or hides; the OK button is the same in every case and needs none.
 */
namespace VH.View;

public sealed partial class GPAccountVerifyScreen
{
    readonly TamselText title = Title();
    readonly TamselText mailSent = Heading("gpa_mail_send_title").Colored(Palette.Gold);
    readonly TamselText message = Paragraph();
    readonly TamselText emailText = Heading();
    SceneObject emailBox = null!;
    TamselButton resend = null!;
    TamselButton otherMail = null!;
    TamselButton continueAsGuest = null!;

    CanvasGroup Controls => GetOrAddComponent<CanvasGroup>();

    /// <summary>
    /// OK and the popup's own closing share one handler, so both ways out lead to the login.
    /// </summary>
    protected override SceneObject Build() =>
        Popup(
            width: 900,
            Column(
                gap: Space.L,
                Icon(Art.Menu.Mail, 160),
                mailSent,
                message,
                emailBox = Well(emailText.StretchX()).StretchX(),
                Row(
                    gap: Space.M,
                    resend = Button(Tone.Other, "resend", OnResendClicked, Art.Menu.Send),
                    otherMail = Button(Tone.Other, GPAccountTakenMail.OtherKey, OnOtherMailClicked, Art.Menu.Edit),
                    Button(Tone.Go, "ok", OnOkayBackCloseClicked)
                ),
                continueAsGuest = Button(Tone.Violet, "start_guest", OnContinueAsGuestClicked, Art.Icons.Swords)
            ),
            title,
            OnOkayBackCloseClicked
        );
}
