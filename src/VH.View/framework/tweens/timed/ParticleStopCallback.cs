/*
 * Passes the particle system's Stopped event on to OnParticleStopped from the start until
 * destruction, and with StopOnDisable reports on disabling as well.
 */
namespace VH.View;

/// <summary>Reports the end of a particle system.</summary>
public sealed class ParticleStopCallback : Component
{
    public required ParticleSystem Fx { get; init; }
    public Action? OnParticleStopped { get; set; }
    public bool StopOnDisable { get; set; }

    protected override void OnStarted() => Fx.Stopped += Report;

    protected override void OnDisabled()
    {
        if (!StopOnDisable)
            return;
        // The callback runs before Fx.Stop, so it must not count on the system having stopped.
        Report();
        Fx.Stop();
    }

    protected override void OnDestroyed() => Fx.Stopped -= Report;

    void Report() => OnParticleStopped?.Invoke();
}
