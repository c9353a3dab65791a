/*
 * Draws a chest from a closed and an open image on one body and animates it through three
 * sequences: idle, opening and wiggle. The body starts at scale zero, so the chest is unseen until
 * ChestIdle or OpenChest scales it up. The sequences move the same body, so OpenChest stops the
 * other two before it starts, and ChestWiggle first brings a running opening to its end.
 */
namespace VH.View;

/// <summary>A chest that rocks while it waits, leaps open, and hops for each item that it gives up.</summary>
public sealed class ChestComponent : Component
{
    /// <summary>Seconds from <see cref="OpenChest"/> until the lid is up.</summary>
    public const float TimeToOpen = 0.5f;

    const float Side = 600;
    const float JumpPunch = 100;
    const float WiggleRotation = 5;
    const float WiggleDuration = 1;

    // A rattle that dies away, as if something inside wanted out.
    static readonly Curve Rattle = new(
        (0, 0),
        (0.1f, 1),
        (0.2f, -0.8f),
        (0.3f, 0.6f),
        (0.4f, -0.3f),
        (0.5f, 0),
        (1, 0)
    );

    readonly SceneObject body;
    readonly Image closed;
    readonly Image open;
    readonly ParticleSystem idleFx;
    Sequence? openSequence;
    Sequence? wiggleSequence;
    Sequence? idleSequence;

    public ChestComponent(ChestReferenceEntry look)
    {
        (closed, open) = (Standing(look.Chest), Standing(look.OpenChest));
        body = Box(closed, open);
        idleFx = Twinkles(Palette.GoldLight, new(Side, Side * 0.6f), rate: 6, size: 64);
        Object.Size(Side).Containing(Box(body).At(0, -Side * 0.4f), idleFx);
    }

    public void ResetVisuals()
    {
        body.Scaled(0).Rotated(0).At(0, 0);
        ShowLid(isOpen: false);
    }

    public void OpenChest()
    {
        StopWiggle();
        StopIdle();
        ShowLid(isOpen: false);
        openSequence?.Kill();
        // The lid must lift at TimeToOpen: growing takes 0.2 seconds, the drop 0.1 and the hop
        // 0.2, which adds up to 0.5. If a duration changes, that constant must follow, since the
        // screen times its coin burst by it.
        openSequence = Tween
            .Sequence()
            .For(this)
            .Append(body.TweenScale(1, 0.2f))
            .Join(body.TweenAnchoredY(JumpPunch, 0.15f))
            .Append(body.TweenAnchoredY(0, 0.1f))
            .Append(Jump())
            .Append(() => ShowLid(isOpen: true))
            .Append(body.PunchScale(new Vector3(0.15f, -0.1f, 0), 0.3f));
    }

    public void ChestWiggle(bool loop)
    {
        StopWiggle();
        // Completing the opening puts the lid up and the body at rest before the hop.
        openSequence?.Complete();
        idleFx.SetActive(true);
        wiggleSequence = Tween
            .Sequence()
            .For(this)
            .Append(Jump())
            .Join(body.TweenScale(new Vector3(0.9f, 1.2f, 1), 0.1f))
            .Wait(0.1f)
            .Append(body.TweenScale(new Vector3(1.2f, 0.9f, 1), 0.15f))
            .Append(body.TweenScale(1, 0.05f))
            .Loops(loop ? Tween.Endless : 1);
    }

    /// <summary>Brings the shut chest in, if it is not there yet, and lets it rattle.</summary>
    public void ChestIdle(bool loop)
    {
        StopIdle();
        idleFx.SetActive(true);
        body.TweenScale(1, 0.3f).Ease(Ease.OutBack);
        // The ease is linear so that the curve gets plain time: at 0.1 it tilts the body by -5
        // degrees, at 0.2 by 4, and from 0.5 it rests until the loop restarts.
        idleSequence = Tween
            .Sequence()
            .For(this)
            .Append(
                Tween
                    .Value(0, 1, WiggleDuration, time => body.Rotated(-WiggleRotation * Rattle.Evaluate(time)))
                    .Ease(Ease.Linear)
            )
            .Loops(loop ? Tween.Endless : 1);
    }

    public void StopWiggle() => wiggleSequence?.Kill(complete: true);

    public void StopIdle()
    {
        idleSequence?.Kill();
        body.KillTweens(complete: true);
        // A killed rattle leaves the body at its last tilt, so the rotation is cleared by hand.
        body.Rotated(0);
        idleFx.SetActive(false);
    }

    protected override void OnCreated() => ResetVisuals();

    protected override void OnDisabled()
    {
        openSequence?.Kill(complete: true);
        StopWiggle();
        StopIdle();
    }

    static Image Standing(AssetReference art) => Icon(art, Side).Pivot(SpriteOf(art).Pivot);

    /// <summary>
    /// A parabola over 0.2 seconds: height 0 at the start, 75 at a quarter, 100 halfway and 0 again
    /// at the end.
    /// </summary>
    Tween Jump() => Tween.Value(0, 1, 0.2f, time => body.SetY(4 * JumpPunch * time * (1 - time))).Ease(Ease.Linear);

    void ShowLid(bool isOpen)
    {
        closed.SetActive(!isOpen);
        open.SetActive(isOpen);
    }
}
