namespace GameEngine;

/// <summary>Reads the frames of a clip for one playback; one that plays from its file reads it a window at a time.</summary>
sealed class ClipReader(AudioClip clip)
{
    /// <summary>A third of a second, so that the file is read a few times a second and in pieces of some 64 kB.</summary>
    public const int WindowFrames = 16384;

    short[]? window;
    int first;
    int count;

    /// <summary>Silence where the file could not be read.</summary>
    public Vector2 FrameAt(int frame)
    {
        if (clip.File is not { } file)
            return clip.FrameAt(frame);
        if (frame < first || frame >= first + count)
        {
            window ??= new short[WindowFrames * file.Channels];
            (first, count) = (frame, file.Read(frame, window));
            if (count == 0)
                return Vector2.Zero;
        }
        return AudioClip.FrameAt(window, file.Channels, frame - first);
    }
}
