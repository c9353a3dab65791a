/*
 * Runs the forge's idle life and its hammer strokes. StartFigure sets the glow pulsing and draws
 * the first wait; OnUpdate counts that wait down, schedules Flare and draws the next one.
 * PlayDragonAction takes over with a hammer sequence that calls Strike once per repetition, and no
 * new flare is scheduled until it ends. StopFigure kills the tweens held in the fields.
 */
namespace VH.View;

// The forge never sleeps: the fire breathes, flares now and then, and the hammer rings for every piece worked.
public sealed partial class SmithScreen
{
    const float ActionVfxDelay = 0.35f;
    const float FireVfxDelay = 0.55f;
    const float StrikeDuration = 0.5f;
    const float HammerRaised = 38;
    const float HammerDown = -24;
    const float BreathDuration = 1.4f;
    const float FireFlare = 1.35f;
    const float FireTimeScale = 1.75f;
    const float StrikeFlare = 0.5f;

    static readonly (float Min, float Max) FirstActionTimer = (1, 5);
    static readonly (float Min, float Max) NextActionTimer = (4, 10);

    readonly Random dice = new();
    float dragonNextActionTimer;
    Tween? fireTween;
    Sequence? figureSeq;
    Tween? breath;

    public void PlayDragonAction(int repetitions)
    {
        // A flare still waiting is dropped, so that it does not go off amid the strokes.
        fireTween?.Kill();
        figureSeq?.Kill();
        figureSeq = Tween.Sequence().For(this);
        // Each pass adds 0.3 s up and 0.2 s down. Duration is read after both are appended, so
        // Strike comes 0.35 s into its own stroke: at 0.35 s and 0.85 s for two repetitions.
        for (var strike = 0; strike < repetitions; strike++)
            figureSeq
                .Append(hammer.TweenRotation(HammerRaised, StrikeDuration * 0.6f).Ease(Ease.OutQuad))
                .Append(hammer.TweenRotation(HammerDown, StrikeDuration * 0.4f).Ease(Ease.InCubic))
                .Insert(figureSeq.Duration - StrikeDuration + ActionVfxDelay, Strike);
        figureSeq.Append(hammer.TweenRotation(0, StrikeDuration).Ease(Ease.OutBack));
        dragonNextActionTimer = Between(FirstActionTimer) + repetitions;
    }

    protected override void OnUpdate()
    {
        // The wait stands still while the hammer moves, so the pause set by PlayDragonAction
        // counts from the end of its sequence.
        if (figureSeq is { IsActive: true })
            return;
        dragonNextActionTimer -= Time.UnscaledDelta;
        if (dragonNextActionTimer > 0)
            return;

        fireTween = Tween.Delay(FireVfxDelay / FireTimeScale, Flare).For(this);
        dragonNextActionTimer = Between(NextActionTimer);
    }

    void StartFigure()
    {
        dragonNextActionTimer = Between(FirstActionTimer);
        actionVfx.Stop();
        fireVfx.Stop();
        breath?.Kill();
        breath = forgeGlow
            .Object.TweenScale(1.12f, BreathDuration)
            .Ease(Ease.InOutSine)
            .Loops(Tween.Endless, LoopType.Yoyo)
            .For(this);
    }

    void StopFigure()
    {
        fireTween?.Kill();
        figureSeq?.Kill();
        breath?.Kill();
    }

    void Strike()
    {
        actionVfx.Emit(ActionSparks);
        anvil.PunchScale(new Vector3(0.06f, -0.08f, 0), 0.3f);
        // An unfinished punch is stopped and the scale put back to one, so that punches do not
        // build on a half-swollen fire.
        forgeFire.Object.KillTweens();
        forgeFire.Object.LocalScale = Vector3.One;
        forgeFire.Object.PunchScale(StrikeFlare, 0.35f, vibrato: 2);
        SoundPlayer.LoadAndPlay(Sounds.AnvilStrike);
    }

    void Flare()
    {
        fireVfx.Emit(FireSparks);
        SoundPlayer.LoadAndPlay(Sounds.ForgeFlare);
        forgeFire.Object.KillTweens();
        forgeFire.Object.LocalScale = Vector3.One;
        forgeFire.Object.PunchScale(FireFlare - 1, 0.8f, vibrato: 3);
    }

    float Between((float Min, float Max) range) => range.Min + (float)dice.NextDouble() * (range.Max - range.Min);
}
