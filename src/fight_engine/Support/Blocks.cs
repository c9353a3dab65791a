using System.Runtime.Intrinsics;

namespace VH.Simulation;

/// <summary>
/// Copies plain records of a few hundred bytes in place. The compiler hands a record of this size to a general copy
/// routine, whose call costs more than the copy; slots and stats are copied this way many times a fight.
/// </summary>
internal static class Blocks
{
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void copy<T>(ref T to, in T from)
        where T : unmanaged
    {
        ref var target = ref Unsafe.As<T, byte>(ref to);
        ref var source = ref Unsafe.As<T, byte>(ref Unsafe.AsRef(in from));
        var size = (nuint)Unsafe.SizeOf<T>();
        var offset = (nuint)0;
        for (; offset + (nuint)Vector256<byte>.Count <= size; offset += (nuint)Vector256<byte>.Count)
            Vector256.LoadUnsafe(ref source, offset).StoreUnsafe(ref target, offset);
        for (; offset < size; offset++)
            Unsafe.Add(ref target, offset) = Unsafe.Add(ref source, offset);
    }
}
