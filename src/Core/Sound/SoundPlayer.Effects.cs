namespace Core;

public sealed partial class SoundPlayer
{
    /// <summary>An effect clip sounds at most once in this many seconds of real time.</summary>
    public const float MaxRate = 0.2f;

    static readonly Dictionary<AudioClip, SoundPlaybackInfo> oneShotSounds = [];
    static readonly List<(AudioClip Clip, float Age)> recentSounds = new(16);

    public static void Play(AudioClip? clip, SoundType soundType = SoundType.Effect, float volume = 1, float pitch = 1)
    {
        if (clip is null || SourcesFor(soundType)?.Shared is not { } shared || IsRepeat(clip, soundType))
            return;

        // The pitch applies to everything on the shared source, so a sound gets its own only while it plays alone.
        shared.Pitch = shared.IsPlaying ? 1 : pitch;
        shared.PlayOneShot(clip, Loudness(soundType, volume));
    }

    /// <summary>Plays one of the clips, never the one at <paramref name="indexCounter"/> when there is another.</summary>
    public static void PlayRandom(
        IReadOnlyList<AudioClip?>? clips,
        ref int indexCounter,
        SoundType soundType = SoundType.Effect,
        float volume = 1,
        float pitch = 1
    )
    {
        if (clips is not { Count: > 0 })
            return;

        indexCounter = NextRandomIndex(indexCounter, clips.Count);
        Play(clips[indexCounter], soundType, volume, pitch);
    }

    /// <summary>Plays a clip that must not overlap itself.</summary>
    public static void PlaySingleInstance(
        AudioClip? clip,
        SoundType soundType = SoundType.Effect,
        float volume = 1,
        bool restartExisting = false,
        float pitch = 1
    )
    {
        if (clip is null || SourcesFor(soundType)?.Host is not { } host || IsRepeat(clip, soundType))
            return;

        if (LiveSource(oneShotSounds, clip) is not { } source)
        {
            source = CreateSource(host, "audioOneShot: ", clip, loop: false);
            oneShotSounds[clip] = new(soundType, clip, source, volume);
        }

        (source.Pitch, source.Volume) = (pitch, Loudness(soundType, volume));
        if (restartExisting || !source.IsPlaying)
            source.Play();
    }

    public static void LoadAndPlay(
        AssetReference? assetRef,
        SoundType soundType = SoundType.Effect,
        float volume = 1,
        bool singleInstance = false,
        bool restartExisting = true,
        float pitch = 1
    )
    {
        if (!CanPlaySoundType(soundType) || volume <= 0 || assetRef is not { IsValid: true })
            return;

        AssetLoader<AudioClip>.Load(
            assetRef,
            singleInstance
                ? clip => PlaySingleInstance(clip, soundType, volume, restartExisting, pitch)
                : clip => Play(clip, soundType, volume, pitch)
        );
    }

    /// <summary>Cuts everything that plays on the shared source.</summary>
    public static void ForceStopOneShotSounds() => sources?.Shared.Stop();

    internal static int NextRandomIndex(int index, int count) =>
        (index + (count <= 2 ? 1 : SharedRandom.Range(1, count - 1))) % count;

    static AudioSource? LiveSource(Dictionary<AudioClip, SoundPlaybackInfo> sounds, AudioClip? clip) =>
        clip is not null && sounds.TryGetValue(clip, out var sound) && sound.Source.Exists ? sound.Source : null;

    /// <summary>Whether an effect has only just played; if not, notes that it does now.</summary>
    static bool IsRepeat(AudioClip clip, SoundType soundType)
    {
        if (soundType != SoundType.Effect)
            return false;
        if (recentSounds.Exists(recent => recent.Clip == clip))
            return true;

        recentSounds.Add((clip, 0));
        return false;
    }

    static void AgeRecentSounds()
    {
        for (var i = 0; i < recentSounds.Count; i++)
            recentSounds[i] = (recentSounds[i].Clip, recentSounds[i].Age + Time.UnscaledDelta);
        recentSounds.RemoveAll(static recent => recent.Age > MaxRate);
    }

    static void ForgetSingleInstances()
    {
        foreach (var sound in oneShotSounds.Values.Where(sound => sound.Source is { Exists: true, IsPlaying: false }))
            sound.Source.Object.Destroy();
        oneShotSounds.Clear();
    }
}
