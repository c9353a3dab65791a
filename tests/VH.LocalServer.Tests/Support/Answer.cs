using Google.FlatBuffers;

namespace VH.LocalServer.Tests;

/// <summary>The decoded messages of an answer.</summary>
public sealed class Answer(byte[] body)
{
    public List<IFlatbufferObject?> Tables { get; } =
        MessageFrames
            .Split(body)
            .ConvertAll(frame => MessageTables.Open(frame.Type, new ByteBuffer(body, frame.Start)));

    public ErrorCode Refusal => Assert.IsType<Error>(Assert.Single(Tables)).Code;

    public bool IsRefused => Tables.OfType<Error>().Any();

    public T Single<T>() => Assert.Single(Accepted().Tables.OfType<T>());

    public Answer Accepted()
    {
        Assert.Empty(Tables.OfType<Error>().Select(error => $"{error.Code}: {error.Message}"));
        return this;
    }
}
