/*
 * Keeps one music track playing and hands over to the next on a pair of sources, with
 * activeMusicSource picking the current one. PlayMusic records the request and starts a load;
 * OnMusicLoaded starts the first track at once or parks a later one in nextMusic. UpdateMusic then
 * makes the handover frame by frame: at the track's end, by cross-fade, or by fading out and
 * switching on a beat.
 */
namespace Core;

public sealed partial class SoundPlayer
{
    const double SecondsPerMinute = 60;

    static AssetReferenceAudioClip? musicRef;
    static AssetReferenceAudioClip? nextMusicRef;
    static Track? nextMusic;
    static int activeMusicSource;
    static float musicFade;
    static float musicFadeDuration;
    static bool musicCrossFade;
    static double musicSecPerBeat;
    static double musicStartDspTime;

    /// <summary>The music asked for last.</summary>
    public static AssetReferenceAudioClip? LastPlayedMusicRef { get; private set; }

    public static bool LastPlayedMusicLoop { get; private set; }

    static AudioSource? MusicSource => sources?.Music[activeMusicSource];

    static AudioSource? OtherMusicSource => sources?.Music[1 - activeMusicSource];

    /// <summary>
    /// With 0.5 seconds per beat, a track that started 3 seconds ago is at beat 6.
    /// </summary>
    static double MusicPosInBeats => (Time.Audio - musicStartDspTime) / musicSecPerBeat;

    /// <summary>
    /// The share of the fade due in this frame: 0.02 s of a 0.2 s fade gives 0.1. A duration of
    /// zero finishes in one step instead of dividing by it.
    /// </summary>
    static float MusicFadeStep => musicFadeDuration > 0 ? Time.Delta / musicFadeDuration : 1;

    /// <summary>
    /// Plays a track. While another plays, that one fades out and the switch falls on its beat; or the two
    /// cross-fade; or the new one waits for the other's end.
    /// </summary>
    public static void PlayMusic(
        AssetReferenceAudioClip? clipRef,
        bool loop = true,
        float fadeDuration = 0.2f,
        bool waitForEnd = false,
        bool crossFade = false
    )
    {
        if (clipRef == LastPlayedMusicRef)
            return;

        (LastPlayedMusicRef, LastPlayedMusicLoop, nextMusic) = (clipRef, loop, null);
        (musicFadeDuration, musicCrossFade) = (fadeDuration, crossFade);
        // FadeOnBeat leaves the other source alone, so the tail of an earlier cross-fade has to be
        // silenced here.
        if (!crossFade)
            OtherMusicSource?.Pause();
        if (clipRef is not { IsValid: true } || SourcesFor(SoundType.Music) is null)
            return;

        if (musicRef is null)
            musicRef = clipRef;
        else
            nextMusicRef = clipRef;
        AssetLoader<AudioClip>.Load(clipRef, clip => OnMusicLoaded(new Track(clipRef, clip, loop, waitForEnd)));
    }

    public static void StopMusic()
    {
        // With the clips gone UpdateMusic has nothing to follow, and with the refs cleared below a
        // load that finishes later matches none of them in OnMusicLoaded.
        foreach (var source in sources?.Music ?? [])
            source.Clip = null;

        AssetLoader.Unload(musicRef);
        AssetLoader.Unload(nextMusicRef);
        AssetLoader.Unload(LastPlayedMusicRef);
        (musicRef, nextMusicRef, LastPlayedMusicRef, nextMusic) = (null, null, null, null);
    }

    static void OnMusicLoaded(Track track)
    {
        // Loads may finish out of order. If B and then C are asked for while A plays, a late B
        // matches no ref and is dropped.
        if (track.Ref == musicRef)
            StartMusic(track, initialFade: 1);
        else if (track.Ref == nextMusicRef || track.Ref == LastPlayedMusicRef)
            (nextMusicRef, nextMusic) = (track.Ref, track);
    }

    static void StartNextMusic(Track next, float initialFade)
    {
        AssetLoader.Unload(musicRef);
        (musicRef, nextMusicRef, nextMusic) = (next.Ref, null, null);
        StartMusic(next, initialFade);
    }

    static void StartMusic(Track track, float initialFade)
    {
        if (MusicSource is not { } source)
            return;

        // Set before Play, so that a track due to fade in does not start at the volume its source
        // had before.
        SetMusicFade(initialFade);
        (source.Clip, source.Loop) = (track.Clip, track.Loop);
        source.Play();

        // Without a tempo the beat is infinite, so every moment is on it.
        musicSecPerBeat = SecondsPerMinute / SoundBpmUtil.GetBpm(track.Clip.Name);
        musicStartDspTime = Time.Audio;
    }

    static void UpdateMusic()
    {
        if (MusicSource is not { Clip: not null } source)
            return;

        if (!source.IsPlaying)
            FollowEndedMusic();
        else if (musicCrossFade)
            CrossFade();
        else
            FadeOnBeat();
    }

    static void FollowEndedMusic()
    {
        if (nextMusic is { } next)
            StartNextMusic(next, initialFade: 1);
        else
            StopMusic();
    }

    static void FadeOnBeat()
    {
        if (nextMusic is { WaitForEnd: false } next)
        {
            SetMusicFade(musicFade - MusicFadeStep);
            // The clamp in SetMusicFade makes exactly 0 reachable. The silent track runs on until
            // a beat allows the switch; the new one then rises from 0 through the branch below.
            if (musicFade == 0 && SoundBpmUtil.CanSwitch(MusicPosInBeats))
                StartNextMusic(next, initialFade: 0);
        }
        else if (musicFade < 1)
        {
            SetMusicFade(musicFade + MusicFadeStep);
        }
    }

    static void CrossFade()
    {
        if (nextMusic is { WaitForEnd: false } next)
        {
            // The swap comes first: StartMusic writes to the active source and would otherwise
            // replace the outgoing track's clip.
            activeMusicSource = 1 - activeMusicSource;
            StartNextMusic(next, initialFade: 0);
        }
        if (musicFade >= 1)
            return;

        SetMusicFade(musicFade + MusicFadeStep);
        OtherMusicSource?.Volume = Loudness(SoundType.Music, 1 - musicFade);
        if (musicFade >= 1)
            OtherMusicSource?.Pause();
    }

    static void SetMusicFade(float fade)
    {
        musicFade = Math.Clamp(fade, 0, 1);
        MusicSource?.Volume = Loudness(SoundType.Music, musicFade);
    }

    static void UpdateMusicVolume()
    {
        OtherMusicSource?.Pause();
        if (MusicSource is { } source)
            Adjust(source, SoundType.Music, musicFade);
    }

    sealed record Track(AssetReferenceAudioClip Ref, AudioClip Clip, bool Loop, bool WaitForEnd);
}
