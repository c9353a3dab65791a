using System.Runtime.InteropServices;

namespace GameEngine;

/// <summary>The memory outside the collector's care, which is where bitmaps live.</summary>
public static unsafe class NativeHeap
{
    const int OwnPagesThresholdOption = -3;
    const int LargeBlockBytes = 512 << 10;

    /// <summary>
    /// Has a freed bitmap go back to the system. Left alone, the C library of Linux comes to keep even the largest in
    /// a pool for each thread, and the process grows with every scene.
    /// </summary>
    public static void ReturnLargeBlocks()
    {
        if (
            NativeLibrary.TryLoad("libc.so.6", out var library)
            && NativeLibrary.TryGetExport(library, "mallopt", out var setOption)
        )
            ((delegate* unmanaged<int, int, int>)setOption)(OwnPagesThresholdOption, LargeBlockBytes);
    }
}
