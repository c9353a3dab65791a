/*
 * Runs the dungeon proficiency part of the win screen, where a ring goes from the XP before the
 * fight to the XP after it. SetUpDungeonProficiency has to run first: it works out both XP values
 * and the level-up flag that ShowDungeonProficiencyProgress reads while appending to the shared
 * seq. The counting lives in seq itself, while the zooms and the level-up pop play in a second
 * sequence that callbacks in seq start, so seq has to wait out their length explicitly.
 */
namespace VH.View;

public sealed partial class FightWinScreen
{
    const float DungProfZoomInDuration = 0.3f;
    const float DungProfZoomOutDuration = 0.25f;
    const float DungProfLevelUpDuration = 0.3f;
    const float DungProfFillDuration = 0.8f;
    const float DungProfLevelUpSlowdown = 1.2f;
    const float DungProfZoom = 1.25f;
    const float DungProfBeat = 0.1f;

    // Keeps the ring full, and its level the old one, until the level-up effect.
    const float JustShort = 0.001f;

    /// <summary>
    /// Holds the latest scale effect only. SkipAnimations and OnDisabled reach it through this
    /// field, because ending seq does not end an effect that has already been started.
    /// </summary>
    Sequence? dungProfEffectSeq;
    int oldDungeonProfXp;
    int newDungeonProfXp;
    bool didDungeonProficiencyLevelUp;

    bool HasDungeonProficiency =>
        Properties.FightType == FightType.Dungeon && !IsTutorial && FeatureFlagType.DUNGEON_PROFICIENCY.IsActive();

    void SetUpDungeonProficiency()
    {
        dungeonProficiencyRoom.SetActive(HasDungeonProficiency);
        dungeonXpGainedText.SetActive(false);
        dungeonProficiency.SetIsClickAllowed(false);
        if (!HasDungeonProficiency)
            return;

        newDungeonProfXp = Rules.ClampDungeonLevelXp(Properties.DungeonCurrentXp);
        // The XP before the fight is derived by taking the gain off the current XP. Both ends are
        // clamped, so if they land on the same value there is no gain to count.
        oldDungeonProfXp = Rules.ClampDungeonLevelXp(Properties.DungeonCurrentXp - Properties.DungeonGainedXp);
        didDungeonProficiencyLevelUp =
            Rules.GetDungeonLevelFromXp(oldDungeonProfXp) < Rules.GetDungeonLevelFromXp(newDungeonProfXp);
        // Zero scale hides the ring until the first zoom, in or out, brings it up.
        dungeonProficiencyRoot.Scaled(0);
        dungeonProficiency.SetXp(oldDungeonProfXp);
    }

    void ShowDungeonProficiencyProgress()
    {
        if (!HasDungeonProficiency)
            return;

        // Without a gain, ZoomOut serves as the entrance: the ring grows from 0 to its normal size
        // of 1.
        if (newDungeonProfXp > oldDungeonProfXp)
            AppendProficiencyGain();
        else
            seq.Append(ZoomOut).Wait(DungProfZoomOutDuration);
        seq.Append(() => dungeonProficiency.SetIsClickAllowed(true)).Wait(DungProfBeat);
    }

    void AppendProficiencyGain()
    {
        seq.Append(ZoomIn).Wait(DungProfZoomInDuration);
        if (didDungeonProficiencyLevelUp)
        {
            var boundary = Rules.GetDungeonNextLevelRequiredXp(Rules.GetDungeonLevelFromXp(oldDungeonProfXp));
            // Both counts share one pace, 1.2 * 0.8 = 0.96 seconds for the whole gain. From 80 to
            // 120 with the boundary at 100, each half takes 0.48 seconds; InSine ends as fast as
            // OutSine begins, so the pace does not jump at the boundary.
            var secondsPerXp = DungProfLevelUpSlowdown * DungProfFillDuration / (newDungeonProfXp - oldDungeonProfXp);
            seq.Append(
                    CountProficiency(
                            oldDungeonProfXp,
                            boundary - JustShort,
                            (boundary - oldDungeonProfXp) * secondsPerXp
                        )
                        .Ease(Ease.InSine)
                )
                .Append(() => PlayProficiencyLevelUp(boundary))
                .Wait(DungProfLevelUpDuration)
                .Append(
                    CountProficiency(boundary, newDungeonProfXp, (newDungeonProfXp - boundary) * secondsPerXp)
                        .Ease(Ease.OutSine)
                );
        }
        else
        {
            seq.Append(CountProficiency(oldDungeonProfXp, newDungeonProfXp, DungProfFillDuration).Ease(Ease.InOutSine));
        }
        // No wait of its own: the caller adds only a beat, so what follows in seq starts while the
        // ring still shrinks.
        seq.Append(ZoomOut);
    }

    Tween CountProficiency(float from, float to, float duration) => Tween.Value(from, to, duration, xp =>
        {
            dungeonProficiency.SetXp(xp);
            dungeonXpGainedText.Text = $"+{(int)(xp - from)}";
        });

    void ZoomIn()
    {
        dungeonXpGainedText.Text = "+0";
        dungeonXpGainedText.Scaled(0).SetActive(true);
        StartProficiencyEffect()
            .Append(dungeonProficiencyRoot.TweenScale(DungProfZoom, DungProfZoomInDuration))
            .Append(dungeonXpGainedText.Object.TweenScale(1, DungProfBeat));
    }

    void ZoomOut() =>
        StartProficiencyEffect()
            .Append(dungeonProficiencyRoot.TweenScale(1, DungProfZoomOutDuration))
            .Append(dungeonXpGainedText.Object.TweenScale(0, DungProfBeat));

    void PlayProficiencyLevelUp(int boundary)
    {
        // Normally 1.25 here, after the zoom in. The four steps then aim at 1.25, 1.19, 1.25 and
        // 1.25, and together last the 0.3 seconds that seq waits.
        var rest = dungeonProficiencyRoot.LocalScale.X;
        StartProficiencyEffect()
            .Append(To(1.3f))
            .Append(() => dungeonProficiency.SetXp(boundary))
            .Append(To(0.95f))
            .Append(To(1.13f))
            .Append(To(1));

        // The pop keeps to the proficiency's room, which is as large as its zoom: zoomed in, it beats by its dip alone
        // rather than swelling over the rank beside it.
        Tween To(float factor) =>
            dungeonProficiencyRoot.TweenScale(MathF.Min(rest * factor, DungProfZoom), DungProfLevelUpDuration / 4);
    }

    Sequence StartProficiencyEffect()
    {
        // Two effects running at once would pull the same scales in different directions.
        dungProfEffectSeq?.Kill();
        return dungProfEffectSeq = Tween.Sequence().For(this);
    }
}
