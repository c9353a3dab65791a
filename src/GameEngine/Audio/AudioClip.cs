namespace GameEngine;

/// <summary>A named sound in memory: 16-bit samples, with the channels interleaved.</summary>
public sealed class AudioClip(string name, short[] samples, int channels = 1, int sampleRate = AudioMixer.SampleRate)
{
    const float FullScale = 32768f;

    public string Name => name;

    public int SampleRate => sampleRate;

    public int FrameCount { get; } = samples.Length / channels;

    internal long Bytes => sizeof(short) * (long)samples.Length;

    /// <summary>The duration in seconds.</summary>
    public float Length => (float)FrameCount / sampleRate;

    public override string ToString() => name;

    /// <summary>The left and right sample of one frame, from -1 to 1.</summary>
    internal Vector2 FrameAt(int frame)
    {
        var first = frame * channels;
        return new Vector2(samples[first], samples[channels > 1 ? first + 1 : first]) / FullScale;
    }
}
