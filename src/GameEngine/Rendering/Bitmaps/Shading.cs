/*
 * Turns a tint and a light into channel weights from 0 to 256 once, on construction, so that Apply
 * needs only integer vector steps for each pixel.
 */
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace GameEngine;

/// <summary>Adds a light to premultiplied colours and multiplies them by a tint.</summary>
readonly struct Shading(Color tint, Color light)
{
    /// <summary>
    /// The tint's alpha goes into its colours too, since the pixels are premultiplied.
    /// </summary>
    readonly Vector128<ushort> gain = Weights(new(tint.R * tint.A, tint.G * tint.A, tint.B * tint.A, tint.A));
    readonly Vector128<ushort> added = Weights(light.WithAlpha(0));

    /// <summary>Takes the channels in the first four lanes, and gives a pixel.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public uint Apply(Vector128<ushort> color)
    {
        if (added != Vector128<ushort>.Zero)
        {
            // Light is scaled by the pixel's alpha and capped at it, so the result stays
            // premultiplied: at alpha 128, light of 0.5 adds 64, and a channel of 100 stops at
            // 128.
            var alpha = Vector128.Shuffle(color, Vector128.Create((ushort)3));
            color = Vector128.Min(color + Texels.Weigh(alpha, added), alpha);
        }
        var channels = Texels.Weigh(color, gain).AsByte();
        var lowBytes = Vector128.Create((byte)0, 2, 4, 6, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0);
        return Vector128.Shuffle(channels, lowBytes).AsUInt32().ToScalar();
    }

    static Vector128<ushort> Weights(Color color)
    {
        var (first, third) =
            SKImageInfo.PlatformColorType == SKColorType.Bgra8888 ? (color.B, color.R) : (color.R, color.B);
        return Vector128.Create(
            Texels.WeightOf(first),
            Texels.WeightOf(color.G),
            Texels.WeightOf(third),
            Texels.WeightOf(color.A),
            0,
            0,
            0,
            0
        );
    }
}
