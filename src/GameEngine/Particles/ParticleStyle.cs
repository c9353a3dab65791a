namespace GameEngine;

/// <summary>How particles are born, move and fade. Lengths are canvas units, angles degrees from the right.</summary>
public sealed record ParticleStyle(Sprite Sprite)
{
    /// <summary>Particles born at the start of each round.</summary>
    public int Burst { get; init; }

    /// <summary>Particles born each second.</summary>
    public float Rate { get; init; }

    /// <summary>Seconds that one round of emitting lasts.</summary>
    public float Duration { get; init; }
    public bool Loop { get; init; }

    /// <summary>The box about the emitter in which they are born.</summary>
    public Vector2 Area { get; init; }

    /// <summary>How far along its direction a particle is born; with a negative speed it flies inwards.</summary>
    public Between Radius { get; init; }
    public Between Direction { get; init; } = (0, 360);
    public Between Speed { get; init; }
    public Between Lifetime { get; init; } = 1;

    /// <summary>The width; the height follows the sprite.</summary>
    public Between Size { get; init; } = 32;

    /// <summary>What the size is multiplied by at the end of a life.</summary>
    public float Growth { get; init; } = 1;
    public Between Angle { get; init; }

    /// <summary>Degrees a second.</summary>
    public Between Spin { get; init; }

    /// <summary>Points the sprite's right side along the flight, as sparks do.</summary>
    public bool FacesMotion { get; init; }

    /// <summary>Pulls down; a negative value lifts.</summary>
    public float Gravity { get; init; }

    /// <summary>How fast the speed dies away, per second.</summary>
    public float Drag { get; init; }

    /// <summary>Multiplied into the system's colour, more and more over a life.</summary>
    public Color EndTint { get; init; } = Color.White;

    /// <summary>The share of a life spent fading in.</summary>
    public float FadeIn { get; init; }

    /// <summary>The share of a life spent fading out.</summary>
    public float FadeOut { get; init; } = 0.5f;
    public bool Additive { get; init; }

    /// <summary>Particles stay behind when the emitter moves on.</summary>
    public bool LeavesTrail { get; init; }
}
