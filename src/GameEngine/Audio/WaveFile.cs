using System.Buffers.Binary;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace GameEngine;

/// <summary>Reads wave files of 16-bit PCM.</summary>
public static class WaveFile
{
    const int FileHeaderSize = 12;
    const int ChunkHeaderSize = 8;
    const int Pcm = 1;

    /// <summary>Room for the chunks before the samples, which in our files are a few dozen bytes.</summary>
    const int HeadBytes = 4096;

    /// <summary>
    /// Sounds longer than this, the music and the ambience, are played from their file instead of from memory: a
    /// tune of three minutes holds some 30 MB of samples.
    /// </summary>
    const long StreamedFromBytes = 1 << 20;

    /// <exception cref="InvalidDataException">The file is damaged or in another format.</exception>
    public static AudioClip Decode(string name, ReadOnlySpan<byte> file)
    {
        var (format, offset, size) = Layout(file, file.Length);
        var samples = MemoryMarshal.Cast<byte, short>(file.Slice((int)offset, (int)size));
        return new AudioClip(name, samples.ToArray(), format.Channels, format.SampleRate);
    }

    /// <summary>A long sound stays in its file and is read as it plays; a short one is read into memory.</summary>
    /// <exception cref="InvalidDataException">The file is damaged or in another format.</exception>
    /// <exception cref="IOException">The file cannot be read.</exception>
    public static AudioClip Open(string name, string path)
    {
        var file = File.OpenHandle(path);
        try
        {
            var length = RandomAccess.GetLength(file);
            var head = new byte[(int)Math.Min(length, HeadBytes)];
            head = head[..RandomAccess.Read(file, head, 0)];
            if (length <= HeadBytes || !TryLayout(head, length, out var layout) || layout.Size < StreamedFromBytes)
            {
                file.Dispose();
                return Decode(name, File.ReadAllBytes(path));
            }
            var (format, offset, size) = layout;
            var samples = new SampleFile(
                file,
                offset,
                format.Channels,
                (int)(size / (sizeof(short) * format.Channels))
            );
            return new AudioClip(name, samples, format.SampleRate);
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

    static bool TryLayout(ReadOnlySpan<byte> head, long length, out (Format Format, long Offset, long Size) layout)
    {
        try
        {
            layout = Layout(head, length);
            return true;
        }
        catch (InvalidDataException)
        {
            layout = default;
            return false;
        }
    }

    /// <summary>The format, and where the samples lie. <paramref name="file"/> may hold only the file's head.</summary>
    static (Format Format, long Offset, long Size) Layout(ReadOnlySpan<byte> file, long length)
    {
        if (file.Length < FileHeaderSize || !file.StartsWith("RIFF"u8) || !file[ChunkHeaderSize..].StartsWith("WAVE"u8))
            throw new InvalidDataException("It is not a wave file.");

        var (formatAt, formatSize) = FindChunk(file, length, "fmt "u8);
        if (
            formatAt + formatSize > file.Length
            || !MemoryMarshal.TryRead(file.Slice((int)formatAt, (int)formatSize), out Format format)
            || format is not { Encoding: Pcm, BitsPerSample: 16, Channels: > 0, SampleRate: > 0 }
        )
            throw new InvalidDataException("It is not 16-bit PCM.");

        var (dataAt, dataSize) = FindChunk(file, length, "data"u8);
        return (format, dataAt, dataSize);
    }

    static (long Offset, long Size) FindChunk(ReadOnlySpan<byte> file, long length, ReadOnlySpan<byte> id)
    {
        for (long at = FileHeaderSize; at + ChunkHeaderSize <= file.Length; )
        {
            var chunk = file[(int)at..];
            var size = BinaryPrimitives.ReadInt32LittleEndian(chunk[id.Length..]);
            if (size < 0 || size > length - at - ChunkHeaderSize)
                break;
            if (chunk.StartsWith(id))
                return (at + ChunkHeaderSize, size);
            at += ChunkHeaderSize + size + size % 2;
        }
        throw new InvalidDataException("It is cut short.");
    }

    [StructLayout(LayoutKind.Sequential)]
    readonly record struct Format(
        short Encoding,
        short Channels,
        int SampleRate,
        int BytesPerSecond,
        short BytesPerFrame,
        short BitsPerSample
    );
}

/// <summary>The samples of a clip that stays in its file. Any thread may read them.</summary>
sealed class SampleFile(SafeFileHandle file, long offset, int channels, int frameCount)
{
    Exception? failure;
    int isReported;

    public int Channels => channels;

    public int FrameCount => frameCount;

    /// <summary>Reads whole frames from <paramref name="first"/> on; after a failure, none.</summary>
    public int Read(int first, Span<short> into)
    {
        var frames = Math.Min(into.Length / channels, frameCount - first);
        if (frames <= 0 || Volatile.Read(ref failure) is not null)
            return 0;
        try
        {
            var bytes = MemoryMarshal.AsBytes(into[..(frames * channels)]);
            var frameBytes = sizeof(short) * channels;
            var read = RandomAccess.Read(file, bytes, offset + (long)first * frameBytes);
            return read == bytes.Length ? frames : throw new IOException("The file is shorter than its header says.");
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException or UnauthorizedAccessException)
        {
            Volatile.Write(ref failure, e);
            return 0;
        }
    }

    /// <summary>The failure that silenced the file, the first time that it is asked for.</summary>
    public Exception? TakeFailure() =>
        Volatile.Read(ref failure) is { } e && Interlocked.Exchange(ref isReported, 1) == 0 ? e : null;
}
