/*
 * Mixes voices into one float buffer per channel, then shortens, scales and encodes them. Add sums
 * samples without a limit, so Normalise belongs after all mixing and folding and before ToWav,
 * which does not clip. Channels is shared by all these steps and is replaced whenever the length
 * changes.
 */
namespace VH.Content;

/// <summary>The samples of one sound, from the first note to the WAV file.</summary>
sealed class Recording(int channelCount, double seconds)
{
    public const int SampleRate = 44100;

    // A tail this far below the peak (54 dB) is not heard.
    const float Inaudible = 0.002f;

    /// <summary>
    /// The extra frame leaves room for rounding: 0.6 and 0.6 frames round to 1 + 1, but their sum
    /// of 1.2 rounds to 1.
    /// </summary>
    public float[][] Channels { get; private set; } =
    [.. Enumerable.Range(0, channelCount).Select(_ => new float[FramesIn(seconds) + 1])];

    int Frames => Channels[0].Length;
    float Loudest => Channels.Max(channel => Math.Max(channel.Max(), -channel.Min()));

    public void Add(Voice voice, double start, double level, double pan)
    {
        // Keeps the power equal across the stereo field: pan -1 is left only, 1 is right only, and
        // 0 gives both about 0.707.
        var (right, left) = Math.SinCos((pan + 1) * Math.PI / 4);
        var first = FramesIn(start);
        for (var frame = first; frame < first + voice.Frames; frame++)
        {
            var sample = voice.Next() * level;
            Channels[0][frame] += (float)(sample * left);
            if (channelCount > 1)
                Channels[1][frame] += (float)(sample * right);
        }
    }

    /// <summary>Lays what rings on past the end over the beginning, so that the loop has no seam.</summary>
    public void FoldInto(double loopSeconds)
    {
        // With a loop of 100 frames, frame 230 is added to frame 30, so a long tail wraps more
        // than once. The recording must be at least as long as the loop.
        var length = FramesIn(loopSeconds);
        foreach (var channel in Channels)
        {
            for (var frame = length; frame < channel.Length; frame++)
                channel[frame % length] += channel[frame];
        }
        Cut(length);
    }

    public void TrimTail(double leastSeconds)
    {
        var floor = Loudest * Inaudible;
        // The latest audible frame of any channel, so that all stay equally long. In a silent
        // recording it is -1, and leastSeconds alone sets the length.
        var last = Channels.Max(channel => Array.FindLastIndex(channel, sample => Math.Abs(sample) > floor));
        Cut(Math.Max(last + 1, FramesIn(leastSeconds)));
    }

    public void Normalise(double peakDecibels)
    {
        // At -6 dB the target is about 0.501, so a peak of 2 gives a gain of about 0.25. Silence
        // gets 0, which avoids a division by zero.
        var gain = Loudest is > 0 and var loudest ? (float)double.Exp10(peakDecibels / 20) / loudest : 0;
        foreach (var channel in Channels)
        {
            foreach (ref var sample in channel.AsSpan())
                sample *= gain;
        }
    }

    public byte[] ToWav()
    {
        // Bytes between the RIFF size and the samples: 4 for "WAVE", 8 + 16 for the format chunk
        // and 8 for the data chunk's header.
        const int HeaderAfterSize = 36;
        const int FormatSize = 16;
        const short Pcm = 1;
        var frameSize = channelCount * sizeof(short);

        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write("RIFF"u8);
        writer.Write(HeaderAfterSize + Frames * frameSize);
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatSize);
        writer.Write(Pcm);
        writer.Write((short)channelCount);
        writer.Write(SampleRate);
        writer.Write(SampleRate * frameSize);
        writer.Write((short)frameSize);
        writer.Write((short)(8 * sizeof(short)));
        writer.Write("data"u8);
        writer.Write(Frames * frameSize);
        for (var frame = 0; frame < Frames; frame++)
        {
            foreach (var channel in Channels)
                writer.Write((short)MathF.Round(channel[frame] * short.MaxValue));
        }
        return file.ToArray();
    }

    /// <summary>
    /// Slicing copies, so arrays taken from Channels earlier are no longer part of the recording.
    /// </summary>
    void Cut(int frames) => Channels = [.. Channels.Select(channel => channel[..frames])];

    static int FramesIn(double seconds) => (int)Math.Round(seconds * SampleRate);
}
