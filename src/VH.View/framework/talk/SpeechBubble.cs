namespace VH.View;

/// <summary>A bubble that types its text out, and then shows a bouncing pointer to go on.</summary>
public sealed partial class SpeechBubble : Component
{
    const float BubblePunch = 0.3f;
    const float BubblePunchDuration = 0.3f;
    const float ContinuePointerPunch = 0.5f;
    const float ContinuePointerPunchDuration = 0.3f;
    const float ContinuePointerSpeed = 4;
    const float ContinuePointerMovement = 4;
    const float TypingDelay = 0.2f;
    const char NoBreakSpace = '\u00A0';

    /// <summary>
    /// The highest that the pointer to go on reaches above the bubble's lower edge, as it pops up and as it bounces.
    /// The text ends above it, so that a last line that runs the bubble's whole width, as a long word in one language
    /// or another may make it, never runs into the pointer.
    /// </summary>
    static float PointerReach => PointerRest.Y + CaretSize * (1 + ContinuePointerPunch) / 2 + ContinuePointerMovement;

    static readonly Measures Normal = new(new(Left: 40, Top: 30, Right: 40, Bottom: 50), Spacing: 20, FontSize: 37);
    static readonly Measures Tutorial = new(new(Left: 80, Top: 30, Right: 80, Bottom: 80), Spacing: 30, FontSize: 40);

    Coroutine? typing;
    float? bounceTimer;

    /// <param name="skipFunc">True once the player wants the whole text at once.</param>
    public void Show(
        string title,
        string text,
        Func<bool>? skipFunc,
        Action? onComplete,
        bool showContinuePointer = true,
        bool showSourcePointer = true,
        bool isTutorial = false
    )
    {
        StopMotion();
        titleRow.SetActive(title.Length > 0);
        titleText.Text = title;
        var (padding, spacing, fontSize) = isTutorial ? Tutorial : Normal;
        layout.Padding = padding with { Bottom = MathF.Max(padding.Bottom, PointerReach) };
        (layout.Spacing, speechText.FontSize) = (spacing, fontSize);
        sourcePointer.SetActive(showSourcePointer);
        SetActive(true);
        Object.PunchScale(new Vector3(BubblePunch), BubblePunchDuration).RealTime();

        speechText.Text = OnBrightGround(text).Replace(NoBreakSpace, ' ');
        typing = speechText.FadeInLetterByLetter(TypingDelay, skipFunc, () =>
        {
            if (showContinuePointer)
                ShowContinuePointer();
            onComplete?.Invoke();
        });
    }

    public void Hide() => SetActive(false);

    protected override void OnUpdate()
    {
        bounceTimer += ContinuePointerSpeed * Time.UnscaledDelta;
        if (bounceTimer is { } timer)
            continuePointer.AnchoredPosition = PointerRest + new Vector2(0, ContinuePointerMovement * MathF.Sin(timer));
    }

    protected override void OnDisabled() => StopMotion();

    void ShowContinuePointer()
    {
        continuePointer.AnchoredPosition = PointerRest;
        continuePointer.SetActive(true);
        continuePointer
            .PunchScale(new Vector3(ContinuePointerPunch), ContinuePointerPunchDuration)
            .RealTime()
            .OnComplete(() => bounceTimer = 0);
    }

    void StopMotion()
    {
        typing?.Stop();
        Object.KillTweens(complete: true);
        continuePointer.KillTweens(complete: true);
        continuePointer.SetActive(false);
        bounceTimer = null;
    }

    static string OnBrightGround(string text) =>
        text.Replace(
            $"#{ColorProvider.FontColorHighlightDarkBg.ToHex()}",
            $"#{ColorProvider.FontColorHighlightBrightBg.ToHex()}"
        );

    readonly record struct Measures(Insets Padding, float Spacing, float FontSize);
}
