/*
 * Pulses a graphic's colour from the one it had at start towards DestinationColor. OnStarted finds
 * the graphic and its colour, and until then both IdleColor overloads leave it alone. The overload
 * with a flag runs a looping tween, the one with a wait a sequence that starts itself again on
 * completion.
 */
namespace VH.View;

/// <summary>Pulses the colour of the graphic on its object.</summary>
public sealed class ColorIdleTween : SequenceComponent
{
    Graphic? img;
    Color startColor;
    Tween? pulse;

    public float StartDelay { get; set; }
    public float Duration { get; set; } = 1;
    public int Loops { get; set; } = Tween.Endless;
    public Color DestinationColor { get; set; }
    public Ease Tweening { get; set; } = Ease.OutQuad;

    /// <summary>When set, it shapes the looping pulse in place of <see cref="Tweening"/>.</summary>
    public Curve? TweeningCurve { get; set; }
    public LoopType LoopType { get; set; } = LoopType.Yoyo;
    public bool IdleActive { get; set; }
    public bool InvisibleOnStart { get; set; }

    public void IdleColor(bool activated)
    {
        Current?.Kill();
        pulse?.Kill();
        if (img is null || !activated)
            return;
        pulse = Pulse(img).Loops(Loops, LoopType);
        if (TweeningCurve is not null)
            pulse.Ease(TweeningCurve);
    }

    public void IdleColor(float waitAtEnd)
    {
        if (img is not null)
            NewSequence().Wait(StartDelay).Append(Pulse(img)).Wait(waitAtEnd).OnComplete(() => IdleColor(waitAtEnd));
    }

    protected override void OnStarted()
    {
        img = GetComponent<Graphic>();
        if (img is null)
            return;
        startColor = img.Color;
        IdleColor(IdleActive);
        // Comes after IdleColor, because Pulse writes the start colour back, alpha included, and
        // would undo the zero.
        if (InvisibleOnStart)
            img.Alpha = 0;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        img.KillTweens();
    }

    Tween Pulse(Graphic graphic)
    {
        // Begins each round from the same colour, wherever a killed pulse left the graphic.
        graphic.Color = startColor;
        return graphic.TweenColor(DestinationColor, Duration).Ease(Tweening).After(StartDelay);
    }
}
