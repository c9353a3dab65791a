using Google.FlatBuffers;

namespace VH.Rules;

/// <summary>Opens FlatBuffers buffers that come from outside.</summary>
public static class RootTable
{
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
            var table = new TTable();
            table.__init(buffer.Position + buffer.GetInt(buffer.Position), buffer);
            readAll(table);
            return table;
        }
        catch (Exception damage) when (damage is ArgumentException or IndexOutOfRangeException or OverflowException)
        {
            throw new InvalidDataException($"The {typeof(TTable).Name} table is damaged.", damage);
        }
    }
}
