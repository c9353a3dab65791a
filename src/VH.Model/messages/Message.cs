using Google.FlatBuffers;

namespace VH.Model;

/// <summary>One message of the game server: its kind and its root table, a view into the bytes of the answer.</summary>
public sealed class Message(MessageType type, IFlatbufferObject? data)
{
    public MessageType Type { get; } = type;
    public IFlatbufferObject? Data { get; } = data;

    /// <summary>Encodes a message given as an object, such as a <see cref="LoginT"/>, as if the server had sent it.</summary>
    public static Message Of(object content)
    {
        var (type, body) = MessageTables.Pack(content);
        return new(type, MessageTables.Open(type, new ByteBuffer(body)));
    }

    public bool TryGetFlatBuffer<T>(out T result)
        where T : struct, IFlatbufferObject
    {
        result = Data is T table ? table : default;
        return Data is T;
    }
}
