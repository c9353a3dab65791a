namespace GameEngine;

/// <summary>Plays one clip, and any number of overlapping one-shots, for as long as it is active.</summary>
public sealed class AudioSource : Component
{
    /// <summary>Setting another clip stops the one that plays.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            if (field != value)
                AudioMixer.Stop(this, oneShotsToo: false);
            field = value;
        }
    }

    /// <summary>From 0 to 1.</summary>
    public float Volume
    {
        get;
        set => field = value > 0 ? Math.Min(value, 1) : 0;
    } = 1;

    /// <summary>The speed, and with it the pitch, of everything that this source plays.</summary>
    public float Pitch { get; set; } = 1;

    public bool Loop { get; set; }

    /// <summary>False while paused.</summary>
    public bool IsPlaying => AudioMixer.IsPlaying(this);

    /// <summary>Plays <see cref="Clip"/> from its start.</summary>
    public void Play()
    {
        AudioMixer.Stop(this, oneShotsToo: false);
        if (Clip is not null && IsActiveAndEnabled)
            AudioMixer.Start(this, Clip, volumeScale: 1, isOneShot: false);
    }

    public void PlayOneShot(AudioClip clip, float volumeScale = 1)
    {
        if (IsActiveAndEnabled)
            AudioMixer.Start(this, clip, volumeScale, isOneShot: true);
    }

    public void Pause() => AudioMixer.SetPaused(this, true);

    public void UnPause() => AudioMixer.SetPaused(this, false);

    /// <summary>Stops the clip and the one-shots.</summary>
    public void Stop() => AudioMixer.Stop(this, oneShotsToo: true);

    protected override void OnDisabled() => Stop();
}
