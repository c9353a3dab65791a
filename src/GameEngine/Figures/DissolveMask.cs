namespace GameEngine;

/// <summary>Burns holes with glowing rims into what is on the current layer.</summary>
static class DissolveMask
{
    const int NoiseSize = 160;
    const int Levels = 40;
    const int RimLevels = 5;
    const float Sharpness = 24;

    static readonly SKImage?[] Masks = new SKImage?[Levels + 1];

    static Task<float[]>? making;

    static float[] Noise => Prepare().Result;

    /// <summary>Has the noise made in the background, which would otherwise hold up the first frame that needs it.</summary>
    public static Task<float[]> Prepare() => making ??= Task.Run(MakeNoise);

    public static void Apply(in DrawContext context, SKRect area, float amount, Color rim)
    {
        var front = (int)float.Lerp(-RimLevels, Levels, amount);
        Pass(context, area, SKBlendMode.SrcATop, rim, front + RimLevels);
        Pass(context, area, SKBlendMode.DstOut, Color.Black, front);
    }

    /// <summary>Blends the colour in wherever the noise lies below a level.</summary>
    static void Pass(in DrawContext context, SKRect area, SKBlendMode blend, Color color, int level)
    {
        if (level <= 0)
            return;
        level = Math.Min(level, Levels);
        BitmapPainter.Draw(
            context with
            {
                BlendMode = blend,
            },
            Masks[level] ??= MakeMask(level),
            area,
            color.WithAlpha(1)
        );
    }

    static SKImage MakeMask(int level)
    {
        // Premultiplied white has its coverage in all four channels.
        var pixels = new byte[Noise.Length * sizeof(uint)];
        foreach (var (at, noise) in Noise.Index())
            pixels
                .AsSpan(at * sizeof(uint), sizeof(uint))
                .Fill((byte)(Maths.Clamp01(((float)level / Levels - noise) * Sharpness) * byte.MaxValue));
        return SKImage.FromPixelCopy(new SKImageInfo(NoiseSize, NoiseSize), pixels);
    }

    /// <summary>Soft blotches whose values are spread evenly, so that the figure goes at a steady pace.</summary>
    static float[] MakeNoise()
    {
        using var bitmap = new SKBitmap(NoiseSize, NoiseSize);
        using var canvas = new SKCanvas(bitmap);
        using var shader = SKShader.CreatePerlinNoiseFractalNoise(0.08f, 0.08f, numOctaves: 2, seed: 7);
        using var paint = new SKPaint { Shader = shader };
        canvas.Clear(SKColors.Gray);
        canvas.DrawPaint(paint);

        var pixels = bitmap.Pixels;
        var noise = new float[pixels.Length];
        foreach (var (rank, at) in Enumerable.Range(0, pixels.Length).OrderBy(at => pixels[at].Red).Index())
            noise[at] = (float)rank / noise.Length;
        return noise;
    }
}
