namespace VH.View;

public sealed partial class SettingsContentGPAccount
{
    readonly TamselText accountName = Title().Left();
    readonly TamselText noAccountInfo = Paragraph("gpa_no_account_info").Left();
    readonly TamselText mailInfo = Paragraph().Left();
    readonly TamselText mailCompare = Paragraph().Left();
    SceneObject accountBox = null!;
    SceneObject loginRow = null!;
    TamselButton registerButton = null!;
    TamselButton saveButton = null!;
    SceneObject mailSection = null!;
    SceneObject deleteSection = null!;
    LayoutElement mailCompareBox = null!;
    TamselButton logoutButton = null!;
    TamselButton mailButton1 = null!;
    TamselButton mailButton2 = null!;
    SceneObject connectedRow = null!;
    SceneObject newRow = null!;
    readonly SsoButtonContainer connectedMethods = new();
    readonly SsoButtonContainer newMethods = new();

    public SettingsContentGPAccount() =>
        Column(
                gap: Space.M,
                Section(Heading("gpa")),
                accountBox = Row(gap: Space.M, Icon(Art.Menu.Account, 96), accountName.Width(0).Flexible()).StretchX(),
                noAccountInfo,
                loginRow = Column(
                    gap: Space.M,
                    Row(
                        gap: Space.M,
                        registerButton = Button(Tone.Go, "register", OnRegisterClicked, Art.Menu.Account),
                        Button(Tone.Other, "login", OnLoginClicked)
                    ),
                    saveButton = Button(Tone.Other, "save_account_title", OnVerifyAccountClicked)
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
}
