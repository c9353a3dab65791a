/*
 * Moves a fractional frame position through the clip, by mixing samples or by skipping time.
 * AudioMixer does both under its lock and drops the voice once it has ended.
 */
namespace GameEngine;

/// <summary>One playback of a clip, at the volume and pitch of its source.</summary>
sealed class Voice(AudioSource source, AudioClip clip, float volumeScale, bool isOneShot)
{
    readonly ClipReader reader = new(clip);
    double position;
    /// <summary>
    /// Null until the first mix, so a new voice starts at its target gain without a glide, and one
    /// stopped before then adds only silence.
    /// </summary>
    float? lastGain;

    public AudioSource Source => source;

    public bool IsOneShot => isOneShot;

    public bool IsPaused { get; set; }

    public AudioClip Clip => clip;

    public bool HasEnded => position >= clip.FrameCount;

    bool Loops => source.Loop && !isOneShot;

    double FramesPerSecond => (double)clip.SampleRate * Math.Max(source.Pitch, 0);

    public void Skip(double seconds) => Move(seconds * FramesPerSecond);

    public void MixInto(Span<Vector2> output) => MixInto(output, source.Volume * volumeScale);

    public void FadeOutInto(Span<Vector2> output) => MixInto(output, target: 0);

    void MixInto(Span<Vector2> output, float target)
    {
        // The gain glides over the buffer, because a fade in steps would crackle.
        var gain = lastGain ?? target;
        var glide = (target - gain) / output.Length;
        lastGain = target;

        // A clip of 22050 Hz at pitch 1 moves half a frame per output frame.
        var step = FramesPerSecond / AudioMixer.SampleRate;
        for (var i = 0; i < output.Length && !HasEnded; i++, gain += glide)
        {
            output[i] += Sample() * gain;
            Move(step);
        }
    }

    Vector2 Sample()
    {
        var frame = (int)position;
        var next =
            frame + 1 < clip.FrameCount ? frame + 1
            : Loops ? 0
            : frame;
        return Vector2.Lerp(reader.FrameAt(frame), reader.FrameAt(next), (float)(position - frame));
    }

    void Move(double frames)
    {
        position += frames;
        // The remainder keeps the overshoot: 100.5 in a clip of 100 frames becomes 0.5. An empty
        // clip must end instead, as % 0 gives NaN.
        if (HasEnded && Loops && clip.FrameCount > 0)
            position %= clip.FrameCount;
    }
}
