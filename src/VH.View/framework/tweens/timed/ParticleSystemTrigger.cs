/*
 * Plays the particles when the component starts, then has each round schedule the next after a
 * random delay. A round can also schedule one extra play until the running count reaches that
 * round's draw.
 */
namespace VH.View;

/// <summary>Replays a particle system at random times, more often during the first few rounds.</summary>
public sealed class ParticleSystemTrigger : Component
{
    int restartCount;

    public required ParticleSystem Particles { get; init; }
    public float MinDelay { get; set; } = 1;
    public float MaxDelay { get; set; } = 5;
    public int MinRestartCount { get; set; } = 1;
    public int MaxRestartCount { get; set; } = 5;

    public void TriggerRandomRestarts()
    {
        var count = SharedRandom.Range(MinRestartCount, MaxRestartCount + 1);
        // A draw below 1 ends the loop for good, because nothing has been scheduled yet.
        if (count < 1)
            return;
        PlayParticleSystem();
        restartCount++;
        Schedule(TriggerRandomRestarts);
        // The count is never reset, so at 5 no draw up to the default maximum allows an extra
        // play.
        if (restartCount >= count)
            return;
        Schedule(PlayParticleSystem);
        restartCount++;
    }

    protected override void OnStarted() => TriggerRandomRestarts();

    void PlayParticleSystem() => Particles.Play();

    void Schedule(Action action) =>
        Tween.Delay(SharedRandom.Range(MinDelay, MaxDelay), action).RealTime(false).For(this);
}
