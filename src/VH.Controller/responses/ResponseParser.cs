using Google.FlatBuffers;

namespace VH.Controller;

/// <summary>Turns the bytes of an answer or of a pushed message into messages, which are views into those bytes.</summary>
public static class ResponseParser
{
    public const int HeaderSize = MessageFrames.HeaderSize;

    public static Response EmptyResponse { get; } = new([], hasError: false);

    /// <summary>Frames of unknown kinds are skipped.</summary>
    /// <param name="foreseen">The refusals that the caller takes as an ordinary answer, and so are no error to log.</param>
    /// <exception cref="InvalidDataException">A frame is cut short or its table is damaged.</exception>
    public static Response Parse(byte[]? data, IReadOnlyCollection<string>? foreseen = null)
    {
        if (data is null or [])
            return EmptyResponse;

        List<Message> messages =
        [
            .. MessageFrames.Split(data).Select(frame => Read(frame, data, foreseen ?? [])).OfType<Message>(),
        ];
        return new(messages, hasError: messages.Exists(message => message.Type == MessageType.Error));
    }

    static Message? Read(MessageFrame frame, byte[] data, IReadOnlyCollection<string> foreseen)
    {
        var (type, start, length) = frame;
        TamselLog.Log(LogFlags.Requests, $"Response msg {type} ({type:D}), l: {length}");

        var table = MessageTables.Open(type, new ByteBuffer(data, start));
        if (table is Error error && foreseen.Contains(error.Message))
            TamselLog.Log(LogFlags.Requests, $"Refused as foreseen ({error.Code:D}:{error.Code}): {error.Message}");
        else if (table is Error unforeseen)
            TamselLog.LogError(
                LogFlags.Requests,
                $"Error({unforeseen.Code:D}:{unforeseen.Code}): {unforeseen.Message}"
            );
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
