/*
 * Runs looping clips on sources of their own, with one entry per clip in loopSounds. Loop creates
 * or reuses the source, and the fade methods then attach a component that changes its volume frame
 * by frame. FadeInLoop and FadeOutLoop do nothing unless Loop has been called for the clip and its
 * source still exists. Stop halts a source but keeps its entry, whereas FadeOutLoop and StopLoops
 * give the entry up.
 */
namespace Core;

public sealed partial class SoundPlayer
{
    static readonly Dictionary<AudioClip, SoundPlaybackInfo> loopSounds = [];

    /// <summary>Loops a clip on a source of its own; null when it may not play.</summary>
    public static AudioSource? Loop(
        AudioClip? clip,
        SoundType soundType = SoundType.Effect,
        float volume = 1,
        float pitch = 1
    )
    {
        if (clip is null || SourcesFor(soundType)?.Host is not { } host)
            return null;

        // A live source is reused, so calling this again changes type, pitch and volume without
        // layering a second loop.
        var source = LiveSource(loopSounds, clip) ?? CreateSource(host, "audioLoop: ", clip, loop: true);
        loopSounds[clip] = new(soundType, clip, source, volume);
        // A fade-in left running would go on moving the volume towards its old target.
        source.GetComponent<AudioSourceFadeInComponent>()?.Destroy();
        (source.Pitch, source.Volume) = (pitch, Loudness(soundType, volume));
        if (!source.IsPlaying)
            source.Play();
        return source;
    }

    public static void FadeInLoop(AudioClip? clip, float duration, float delay, float targetVolume = 1)
    {
        if (clip is null || LiveSource(loopSounds, clip) is not { } source || !CanPlaySoundType(loopSounds[clip].Type))
            return;

        var target = Math.Clamp(Loudness(loopSounds[clip].Type, targetVolume), 0, 1);
        // The fade starts from the source's present volume, so a loop meant to rise from silence
        // is started with volume 0. With a duration of 2 and a target of 0.5, it then takes one
        // second after the delay.
        source.Object.AddComponent<AudioSourceFadeInComponent>().Setup(source, duration, delay, target);
    }

    public static void FadeOutLoop(AudioClip? clip, float duration)
    {
        if (clip is null || LiveSource(loopSounds, clip) is not { } source)
            return;

        // A fade-in that is still running would pull against the fade-out, possibly for ever.
        source.GetComponent<AudioSourceFadeInComponent>()?.Destroy();
        source.Object.AddComponent<AudioSourceFadeOutComponent>().Setup(source, duration);
        // Forgetting the clip now lets Loop start it afresh on a new source while the old one
        // fades and destroys its object.
        loopSounds.Remove(clip);
    }

    /// <summary>Stops the clip's single instance and its loop.</summary>
    public static void Stop(AudioClip? clip)
    {
        LiveSource(oneShotSounds, clip)?.Stop();
        LiveSource(loopSounds, clip)?.Stop();
    }

    public static void Stop(string? clipName)
    {
        if (string.IsNullOrEmpty(clipName))
            return;

        // The keys are read lazily while Stop runs, which works because Stop leaves both
        // dictionaries unchanged.
        foreach (var clip in oneShotSounds.Keys.Concat(loopSounds.Keys).Where(clip => clip.Name == clipName))
            Stop(clip);
    }

    static void StopLoops()
    {
        // Loops already fading out have left the dictionary, so they are not cut here.
        foreach (var loop in loopSounds.Values.Where(loop => loop.Source.Exists))
        {
            loop.Source.Stop();
            loop.Source.Object.Destroy();
        }
        loopSounds.Clear();
    }
}
