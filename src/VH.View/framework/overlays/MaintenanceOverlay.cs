/*
 * Asks the server every three seconds for a planned maintenance, and shows, replaces or hides the
 * countdown bar to match. `displayed` holds the id and start of the current announcement, so an
 * unchanged one is not shown twice. Closing fades the bar out but leaves `displayed` set, which
 * keeps the same announcement away until `Pause` clears it.
 */
using System.Collections;

namespace VH.View;

/// <summary>Counts down to a maintenance that the server has announced. Closing it gives a minute's peace.</summary>
public sealed partial class MaintenanceOverlay : SingletonBehaviour<MaintenanceOverlay>
{
    public const float UpdateRate = 3;
    public const float CloseDuration = 60;
    public const float FadeDuration = 1;

    (uint Id, uint StartAt)? displayed;
    float updateTimer;

    public MaintenanceOverlay() => Object.Stretch().Add(Build());

    public static MaintenanceOverlay Instance => instance!;

    static Server Server => GameModel.Instance.Server;

    protected override void OnEnabled() => Hide();

    protected override void OnDestroyed() => EventBus.Instance.LanguageChanged -= Localize;

    protected override void OnUpdate()
    {
        // Checked every frame, so a lost connection takes a visible bar away without waiting for
        // the next poll.
        if (content.Object.ActiveSelf && !Server.IsConnected)
            Hide();

        updateTimer += Time.Delta;
        if (updateTimer < UpdateRate)
            return;

        updateTimer = 0;
        if (
            !Server.IsConnected
            || GameModel.Instance.Tutorial.IsActive
            || !Server.TryGetActiveMaintenance(out var planned)
        )
            Hide();
        else if (displayed != (planned.Id, planned.StartAt))
            Show(planned);
    }

    void Show(Maintenance planned)
    {
        // Stops a running fade or pause and drops the old language handler, so the subscription
        // below never doubles.
        Hide();
        displayed = (planned.Id, planned.StartAt);
        content.Alpha = 0;
        content.SetActive(true);
        content.TweenAlpha(1, FadeDuration);
        Localize();
        countdown.SetCountdown(planned.StartAt);
        EventBus.Instance.LanguageChanged += Localize;
    }

    void Hide()
    {
        displayed = null;
        StopAllCoroutines();
        content.KillTweens();
        content.SetActive(false);
        EventBus.Instance.LanguageChanged -= Localize;
    }

    void Localize() => TamselText.UpdateAll(Object);

    void OnCloseClicked()
    {
        content.KillTweens();
        content.TweenAlpha(0, FadeDuration).OnComplete(() => StartCoroutine(Pause()));
    }

    IEnumerator Pause()
    {
        content.SetActive(false);
        yield return Wait.RealSeconds(CloseDuration);
        displayed = null;
        // Fills the timer, so the next update polls at once.
        updateTimer = UpdateRate;
    }
}
