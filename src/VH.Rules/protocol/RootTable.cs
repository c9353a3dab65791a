using Google.FlatBuffers;

namespace VH.Rules;

/// <summary>Writes FlatBuffers buffers, and opens those that come from outside.</summary>
public static class RootTable
{
    const int InitialBufferSize = 256;

    /// <summary>A buffer whose root is the content: <c>Write(rewards, Rewardlist.Pack)</c>.</summary>
    public static byte[] Write<TTable, TContent>(
        TContent content,
        Func<FlatBufferBuilder, TContent, Offset<TTable>> pack
    )
        where TTable : struct, IFlatbufferObject
    {
        var builder = new FlatBufferBuilder(InitialBufferSize);
        builder.Finish(pack(builder, content).Value);
        return builder.SizedByteArray();
    }

    /// <summary>The content as the table that a reader of its buffer sees.</summary>
    public static TTable Of<TTable, TContent>(TContent content, Func<FlatBufferBuilder, TContent, Offset<TTable>> pack)
        where TTable : struct, IFlatbufferObject => Open<TTable>(new(Write(content, pack)));

    /// <summary>
    /// Opens the root at the buffer's position and reads all of it once. Tables are read lazily and kept for long,
    /// so damage that is not found here would surface much later, in whichever screen touches it first.
    /// </summary>
    /// <exception cref="InvalidDataException">An offset or a length leads out of the buffer.</exception>
    public static TTable OpenWhole<TTable, TContent>(ByteBuffer buffer, Func<TTable, TContent> readAll)
        where TTable : struct, IFlatbufferObject
    {
        try
        {
            var table = Open<TTable>(buffer);
            readAll(table);
            return table;
        }
        catch (Exception damage) when (damage is ArgumentException or IndexOutOfRangeException or OverflowException)
        {
            throw new InvalidDataException($"The {typeof(TTable).Name} table is damaged.", damage);
        }
    }

    static TTable Open<TTable>(ByteBuffer buffer)
        where TTable : struct, IFlatbufferObject
    {
        var table = new TTable();
        table.__init(buffer.Position + buffer.GetInt(buffer.Position), buffer);
        return table;
    }
}
