using Google.FlatBuffers;

namespace VH.Controller;

/// <summary>Turns the bytes of an answer or of a pushed message into messages, which are views into those bytes.</summary>
public static class ResponseParser
{
    public const int HeaderSize = MessageFrames.HeaderSize;

    public static Response EmptyResponse { get; } = new([], hasError: false);

    /// <summary>Frames of unknown kinds are skipped.</summary>
    /// <exception cref="InvalidDataException">A frame is cut short or its table is damaged.</exception>
    public static Response Parse(byte[]? data)
    {
        if (data is null or [])
            return EmptyResponse;

        List<Message> messages = [.. MessageFrames.Split(data).Select(frame => Read(frame, data)).OfType<Message>()];
        return new(messages, hasError: messages.Exists(message => message.Type == MessageType.Error));
    }

    static Message? Read(MessageFrame frame, byte[] data)
    {
        var (type, start, length) = frame;
        TamselLog.Log(LogFlags.Requests, $"Response msg {type} ({type:D}), l: {length}");

        var table = MessageTables.Open(type, new ByteBuffer(data, start));
        if (table is Error error)
            TamselLog.LogError(LogFlags.Requests, $"Error({error.Code:D}:{error.Code}): {error.Message}");
        if (table is not null)
            return new(type, table);

        TamselLog.Log(
            LogFlags.Requests,
            type == MessageType.None
                ? $"ResponseParser: Received unexpected message with type '{type}' ({type:D})"
                : $"ResponseParser: Unhandled data type '{type}' ({type:D})"
        );
        return null;
    }
}
