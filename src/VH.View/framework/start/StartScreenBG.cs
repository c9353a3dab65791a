namespace VH.View;

/// <summary>The picture behind the start screen, and the game's name dropping into it.</summary>
public sealed partial class StartScreenBG : Component
{
    const float LogoStartY = 1200;
    const float LogoEndY = 620;
    const float Duration = 0.5f;
    const float BrightenDuration = 0.2f;

    readonly CanvasGroup logo = new();
    Sequence? running;

    public StartScreenBG() => Object.Stretch().Add(Build());

    /// <summary>Without it, the picture and the name are there at once.</summary>
    public bool PlayAnimation { get; init; } = true;

    /// <summary>The picture that stands in until the start screen is there has none; only it rises out of the dark.</summary>
    public bool HasLogo { get; init; } = true;

    public void PlayEnterAnimation() => Animate(LogoEndY, presence: 1);

    public void PlayExitAnimation() => Animate(LogoStartY, presence: 0);

    protected override void OnCreated()
    {
        logo.Object.SetY(LogoStartY);
        logo.SetActive(HasLogo);
        (logo.Alpha, darkness.Alpha) = (0, HasLogo ? 0 : 1);
    }

    protected override void OnStarted()
    {
        PlayEnterAnimation();
        if (!PlayAnimation)
            running?.Complete();
    }

    protected override void OnDisabled() => running?.Kill(complete: true);

    void Animate(float logoY, float presence)
    {
        running?.Kill();
        running = Tween.Sequence();
        running
            .Append(logo.Object.TweenAnchoredY(logoY, Duration).Ease(Ease.OutBack))
            .Join(logo.TweenAlpha(presence, Duration))
            .Join(darkness.TweenAlpha(1 - presence, BrightenDuration))
            .RealTime();
    }
}
