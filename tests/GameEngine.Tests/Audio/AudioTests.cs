/*
 * Plays short clips through an audio source in the current scene and checks the samples that the
 * mixer writes, with no sound device needed. A test sets up the source, then pulls frames with
 * AudioMixer.Mix, and each pull goes on from where the last one ended, so the order and length of
 * the pulls are part of what is tested. The other tests advance the headless host to check timing,
 * or read wave files built byte by byte.
 */
namespace GameEngine.Tests;

public class AudioTests : PlatformTest
{
    /// <summary>
    /// A quarter of a 16-bit sample's full scale of 32768, so that MixQuarters gives 1 for it and 4
    /// for full scale.
    /// </summary>
    const short Quarter = 8192;

    readonly AudioSource source = new();

    public AudioTests() => Scene.Current.Add(source);

    /// <summary>
    /// At half pitch, the frames between two samples are blended: 0, 0.5, 1. At double pitch, every
    /// other sample is skipped.
    /// </summary>
    [Theory]
    [InlineData(1f, false, new[] { 0, 1, 2, 3, 0, 0f })]
    [InlineData(1f, true, new[] { 0, 1, 2, 3, 0, 1f })]
    [InlineData(2f, true, new[] { 0, 2, 0, 2, 0, 2f })]
    [InlineData(0.5f, false, new[] { 0, 0.5f, 1, 1.5f, 2, 2.5f })]
    public void A_clip_plays_at_its_pitch_and_loops(float pitch, bool loop, float[] quarters)
    {
        (source.Clip, source.Pitch, source.Loop) = (new("ramp", [0, Quarter, 2 * Quarter, 3 * Quarter]), pitch, loop);
        source.Play();

        Assert.Equal(quarters, MixQuarters(6));
    }

    [Fact]
    public void One_shots_overlap_within_full_scale_and_a_pause_holds_them()
    {
        var clip = new AudioClip("steps", [Quarter, 3 * Quarter]);
        source.PlayOneShot(clip);
        source.PlayOneShot(clip, volumeScale: 0.5f);
        // The first samples add up: 1 + 0.5 * 1 = 1.5.
        Assert.Equal([1.5f], MixQuarters(1));

        source.Pause();
        Assert.Equal([0f], MixQuarters(1));

        source.UnPause();
        // The second samples would make 3 + 1.5 = 4.5, which is held to full scale, 4. That they
        // come now shows that the pause skipped nothing.
        Assert.Equal([4f, 0], MixQuarters(2));
    }

    [Fact]
    public void A_stopped_clip_fades_out_over_one_buffer_instead_of_clicking()
    {
        (source.Clip, source.Loop) = (new("hum", [Quarter]), true);
        source.Play();
        Assert.Equal([1f], MixQuarters(1));

        // The device is claimed only around Stop, so that the source fades as it would when heard.
        AudioMixer.HasDevice = true;
        source.Stop();
        AudioMixer.HasDevice = false;

        // The fade spans whatever buffer is mixed next, here four frames in steps of a quarter.
        Assert.Equal([1, 0.75f, 0.5f, 0.25f], MixQuarters(4));
        Assert.Equal([0f], MixQuarters(1));
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Without_a_device_clips_end_on_time_and_the_clock_runs()
    {
        // 8000 samples at 8000 a second last one second, between the checks at 0.9 and 1.1.
        source.Clip = new("second", new short[8000], sampleRate: 8000);
        source.Play();
        var start = Time.Audio;

        HeadlessHost.Run(0.9f);
        Assert.True(source.IsPlaying);
        HeadlessHost.Run(0.2f);

        Assert.False(source.IsPlaying);
        Assert.Equal(1.1, Time.Audio - start, precision: 3);
    }

    [Fact]
    public void A_wave_file_is_read_past_other_chunks_and_refused_wherever_it_is_cut()
    {
        byte[] stereoAt8000 = [1, 0, 2, 0, 0x40, 0x1F, 0, 0, 0, 0x7D, 0, 0, 4, 0, 16, 0];
        // The LIST chunk has an odd length of 1, so a padding byte follows its x. The data's 8
        // bytes make two stereo frames of 4 bytes.
        byte[] file =
        [
            .. "RIFF\0\0\0\0WAVEfmt \x10\0\0\0"u8,
            .. stereoAt8000,
            .. "LIST\x01\0\0\0x\0data\x08\0\0\0"u8,
            .. new byte[8],
        ];

        var clip = WaveFile.Decode("tick", file);

        Assert.Equal((2, 8000), (clip.FrameCount, clip.SampleRate));
        for (var length = 0; length < file.Length; length++)
            Assert.Throws<InvalidDataException>(() => WaveFile.Decode("tick", file.AsSpan(0, length)));
    }

    [Fact]
    public void A_long_sound_plays_from_its_file_as_from_memory_and_goes_silent_with_an_error_when_the_file_fails()
    {
        // Longer than a window of the file, and long enough to be played from it.
        var samples = Enumerable.Range(0, 600_000).Select(i => (short)(i % 40_000 - 20_000)).ToArray();
        var path = Path.Combine(Folder, "long.wav");
        File.WriteAllBytes(path, Wave(samples));
        var inMemory = new AudioClip("long", samples);
        var fromFile = WaveFile.Open("long", path);

        // 100,000 frames more than the clip has, so the loop back to its start is compared too.
        var heard = new[] { inMemory, fromFile }.Select(clip => Mix(clip, 700_000)).ToList();
        Assert.Equal(heard[0], heard[1]);
        Assert.Contains(heard[1], frame => frame != 0);

        var failing = WaveFile.Open("long", path);
        // Emptied after the clip is opened, so that the failure comes while its samples are read.
        File.WriteAllBytes(path, []);
        Assert.All(Mix(failing, 1000), frame => Assert.Equal(0, frame));
        HeadlessHost.Step();
        Assert.Contains("long", Assert.Single(Errors));
    }

    float[] Mix(AudioClip clip, int frames)
    {
        (source.Clip, source.Loop) = (clip, true);
        source.Play();
        var output = new Vector2[frames];
        AudioMixer.Mix(output);
        return [.. output.Select(frame => frame.X)];
    }

    static byte[] Wave(short[] samples)
    {
        byte[] monoAt44100 = [1, 0, 1, 0, 0x44, 0xAC, 0, 0, 0x88, 0x58, 1, 0, 2, 0, 16, 0];
        var data = System.Runtime.InteropServices.MemoryMarshal.AsBytes(samples.AsSpan()).ToArray();
        return
        [
            .. "RIFF\0\0\0\0WAVEfmt \x10\0\0\0"u8,
            .. monoAt44100,
            .. "data"u8,
            .. BitConverter.GetBytes(data.Length),
            .. data,
        ];
    }

    static float[] MixQuarters(int frames)
    {
        var output = new Vector2[frames];
        AudioMixer.Mix(output);
        return [.. output.Select(frame => frame.X * 4)];
    }
}
