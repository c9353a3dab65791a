namespace VH.View;

/// <summary>Leaves a short effect wherever the pointer goes down.</summary>
public sealed class TapFeedback(Func<SceneElement> particleTemplate) : Component
{
    const float Lifetime = 2;

    SceneObject? particle;

    /// <summary>The parent of the effects; by default the component's own object.</summary>
    public SceneObject? Target { get; set; }

    public bool SingleParticleOnly { get; set; } = true;

    protected override void OnUpdate()
    {
        if (!Input.WasPressed(PointerButton.Primary))
            return;
        if (SingleParticleOnly && particle.IsAlive())
            particle.Destroy();

        particle = (Target ?? Object).Add(particleTemplate()).Object;
        particle.Position = Input.PointerPosition.WithZ(particle.Position.Z);
        Tween.Delay(Lifetime, particle.Destroy).For(particle);
    }
}
