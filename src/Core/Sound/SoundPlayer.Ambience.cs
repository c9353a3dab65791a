/*
 * Cross-fades background ambience between exactly two sources. LoadAndPlayAmbient records the
 * wanted reference and loads it, and PlayAmbient then picks a source and makes it the active one.
 * UpdateAmbient does the fading: it moves the active source up and the other down with every call,
 * so PlayAmbient itself starts a new clip at volume 0. With no active source, both fade out.
 */
namespace Core;

public sealed partial class SoundPlayer
{
    /// <summary>Seconds for an ambience to fade over the full range of volume.</summary>
    public const float AmbientFadeSpeed = 5f;
    public const float AmbientVolumeFactor = 1f;

    const float Silence = 0.0001f;

    static AudioSource? activeAmbientSource;
    static AssetReferenceAudioClip? currentAmbientSound;
    static float currentVolumeFactor = AmbientVolumeFactor;

    public static void LoadAndPlayAmbient(AssetReferenceAudioClip? assetRef, float volumeFactor = AmbientVolumeFactor)
    {
        if (assetRef == currentAmbientSound)
            return;

        (currentAmbientSound, currentVolumeFactor) = (assetRef, volumeFactor);
        if (!CanPlaySoundType(SoundType.Ambient) || assetRef is not { IsValid: true })
            return;

        AssetLoader<AudioClip>.Load(assetRef, clip =>
        {
            // Loading may end after another ambience was requested or StopAmbient was called; only
            // the reference still wanted may play.
            if (assetRef == currentAmbientSound)
                PlayAmbient(clip);
        });
    }

    /// <summary>Cross-fades to a clip; one that is still fading out comes back on its own source.</summary>
    public static void PlayAmbient(AudioClip? clip)
    {
        if (clip is null || SourcesFor(SoundType.Ambient)?.Ambient is not [var first, var second])
            return;

        var source = first.Clip == clip ? first : second;
        if (source.Clip != clip)
        {
            // A new clip takes the idle or quieter source, so the louder one can fade out. With
            // both playing at 0.8 and 0.3, the second is taken.
            source = !second.IsPlaying || second.Volume < first.Volume ? second : first;
            (source.Clip, source.Volume, source.Loop) = (clip, 0, true);
        }

        activeAmbientSource = source;
        if (!source.IsPlaying)
            source.Play();
    }

    /// <summary>Fades the ambience out.</summary>
    public static void StopAmbient() => (currentAmbientSound, activeAmbientSource) = (null, null);

    static void UpdateAmbient(AudioSource[] pair)
    {
        // The floor of 0 matters because Math.Clamp throws when its maximum lies below its
        // minimum.
        var target = Math.Max(Loudness(SoundType.Ambient, currentVolumeFactor), 0);
        // A frame of 0.02 seconds gives a step of 0.004, so a target of 0.5 is reached in 2.5
        // seconds.
        var step = Time.Delta / AmbientFadeSpeed;
        foreach (var source in pair)
        {
            var isActive = source == activeAmbientSource;
            source.Volume = Math.Clamp(source.Volume + (isActive ? step : -step), 0, target);
            // The active source is exempt from the silence test, since it begins at 0. A paused
            // source keeps its clip, by which PlayAmbient finds it again.
            if (!CanPlaySoundType(SoundType.Ambient) || (!isActive && source.Volume <= Silence))
                source.Pause();
        }
    }
}
