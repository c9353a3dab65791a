namespace GameEngine;

/// <summary>A named sound: 16-bit samples with the channels interleaved, in memory or read from its file as it plays.</summary>
public sealed class AudioClip
{
    const float FullScale = 32768f;

    readonly short[]? samples;
    readonly int channels;

    public AudioClip(string name, short[] samples, int channels = 1, int sampleRate = AudioMixer.SampleRate)
    {
        (Name, this.samples, this.channels, SampleRate) = (name, samples, channels, sampleRate);
        FrameCount = samples.Length / channels;
    }

    internal AudioClip(string name, SampleFile file, int sampleRate)
    {
        (Name, File, channels, SampleRate) = (name, file, file.Channels, sampleRate);
        FrameCount = file.FrameCount;
    }

    public string Name { get; }

    public int SampleRate { get; }

    public int FrameCount { get; }

    /// <summary>The duration in seconds.</summary>
    public float Length => (float)FrameCount / SampleRate;

    /// <summary>Where the samples of a clip that is not held in memory are read from.</summary>
    internal SampleFile? File { get; }

    /// <summary>For a clip that plays from its file, what one playback of it holds.</summary>
    internal long Bytes => sizeof(short) * (long)(samples?.Length ?? ClipReader.WindowFrames * channels);

    public override string ToString() => Name;

    /// <summary>The left and right sample of one frame, from -1 to 1, out of the clip's own samples or a window of them.</summary>
    internal static Vector2 FrameAt(ReadOnlySpan<short> samples, int channels, int frame)
    {
        var first = frame * channels;
        return new Vector2(samples[first], samples[channels > 1 ? first + 1 : first]) / FullScale;
    }

    internal Vector2 FrameAt(int frame) => FrameAt(samples, channels, frame);
}
