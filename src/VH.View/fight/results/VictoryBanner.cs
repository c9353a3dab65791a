/*
 * Plays the crest as one sequence whose steps stand at absolute times and partly overlap. Play
 * first puts all moving parts at their start, then adds the unfolding, the fall of sword and
 * crown, the caller's panels and the retreat. InsertStars is separate: it adds the stars to
 * whatever sequence the caller hands it. A change to one time does not shift the others, so steps
 * that move the same part must be kept apart by hand.
 */
namespace VH.View;

/// <summary>The victory crest: trumpets swing out, a sword and a crown fall into place, and all moves up to make room.</summary>
public sealed partial class VictoryBanner : Component
{
    const float AboveTheScreen = 1846;
    const float PanelsTime = 2.5f;
    const float RetreatTime = 2.58f;
    const float StarInterval = 0.3f;
    const float StarDuration = 0.4f;
    /// <summary>
    /// Must not exceed StarInterval, or the first sound would fall before the sequence's start; now
    /// it comes at 0.3 - 0.2 = 0.1.
    /// </summary>
    const float StarSoundLead = 0.2f;

    /// <param name="showPanels">Runs just before the banner makes room.</param>
    /// <param name="rays">The light behind the banner, which follows it.</param>
    public Sequence Play(Action showPanels, SceneObject rays)
    {
        TakeStartingPlaces(rays);
        var show = Tween.Sequence().For(this);
        Unfold(show);
        DropSwordAndCrown(show);
        show.Insert(PanelsTime, showPanels);
        Retreat(show, rays);
        return show;
    }

    /// <summary>
    /// Hides the boxes of stars beyond the count; a count above the number of stars shows them all.
    /// </summary>
    public void InsertStars(Sequence seq, int count, Func<bool> isSilent)
    {
        foreach (var (index, star) in stars.Index())
        {
            star.Parent!.SetActive(index < count);
            if (index >= count)
                continue;

            var time = StarInterval * (index + 1);
            // Only an odd number of stars has a middle one: of three it is index 1 (2 * 1 + 1 =
            // 3), of two there is none.
            var isMiddle = 2 * index + 1 == Math.Min(count, stars.Length);
            star.Size(isMiddle ? LargeStar : SmallStar).At(0, isMiddle ? MiddleStarLift : 0).Scaled(0).Rotated(90);
            seq.Insert(time, star.TweenRotation(0, StarDuration))
                .Insert(time, star.TweenScale(1, StarDuration))
                .Insert(time - StarSoundLead, () =>
                {
                    // Asked when the sound is due, not when the sequence is built, so silence may
                    // still be chosen while it runs.
                    if (!isSilent())
                        SoundPlayer.Play(Assets.Load<AudioClip>(Sounds.Star), pitch: SharedRandom.Range(0.9f, 1.1f));
                });
        }
    }

    /// <summary>
    /// Also undoes what an earlier Retreat left behind, such as the shortened sword and the crown's
    /// scale of 0.8.
    /// </summary>
    void TakeStartingPlaces(SceneObject rays)
    {
        // The left trumpets hang in a mirrored holder, so one angle serves both sides.
        foreach (var trumpet in trumpetsBig)
            trumpet.Scaled(0.55f).Rotated(20);
        foreach (var trumpet in trumpetsSmall)
            trumpet.Scaled(0.5f).Rotated(20);
        foreach (var cloth in new[] { redBanner, blueBandsTop, blueBandsBottom })
            cloth.Scaled(0.3f);
        victoryText.Scaled(0.5f);
        sword.Size(436, 775).At(0, AboveTheScreen);
        crown.Scaled(1).At(0, AboveTheScreen);
        rays.At(0, 100);
        Object.Scaled(0.7f).At(0, 0);
    }

    void Unfold(Sequence show)
    {
        SceneObject[] trumpets = [.. trumpetsBig, .. trumpetsSmall];
        foreach (var part in trumpets.Concat([Object, blueBandsTop, blueBandsBottom]))
            show.Insert(0, part.TweenScale(1, 0.3f).Ease(Ease.InOutQuad));
        foreach (var trumpet in trumpets)
            show.Insert(trumpet == trumpetsBig[0] ? 0.15f : 0, trumpet.TweenRotation(0, 0.5f));
        // The text overshoots to 1.1 and settles at 1 only once the first tween has ended, at 0.25
        // + 0.3 = 0.55.
        show.Insert(0.2f, redBanner.TweenScale(1, 0.25f).Ease(Ease.InOutQuad))
            .Insert(0.25f, victoryText.TweenScale(1.1f, 0.3f).Ease(Ease.InOutQuad))
            .Insert(0.55f, victoryText.TweenScale(1, 0.1f).Ease(Ease.InOutQuad));
    }

    /// <summary>
    /// The sword lands at 0.48, and the shake follows at 0.52 as its impact. The crown's two moves
    /// share one coordinate and must not overlap: the first ends at 0.8, the last lift starts at
    /// 1.78.
    /// </summary>
    void DropSwordAndCrown(Sequence show) =>
        show.Insert(0.18f, sword.TweenAnchoredY(20, 0.3f).Ease(Ease.InSine))
            .Insert(0.52f, crown.TweenAnchoredY(407, 0.28f).Ease(Ease.OutQuart))
            .Insert(0.52f, Object.ShakePosition(new Vector3(30, 30, 0), 0.24f, vibrato: 40, randomness: 20))
            .Insert(0.78f, crown.PunchRotation(new(0, 0, 20), 0.7f, vibrato: 8, elasticity: 5))
            .Insert(1.78f, crown.TweenAnchoredY(422, 0.3f).Ease(Ease.OutQuart));

    /// <summary>
    /// Scales of parts multiply with the banner's own: the ribbon ends at 0.7 * 1.2 = 0.84. The
    /// rays are not among the banner's parts and need a move of their own.
    /// </summary>
    void Retreat(Sequence show, SceneObject rays) =>
        show.Insert(RetreatTime, Object.TweenScale(0.7f, 0.3f))
            .Insert(RetreatTime, Object.TweenAnchoredY(566, 0.25f))
            .Insert(RetreatTime, blueBandsBottom.TweenScale(new Vector3(1, 0.7f, 1), 0.3f))
            .Insert(RetreatTime, redBanner.TweenScale(1.2f, 0.3f))
            .Insert(RetreatTime, crown.TweenScale(0.8f, 0.3f))
            .Insert(RetreatTime, sword.TweenSize(new(436, 575), 0.2f))
            .Insert(RetreatTime, sword.TweenAnchoredY(119, 0.2f))
            .Insert(RetreatTime, rays.TweenAnchoredY(465, 0.2f));
}
