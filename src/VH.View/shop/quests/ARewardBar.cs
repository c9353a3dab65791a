/*
 * Flies a burst of medals from a collected quest to the bar's icon and reports each landing to the
 * subclass. SpawnParticles splits the amount over the medals and puts their flights into one
 * sequence, at whose end EndBurst runs the callback and starts the next waiting burst. The burst
 * field marks a flight in progress, so it must be cleared before another can start. Disabling the
 * component drops the flying medals and the queue.
 */
namespace VH.View;

/// <summary>A medal bar that catches the medals of collected quests: each one that lands counts on the bar.</summary>
public abstract class ARewardBar : Component
{
    /// <summary>More medals than this fly as this many, each carrying its share.</summary>
    const int MaxParticles = 24;
    const float ParticleSize = 72;
    const float FlightTime = 0.55f;
    const float Stagger = 0.045f;
    const float Scatter = 90;

    protected float collectPunchScaleFactor = 0.2f;
    protected float collectPunchAnimationTime = 0.2f;
    protected int collectPunchVibrato = 10;
    protected float collectPunchElasticity = 1;
    protected int currentProgressPoints;
    protected int maxProgressPoints;

    readonly Queue<Action> waitingBursts = [];
    Sequence? burst;
    Tween? collectFXTweener;

    /// <summary>Where the medals fly, above everything else of the screen.</summary>
    public SceneObject? ParticleLayer { get; set; }

    protected abstract Image MedalIcon { get; }

    /// <summary>Bursts never fly together: one that comes while another flies waits for it to land.</summary>
    public void SpawnParticles(Vector3 position, int amount, Action onCompleteAction)
    {
        if (burst is not null)
        {
            waitingBursts.Enqueue(() => SpawnParticles(position, amount, onCompleteAction));
            return;
        }

        // An amount of 50 launches 24 medals and 5 launches 5; zero or less launches none.
        var count = Math.Clamp(amount, 0, MaxParticles);
        burst = Tween.Sequence();
        for (var index = 0; index < count; index++)
            Launch(position, index, Share(amount, count, index));
        burst.OnComplete(() => EndBurst(onCompleteAction)).For(this);
    }

    public void KillParticles()
    {
        // Waiting bursts are dropped together with their callbacks, so callers cannot count on
        // those running once the bar is disabled.
        waitingBursts.Clear();
        burst?.Kill();
        burst = null;
        ParticleLayer?.DestroyAllChildren();
    }

    public abstract void OnParticleAttracted(int points);

    protected void PunchMedal()
    {
        // Medals land 0.045 s apart but a punch lasts 0.2 s, so landings during a punch do not
        // start another on top of it.
        if (collectFXTweener is { IsActive: true })
            return;
        collectFXTweener = MedalIcon
            .Object.PunchScale(
                collectPunchScaleFactor,
                collectPunchAnimationTime,
                collectPunchVibrato,
                collectPunchElasticity
            )
            .OnComplete(() => collectFXTweener = null)
            .For(this);
    }

    protected override void OnDisabled() => KillParticles();

    /// <summary>
    /// Differences of rounded running totals lose no points: for 50 over 24 medals, index 0 gets 2
    /// - 0 = 2 and index 11 gets 25 - 22 = 3, and all shares add up to 50.
    /// </summary>
    static int Share(int amount, int count, int index) => amount * (index + 1) / count - amount * index / count;

    void Launch(Vector3 origin, int index, int points)
    {
        // Without a layer no medal flies, so none lands and no points are reported.
        if (ParticleLayer is null)
            return;
        var medal = ParticleLayer.Add(Template.Picture(MedalIcon.Sprite).Size(ParticleSize));
        medal.Object.Position = origin;
        medal.Object.LocalScale = Vector3.Zero;
        var spread = new Vector3(SharedRandom.Range(-Scatter, Scatter), SharedRandom.Range(-Scatter, Scatter), 0);
        var start = index * Stagger;
        // A medal spreads out for about 0.18 s, then flies for 0.55 s, and lands about 0.73 s
        // after its start. The last of 24 starts at 1.035 s and lands at about 1.77 s.
        burst!
            .Insert(start, medal.Object.TweenScale(1, FlightTime / 3).Ease(Ease.OutBack))
            .Insert(start, medal.Object.TweenPosition(origin + spread, FlightTime / 3).Ease(Ease.OutQuad))
            .Insert(
                start + FlightTime / 3,
                medal.Object.TweenPosition(MedalIcon.Object.Position, FlightTime).Ease(Ease.InCubic)
            )
            .Insert(start + FlightTime * 4 / 3, () => Land(medal, points));
    }

    void Land(Image medal, int points)
    {
        medal.Destroy();
        OnParticleAttracted(points);
    }

    void EndBurst(Action onComplete)
    {
        // Cleared before the callback and the next burst, since SpawnParticles would otherwise
        // queue both behind a flight that is over. One waiting burst is taken per landing.
        burst = null;
        onComplete();
        if (waitingBursts.TryDequeue(out var next))
            next();
    }
}
