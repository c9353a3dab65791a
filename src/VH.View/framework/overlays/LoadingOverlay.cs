namespace VH.View;

/// <summary>
/// Covers the screen until everything that callers wait for is done. It blocks input at once, but shows only when the
/// wait turns out to be long.
/// </summary>
public sealed partial class LoadingOverlay : SingletonBehaviour<LoadingOverlay>
{
    public const string LoadingHintKey = "loading_hint_";
    public const float LongLoadDuration = 10;
    public const float BecomeVisibleDelayDefault = 0.6f;
    public const float FadeInSpeed = 5;
    public const float FakeFillAmount = 0.3f;

    const float NoticeableAlpha = 0.2f;
    const float FakeFillSpeed = 0.5f;
    const float FinishFillSpeed = 3;
    const float DownloadStatusDelay = 2;
    const int MaxHints = 99;

    readonly List<Func<bool>> doneTests = [];
    readonly List<Action> doneActions = [];
    float minDuration;
    float fadeInTimer;
    float minOpenTimer;
    float fakeFill;
    float downloadFill;
    float finishFill;
    bool didWarnOfLongLoad;

    public LoadingOverlay() => Object.Stretch().Add(Build());

    public static LoadingOverlay Instance => instance!;

    public static bool IsShown => IsInitialized && instance.Object.ActiveSelf;

    /// <summary>Every <see cref="Open"/> sets it back to the default.</summary>
    public static float BecomeVisibleDelay { get; set; } = BecomeVisibleDelayDefault;

    /// <summary>Adds something to wait for, and an action that runs when all of it is done.</summary>
    /// <param name="minDuration">Counts only while the overlay can be seen.</param>
    /// <param name="contentVisible">False for a plain cover without bar and hint.</param>
    public static void Open(
        Func<bool>? isDoneFunc,
        Action? doneAction = null,
        float minDuration = 1,
        bool instantlyVisible = false,
        bool contentVisible = true
    )
    {
        if (!IsInitialized)
            return;

        if (isDoneFunc is not null)
            instance.doneTests.Add(isDoneFunc);
        if (doneAction is not null)
            instance.doneActions.Add(doneAction);
        instance.minDuration = MathF.Max(instance.minDuration, minDuration);
        BecomeVisibleDelay = BecomeVisibleDelayDefault;
        instance.Show(instantlyVisible, contentVisible);
    }

    /// <summary>Closes at once and forgets what it waited for, without running the actions.</summary>
    public static void Close()
    {
        if (IsInitialized)
            instance.Reset();
    }

    /// <summary>Puts a random hint into a label, or hides the label if the language has none.</summary>
    public static bool TryShowHint(TamselText text)
    {
        var count = Enumerable.Range(1, MaxHints).TakeWhile(number => LocaProvider.HasLoca(HintKey(number))).Count();
        if (count > 0)
            text.TextID = HintKey(SharedRandom.Range(1, count + 1));
        text.SetActive(count > 0);
        return count > 0;
    }

    public static string GetDownloadStatusText(long bytesLoaded, long bytesTotal, out float percent)
    {
        percent = bytesTotal > 0 ? Maths.Clamp01((float)bytesLoaded / bytesTotal) : 0;
        return $"{(int)(percent * 100)}% ({bytesLoaded.ToFileSize()} / {bytesTotal.ToFileSize()})";
    }

    /// <summary>The message of a failure to fetch an asset; empty for any other exception.</summary>
    public static string GetExceptionText(AssetHandle handle, Exception exception) =>
        exception is AssetException ? exception.Message : "";

    protected override void OnCreated()
    {
        base.OnCreated();
        Reset();
    }

    protected override void OnEnabled() => Assets.ExceptionHandler += OnAssetException;

    protected override void OnDisabled() => Assets.ExceptionHandler -= OnAssetException;

    protected override void OnUpdate()
    {
        var delta = Time.UnscaledDelta;
        FadeIn(delta);
        ShowProgress(delta);
        WatchForTrouble();

        if (minOpenTimer < minDuration && group.Alpha > 0)
            minOpenTimer += delta;
        else if (IsEverythingDone())
            Finish(delta);
    }

    static string HintKey(int number) => $"{LoadingHintKey}{number:00}";

    void Show(bool instantlyVisible, bool contentVisible)
    {
        content.SetActive(content.ActiveSelf || contentVisible);
        if (Object.ActiveSelf)
        {
            // A scene change that follows a quick, unseen load must still be covered.
            if (instantlyVisible)
                group.Alpha = 1;
            return;
        }

        TryShowHint(hintText);
        group.Alpha = instantlyVisible ? 1 : 0;
        SetActive(true);
    }

    void Reset()
    {
        doneTests.Clear();
        doneActions.Clear();
        minDuration = fadeInTimer = minOpenTimer = fakeFill = downloadFill = finishFill = 0;
        group.Alpha = fill.FillAmount = 0;
        didWarnOfLongLoad = false;
        AssetLoader.EndGetDownloadStatus();
        foreach (var part in (SceneElement[])[this, content, errorText, cancelButton, downloadText])
            part.SetActive(false);
    }

    void FadeIn(float delta)
    {
        fadeInTimer += delta;
        if (fadeInTimer > BecomeVisibleDelay)
            group.Alpha = MathF.Min(1, group.Alpha + FadeInSpeed * delta);
    }

    void ShowProgress(float delta)
    {
        if (group.Alpha >= NoticeableAlpha)
            fakeFill = MathF.Min(FakeFillAmount, fakeFill + FakeFillSpeed * delta);
        if (content.ActiveSelf && fadeInTimer > DownloadStatusDelay)
            ShowDownloads();
        fill.FillAmount = MathF.Min(1, fakeFill + downloadFill + finishFill);
    }

    void ShowDownloads()
    {
        if (!downloadText.Object.ActiveSelf)
            AssetLoader.StartGetDownloadStatus();
        AssetLoader.GetDownloadStatus(out var loaded, out var total);
        downloadFill = 0;
        if (total <= 0)
            return;

        downloadText.Text = GetDownloadStatusText(loaded, total, out var fraction);
        downloadText.SetActive(true);
        downloadFill = (1 - FakeFillAmount) * fraction;
    }

    void WatchForTrouble()
    {
        var inFlight = AssetLoader.LoadingAssets;
        if (!didWarnOfLongLoad && fadeInTimer > LongLoadDuration)
        {
            didWarnOfLongLoad = true;
            Log.Warning(
                $"Loading is taking long (> {LongLoadDuration}s, DLs: {inFlight.Count})\n{string.Join('\n', inFlight.Values)}"
            );
        }
        if (
            inFlight.Count > 0
            && !cancelButton.Object.ActiveSelf
            && inFlight.Values.Any(static loader => loader.Retries > 0)
        )
            OfferCancel();
    }

    bool IsEverythingDone() => doneTests.TrueForAll(static isDone => isDone());

    void Finish(float delta)
    {
        var testsBefore = doneTests.Count;
        RunDoneActions();
        if (doneTests.Count != testsBefore || doneActions.Count > 0)
            return;

        if (content.ActiveSelf && group.Alpha > NoticeableAlpha && fill.FillAmount < 1)
            finishFill += FinishFillSpeed * delta;
        else
            Reset();
    }

    // An action may queue new work, which keeps the overlay open.
    void RunDoneActions()
    {
        var due = doneActions.ToArray();
        doneActions.Clear();
        foreach (var action in due)
            Log.Guard(action);
    }

    void OnAssetException(AssetHandle handle, Exception exception) => OfferCancel();

    void OfferCancel()
    {
        errorText.SetActive(true);
        cancelButton.SetActive(true);
        content.SetActive(true);
    }

    void OnCancelClicked()
    {
        Reset();
        new CriticalErrorAction().Execute();
    }
}
