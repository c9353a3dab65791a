/*
 * Builds the account tab once, with the parts for every state side by side in one column: logged
 * in, saved but logged out, and without an account. The fields keep hold of the parts that change,
 * so the tab follows the account by showing, hiding and filling them instead of being rebuilt.
 * ShowMailState fills the mail section and ShowSignOnRows the two rows of sign-on methods.
 */
namespace VH.View;

public sealed partial class SettingsContentGPAccount
{
    const float SavedPortraitSize = 140;

    readonly TamselText accountName = Title().Left();
    /// <summary>
    /// This text and the next are fixed by their keys, so they need only be shown or hidden.
    /// </summary>
    readonly TamselText noAccountInfo = Paragraph("gpa_no_account_info").Left();
    readonly TamselText savedInfo = Paragraph("gpa_saved_info").Left();
    readonly Image savedPortrait = Icon(0);
    readonly TamselText savedName = Paragraph().Right();
    readonly TamselText savedWorld = Paragraph().Right();
    /// <summary>
    /// Explains what is amiss with the address, or what it waits for; hidden when there is nothing
    /// to explain.
    /// </summary>
    readonly TamselText mailInfo = Paragraph().Left();
    readonly TamselText mailCompare = Paragraph().Left();
    /// <summary>
    /// This field and the others set to null! get their objects inside the constructor's
    /// expression, as it builds the column.
    /// </summary>
    SceneObject accountBox = null!;
    SceneObject savedBox = null!;
    SceneObject savedCharacter = null!;
    /// <summary>
    /// Holds register, login and save together, so hiding it hides all three. Login has no field of
    /// its own and shows whenever the row does.
    /// </summary>
    SceneObject loginRow = null!;
    TamselButton registerButton = null!;
    TamselButton saveButton = null!;
    SceneObject mailSection = null!;
    /// <summary>
    /// The section, not its button, is kept, so that the heading disappears with it.
    /// </summary>
    SceneObject deleteSection = null!;
    /// <summary>
    /// Sits on the frame around mailCompare; ShowMailState sets its preferred height to fit one or
    /// two addresses.
    /// </summary>
    LayoutElement mailCompareBox = null!;
    TamselButton logoutButton = null!;
    /// <summary>
    /// Built with a label but no click action: Dress supplies both for the current state, so the
    /// label given here is only a start.
    /// </summary>
    TamselButton mailButton1 = null!;
    TamselButton mailButton2 = null!;
    /// <summary>
    /// This row and the next include their headings and are hidden when their list of methods is
    /// empty.
    /// </summary>
    SceneObject connectedRow = null!;
    SceneObject newRow = null!;
    /// <summary>
    /// The containers live as long as the tab; ShowSignOnRows calls Setup on them again whenever
    /// the methods change.
    /// </summary>
    readonly SsoButtonContainer connectedMethods = new();
    readonly SsoButtonContainer newMethods = new();

    /// <summary>
    /// Attaches this component to the finished column, so the handlers passed to the buttons belong
    /// to the same instance that holds the fields.
    /// </summary>
    public SettingsContentGPAccount() =>
        Column(
                gap: Space.M,
                Section(Heading("gpa")),
                accountBox = Row(gap: Space.M, Icon(Art.Menu.Account, 96), accountName.Width(0).Flexible()).StretchX(),
                // A saved character's account is not logged in to here: what it holds, and how to play it from there.
                savedBox = Row(
                        gap: Space.M,
                        Icon(Art.Menu.Account, 96),
                        Title("gpa_saved_not_logged_in").Colored(Palette.Negative).Left().Width(0).Flexible()
                    )
                    .StretchX(),
                savedCharacter = Row(
                        gap: Space.L,
                        AvatarGalleryScreen.Framed(savedPortrait).Size(SavedPortraitSize),
                        Column(gap: Space.S, Line("character", savedName), Line("server", savedWorld))
                            .Width(0)
                            .Flexible()
                    )
                    .StretchX(),
                savedInfo,
                noAccountInfo,
                loginRow = Column(
                    gap: Space.M,
                    Row(
                        gap: Space.M,
                        registerButton = Button(Tone.Go, "register", OnRegisterClicked, Art.Menu.Account),
                        Button(Tone.Other, "login", OnLoginClicked)
                    ),
                    saveButton = Button(Tone.Other, "gpa_save_character", OnVerifyAccountClicked)
                ),
                mailSection = Column(
                        gap: Space.M,
                        Section(Heading("email")),
                        mailInfo,
                        Well(mailCompare.StretchX()).StretchX().With(mailCompareBox = new LayoutElement()),
                        Row(
                            gap: Space.M,
                            mailButton1 = Button(Tone.Other, "resend"),
                            mailButton2 = Button(Tone.Other, "gpa_change_mail")
                        )
                    )
                    .FillAcross(),
                connectedRow = Column(gap: Space.M, Section(Heading("gpa_sso_connected")), connectedMethods.Object)
                    .FillAcross(),
                newRow = Column(gap: Space.M, Section(Heading("gpa_sso_new")), newMethods.Object).FillAcross(),
                logoutButton = Button(Tone.Other, "logout", OnLogoutClicked, Art.Menu.Exit),
                deleteSection = Column(
                        gap: Space.M,
                        Section(Heading("gpa_delete_account")),
                        Button(Tone.Danger, "gpa_delete_account", OnDeleteAccountClicked, Art.Menu.Delete)
                    )
                    .FillAcross()
            )
            .FillAcross()
            .AddComponent(this);

    /// <summary>
    /// Label and value both start from width 0 and share the row, as the portrait beside them
    /// leaves less room than a value of fixed width might need.
    /// </summary>
    static SceneObject Line(string key, TamselText value) =>
        Row(gap: Space.M, Paragraph(key).Left().Width(0).Flexible(), value.Width(0).Flexible()).StretchX();
}
