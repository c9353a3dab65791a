namespace VH.View;

/// <summary>Covers the screen while a sign-on runs elsewhere. A tap takes it away, for a browser that never comes back.</summary>
public sealed class SsoLoadingOverlay : Component
{
    const float IconSize = 160;
    const float SpinnerSize = 96;
    const float TextWidth = 720;

    readonly Image icon = Icon(IconSize);
    readonly TamselText text = Paragraph("gpa_sso_loading");

    public SsoLoadingOverlay() =>
        Box(
                Veil(Hide),
                Panel(Column(gap: Space.L, icon, Spinner(SpinnerSize), text.Width(TextWidth)))
                    .Anchor(Anchors.Center, 0, 0)
            )
            .Stretch()
            .Named("SignOnOverlay")
            .Hidden()
            .AddComponent(this);

    public bool IsShown => Object.ActiveSelf;

    public void Show(SsoAuthenticationMethods method)
    {
        icon.Sprite = SpriteProvider.GetSsoIcon(method);
        text.SetValues(LocaProvider.Localize(GPAccountLocaHelper.MethodName(method)));
        Object.SetActive(true);
    }

    public void Hide() => Object.SetActive(false);
}
