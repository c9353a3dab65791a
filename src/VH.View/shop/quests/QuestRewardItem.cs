/*
 * Draws a round reward marker and moves it between locked, unlocked and collected. Initialize
 * fills in the icon, places the marker along its bar and works out the state from the points;
 * SetState then sets the colours and the check mark and starts or stops the animations. Pulse and
 * punch both scale the same group, so each is kept in a field and killed before a new one of its
 * kind starts. Hiding the marker ends both.
 */
namespace VH.View;

/// <summary>A milestone on a medal bar, or a streak reward of the login calendar: what it gives, and whether it is reached.</summary>
public sealed class QuestRewardItem : Component
{
    /// <summary>
    /// Public because QuestRewardBar reserves half of it, 66, above the bar for the upper halves of
    /// its markers.
    /// </summary>
    public const float Size = 132;
    const float PulseScale = 1.1f;
    const float PulseTime = 0.5f;
    const float PunchScale = 1.2f;
    const float PunchTime = 0.15f;

    static readonly Color LockedColor = Palette.Locked;
    static readonly Color UnlockedColor = Palette.Gold;
    static readonly Color CollectedColor = Palette.Go;

    readonly Image background = Picture(Art.Ui.Disc).Size(Size);
    readonly Image icon = Icon(72);
    readonly TamselText amount = Number().Sized(TextSize.Small).Size(Size, 40);
    readonly Image check = Icon(Art.Ui.SignCheck, 64);
    readonly TamselText required = Number().Sized(TextSize.Small).Size(Size, 40);
    readonly SceneObject group;
    QuestRewardItemState state;
    Tween? pulse;
    Tween? punch;

    public QuestRewardItem()
    {
        // Only this group is scaled by the animations. The required points hang outside it, 90
        // below the centre (132 / 2 + 24), and so keep their size while the marker pulses.
        group = Box(background, icon, amount.At(0, -44), check.Floating().Anchor(Anchors.TopRight, -8, -8)).Size(Size);
        Box(group, required.Floating().At(0, -Size / 2 - 24)).Size(Size).With(this);
    }

    public QuestRewardItemState CurrentState
    {
        get => state;
        set => SetState(value, false);
    }

    public IItem? Item { get; private set; }

    public void Initialize(
        QuestRewardData reward,
        int gainedProgressPoints,
        float positionX,
        bool isMainReward,
        bool isUnlocked
    ) =>
        Initialize(
            reward.GetFirstReward(),
            reward.IsCollected,
            reward.PointsRequired,
            gainedProgressPoints,
            positionX,
            isMainReward,
            isUnlocked
        );

    /// <param name="positionX">The place along the bar, from 0 to 1; -1 keeps the marker where it stands.</param>
    public void Initialize(
        IItem reward,
        bool isCollected,
        int pointsRequired,
        int gainedProgressPoints,
        float positionX,
        bool isMainReward,
        bool isUnlocked
    )
    {
        SetIconAndAmount(reward);
        if (positionX > -1)
        {
            // Both anchors meet in one point, so the marker keeps its size and sits at that
            // fraction of the bar: a step at 30 of 120 points comes with 0.25 and stands a quarter
            // of the way along.
            Object.SetAnchors(new(positionX, 0.5f), new(positionX, 0.5f));
            Object.AnchoredPosition = Vector2.Zero;
        }
        SetActive(true);
        // A main reward takes its state from isUnlocked alone; points and isCollected play no
        // part, and the label of required points is left as it is.
        if (isMainReward)
        {
            CurrentState = isUnlocked ? QuestRewardItemState.Unlocked : QuestRewardItemState.Locked;
            return;
        }

        required.Text = pointsRequired.ToNumberString();
        // Collected wins over the points. Otherwise reaching the number is enough: with 50
        // required, 50 gained is Unlocked and 49 is Locked. A reward that is already collected
        // counts as initial, so filling the marker does not play the punch.
        SetState(
            isCollected ? QuestRewardItemState.Collected
                : gainedProgressPoints >= pointsRequired ? QuestRewardItemState.Unlocked
                : QuestRewardItemState.Locked,
            isInitial: isCollected
        );
        Item = reward;
    }

    /// <summary>
    /// Setting CurrentState comes here with isInitial false, so a change to Collected through the
    /// property plays the punch.
    /// </summary>
    public void SetState(QuestRewardItemState newState, bool isInitial)
    {
        state = newState;
        background.Color = newState switch
        {
            QuestRewardItemState.Collected => CollectedColor,
            QuestRewardItemState.Unlocked => UnlockedColor,
            _ => LockedColor,
        };
        check.SetActive(newState == QuestRewardItemState.Collected);
        icon.Alpha = newState == QuestRewardItemState.Collected ? 0.5f : 1;
        // Must come before the punch: it kills the pulse and resets the scale to 1, or two tweens
        // would pull at the group's scale together.
        SetUnlockedSequence(newState == QuestRewardItemState.Unlocked);
        if (newState == QuestRewardItemState.Collected && !isInitial)
            PlayFeedbackFX();
    }

    public void SetIconAndAmount(IItem reward)
    {
        (icon.Sprite, amount.Text) = reward switch
        {
            ResourceItem resource => (
                SpriteProvider.GetResourceIcon(resource.ResourceType),
                resource.Count.Abbreviate()
            ),
            ChestItem chest => (SpriteProvider.GetChestIcon(chest.ChestType), ""),
            _ => (SpriteOf(Art.Icons.Unknown), ""),
        };
    }

    /// <summary>
    /// Safe to repeat in any state, as the old pulse is killed and the scale reset first. Without
    /// the reset, a pulse stopped midway would leave the marker up to 1.1 times its size.
    /// </summary>
    public void SetUnlockedSequence(bool shouldPlay)
    {
        pulse?.Kill();
        group.LocalScale = Vector3.One;
        pulse = shouldPlay
            ? group.TweenScale(PulseScale, PulseTime).Loops(Tween.Endless, LoopType.Yoyo).For(this)
            : null;
    }

    public void PlayFeedbackFX()
    {
        punch?.Kill();
        punch = Tween
            .Sequence()
            .Append(group.TweenScale(PunchScale, PunchTime))
            .Append(group.TweenScale(1, PunchTime))
            .For(this);
    }

    /// <summary>
    /// The pulse loops without end, so it has to be stopped here. Initialize starts a new one when
    /// the marker is shown again as unlocked.
    /// </summary>
    protected override void OnDisabled()
    {
        pulse?.Kill();
        punch?.Kill();
    }
}

/// <summary>
/// Locked is zero and thus the state of a new marker before its first Initialize.
/// </summary>
public enum QuestRewardItemState
{
    Locked = 0,
    Unlocked = 1,
    Collected = 2,
}
