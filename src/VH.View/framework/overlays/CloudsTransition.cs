/*
 * Plays the wipe in two drifts with the loading between them. Run queues the action and restarts
 * the wipe through Begin, which starts the exit drift and the coroutine LoadBehindCover. The
 * coroutine waits until exit is null, runs the queued actions, waits for LoadingOverlay to go and
 * calls Enter, whose drift switches the object off at its end. OnLateUpdate calls Enter itself if
 * the cover stays closed with nothing left to do.
 */
using System.Collections;

namespace VH.View;

/// <summary>The wipe between maps: clouds rise over the screen, the loading starts behind them, and they drift on.</summary>
public sealed partial class CloudsTransition : SingletonBehaviour<CloudsTransition>
{
    const float ExitDuration = 0.55f;
    const float EnterDuration = 0.8f;
    const Ease ExitEase = Ease.OutSine;
    const Ease EnterEase = Ease.InSine;
    /// <summary>
    /// This comes to 0.825 seconds, counted from Begin, so about 0.275 seconds after the exit drift
    /// should have ended.
    /// </summary>
    const float StuckAfter = 1.5f * ExitDuration;

    /// <summary>
    /// The cover waits exactly one screen height below the visible area.
    /// </summary>
    static readonly CoverPlace Below = new(new(0, -1), new(1, 0));
    static readonly CoverPlace Covering = new(Vector2.Zero, Vector2.One);
    /// <summary>
    /// The cover ends 0.4 screen heights above the top edge and is stretched to 1.2 screen heights
    /// on the way.
    /// </summary>
    static readonly CoverPlace Above = new(new(0, 1.4f), new(1, 2.6f));
    static readonly AssetReferenceAudioClip[] Winds = [Sounds.Wind1, Sounds.Wind2];
    static int lastWind;

    /// <summary>
    /// Begin adds to this list without emptying it, so a wipe restarted before it has covered the
    /// screen runs the earlier actions too.
    /// </summary>
    readonly List<Action> startLoadingActions = [];
    Sequence? exit;
    Sequence? enter;
    double openTime;

    public CloudsTransition() => Object.Stretch().Add(Build());

    public static CloudsTransition Instance => instance!;

    /// <summary>Starts the wipe. The action runs once the screen is covered.</summary>
    public static void Run(Action? startLoadingAction) => Instance.Begin(startLoadingAction);

    protected override void OnCreated()
    {
        base.OnCreated();
        SetActive(false);
    }

    protected override void OnDisabled() => KillSequences();

    // Late, so that the routine has had its turn in this frame.
    protected override void OnLateUpdate()
    {
        // Both sequences have to be gone and the backdrop fully opaque, which is the state between
        // the two drifts.
        var isIdleUnderCover = exit is null && enter is null && !LoadingOverlay.IsShown && backdrop.Alpha == 1;
        if (!isIdleUnderCover || Time.Real - openTime < StuckAfter || startLoadingActions.Count > 0)
            return;

        Log.Warning("Was stuck in cloud transition. Force proceed!");
        Enter();
    }

    static void PlayWind()
    {
        // The remainder wraps the index: with two sounds, a step of 1 leads from index 1 back to
        // 0.
        lastWind = (lastWind + SharedRandom.Range(1, Winds.Length)) % Winds.Length;
        SoundPlayer.LoadAndPlay(Winds[lastWind]);
    }

    void Begin(Action? startLoadingAction)
    {
        // The old coroutine has to stop along with its sequences, or it would take the cleared
        // exit for a covered screen and load too early.
        KillSequences();
        StopAllCoroutines();
        openTime = Time.Real;
        if (startLoadingAction is not null)
            startLoadingActions.Add(startLoadingAction);

        // The object is off between wipes and has to be on before the drift and the coroutine
        // start on it.
        SetActive(true);
        clickBlocker.SetActive(true);
        (cover.AnchorMin, cover.AnchorMax) = Below;
        // The last wipe left the clouds at their leaving heights.
        foreach (var cloud in clouds)
            cloud.Object.AnchoredPosition = cloud.Start;

        exit = Drift(Covering, backdropAlpha: 1, static cloud => cloud.CoveringY, ExitDuration, ExitEase);
        // The null is the signal that LoadBehindCover waits for and OnLateUpdate checks.
        exit.OnComplete(() => exit = null);
        StartCoroutine(LoadBehindCover());
    }

    IEnumerator LoadBehindCover()
    {
        yield return Wait.Until(() => exit is null);
        yield return null;

        // The list is copied and emptied before anything runs, so an action that queues another
        // does not disturb this loop.
        var due = startLoadingActions.ToArray();
        startLoadingActions.Clear();
        foreach (var action in due)
            Log.Guard(action);

        yield return Wait.While(static () => LoadingOverlay.IsShown);
        Enter();
    }

    /// <summary>
    /// Reached from the coroutine or from OnLateUpdate; stopping the coroutines keeps the other way
    /// from starting a second drift. Clicks pass again from the start of this drift.
    /// </summary>
    void Enter()
    {
        StopAllCoroutines();
        clickBlocker.SetActive(false);
        enter = Drift(Above, backdropAlpha: 0, static cloud => cloud.LeavingY, EnterDuration, EnterEase);
        enter.OnComplete(() => SetActive(false));
    }

    /// <summary>
    /// The first tween is appended and the rest joined to it, so backdrop, cover and clouds move
    /// together over one duration.
    /// </summary>
    Sequence Drift(CoverPlace place, float backdropAlpha, Func<Cloud, float> heightOf, float duration, Ease ease)
    {
        PlayWind();
        var drift = Tween
            .Sequence()
            .Append(backdrop.TweenAlpha(backdropAlpha, duration).Ease(ease))
            .Join(Tween.To(() => cover.AnchorMin, anchor => cover.AnchorMin = anchor, place.Min, duration).Ease(ease))
            .Join(Tween.To(() => cover.AnchorMax, anchor => cover.AnchorMax = anchor, place.Max, duration).Ease(ease));
        foreach (var cloud in clouds)
            drift.Join(cloud.Object.TweenAnchoredY(heightOf(cloud), duration).Ease(ease));
        return drift;
    }

    void KillSequences()
    {
        exit?.Kill();
        enter?.Kill();
        exit = enter = null;
    }

    /// <summary>The corners of the cover, in fractions of the screen.</summary>
    readonly record struct CoverPlace(Vector2 Min, Vector2 Max);

    /// <summary>
    /// Only the height changes during a wipe; the sideways place comes from Start and stays.
    /// </summary>
    sealed record Cloud(SceneObject Object, Vector2 Start, float CoveringY, float LeavingY);
}
