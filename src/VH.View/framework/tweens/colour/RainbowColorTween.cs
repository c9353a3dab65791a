namespace VH.View;

/// <summary>Cycles the graphic on its object through a row of colours.</summary>
public sealed class RainbowColorTween : SequenceComponent
{
    /// <summary>Seconds from one colour to the next.</summary>
    public float Duration { get; set; } = 2;
    public Color[] RainbowColors { get; set; } = [];

    protected override void OnStarted()
    {
        if (RainbowColors.Length == 0)
        {
            Log.Error("RainbowColors array is not set or empty.");
            return;
        }

        var image = GetComponent<Graphic>()!;
        var colorSequence = NewSequence().Loops(Tween.Endless);
        foreach (var color in RainbowColors)
            colorSequence.Append(image.TweenColor(color, Duration).Ease(Ease.Linear));
    }
}
