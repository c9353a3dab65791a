using System.Buffers.Binary;

namespace VH.Rules;

/// <summary>Where one message's table lies within an answer.</summary>
public readonly record struct MessageFrame(MessageType Type, int Start, int Length);

/// <summary>
/// The layout of answers and pushed messages: frame after frame, each a <see cref="MessageType"/> byte, a
/// little-endian 32-bit length and a FlatBuffers buffer of that length.
/// </summary>
public static class MessageFrames
{
    public const int HeaderSize = 5;

    /// <summary>No table fits into a remainder this short, so it is ignored.</summary>
    const int IgnoredRemainder = HeaderSize + 1;

    /// <summary>Encodes messages given as objects: <c>Write(new LoginT { ... }, new ResourceUpdateT { ... })</c>.</summary>
    public static byte[] Write(params IEnumerable<object> messages)
    {
        using var answer = new MemoryStream();
        using var writer = new BinaryWriter(answer);
        foreach (var (type, body) in messages.Select(MessageTables.Pack))
        {
            writer.Write((byte)type);
            writer.Write(body.Length);
            writer.Write(body);
        }
        return answer.ToArray();
    }

    /// <exception cref="InvalidDataException">A frame runs past the end of the answer.</exception>
    public static List<MessageFrame> Split(ReadOnlySpan<byte> answer)
    {
        List<MessageFrame> frames = [];
        for (var position = 0; answer.Length - position > IgnoredRemainder; )
        {
            var type = (MessageType)answer[position];
            var length = BinaryPrimitives.ReadUInt32LittleEndian(answer[(position + 1)..]);
            var start = position + HeaderSize;
            if (length > answer.Length - start)
                throw new InvalidDataException($"A {type} frame of {length} bytes runs past the end of the answer.");

            frames.Add(new(type, start, (int)length));
            position = start + (int)length;
        }
        return frames;
    }
}
