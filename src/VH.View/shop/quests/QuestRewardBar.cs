namespace VH.View;

/// <summary>The medal bar of a daily or weekly line: its medals, its steps, and how long the line still runs.</summary>
public sealed class QuestRewardBar : ARewardBar
{
    /// <summary>The steps' upper halves, the bar, their labels, the line of the countdown and the claim below it.</summary>
    public const float Height = 368;
    const float BarWidth = 640;

    /// <summary>Below the bar, for the medals that each step asks for.</summary>
    const float StepLabels = 72;
    const float MedalSize = 120;
    const float TimerHeight = 48;
    const float ClaimWidth = 220;
    const float ClaimHeight = 88;

    readonly Image medalIcon = Icon(MedalSize);
    readonly TamselText medalCount = Number().Size(MedalSize + Space.L, 48);
    readonly Image fill = BarFill(Art.Ui.FillGold);
    readonly SceneObject rewardHolder = Box().Stretch();
    readonly TimerComponent timer = Number()
        .Sized(TextSize.Small)
        .Colored(Palette.Quiet)
        .Size(BarWidth, TimerHeight)
        .As(new TimerComponent());
    readonly TamselButton collectRewards;
    readonly List<QuestRewardItem> rewardItems = [];
    QuestLineCategory category;

    public QuestRewardBar(Action onCollectRewards)
    {
        collectRewards = Button(Tone.Go, "quest_collect_rewards", onCollectRewards)
            .Named("Collect rewards")
            .Size(ClaimWidth, ClaimHeight)
            .Anchor(Anchors.Bottom);
        // The claim has a line of its own under the countdown, kept while it is hidden, so that neither moves the
        // other nor the list below when a step is reached.
        Row(
                gap: Space.M,
                Column(gap: Space.XS, medalIcon, medalCount),
                Column(
                    gap: 0,
                    Box().Height(QuestRewardItem.Size / 2),
                    Bar(fill).Width(BarWidth).Containing(rewardHolder),
                    Box().Height(StepLabels + Space.S),
                    timer,
                    Box(collectRewards).Size(BarWidth, ClaimHeight + Space.S)
                )
            )
            .Align(Anchors.Center)
            .Height(Height)
            .With(this);
    }

    protected override Image MedalIcon => medalIcon;

    public IReadOnlyList<QuestRewardItem> GetRewardItems() => rewardItems;

    /// <summary>What collecting now would give: the shown rewards that have been reached and not yet taken.</summary>
    public List<IItem> GetCollectableItems() =>
        [
            .. rewardItems
                .Where(item => item.Object.ActiveSelf && item.CurrentState == QuestRewardItemState.Unlocked)
                .Select(item => item.Item)
                .OfType<IItem>(),
        ];

    /// <param name="timestamp">The line's end in Unix seconds; none hides the timer.</param>
    public void Setup(QuestLineData? questLine, Sprite? icon, double timestamp, Action onTimerFinishAction)
    {
        SetActive(questLine is not null);
        if (questLine is null)
            return;
        (category, currentProgressPoints, maxProgressPoints) = (
            questLine.Category,
            questLine.MedalSum,
            questLine.MedalMax
        );
        UpdateRewards(questLine.MedalSum);
        timer.SetActive(timestamp > 0);
        if (timestamp > 0)
        {
            timer.FinishAction = onTimerFinishAction;
            timer.SetCountdown(timestamp, LocaProvider.Localize("quest_ends_in"));
        }
        UpdateMedalsCollected();
        if (icon is not null)
            medalIcon.Sprite = icon;
    }

    public void UpdateRewards(int gainedPoints)
    {
        var line = GameModel.Instance.Quests.GetQuestLine(category);
        var steps = line?.Rewards ?? [];
        collectRewards.SetActive(steps.Exists(step => step.IsCollectable));
        for (var index = 0; index < steps.Count; index++)
        {
            if (rewardItems.Count <= index)
                rewardItems.Add(rewardHolder.Add(new QuestRewardItem()));
            var place = maxProgressPoints > 0 ? (float)steps[index].PointsRequired / maxProgressPoints : 0;
            rewardItems[index].Initialize(steps[index], gainedPoints, place, isMainReward: false, isUnlocked: false);
        }
        rewardItems.Skip(steps.Count).ToList().ForEach(item => item.SetActive(false));
    }

    public override void OnParticleAttracted(int points)
    {
        currentProgressPoints += points;
        UpdateMedalsCollected();
        PunchMedal();
    }

    // A line without steps has no maximum, and shows an empty bar rather than a division by nothing.
    void UpdateMedalsCollected()
    {
        fill.FillAmount =
            maxProgressPoints > 0 ? Math.Clamp((float)currentProgressPoints / maxProgressPoints, 0, 1) : 0;
        medalCount.Text = currentProgressPoints.ToNumberString();
    }
}
