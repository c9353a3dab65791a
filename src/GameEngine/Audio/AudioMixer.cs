namespace GameEngine;

/// <summary>
/// Adds up all that the audio sources play. A sound device pulls the mix from its own thread; without one the
/// frame loop moves the sounds on, so that they still end on time.
/// </summary>
public static class AudioMixer
{
    public const int SampleRate = 44100;

    static readonly Lock gate = new();
    static readonly List<Voice> voices = [];

    /// <summary>Stopped voices get one more buffer to fade out in, because a wave that is cut off clicks.</summary>
    static readonly List<Voice> stopped = [];

    static AudioMixer()
    {
        Time.AudioClock ??= () => Clock;
        Engine.AddSystem(FramePhase.EndOfFrame, () => AdvanceSilently(Time.UnscaledDelta));
        Engine.AddSystem(FramePhase.EndOfFrame, ReportUnreadFiles);
    }

    /// <summary>Raised whenever a source starts a clip.</summary>
    public static event Action<AudioClip>? ClipStarted;

    /// <summary>Whether a device is calling <see cref="Mix"/>.</summary>
    public static bool HasDevice { get; set; }

    /// <summary>The audio clock: seconds of sound played so far.</summary>
    public static double Clock { get; private set; }

    /// <summary>Fills <paramref name="output"/> with the next frames, left in X and right in Y.</summary>
    public static void Mix(Span<Vector2> output)
    {
        output.Clear();
        lock (gate)
        {
            foreach (var voice in voices)
            {
                if (!voice.IsPaused)
                    voice.MixInto(output);
            }
            foreach (var voice in stopped)
                voice.FadeOutInto(output);
            stopped.Clear();
            Pass((double)output.Length / SampleRate);
        }

        foreach (ref var frame in output)
            frame = Vector2.Clamp(frame, -Vector2.One, Vector2.One);
    }

    /// <summary>A sound whose file failed while it played has gone silent, which the log is told on the main thread.</summary>
    static void ReportUnreadFiles()
    {
        lock (gate)
        {
            foreach (var voice in voices)
            {
                if (voice.Clip.File?.TakeFailure() is { } failure)
                    Log.Error($"The sound '{voice.Clip.Name}' went silent: {failure.Message}");
            }
        }
    }

    static void AdvanceSilently(double seconds)
    {
        if (HasDevice)
            return;

        lock (gate)
        {
            foreach (var voice in voices)
            {
                if (!voice.IsPaused)
                    voice.Skip(seconds);
            }
            Pass(seconds);
        }
    }

    internal static void Start(AudioSource source, AudioClip clip, float volumeScale, bool isOneShot)
    {
        lock (gate)
            voices.Add(new Voice(source, clip, volumeScale, isOneShot));
        ClipStarted?.Invoke(clip);
    }

    internal static void Stop(AudioSource source, bool oneShotsToo)
    {
        bool IsMeant(Voice voice) => voice.Source == source && (oneShotsToo || !voice.IsOneShot);

        lock (gate)
        {
            if (HasDevice)
                stopped.AddRange(voices.Where(voice => IsMeant(voice) && !voice.IsPaused));
            voices.RemoveAll(IsMeant);
        }
    }

    internal static void SetPaused(AudioSource source, bool paused)
    {
        lock (gate)
        {
            foreach (var voice in voices)
            {
                if (voice.Source == source)
                    voice.IsPaused = paused;
            }
        }
    }

    internal static bool IsPlaying(AudioSource source)
    {
        lock (gate)
        {
            foreach (var voice in voices)
            {
                if (voice.Source == source && !voice.IsPaused)
                    return true;
            }
            return false;
        }
    }

    static void Pass(double seconds)
    {
        voices.RemoveAll(static voice => voice.HasEnded);
        Clock += seconds;
    }
}
