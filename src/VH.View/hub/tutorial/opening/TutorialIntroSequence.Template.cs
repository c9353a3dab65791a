/*
 * Builds the stage of the opening and the clip that plays on it. The constructor puts scenery,
 * boot, mound, figures and spray before the camera, lays the curtain over them and plays Story.
 * Story's tracks move things by clip time, and its events call methods such as Talk01 and
 * SeagullAttack. As talk pauses the clip, its times are not seconds since the start. From HitTime
 * on the clip stands still, so PlayTumble and FadeOut work with tweens instead.
 */
namespace VH.View;

public sealed partial class TutorialIntroSequence
{
    const float SandY = 90;
    /// <summary>
    /// These times are shared by several tracks and events of Story, so moving one shifts all that
    /// belongs to that moment together.
    /// </summary>
    const float StandUpTime = 4.6f;
    const float SwoopTime = 6.2f;
    const float HitTime = 7.1f;

    readonly AudioClip ambienceClip = Sound(Sounds.Ambience.Breeze);
    readonly AudioClip shoe1SqueakLoop = Sound(Sounds.Steps);
    readonly AudioClip shoe1Stop = Sound(Sounds.Tick);
    readonly AudioClip shoe2Plop = Sound(Sounds.PopIn);
    readonly AudioClip shoe3Move = Sound(Sounds.Swipe);
    readonly AudioClip seagullClip = Sound(Sounds.Seagull);
    readonly AudioClip transitionClip = Sound(Sounds.EnemyTurnJingle);
    readonly AssetReferenceAudioClip explorationClipRef = Sounds.Music.Calm;
    readonly AssetReferenceAudioClip fightClipRef = Sounds.Music.Battle;

    readonly Camera cam = new();
    readonly ClipPlayer anim = new();
    readonly Image grumboShoe = Picture(Art.Tutorial.Boot).Pivot(0.5f, 0).At(0, SandY);
    readonly Figure grumboStanding = FigureOf(UnitType.Grumbo).Scaled(1.15f);
    readonly Figure seagull = FigureOf(UnitType.Seagull).Scaled(0.9f);
    readonly Image curtain = Fill(Palette.Ink).ClickThrough().Stretch();

    public TutorialIntroSequence()
    {
        var mound = Picture(Art.Tutorial.Mound).At(0, SandY);
        var sand = new ParticleSystem(
            FxParticles.Spray(Art.Fx.Puff, 12) with
            {
                Direction = (20, 160),
                Size = (80, 150),
            }
        )
        {
            Color = Palette.Parchment,
        }.At(0, SandY);
        cam.Stage = Box(
            Scenery(Art.Environments.CoralCoast.Far),
            Scenery(Art.Environments.CoralCoast.Ground),
            Scenery(Art.Environments.CoralCoast.Near1),
            grumboShoe,
            mound,
            grumboStanding,
            sand,
            seagull
        );
        Object.Containing(cam.Stage, cam, curtain.OnCanvas(UILayers.Screens - 1)).Stretch().With(anim);
        // Swings from -12 to 12 degrees in 0.35 seconds and back again. Being a tween and not a
        // track, it goes on while Talk01 holds the clip, until FreezeShoe kills it.
        grumboShoe
            .Rotated(-12)
            .Object.TweenRotation(12, 0.35f)
            .Ease(Ease.InOutSine)
            .Loops(Tween.Endless, LoopType.Yoyo);
        anim.Play(Story(mound, sand));
    }

    static AudioClip Sound(AssetReference reference) => Assets.Load<AudioClip>(reference);

    /// <summary>
    /// Widens a layer to fill the canvas but does not shrink it: a sprite 2000 wide is scaled by
    /// 1.2 on a canvas of 2400, and by 1 on one of 1600.
    /// </summary>
    static Image Scenery(AssetReference layer) =>
        Picture(layer).Pivot(SpriteOf(layer).Pivot).Scaled(Math.Max(1, Display.CanvasSize.X / SpriteOf(layer).Size.X));

    static Figure FigureOf(UnitType type) =>
        new Figure(
            Assets.Load<UnitAssets>(ReferenceProvider.Units.Get(type).AssetReference).SkeletonDataAsset
        ).Configure(figure => figure.Track.Set(UnitInstance.IdleAnimation, loop: true));

    /// <summary>
    /// The clip runs 0.1 past HitTime, so its last event does not fall on the very end. At
    /// StandUpTime the boot gives way to the standing figure, which jumps from y 30 to 310 and
    /// lands at 60 within 0.6 seconds. The seagull comes in from (1000, 1000) and reaches (210,
    /// 280) at HitTime, tilted by 24 degrees.
    /// </summary>
    Clip Story(Image mound, ParticleSystem sand) =>
        new Clip(HitTime + 0.1f)
            .Track(alpha => curtain.Alpha = alpha, (0, 1), (1.2f, 0))
            .Track(
                t => cam.Object.LocalPosition = Camera.RestPosition + Vector3.Lerp(new(0, 240, 0), new(0, 20, 220), t),
                (0, 0),
                (3, 1)
            )
            .Event(3.2f, Talk01)
            .Event(3.4f, PlayShoeSurprised)
            .Show(grumboShoe, 0, StandUpTime)
            .Track(
                height => mound.Object.LocalScale = new(1, height, 1),
                (StandUpTime - 0.5f, 1),
                (StandUpTime, 1.35f),
                (StandUpTime + 0.2f, 0.5f)
            )
            .Event(StandUpTime, Standup)
            .Show(sand, StandUpTime)
            .Show(grumboStanding, StandUpTime)
            .Track(
                y => grumboStanding.Object.SetY(y),
                (StandUpTime, SandY - 60),
                (StandUpTime + 0.3f, SandY + 220),
                (StandUpTime + 0.6f, SandY - 30)
            )
            .Event(5.6f, Talk02)
            .Event(SwoopTime, PlaySeagullAttackSound)
            .Show(seagull, SwoopTime)
            .Track(
                t => seagull.At(float.Lerp(1000, 210, t), float.Lerp(1000, SandY + 190, t)).Rotated(24 * t),
                Ease.InQuad,
                (SwoopTime, 0),
                (HitTime, 1)
            )
            .Event(HitTime, SeagullAttack);

    void FreezeShoe()
    {
        // Killing the tween leaves the boot at whatever angle it had, so it is set upright before
        // the punch.
        grumboShoe.Object.KillTweens();
        grumboShoe.Rotated(0).Object.PunchScale(0.25f, 0.4f);
    }

    /// <summary>The seagull bowls Grumbo over and lands in his place.</summary>
    void PlayTumble(Action then)
    {
        SoundPlayer.LoadAndPlay(Sounds.CriticalHit);
        cam.Stage?.Add(HitEffects.Blow(FxKit.Steel).Create().At(70, SandY + 300));
        grumboStanding.Track.Set("hit", loop: false);
        grumboStanding.Track.Queue("shocked", loop: true);
        seagull.Track.Set(UnitInstance.ActionAnimation, loop: false);
        // Queued behind the single attack, so the seagull falls back to idling while the tumble
        // goes on.
        seagull.Track.Queue(UnitInstance.IdleAnimation, loop: true);
        // The three moves run side by side, the longest for 0.6 seconds, and a pause of 0.3
        // follows before the callback. The rotation undoes the tilt left by the swoop.
        Tween
            .Sequence()
            .For(this)
            .Append(grumboStanding.Object.TweenAnchoredX(-210, 0.4f))
            .Join(seagull.Object.TweenAnchoredPosition(new(220, SandY - 30), 0.6f).Ease(Ease.OutBounce))
            .Join(seagull.Object.TweenRotation(0, 0.5f))
            .Wait(0.3f)
            .OnComplete(then);
    }

    void FadeOut(float duration)
    {
        // Story has a track that writes the curtain's alpha too, so the clip is switched off
        // before the tween takes that value over.
        anim.Enabled = false;
        curtain.TweenAlpha(1, duration).Ease(Ease.InExpo).RealTime();
    }
}
