/*
 * Dresses a register entry according to its kind and state, and animates it when tapped. OnStarted
 * turns SetupTest and StateTest into texts, tints and visible parts, going through the
 * IsBossDiscovered and IsLocked setters. ListItemFeedback later reads IsLocked to choose between
 * shaking the lock and nudging the title banner.
 */
namespace VH.View;

public enum SetupTest
{
    Tower = 0,
    Dungeon = 1,
    Titan = 2,
}

public enum StateTest
{
    Locked = 0,
    Finished = 1,
    Unlocked = 2,
}

/// <summary>One place in the adventure register, shown with the preview texts of its kind and state.</summary>
public sealed partial class AdventureRegisterListItem : SequenceComponent
{
    const float PunchDuration = 0.3f;
    const float BannerRestX = -8;
    const float BannerPushedX = -30;
    static readonly Vector3 Swell = new(0.4f, 0.4f, 0);
    static readonly Vector3 Give = new(-0.1f, -0.1f, 0);

    bool isBossDiscovered = true;

    /// <summary>
    /// Left unset, this and StateTest are both 0, which gives a locked tower.
    /// </summary>
    public SetupTest SetupTest { get; init; }
    public StateTest StateTest { get; init; }

    public bool IsLocked
    {
        // The overlay's active flag is the only record of the lock.
        get => lockedOverlay.ActiveSelf;
        set
        {
            lockedOverlay.SetActive(value);
            // Reads isBossDiscovered at this moment, so that must be set first; changing it later
            // does not refresh the material.
            bossImage.Material = value && !isBossDiscovered ? MaterialProvider.UISepia : MaterialProvider.UIDefault;
            environmentBG.Material = value ? MaterialProvider.UISepia : MaterialProvider.UIDefault;
            titleBanner.Color = value ? ColorProvider.BannerSecondary : ColorProvider.BannerMain;
            Log.Info($"is locked: {value}");
        }
    }

    public bool IsBossDiscovered
    {
        // An undiscovered boss is tinted black, leaving only its silhouette.
        set => (isBossDiscovered, bossImage.Color) = (value, value ? Color.White : Color.Black);
    }

    public void ListItemFeedback()
    {
        // Finishes a feedback still running, so that a quick second tap starts from the resting
        // scale and position.
        Current?.Complete();
        var sequence = NewSequence().Append(Object.PunchScale(Give, PunchDuration));
        if (IsLocked)
            sequence
                .Join(lockIcon.PunchScale(Swell, PunchDuration))
                .Join(lockIcon.ShakeRotation(new Vector3(0, 0, 50), 0.6f, randomness: 30))
                .Insert(0.2f, progressionText.Object.PunchScale(Swell, PunchDuration));
        else
            sequence
                .Join(titleBanner.Object.TweenAnchoredX(BannerPushedX, 0.2f))
                .Append(titleBanner.Object.TweenAnchoredX(BannerRestX, 0.1f));
    }

    protected override void OnStarted()
    {
        // Only warns: an undefined kind goes on and is shown like a tower.
        if (!Enum.IsDefined(SetupTest))
            Log.Warning("Unknown method selected.");
        var (isDungeon, isTitan) = (SetupTest == SetupTest.Dungeon, SetupTest == SetupTest.Titan);
        IsBossDiscovered = !isDungeon;
        IsLocked = StateTest == StateTest.Locked;
        environmentName.Text = isTitan ? "Titan Name" : "Tower Name";
        progressionText.Text = StateTest switch
        {
            StateTest.Locked => "Unlocked after clearing 2-3",
            StateTest.Finished => "Finished",
            _ => "Difficulty/Stage",
        };
        // A locked dungeon hides its stars and shows the unlock text instead; once unlocked or
        // finished, it shows the stars alone.
        starBar.SetActive(isDungeon && !IsLocked);
        progressionText.SetActive(!isDungeon || IsLocked);
        elementIcon.SetActive(isTitan);
        encountersLeftHolder.SetActive(isTitan);
    }
}
