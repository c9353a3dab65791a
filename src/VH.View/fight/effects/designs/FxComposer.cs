namespace VH.View;

/// <summary>Puts an effect together from layers, back to front, which one clip plays whenever the effect is shown.</summary>
sealed class FxComposer
{
    /// <summary>Room for the last particles, and for a fight that runs slowly.</summary>
    const float Afterglow = 1.5f;

    /// <summary>Keeps an effect in front of the figure that it is placed on.</summary>
    const float InFront = -8;

    FxComposer(float duration) => Clip = new(duration);

    public SceneObject Root { get; } = Box();
    public Clip Clip { get; }

    public static FxTemplate Effect(string name, float duration, Action<FxComposer> compose) => new(name, () =>
        {
            var fx = new FxComposer(duration);
            compose(fx);
            return fx.Root.With(
                new ClipPlayer(fx.Clip) { RewindOnEnable = true },
                new VfxCustomLifetimeComponent { Lifetime = duration + Afterglow }
            );
        });

    /// <summary>A picture that is there from one time until another, and fades over the last part of that.</summary>
    public FxLayer Layer(AssetReference art, float width, float from, float until, float fadeShare = 0.45f)
    {
        var sprite = SpriteOf(art);
        var image = Add(Picture(art).Size(width, width * sprite.Size.Y / sprite.Size.X));
        Clip.Show(image, from, until)
            .Track(alpha => image.Alpha = alpha, (float.Lerp(until, from, fadeShare), 1), (until, 0));
        return new(image.Object, Clip, from, until);
    }

    public ParticleSystem Particles(ParticleStyle style, float from = 0)
    {
        var particles = Add(new ParticleSystem(style));
        Clip.Show(particles, from);
        return particles;
    }

    public T Add<T>(T element)
        where T : SceneElement
    {
        Root.Add(element).Object.LocalPosition = new(0, 0, InFront);
        return element;
    }
}
