using System.Runtime.InteropServices;

namespace GameEngine;

/// <summary>Emits small sprites from its object's pivot, in the world or in the interface, in its own colour.</summary>
public sealed partial class ParticleSystem : Graphic
{
    readonly List<Particle> particles = [];
    float roundTime;
    float owed;
    Vector2 lastPlace;

    public ParticleSystem(ParticleStyle style)
    {
        Style = style;
        RaycastTarget = false;
    }

    public ParticleStyle Style { get; set; }
    public bool PlayOnEnable { get; set; } = true;
    public bool UsesUnscaledTime { get; set; }

    /// <summary>When set, each particle is born in a colour of its own between the system's colour and this one.</summary>
    public Color? SecondColor { get; set; }

    /// <summary>Draws the particles in; each reaches it at the end of its life.</summary>
    public SceneElement? Attractor { get; set; }

    public bool IsEmitting { get; private set; }
    public bool IsPlaying { get; private set; }
    public int Count => particles.Count;

    /// <summary>Raised when emitting has ended and the last particle has gone.</summary>
    public event Action? Stopped;

    /// <summary>Raised for each particle that reaches the <see cref="Attractor"/>.</summary>
    public event Action? Arrived;

    public void Play()
    {
        (IsEmitting, roundTime, owed) = (true, 0, 0);
        Emit(Style.Burst);
    }

    /// <summary>Emits no more; the living particles fly on.</summary>
    public void Stop() => IsEmitting = false;

    public void Clear() => particles.Clear();

    public void Emit(int count)
    {
        if (!IsPlaying)
            lastPlace = Object.Position.XY();
        IsPlaying = true;
        for (var born = 0; born < count; born++)
            particles.Add(Particle.Born(Style) with { Mix = MathF.Round(SharedRandom.Value * TintSteps) / TintSteps });
    }

    protected override void OnEnabled()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisabled()
    {
        IsEmitting = IsPlaying = false;
        Clear();
    }

    protected override void OnUpdate()
    {
        if (!IsPlaying)
            return;
        var seconds = UsesUnscaledTime ? Time.UnscaledDelta : Time.Delta;
        Move(seconds);
        if (IsEmitting)
            EmitOver(seconds);
        Retire();
        if (IsEmitting || particles.Count > 0 || !IsPlaying)
            return;
        IsPlaying = false;
        Stopped?.Invoke();
    }

    void EmitOver(float seconds)
    {
        owed += Style.Rate * seconds;
        Emit((int)owed);
        owed %= 1;
        roundTime += seconds;
        if (roundTime < Style.Duration)
            return;
        IsEmitting = Style.Loop;
        roundTime = 0;
        if (Style is { Loop: true, Duration: > 0 })
            Emit(Style.Burst);
    }

    void Move(float seconds)
    {
        var leftBehind = Style.LeavesTrail ? Object.InverseTransformPoint(lastPlace) : Vector2.Zero;
        lastPlace = Object.Position.XY();
        var kept = MathF.Exp(-Style.Drag * seconds);
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
        {
            particle.Age += seconds;
            particle.Velocity = (particle.Velocity - Vector2.UnitY * Style.Gravity * seconds) * kept;
            particle.Position += particle.Velocity * seconds + leftBehind;
            particle.Angle += particle.Spin * seconds;
        }
    }

    void Retire()
    {
        var gone = particles.RemoveAll(static particle => particle.Age >= particle.Lifetime);
        for (; gone > 0 && Attractor is not null; gone--)
            Arrived?.Invoke();
    }
}
