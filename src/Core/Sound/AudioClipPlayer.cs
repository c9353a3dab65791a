/*
 * Starts sounds for a component: a plain clip is handed to SoundPlayer as a one-shot, while a loop
 * runs on a source that this component keeps. Enabling reaches Play through a coroutine that may
 * wait first, and other code can call Play directly. Looping players enter a shared static list,
 * through which UpdateActivePlayerVolumes brings running loops to the current loudness. Destroying
 * the component stops its loop and takes it off the list.
 */
using System.Collections;

namespace Core;

/// <summary>Plays its clip, or a random one of several, when it is enabled or asked to.</summary>
public sealed class AudioClipPlayer : Component
{
    static readonly List<AudioClipPlayer> activePlayers = [];

    int randomIndex;
    AudioSource? loopSource;

    /// <summary>The players that have a loop running.</summary>
    public static IReadOnlyList<AudioClipPlayer> ActivePlayers => activePlayers;

    public IReadOnlyList<AudioClip> Clips { get; set; } = [];
    public SoundType Type { get; set; } = SoundType.Effect;
    public bool PlayOnEnable { get; set; }
    public float Delay { get; set; }
    public float Volume { get; set; } = 1;
    public float Pitch { get; set; } = 1;
    public bool Loop { get; set; }

    public static void UpdateActivePlayerVolumes()
    {
        // Drops players whose component or loop source is gone, so that no volume is set on a
        // destroyed source.
        activePlayers.RemoveAll(player => player is not { Exists: true, loopSource.Exists: true });
        foreach (var player in activePlayers)
            player.loopSource?.Volume = SoundPlayer.Loudness(player.Type, player.Volume);
    }

    public void Play()
    {
        if (Clips.Count == 0)
            return;

        // The index starts at 0 and moves on before use, so two clips play as 1, 0, 1; a single
        // clip stays at 0.
        randomIndex = SoundPlayer.NextRandomIndex(randomIndex, Clips.Count);
        if (Loop)
            StartLoop(Clips[randomIndex]);
        else
            SoundPlayer.Play(Clips[randomIndex], Type, Volume, Pitch);
    }

    protected override void OnEnabled()
    {
        // The type is checked once, before the delay; switching it on later does not start the
        // sound.
        if (PlayOnEnable && SoundPlayer.CanPlaySoundType(Type))
            StartCoroutine(PlayAfterDelay());
    }

    protected override void OnDestroyed()
    {
        loopSource?.Stop();
        activePlayers.Remove(this);
    }

    IEnumerator PlayAfterDelay()
    {
        if (Delay > 0)
            yield return Wait.Seconds(Delay);
        Play();
    }

    void StartLoop(AudioClip clip)
    {
        if (!activePlayers.Contains(this))
            activePlayers.Add(this);

        // An earlier loop would sound on beside the new one, out of the volume settings' reach.
        loopSource?.Object.Destroy();
        loopSource = SoundPlayer.CreateSource(Object, "AudioClipPlayer-audioLoop: ", clip, loop: true);
        (loopSource.Pitch, loopSource.Volume) = (Pitch, SoundPlayer.Loudness(Type, Volume));
        loopSource.Play();
    }
}
