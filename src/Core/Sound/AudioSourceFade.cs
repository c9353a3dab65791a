namespace Core;

/// <summary>Raises a source's volume to a target, at the full range per duration, and then removes itself.</summary>
public sealed class AudioSourceFadeInComponent : Component
{
    AudioSource? source;
    float duration;
    float initialDelay;
    float targetVolume;

    public void Setup(AudioSource source, float duration, float initialDelay, float targetVolume) =>
        (this.source, this.duration, this.initialDelay, this.targetVolume) = (
            source,
            duration,
            initialDelay,
            targetVolume
        );

    protected override void OnUpdate()
    {
        if (source is null)
            return;
        if (initialDelay > 0)
        {
            initialDelay -= Time.Delta;
            return;
        }

        source.Volume = Math.Min(source.Volume + (duration > 0 ? Time.Delta / duration : 1), targetVolume);
        if (source.Volume >= targetVolume)
            Destroy();
    }
}

/// <summary>Lowers a source's volume to silence and then destroys the object that carries it.</summary>
public sealed class AudioSourceFadeOutComponent : Component
{
    AudioSource? source;
    float duration;

    public void Setup(AudioSource source, float duration) => (this.source, this.duration) = (source, duration);

    protected override void OnUpdate()
    {
        if (source is null)
            return;

        source.Volume -= duration > 0 ? Time.Delta / duration : 1;
        if (source.Volume > 0)
            return;

        source.Stop();
        Object.Destroy();
    }
}
