using System.Collections;
using Google.FlatBuffers;

namespace VH.Model;

/// <summary>One whole answer of the game server, with its messages in the order of their frames.</summary>
public sealed class Response(List<Message> messages, bool hasError) : IEnumerable<Message>
{
    public Response(MessageType messageType, IFlatbufferObject? table)
        : this([new Message(messageType, table)], messageType == MessageType.Error) { }

    public bool HasError { get; } = hasError;

    /// <summary>Set by a callback that has dealt with the error, to keep it from the generic handlers.</summary>
    public bool ErrorHandled { get; set; }

    public bool Success => !HasError;

    public MessageType FirstMessageType => messages is [var first, ..] ? first.Type : MessageType.None;

    /// <summary>The tables of the error messages.</summary>
    public IEnumerable<Error> Errors =>
        messages
            .Where(message => HasError && message.Type == MessageType.Error)
            .Select(message => message.Data)
            .OfType<Error>();

    public Message? GetFirstMessageWithType(MessageType type) => messages.Find(message => message.Type == type);

    public bool HasMessageType(MessageType type) => GetFirstMessageWithType(type) is not null;

    public bool TryGetFlatBuffer<T>(MessageType type, out T result)
        where T : struct, IFlatbufferObject
    {
        result = default;
        return GetFirstMessageWithType(type)?.TryGetFlatBuffer(out result) ?? false;
    }

    public bool TryGetFlatBufferWithoutError<T>(MessageType type, out T result)
        where T : struct, IFlatbufferObject
    {
        result = default;
        return Success && TryGetFlatBuffer(type, out result);
    }

    public bool TryGetError(ErrorCode code, out Error error) =>
        TryTakeFirst(Errors.Where(entry => entry.Code == code), out error);

    public bool TryGetFirstError(out Error error) => TryTakeFirst(Errors, out error);

    /// <summary>Whether the first error has this text, by default exactly.</summary>
    public bool HasErrorMessage(string errorMessage, StringComparison comparison = StringComparison.Ordinal) =>
        TryGetFirstError(out var error) && string.Equals(error.Message, errorMessage, comparison);

    public IEnumerator<Message> GetEnumerator()
    {
        for (var i = 0; i < messages.Count; i++)
            yield return messages[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    static bool TryTakeFirst(IEnumerable<Error> errors, out Error error)
    {
        error = errors.FirstOrDefault();
        return error.IsSet();
    }
}
