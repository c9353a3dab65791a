namespace VH.View;

/// <summary>
/// Covers the screen while a sign-on runs elsewhere, and names the method that the game waits for. Under it stands the
/// sign-in's page, to open or copy by hand: no browser may have taken it, or one took the call and showed nothing. A tap
/// beside it gives the sign-in up, for a browser that never comes back.
/// </summary>
public sealed class SsoLoadingOverlay : Component
{
    const float IconSize = 160;
    const float SpinnerSize = 96;
    const float TextWidth = 720;

    readonly Image icon = Icon(IconSize);
    readonly TamselText text = Paragraph("gpa_sso_loading");
    readonly TamselText byHand = Paragraph("gpa_sso_open_by_hand");
    readonly TamselText address = Caption();
    TamselButton copy = null!;
    SsoAuthenticationMethods shown;

    public SsoLoadingOverlay() =>
        Box(
                Veil(OnVeilClicked),
                Panel(
                        Column(
                            gap: Space.L,
                            icon,
                            Spinner(SpinnerSize),
                            text.Width(TextWidth),
                            byHand.Width(TextWidth).Named("SignOnByHand"),
                            address.Width(TextWidth).Named("SignOnAddress"),
                            copy = Button(Tone.Other, "gpa_sso_copy_address", OnCopyClicked).Named("SignOnCopy")
                        )
                    )
                    .Anchor(Anchors.Center, 0, 0)
            )
            .Stretch()
            .Named("SignOnOverlay")
            .Hidden()
            .AddComponent(this);

    public bool IsShown => Object.ActiveSelf;

    public void Show(SsoAuthenticationMethods method)
    {
        shown = method;
        icon.Sprite = SpriteProvider.GetSsoIcon(method);
        text.SetValues(LocaProvider.Localize(GPAccountLocaHelper.MethodName(method)));
        ShowPageToOpenByHand("");
        Object.SetActive(true);
    }

    public void Hide() => Object.SetActive(false);

    /// <summary>
    /// Follows the sign-in that the game waits for: after one method, the account may have to be proven with another.
    /// </summary>
    protected override void OnUpdate()
    {
        if (SignInWait.Method is not { } waited)
            return;
        if (waited.MethodType != shown)
            Show(waited.MethodType);
        if (waited is ABrowserSsoMethod browser && browser.Page != address.Text)
            ShowPageToOpenByHand(browser.Page, browser.IsPageOpened);
    }

    void ShowPageToOpenByHand(string page, bool isOpened = false)
    {
        Array.ForEach([byHand.Object, address.Object, copy.Object], part => part.SetActive(page.Length > 0));
        byHand.TextID = isOpened ? "gpa_sso_open_by_hand_too" : "gpa_sso_open_by_hand";
        address.Text = page;
        copy.TextID = "gpa_sso_copy_address";
    }

    void OnCopyClicked()
    {
        Clipboard.Text = address.Text;
        copy.TextID = "gpa_sso_address_copied";
    }

    /// <summary>Whoever waited for the sign-in is told that it was given up, and says so.</summary>
    void OnVeilClicked()
    {
        Hide();
        SignInWait.GiveUp();
    }
}
