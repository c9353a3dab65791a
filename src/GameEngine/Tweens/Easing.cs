namespace GameEngine;

/// <summary>Evaluates the standard curves. Each family is written once, as its "in" form, and mirrored.</summary>
public static class Easing
{
    /// <summary>Makes a back curve swing a tenth past its end.</summary>
    public const float DefaultOvershoot = 1.70158f;

    const int FormsPerFamily = 3;
    const float ElasticPeriod = 0.3f;

    /// <summary>
    /// The progress at time <paramref name="t"/> in 0..1. <paramref name="overshoot"/> is the swing of a back
    /// curve, the amplitude of an elastic one and the number of swings of a flash.
    /// </summary>
    public static float Evaluate(Ease ease, float t, float overshoot = DefaultOvershoot)
    {
        if (ease >= Ease.InFlash)
            return Flash(ease, t, overshoot);
        if (ease == Ease.Linear || t is <= 0 or >= 1)
            return Math.Clamp(t, 0, 1);

        var form = (ease - Ease.InSine) % FormsPerFamily;
        var family = ease - form;
        return form switch
        {
            0 => In(family, t, overshoot),
            1 => 1 - In(family, 1 - t, overshoot),
            _ when t < 0.5f => In(family, 2 * t, overshoot) / 2,
            _ => 1 - In(family, 2 - 2 * t, overshoot) / 2,
        };
    }

    static float In(Ease family, float t, float overshoot) =>
        family switch
        {
            Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
            Ease.InQuad => t * t,
            Ease.InCubic => t * t * t,
            Ease.InQuart => t * t * t * t,
            Ease.InQuint => t * t * t * t * t,
            Ease.InExpo => Growth(t),
            Ease.InCirc => 1 - MathF.Sqrt(1 - t * t),
            Ease.InElastic => Elastic(t, MathF.Max(1, overshoot)),
            Ease.InBack => t * t * ((overshoot + 1) * t - overshoot),
            _ => 1 - Bounce(1 - t),
        };

    static float Growth(float t) => MathF.Pow(1024, t - 1);

    static float Elastic(float t, float amplitude) =>
        amplitude * Growth(t) * MathF.Sin((1 - t) * MathF.Tau / ElasticPeriod + MathF.Asin(1 / amplitude));

    /// <summary>A dropped ball: one fall and three hops, each half as long as the one before.</summary>
    static float Bounce(float t)
    {
        const float FallsInAll = 2.75f;
        var time = t * FallsInAll;
        var (apex, reach) = time switch
        {
            < 1 => (0f, 1f),
            < 2 => (1.5f, 0.5f),
            < 2.5f => (2.25f, 0.25f),
            _ => (2.625f, 0.125f),
        };
        return 1 - reach * reach + (time - apex) * (time - apex);
    }

    static float Flash(Ease ease, float t, float swings)
    {
        var phase = Math.Clamp(t, 0, 1) * MathF.Max(1, MathF.Floor(swings));
        var swing = 1 - MathF.Abs(phase % 2 - 1);
        return ease == Ease.Flash ? swing : Evaluate(Ease.InQuad + (ease - Ease.InFlash), swing);
    }
}
