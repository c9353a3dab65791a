/*
 * Plays spoken lines on the one voice source, so that a new line replaces the current one.
 */
namespace Core;

public sealed partial class SoundPlayer
{
    public static AudioSource? VoiceAudioSource => sources?.Voice;

    public static bool IsVoicePlaying => IsVoiceEnabled && VoiceAudioSource is { IsPlaying: true };

    /// <summary>Speaks a line in place of the one being spoken.</summary>
    public static void PlayVoice(AudioClip? clip, float volume = 1)
    {
        // With voices off or no player yet, the request is dropped and the source stays untouched.
        if (volume <= 0 || SourcesFor(SoundType.Voice)?.Voice is not { } voice)
            return;

        (voice.Clip, voice.Volume) = (clip, Loudness(SoundType.Voice, volume));
        voice.Play();
    }

    public static void LoadAndPlayVoice(AssetReference? assetRef, float volume = 1)
    {
        // Checked before loading to spare a useless load; PlayVoice checks again, as the switches
        // may change meanwhile.
        if (volume > 0 && CanPlaySoundType(SoundType.Voice) && assetRef is { IsValid: true })
            AssetLoader<AudioClip>.Load(assetRef, clip => PlayVoice(clip, volume));
    }

    public static void StopVoice() => VoiceAudioSource?.Stop();
}
