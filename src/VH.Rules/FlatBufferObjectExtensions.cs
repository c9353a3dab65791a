using Google.FlatBuffers;

namespace VH.Rules;

/// <summary>Tells a table from the unset value that a failed look-up gives.</summary>
public static class FlatBufferObjectExtensions
{
    public static bool IsSet<T>(this T table)
        where T : struct, IFlatbufferObject => table.ByteBuffer is not null;

    public static bool IsSet<T>(this T? table)
        where T : struct, IFlatbufferObject => table?.IsSet() ?? false;
}
