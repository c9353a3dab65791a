namespace GameEngine;

/// <summary>Colours that blend into each other at even steps from 0 to 1.</summary>
public sealed class Gradient(params Color[] colors)
{
    public Color Evaluate(float time)
    {
        var position = Maths.Clamp01(time) * (colors.Length - 1);
        var from = (int)position;
        return Color.Lerp(colors[from], colors[Math.Min(from + 1, colors.Length - 1)], position - from);
    }
}
