/*
 * Generates the samples of one layer of one note. Each call to Next works out the pitch and
 * envelope for the current time, runs the oscillator and the optional filter, and then moves the
 * time and phase on by one sample. That state carries over between calls, so a voice plays once,
 * from start to end, for as many calls as Frames gives.
 */
namespace VH.Content;

/// <summary>One layer sounding one note, a sample at a time.</summary>
sealed class Voice(Layer layer, double frequency, double held, Random random)
{
    const double Tick = 1.0 / Recording.SampleRate;
    const double DropSpeed = 35;
    const double DecaySteepness = 4;
    const double VibratoOnset = 0.25;
    const double HighestFrequency = 0.45 * Recording.SampleRate;
    const int PluckHarmonics = 9;
    const double PluckDulling = 2.2;

    readonly double duration = layer.Duration(held);
    double time;
    double phase;
    double filterBand;
    double filterLow;

    public int Frames => (int)(duration * Recording.SampleRate);

    public double Next()
    {
        var progress = time / duration;
        var wobble = Math.Sin(Math.Tau * layer.Rate * time);
        // Offsets add up in semitones, and 12 of them double the frequency. The bend grows evenly
        // over the whole duration, the drop has about 3% left after 0.1 seconds, and the vibrato
        // takes a quarter of a second to reach full depth.
        var semitones =
            layer.Bend * progress
            + layer.Drop * Math.Exp(-DropSpeed * time)
            + layer.Vibrato * wobble * Math.Min(1, time / VibratoOnset);
        var pitch = frequency * layer.Ratio * double.Exp2(semitones / 12);
        var envelope = Envelope();

        // Too high a pitch is silenced rather than left to alias, but the filter still runs on the
        // zero input and can ring out.
        var sample = pitch < HighestFrequency ? Oscillate(pitch * Tick, envelope) : 0;
        if (layer.Filter != Filter.None)
            sample = Filtered(sample, pitch * layer.Cutoff * double.Exp2(layer.Sweep * progress));

        time += Tick;
        // Phase is summed step by step, since computing it from time and the current pitch would
        // make the wave jump whenever the pitch moves.
        phase += pitch * Tick;
        // A tremolo of 0.4 swings the level between 1 and 0.6.
        return sample * envelope * layer.Level * (1 - layer.Tremolo * (1 + wobble) / 2);
    }

    double Envelope()
    {
        var onset = Math.Min(1, time / layer.Attack);
        if (layer.Decay is { } decay)
        {
            // A decaying layer ignores how long the note is held. The last factor brings it to
            // exactly zero one decay after the attack; halfway there it is at about 0.07.
            var rung = Math.Max(0, time - layer.Attack) / decay;
            return onset * Math.Exp(-DecaySteepness * rung) * (1 - rung);
        }
        // Halfway through the release the level is a quarter. Beyond its end the square would rise
        // again, so the duration must not exceed the hold plus the release.
        var left = 1 - Math.Max(0, time - held) / layer.Release;
        return onset * left * left;
    }

    double Oscillate(double stride, double envelope)
    {
        // The sine uses the unwrapped phase, because with a fractional FmRatio the wrapped one
        // would make the modulator jump at each turn.
        var turn = phase - Math.Floor(phase);
        return layer.Wave switch
        {
            Wave.Sine => Math.Sin(Math.Tau * phase + layer.Fm * envelope * Math.Sin(Math.Tau * phase * layer.FmRatio)),
            Wave.Triangle => 4 * Math.Abs(turn - 0.5) - 1,
            Wave.Saw => Saw(turn, stride),
            Wave.Square => Saw(turn, stride) - Saw((turn + 0.5) % 1, stride),
            Wave.Pluck => Pluck(turn, stride),
            _ => 2 * random.NextDouble() - 1,
        };
    }

    /// <summary>The jump is rounded off over a sample to each side; a sharp one would alias into a harsh whistle.</summary>
    static double Saw(double turn, double stride)
    {
        // Stride is the part of a cycle that one sample covers. At turn 0 the correction lifts -1
        // to 0, the middle of the jump.
        var after = Math.Max(0, 1 - turn / stride);
        var before = Math.Max(0, 1 - (1 - turn) / stride);
        return 2 * turn - 1 + after * after - before * before;
    }

    /// <summary>A string, whose higher harmonics die away sooner.</summary>
    double Pluck(double turn, double stride)
    {
        var brightness = 0.85 * Math.Exp(-PluckDulling * time);
        var (sine, cosine) = Math.SinCos(Math.Tau * turn);
        var (below, harmonic, weight, sum) = (0.0, sine, 1.0, 0.0);
        // Each harmonic's sine comes from the two before it, which saves a sine call for each. The
        // loop stops below half the sample rate, where harmonics would alias.
        for (var number = 1; number <= PluckHarmonics && number * stride < 0.5; number++)
        {
            sum += harmonic * weight / number;
            (below, harmonic) = (harmonic, 2 * cosine * harmonic - below);
            weight *= brightness;
        }
        return sum;
    }

    /// <summary>A state-variable filter in its trapezoidal form, which stays stable while the cutoff sweeps.</summary>
    double Filtered(double input, double cutoff)
    {
        // The cutoff is capped because the tangent grows without bound towards half the sample
        // rate.
        var gain = Math.Tan(Math.PI * Math.Min(cutoff, HighestFrequency) * Tick);
        var damping = 1 / layer.Resonance;
        var band = (filterBand + gain * (input - filterLow)) / (1 + gain * (gain + damping));
        var low = filterLow + gain * band;
        (filterBand, filterLow) = (2 * band - filterBand, 2 * low - filterLow);
        return layer.Filter switch
        {
            Filter.Low => low,
            Filter.Band => band,
            _ => input - damping * band - low,
        };
    }
}
