/*
 * Writes the summoning show as one timed clip, with events for sound, vibration and game steps and
 * with tracks for light, camera and souls. The clip halts at the throw until the orb is done, then
 * circles between Loop and Wait while the heroes are still on their way. After that it runs
 * through the eruption and the flight to the arrival, where the reveal action is called. The
 * actions come from ShowToilet and the rarity and single flag from Setup, which must have run
 * before the eruption.
 */
namespace VH.View;

// The show: the well wakes, swallows the orb and strains; it hurls the souls into the sky, and the first falls back as a hero.
public sealed partial class GachaAnimation
{
    const int ShortBuzz = 60;
    const int LongBuzz = 250;

    /// <summary>
    /// Must be called after Build, because the tracks take the scene objects from fields that Build
    /// fills.
    /// </summary>
    Clip GachaDrawAnimation()
    {
        var clip = new Clip(Cue.End)
            .Event(Cue.Throw, OnThrowReachedAnimatorEvent)
            .Event(Cue.Splash, () => VibrateAnimatorEvent(ShortBuzz))
            .Event(Cue.Strain, OnStressLoopStartAnimatorEvent)
            .Event(Cue.Wait, OnWaitForResponseAnimatorEvent)
            .Event(Cue.Hush, OnStressLoopStartEndAnimatorEvent)
            .Event(Cue.Hush, OnStressLoopEndAnimatorEvent)
            .Event(Cue.Eruption, OnStartExplodingAnimatorEvent)
            .Event(Cue.Eruption, () => VibrateAnimatorEvent(LongBuzz))
            .Event(Cue.Flare, OnImpactFlareAnimatorEvent)
            .Event(Cue.Arrival, OnImpactAnimatorEvent);
        AnimateWell(clip);
        AnimateFlight(clip);
        AnimateArrival(clip);
        return clip;
    }

    /// <summary>
    /// Each key pairs a time with a value. The light is 0.85 at both Loop and Wait, so the jump
    /// back does not flicker; it then fades to 0 by 3.7 and leaps to 1 at 3.8 for the eruption. The
    /// Tremble track maps time onto itself, so that Tremble receives the time of the clip.
    /// </summary>
    void AnimateWell(Clip clip) =>
        clip.Show(well, 0, Cue.Zenith)
            .Track(
                alpha => wellLight.Alpha = alpha,
                (0, 0),
                (Cue.Awake, 0.45f),
                (Cue.Throw, 0.45f),
                (Cue.Splash, 1),
                (Cue.Strain, 0.6f),
                (Cue.Loop, 0.85f),
                (Cue.Wait, 0.85f),
                (Cue.Eruption - 0.1f, 0),
                (Cue.Eruption, 1)
            )
            .Show(splash, Cue.Splash, Cue.Loop)
            .Show(inflow, Cue.Strain, Cue.Eruption)
            .Track(Tremble, Ease.Linear, (0, 0), (Cue.End, Cue.End))
            .Show(eruption, Cue.Eruption, Cue.Zenith);

    /// <summary>Shakes in whole beats of the waiting loop, so that its seam does not show.</summary>
    void Tremble(float time)
    {
        // The waiting loop lasts 1 second (2.1 to 3.1), which holds 14 whole shakes. Change the
        // rate or the cues only so that their product stays whole.
        const float ShakesPerSecond = 14;
        // The strength grows from 0 at 1.2 to 7 at 2.1, so it is 3.5 at 1.65. It drops to 0 for
        // the hush, then starts at 22 with the eruption and dies away by 4.6.
        var strength = time switch
        {
            < Cue.Strain => 0,
            < Cue.Hush => 7 * Maths.InverseLerp(Cue.Strain, Cue.Loop, time),
            < Cue.Eruption => 0,
            _ => 22 * (1 - Maths.InverseLerp(Cue.Eruption, Cue.Rise, time)),
        };
        cameraRig.SetX(strength * MathF.Sin(time * ShakesPerSecond * MathF.Tau));
    }

    /// <summary>
    /// Moves the camera rig upwards while Tremble moves it sideways, so the two do not disturb each
    /// other. The camera reaches the sky at 5.0, stays until 7.3 and is back down at 8.05, before
    /// the hero lands. The falling soul starts at the height where the leading soul ended, so that
    /// it looks like the same one.
    /// </summary>
    void AnimateFlight(Clip clip)
    {
        clip.Track(
                cameraRig.SetY,
                Ease.InOutCubic,
                (Cue.Eruption + 0.3f, 0),
                (Cue.Rise + 0.4f, SkyHeight),
                (Cue.Fall, SkyHeight),
                (Cue.Flare, 0)
            )
            .Show(leadingSoul, Cue.Rise, Cue.Fall)
            .Track(leadingSoul.SetY, Ease.OutCubic, (Cue.Rise, SkyHeight - 1400), (Cue.Zenith, SkyHeight + 200))
            .Show(zenithFlare, Cue.Zenith, Cue.Fall)
            .Show(SkyTrailDownfall, Cue.Fall, Cue.Arrival)
            .Track(SkyTrailDownfall.Object.SetY, Ease.InOutCubic, (Cue.Fall, SkyHeight + 200), (Cue.Arrival, Ground));

        // The lesser souls fan out to either side in turn, each lower than the one before.
        foreach (var (index, trail) in skyTrails.Index())
        {
            // Index 0 starts at 4.6 to the right by 200, index 1 at 4.7 to the left by 200, index
            // 2 at 4.8 to the right by 310. The spread goes up to 420 and begins again at 200 with
            // index 6.
            var (start, side, spread) = (Cue.Rise + index * 0.1f, index % 2 == 0 ? 1 : -1, 200 + index / 2 % 3 * 110);
            clip.Show(trail, start, Cue.Flare)
                .Track(trail.Object.SetX, Ease.InOutSine, (start, 0), (start + 1.3f, side * spread))
                .Track(
                    trail.Object.SetY,
                    Ease.OutCubic,
                    (start, SkyHeight - 1400),
                    (start + 1.5f, SkyHeight + 760 - index * 130)
                );
        }
    }

    /// <summary>
    /// Flashes twice: briefly to 0.8 at the eruption, and fully at the arrival, which hides the
    /// moment when the hero's effects appear.
    /// </summary>
    void AnimateArrival(Clip clip) =>
        clip.Show(LastSceneVfx, Cue.Arrival)
            .Show(HighestOutroPlosion, Cue.Arrival)
            .Track(
                ShowFlash,
                Ease.OutQuad,
                (Cue.Eruption - 0.02f, 0),
                (Cue.Eruption + 0.04f, 0.8f),
                (Cue.Eruption + 0.4f, 0),
                (Cue.Flare, 0),
                (Cue.Arrival, 1),
                (Cue.Arrival + 0.45f, 0)
            );

    void ShowFlash(float alpha) => flash.Alpha = alpha;

    void OnThrowReachedAnimatorEvent()
    {
        preThrowAction?.Invoke();
        gachaThrow.Init(Cam, currencyType, initThrowAction, startThrowAction, ContinuePostThrow);
        // Holds the clip at this cue for as long as the throw takes; ContinuePostThrow sets it
        // going again.
        Animator.Speed = 0;
    }

    void ContinuePostThrow()
    {
        SoundPlayer.StopMusic();
        Animator.Speed = 1;
    }

    void OnWaitForResponseAnimatorEvent()
    {
        // Goes back from 3.1 to 2.1 and asks again a second later. Loop lies after Strain, so the
        // strain sound is not started anew on each round, and the hush comes only once the wait is
        // over.
        if (IsWaitingForHeroes)
            Animator.Seek(Cue.Loop);
    }

    static void OnStressLoopStartAnimatorEvent()
    {
        SoundPlayer.LoadAndPlay(Sounds.SummonStrainStart);
        SoundPlayer.Loop(SummonLoops.Strain);
    }

    static void OnStressLoopStartEndAnimatorEvent() => SoundPlayer.FadeOutLoop(SummonLoops.Strain, StrainFadeDuration);

    static void OnStressLoopEndAnimatorEvent() => SoundPlayer.LoadAndPlay(Sounds.SummonStrainEnd);

    void OnStartExplodingAnimatorEvent()
    {
        SoundPlayer.LoadAndPlay(isSingle ? Sounds.SummonBurst : Sounds.SummonBurstMulti);
        // Lesser rarities get the burst alone.
        if (highestRarity is Rarity.RARITY_LEGENDARY or Rarity.RARITY_EPIC)
            SoundPlayer.LoadAndPlay(
                highestRarity == Rarity.RARITY_LEGENDARY ? Sounds.SummonLegendary : Sounds.SummonEpic
            );
    }

    static void OnImpactFlareAnimatorEvent() => SoundPlayer.LoadAndPlay(Sounds.ImpactFlare);

    /// <summary>
    /// Reached again by ReplayArrival, where GachaReveal has switched events off so that this does
    /// not run twice.
    /// </summary>
    void OnImpactAnimatorEvent() => revealAction?.Invoke();

    static void VibrateAnimatorEvent(int milliseconds) => Vibration.Vibrate(milliseconds);

    /// <summary>The moments of the show, in seconds.</summary>
    static class Cue
    {
        public const float Awake = 0.44f;
        public const float Throw = 0.5f;
        public const float Splash = 0.65f;
        public const float Strain = 1.2f;
        public const float Loop = 2.1f;
        public const float Wait = 3.1f;
        public const float Hush = 3.15f;
        public const float Eruption = 3.8f;
        public const float Rise = 4.6f;
        public const float Zenith = 6.2f;
        public const float Fall = 7.3f;
        public const float Flare = 8.05f;
        public const float Arrival = 8.2f;
        public const float End = 9;
    }
}
