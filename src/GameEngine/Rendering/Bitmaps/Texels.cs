using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace GameEngine;

/// <summary>The premultiplied pixels of a bitmap in memory. Good only while the bitmap is alive.</summary>
readonly unsafe struct Texels(uint* first, int width, int height, int stride)
{
    /// <summary>Positions are fixed-point numbers with this many bits of fraction.</summary>
    public const int FractionBits = 16;

    const int WeightBits = 8;
    const ushort FullWeight = 1 << WeightBits;

    static readonly SKPixmap view = new();

    public int Width => width;
    public int Height => height;

    public bool CanBeHalved => width > 1 || height > 1;

    /// <summary>None for a bitmap that is elsewhere, or in another format than the screen's.</summary>
    public static Texels? Of(SKImage image) =>
        image.ColorType == SKImageInfo.PlatformColorType
        && image.AlphaType != SKAlphaType.Unpremul
        && image.PeekPixels(view)
            ? new((uint*)view.GetPixels(), image.Width, image.Height, view.RowBytes / sizeof(uint))
            : null;

    /// <summary>Multiplies channels by weights from 0 to 256.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector128<ushort> Weigh(Vector128<ushort> channels, Vector128<ushort> weights) =>
        Rounded(channels * weights);

    /// <summary>The weight of a share from 0 to 1.</summary>
    public static ushort WeightOf(float share) => (ushort)MathF.Round(Maths.Clamp01(share) * FullWeight);

    /// <summary>The four texels about a position, upper pair first. Whole positions are the centres of texels.</summary>
    /// <param name="fadesOut">Beyond the edge lies nothing, rather than more of the edge.</param>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Vector128<ulong> Around(long u, long v, bool fadesOut)
    {
        var (x, y) = (u >> FractionBits, v >> FractionBits);
        if ((ulong)x >= (ulong)(width - 1) || (ulong)y >= (ulong)(height - 1))
            return AroundEdge(x, y, fadesOut);
        var upper = first + y * stride + x;
        return Vector128.Create(*(ulong*)upper, *(ulong*)(upper + stride));
    }

    /// <summary>Blends the texels about a position into one colour, in the first four lanes.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector128<ushort> Blend(Vector128<ulong> around, long u, long v)
    {
        var pair = Lerp(Vector128.WidenLower(around.AsByte()), Vector128.WidenUpper(around.AsByte()), v);
        return Lerp(pair, Vector128.Shuffle(pair.AsUInt32(), Vector128.Create(2u, 3, 2, 3)).AsUInt16(), u);
    }

    // The products may wrap around, but their sum is always in range.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static Vector128<ushort> Lerp(Vector128<ushort> from, Vector128<ushort> to, long position) =>
        Rounded(
            (from << WeightBits)
                + (to - from) * Vector128.Create((ushort)(byte)(position >> (FractionBits - WeightBits)))
        );

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static Vector128<ushort> Rounded(Vector128<ushort> weighted) =>
        (weighted + Vector128.Create((ushort)(FullWeight / 2))) >>> WeightBits;

    [MethodImpl(MethodImplOptions.NoInlining | MethodImplOptions.AggressiveOptimization)]
    Vector128<ulong> AroundEdge(long x, long y, bool fadesOut) =>
        Vector128
            .Create(At(x, y, fadesOut), At(x + 1, y, fadesOut), At(x, y + 1, fadesOut), At(x + 1, y + 1, fadesOut))
            .AsUInt64();

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    uint At(long x, long y, bool fadesOut)
    {
        var (column, row) = (Math.Clamp(x, 0, width - 1), Math.Clamp(y, 0, height - 1));
        return fadesOut && (column != x || row != y) ? 0 : first[row * stride + column];
    }
}
