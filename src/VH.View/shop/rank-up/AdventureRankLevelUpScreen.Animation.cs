/*
 * Plays the rank-up animation and the idle sway that follows it. PlayRankUp stops what is running,
 * takes the start pose and then appends the fanfare, the milestone rewards and the unlocks to one
 * sequence, leaving out the parts that do not apply. Its last step calls PlayIdle, which repeats
 * itself until it is killed. Both sequences are kept in fields, so a new fanfare or the hiding of
 * the screen can end them.
 */
namespace VH.View;

// The fanfare: the banner rises, the trumpets swing up, then come the rewards and the unlocks.
public sealed partial class AdventureRankLevelUpScreen
{
    const float Beat = 0.3f;
    const float Pause = 0.2f;
    const float SwayDuration = 2;
    const float BannerAboveRewards = 313;
    const float BannerAboveUnlocks = 343;

    // Degrees, in the order of the trumpet parts: left horn, left pennant, right horn, right pennant.
    static readonly float[] Lowered = [-14, -24, 14, 24];
    /// <summary>
    /// One end of the idle sway, half or more of the way back to Lowered; PlayIdle moves between
    /// these angles and Raised.
    /// </summary>
    static readonly float[] Swayed = [-7, -14, 7, 14];
    static readonly float[] Raised = [0, 0, 0, 9];

    Sequence? rankUpSequence;
    Sequence? idleSequence;

    // The milestone pass hides this screen; whatever the fanfare had yet to show must be there afterwards.
    protected override void OnDisabled()
    {
        // This comes first because completing the fanfare can reach its last step, PlayIdle, which
        // starts an idle sequence; the line after it then ends that one as well.
        rankUpSequence?.Kill(complete: true);
        idleSequence?.Kill();
    }

    void PlayRankUp(bool doesUnlock, bool hasRankReward)
    {
        // Killed without completing, unlike in OnDisabled, since TakeStartPose resets the parts
        // for the new run anyway.
        rankUpSequence?.Kill();
        idleSequence?.Kill();
        TakeStartPose();
        var sequence = rankUpSequence = Tween.Sequence().For(this);
        AddFanfare(sequence);
        if (hasRankReward)
            AddMilestoneRewards(sequence);
        // The fanfare leaves the banner at 1.2 times its size. Either branch brings it back to 1,
        // AddUnlocks with its first step.
        if (doesUnlock)
            AddUnlocks(sequence);
        else
            sequence.Append(banner.TweenScale(1, Pause));
        // Comes after the optional parts, whichever were added. The idle sway starts only here, so
        // it never turns the shield and trumpets while the fanfare does.
        sequence.Append(() => continueBtn.SetActive(true)).Append(PlayIdle);
    }

    void TakeStartPose()
    {
        banner.Scaled(0).At(0, 0);
        backgroundFX.Alpha = 0;
        levelText.Scaled(0).Hidden();
        milestoneRewards.Scaled(0).Hidden();
        continueBtn.Hidden();
        villageButton.Hidden();
        unlocks.Hidden();
        // Zip pairs the parts with the angles by position and stops at the shorter list, so a
        // further trumpet part without an angle of its own would silently stay unturned.
        foreach (var (part, angle) in trumpetParts.Zip(Lowered))
            part.Rotated(angle);
    }

    void AddFanfare(Sequence sequence)
    {
        // The banner grows from 0.3 to 0.6 seconds. The inserted steps are placed by time and not
        // after one another: the trumpets swing from 0.5 to 1.5 and so overlap the end of the
        // banner's growth.
        sequence.Wait(Beat).Append(() => SoundPlayer.LoadAndPlay(Sounds.RankUp)).Append(banner.TweenScale(1.2f, Beat));
        foreach (var part in trumpetParts)
            sequence.Insert(0.5f, part.TweenRotation(0, 1));
        // The level text is switched on at 0.6 but still has scale 0 from the start pose, so it
        // becomes visible only as it grows from 0.75 on.
        sequence
            .Insert(0.5f, backgroundFX.TweenAlpha(1, 0.4f))
            .Insert(0.6f, redBanner.PunchScale(new Vector3(0.3f), 0.5f))
            .Insert(0.6f, revealFX.Play)
            .Insert(0.6f, () => levelText.SetActive(true))
            .Insert(0.7f, shield.PunchScale(new Vector3(0.5f), 0.5f))
            .Insert(0.75f, levelText.Object.TweenScale(1, Beat))
            .Insert(0.75f, praiseText.PunchScale(new Vector3(0.1f), Beat))
            .Wait(Pause);
    }

    /// <summary>
    /// The banner moves up while the rewards grow, which makes room for them. The lock gives way to
    /// its open form before the free and premium paths appear together.
    /// </summary>
    void AddMilestoneRewards(Sequence sequence) =>
        sequence
            .Append(() => milestoneRewards.SetActive(true))
            .Append(milestoneRewards.TweenScale(1, Beat))
            .Join(banner.TweenAnchoredY(BannerAboveRewards, Beat))
            .Wait(Pause)
            .Append(levelPath.TweenScale(1, Beat))
            .Append(lockedImg.PunchScale(new Vector3(0.2f), Beat))
            .Append(() => lockedImg.SetActive(false))
            .Append(() => unlockedImg.SetActive(true))
            .Append(unlockedImg.PunchScale(new Vector3(0.2f), Beat))
            .Append(freePath.TweenScale(1, Beat))
            .Join(premiumPath.TweenScale(1, Beat));

    void AddUnlocks(Sequence sequence)
    {
        sequence.Append(banner.TweenScale(1, Beat));
        // Joined to the scaling, so the banner shrinks and rises at once. After milestone rewards
        // it climbs on from 313 to 343.
        if (FeatureFlagType.BATTLE_PASS.IsActive())
            sequence.Join(banner.TweenAnchoredY(BannerAboveUnlocks, Beat));
        // The rank is compared when this step runs, not when the sequence is built.
        sequence
            .Append(() => villageButton.SetActive(rank >= FirstRankWithVillageButton))
            .Append(() => unlocks.SetActive(true))
            .Append(unlocks.PunchScale(new Vector3(0.2f), Beat));
    }

    void PlayIdle()
    {
        // Each round builds a new sequence, two sways of 2 seconds, and stores it in the field, so
        // that killing idleSequence hits the round now running and no further one follows.
        idleSequence = Tween.Sequence().For(this).OnComplete(PlayIdle);
        AddSway(idleSequence, Swayed, shieldAngle: -5);
        AddSway(idleSequence, Raised, shieldAngle: 0);
    }

    void AddSway(Sequence sequence, float[] trumpetAngles, float shieldAngle)
    {
        // The shield's turn is appended and opens a new step; the trumpets join it, so all parts
        // turn together for the same 2 seconds.
        sequence.Append(shield.TweenRotation(shieldAngle, SwayDuration));
        foreach (var (part, angle) in trumpetParts.Zip(trumpetAngles))
            sequence.Join(part.TweenRotation(angle, SwayDuration));
    }
}
