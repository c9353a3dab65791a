namespace VH.Content;

/// <summary>A warm hall: damped echoes side by side, then smeared until none can be told apart.</summary>
static class Reverb
{
    /// <summary>Seconds until the hall is silent.</summary>
    public const double Tail = 2;

    const float Feedback = 0.82f;
    const float Damping = 0.35f;
    const float Smear = 0.5f;

    // Lengths in samples, all prime, so that the echoes never fall together. The right ear's are a little longer.
    static readonly int[] Echoes = [1087, 1201, 1321, 1453, 1571, 1693];
    static readonly int[] Smears = [541, 337, 199];
    const int StereoSpread = 30;

    public static void Apply(Recording recording, double amount)
    {
        foreach (var (index, channel) in recording.Channels.Index())
        {
            var hall = new float[channel.Length];
            foreach (var length in Echoes)
                AddEcho(channel, hall, new float[length + index * StereoSpread]);
            foreach (var length in Smears)
                Diffuse(hall, new float[length + index * StereoSpread]);
            for (var frame = 0; frame < channel.Length; frame++)
                channel[frame] += hall[frame] * (float)amount / Echoes.Length;
        }
    }

    static void AddEcho(float[] dry, float[] hall, float[] delay)
    {
        var dulled = 0f;
        for (var frame = 0; frame < dry.Length; frame++)
        {
            ref var echo = ref delay[frame % delay.Length];
            hall[frame] += echo;
            dulled = float.Lerp(echo, dulled, Damping);
            echo = dry[frame] + dulled * Feedback;
        }
    }

    static void Diffuse(float[] hall, float[] delay)
    {
        for (var frame = 0; frame < hall.Length; frame++)
        {
            ref var delayed = ref delay[frame % delay.Length];
            var stored = hall[frame] + delayed * Smear;
            hall[frame] = delayed - stored * Smear;
            delayed = stored;
        }
    }
}
