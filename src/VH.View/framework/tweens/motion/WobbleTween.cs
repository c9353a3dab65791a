/*
 * Shakes an element's rotation, and with PositionShake its position too. Wobble resets what it is
 * about to shake both before and after, so that repeated shakes do not add up to a drift. The rest
 * place is read once, in OnStarted or at the first PutBack, whichever comes first.
 */
namespace VH.View;

/// <summary>Shakes an element and leaves it upright in its place.</summary>
public sealed class WobbleTween : SequenceComponent
{
    Vector2? startPos;

    public SceneObject TweenTransform
    {
        get => field ?? Object;
        set;
    }
    public float Duration { get; set; } = 0.3f;
    public Vector3 Strength { get; set; }
    public Vector3 StrengthPos { get; set; }
    public int Vibrato { get; set; } = 10;
    public float Randomness { get; set; } = 90;
    public bool FadeOut { get; set; } = true;
    public bool PositionShake { get; set; }

    public void Wobble()
    {
        Straighten();
        var sequence = NewSequence()
            .Append(TweenTransform.ShakeRotation(Strength, Duration, Vibrato, Randomness, FadeOut).Ease(Ease.OutSine));
        if (PositionShake)
        {
            PutBack();
            sequence
                .Join(TweenTransform.ShakePosition(StrengthPos, Duration, Vibrato, Randomness, FadeOut))
                .Append(PutBack);
        }
        sequence.Append(Straighten);
    }

    protected override void OnStarted() => startPos ??= TweenTransform.AnchoredPosition;

    void Straighten() => TweenTransform.LocalRotation = Vector3.Zero;

    /// <summary>
    /// While no rest place is known, the present one is stored and written back, which leaves the
    /// element where it is.
    /// </summary>
    void PutBack() => TweenTransform.AnchoredPosition = startPos ??= TweenTransform.AnchoredPosition;
}
