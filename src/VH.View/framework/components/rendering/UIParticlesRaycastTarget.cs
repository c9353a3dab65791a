namespace VH.View;

/// <summary>Decides whether a particle system in the interface catches the pointer.</summary>
public sealed class UIParticlesRaycastTarget : Component
{
    public required ParticleSystem UIParticle { get; init; }
    public bool RaycastTarget { get; init; }

    protected override void OnCreated()
    {
        UIParticle.RaycastTarget = RaycastTarget;
        Log.Info($"raycast: {UIParticle.RaycastTarget}");
    }
}
