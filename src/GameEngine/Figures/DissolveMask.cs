namespace GameEngine;

/// <summary>Burns holes with glowing rims into what is on the current layer.</summary>
static class DissolveMask
{
    const int NoiseSize = 160;
    const int Levels = 40;
    const int RimLevels = 5;
    const float Sharpness = 24;

    static readonly float[] Noise = MakeNoise();
    static readonly SKImage?[] Masks = new SKImage?[Levels + 1];
    static readonly SKPaint Paint = new();

    public static void Apply(SKCanvas canvas, SKRect area, float amount, Color rim)
    {
        var front = (int)float.Lerp(-RimLevels, Levels, amount);
        Pass(canvas, area, SKBlendMode.SrcATop, rim, front + RimLevels);
        Pass(canvas, area, SKBlendMode.DstOut, Color.Black, front);
    }

    /// <summary>Blends the colour in wherever the noise lies below a level.</summary>
    static void Pass(SKCanvas canvas, SKRect area, SKBlendMode blend, Color color, int level)
    {
        if (level <= 0)
            return;
        level = Math.Min(level, Levels);
        Paint.Color = color.WithAlpha(1).ToSkia();
        Paint.BlendMode = blend;
        canvas.DrawImage(Masks[level] ??= MakeMask(level), area, new SKSamplingOptions(SKFilterMode.Linear), Paint);
    }

    static SKImage MakeMask(int level)
    {
        var coverage = Array.ConvertAll(Noise, noise =>
            (byte)(Maths.Clamp01(((float)level / Levels - noise) * Sharpness) * byte.MaxValue)
        );
        return SKImage.FromPixelCopy(new SKImageInfo(NoiseSize, NoiseSize, SKColorType.Alpha8), coverage);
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
