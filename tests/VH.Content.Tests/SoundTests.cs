/*
 * Bakes small scores, written as YAML into a temporary workshop, and measures the resulting WAV
 * files as 16-bit samples. The constructor supplies the organ patch that the scores play, then a
 * test writes its score, bakes, and reads either the left channel or the reported error. The last
 * test bakes nothing: it measures the files in the real checkout's output folder and fails when
 * there are none.
 */
using System.Runtime.InteropServices;

namespace VH.Content.Tests;

public sealed class SoundTests : IDisposable
{
    const int SampleRate = 44100;
    const int HeaderSize = 44;
    readonly Workshop shop = new();

    public SoundTests() => shop.Write("sound/patches.yaml", "organ: { wave: sine, release: 0.3 }");

    public void Dispose() => shop.Dispose();

    static short[] LeftChannel(string file)
    {
        // Byte 22 of a WAV header is the low byte of the channel count. Keeping indices divisible
        // by it takes 0, 2, 4 from a stereo file and every sample from a mono one.
        const int ChannelCountOffset = 22;
        var bytes = File.ReadAllBytes(file);
        var samples = MemoryMarshal.Cast<byte, short>(bytes.AsSpan(HeaderSize)).ToArray();
        return [.. samples.Where((_, index) => index % bytes[ChannelCountOffset] == 0)];
    }

    /// <summary>
    /// The difference of two shorts is an int, so a jump from -32768 to 32767 counts as 65535
    /// without overflow. Fewer than two samples make Max throw.
    /// </summary>
    static int LargestStep(IEnumerable<short> samples) => samples.Zip(samples.Skip(1), (a, b) => Math.Abs(a - b)).Max();

    [Theory]
    [InlineData("A4", 440)]
    [InlineData("Bb3", 233)]
    [InlineData("1", 220)]
    [InlineData("3", 262)]
    [InlineData("12", 659)]
    public void A_note_sounds_at_its_pitch_and_peak(string note, int hertz)
    {
        shop.Write(
            "sound/x.yaml",
            $"tone: {{ chords: Am, peak: -6, tracks: {{ patch: organ, notes: '{note}', step: 4 }} }}"
        );

        Assert.Empty(shop.Bake().Errors);

        // Over exactly one second, the number of upward zero crossings is the pitch in hertz. The
        // margin of one covers a cycle cut off at either end.
        var second = LeftChannel(shop.Baked("sound/tone.wav"))[..SampleRate];
        Assert.InRange(
            second.Zip(second.Skip(1)).Count(pair => pair.First < 0 && pair.Second >= 0),
            hertz - 1,
            hertz + 1
        );
        // A peak of -6 dB is 10^(-6/20), about 0.501 of full scale.
        Assert.InRange(second.Max() / (double)short.MaxValue, 0.49, 0.51);
    }

    [Fact]
    public void A_tune_is_named_by_its_tempo_and_loops_on_the_beat_without_a_click()
    {
        shop.Write(
            "sound/music/x.yaml",
            "tune: { bpm: 120, bars: 1, loop: true, reverb: 0.5, tracks: { patch: organ, notes: C3 - E3 - } }"
        );

        Assert.Empty(shop.Bake().Errors);

        var samples = LeftChannel(shop.Baked("sound/music/tune (120bpm).wav"));
        // At 120 bpm a beat lasts half a second, so one bar of four takes two seconds; the
        // reverb's tail must not lengthen the file.
        Assert.Equal(2 * SampleRate, samples.Length);
        // Playing the samples twice adds a single new step, from the last to the first, which must
        // not exceed the largest one inside.
        Assert.Equal(LargestStep(samples), LargestStep([.. samples, .. samples]));
    }

    [Theory]
    [InlineData("patch: kazoo, notes: C4", "no patch named 'kazoo'")]
    [InlineData("patch: organ, notes: H4", "'H4' is not a note")]
    [InlineData("patch: organ, step: 2, notes: C4 - | C4", "Bar 2 has 1 steps, not 2")]
    public void A_slip_in_a_score_is_named(string track, string fault)
    {
        shop.Write("sound/x.yaml", $"tone: {{ tracks: {{ {track} }} }}");

        Assert.Contains(fault, Assert.Single(shop.Bake().Errors).Message);
    }

    [Fact]
    public void No_sound_of_the_game_clips_or_clicks_where_it_ends_or_starts_again()
    {
        const int Around = 400;
        const int Unheard = 100;
        var files = ContentPaths.FilesBelow(Path.Combine(ContentPaths.Find().Output, "sound"), "*.wav");

        Assert.NotEmpty(files);
        Assert.All(files, file =>
        {
            var samples = LeftChannel(file);
            // Only the 400 samples at each end set the measure, so a loud middle cannot excuse a
            // jump at the seam.
            var usualStep = Math.Max(LargestStep(samples[..Around]), LargestStep(samples[^Around..]));
            // The cast to int matters: Math.Abs throws on a short of -32768.
            Assert.InRange(samples.Max(sample => Math.Abs((int)sample)), 0, short.MaxValue * 0.9);
            Assert.InRange(Math.Abs(samples[0] - samples[^1]), 0, Math.Max(usualStep, Unheard));
        });
    }
}
