using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace GameEngine;

/// <summary>Reads wave files of 16-bit PCM.</summary>
public static class WaveFile
{
    const int FileHeaderSize = 12;
    const int ChunkHeaderSize = 8;
    const int Pcm = 1;

    /// <exception cref="InvalidDataException">The file is damaged or in another format.</exception>
    public static AudioClip Decode(string name, ReadOnlySpan<byte> file)
    {
        if (file.Length < FileHeaderSize || !file.StartsWith("RIFF"u8) || !file[ChunkHeaderSize..].StartsWith("WAVE"u8))
            throw new InvalidDataException("It is not a wave file.");

        if (
            !MemoryMarshal.TryRead(FindChunk(file, "fmt "u8), out Format format)
            || format is not { Encoding: Pcm, BitsPerSample: 16, Channels: > 0, SampleRate: > 0 }
        )
            throw new InvalidDataException("It is not 16-bit PCM.");

        var samples = MemoryMarshal.Cast<byte, short>(FindChunk(file, "data"u8));
        return new AudioClip(name, samples.ToArray(), format.Channels, format.SampleRate);
    }

    static ReadOnlySpan<byte> FindChunk(ReadOnlySpan<byte> file, ReadOnlySpan<byte> id)
    {
        var rest = file[FileHeaderSize..];
        while (rest.Length >= ChunkHeaderSize)
        {
            var size = BinaryPrimitives.ReadInt32LittleEndian(rest[id.Length..]);
            if (size < 0 || size > rest.Length - ChunkHeaderSize)
                break;
            if (rest.StartsWith(id))
                return rest.Slice(ChunkHeaderSize, size);

            var paddedSize = size + size % 2;
            rest = rest[Math.Min(ChunkHeaderSize + paddedSize, rest.Length)..];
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
