namespace VH.View;

/// <summary>Writes the time left until a deadline into a label, and reports each second and the end.</summary>
public sealed class TimerComponent : Component
{
    const int NothingShown = -1;
    const double MinFinishInterval = 1;
    const string Placeholder = "%1";

    double timestamp;
    bool isCountdown;
    int secsDisplayed = NothingShown;
    string? textTemplate;
    double? lastFinishInvocation;
    Tween? delayedFinish;

    /// <summary>By default the label on the same object.</summary>
    public Label Text
    {
        get => field ??= GetComponent<Label>()!;
        set;
    }

    public Listeners<int> OnTick { get; } = new();
    public Listeners<int> OnCountdownFinished { get; } = new();

    /// <summary>Gets the whole seconds that are left.</summary>
    public Action<int>? TickAction { get; set; }

    public Action? FinishAction { get; set; }

    /// <param name="template">Its "%1" takes the duration.</param>
    public void SetCountdown(double unixTimestamp, string? template = null)
    {
        (timestamp, textTemplate, secsDisplayed) = (unixTimestamp, template, NothingShown);
        isCountdown = unixTimestamp > 0;
        if (isCountdown)
            OnUpdate();
        else
            ShowSeconds(0);
    }

    /// <summary>Shows the time that is left now, without counting.</summary>
    public void SetStaticTextWithTime(double unixTimestamp)
    {
        isCountdown = false;
        ShowSeconds(SecondsUntil(unixTimestamp));
    }

    public void SetStaticText(string text) => (isCountdown, secsDisplayed, Text.Text) = (false, NothingShown, text);

    public void SetStaticTextID(string textID) => SetStaticText(LocaProvider.Localize(textID));

    protected override void OnUpdate()
    {
        if (!isCountdown || SecondsUntil(timestamp) is var seconds && seconds == secsDisplayed)
            return;

        // Shown first, so that a listener may start the next countdown or set another text.
        ShowSeconds(seconds);
        OnTick.Invoke(seconds);
        TickAction?.Invoke(seconds);
        if (seconds == 0)
            TryFinish();
    }

    static int SecondsUntil(double unixTimestamp) =>
        (int)Math.Clamp(unixTimestamp - UnixTimestampExtensions.Now, 0, int.MaxValue);

    void ShowSeconds(int seconds)
    {
        secsDisplayed = seconds;
        var duration = TimeSpan.FromSeconds(seconds).LocalizeDuration();
        Text.Text = textTemplate?.Replace(Placeholder, duration) ?? duration;
    }

    // A listener often restarts the countdown with a deadline that has also passed, which must not loop.
    void TryFinish()
    {
        if (Time.Real - lastFinishInvocation is { } sinceLast and <= MinFinishInterval)
            delayedFinish ??= Tween.Delay((float)sinceLast, Finish).For(this);
        else
            Finish();
    }

    void Finish()
    {
        delayedFinish = null;
        lastFinishInvocation = Time.Real;
        OnCountdownFinished.Invoke(0);
        FinishAction?.Invoke();
    }
}
