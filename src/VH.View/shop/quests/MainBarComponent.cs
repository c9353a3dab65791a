/*
 * Shows the main quest line's medals as a bar with the first milestone's prizes above it. Setup
 * reads the model and picks one of three views: the bar, the collect button or the finished
 * notice. Landing medals then advance the base class's counters without a new Setup, and a full
 * bar may swap itself for the button. Prize items are pooled and reused between Setups until Clear
 * destroys them.
 */
namespace VH.View;

/// <summary>The medal bar of the main line: one chapter's medals, and the prize that the full bar opens.</summary>
public sealed class MainBarComponent : ARewardBar
{
    const float BarWidth = 620;
    const float MedalSize = 120;
    const float TwoItemStep = 0.3333f;

    readonly Image medalIcon = Icon(Art.Ui.MedalGold, MedalSize);
    readonly Image fill = BarFill(Art.Ui.FillViolet);
    readonly SceneObject barHolder;
    readonly SceneObject rewardButtonHolder;
    readonly SceneObject mainFinishedInfo = Well(Caption("quest_main_finished").Size(800, 96));
    readonly SceneObject rewardHolder = Box().Size(BarWidth, QuestRewardItem.Size);
    readonly List<QuestRewardItem> mainQuestRewardItems = [];

    public MainBarComponent(Action onCollectRewards)
    {
        barHolder = Row(gap: Space.M, medalIcon, Bar(fill).Width(BarWidth)).Align(Anchors.Center);
        rewardButtonHolder = Button(Tone.Go, "quest_collect_rewards", onCollectRewards)
            .Named("Collect prize")
            .Size(360, 104)
            .Object;
        // The three views share one box of fixed height, so swapping them does not move the prizes
        // above.
        Column(gap: Space.M, rewardHolder, Box(barHolder, rewardButtonHolder, mainFinishedInfo).Height(120))
            .Align(Anchors.Center)
            .Height(QuestRewardBar.Height)
            .With(this);
    }

    protected override Image MedalIcon => medalIcon;

    public IReadOnlyList<QuestRewardItem> GetRewardItems() => mainQuestRewardItems;

    public void Setup()
    {
        // Without a main line both counters become 0, which makes Fill 0 and shows the finished
        // notice. The counters must be set before Fill is read below.
        var line = GameModel.Instance.Quests.MainQuestData;
        (currentProgressPoints, maxProgressPoints) = (line?.MedalSum ?? 0, line?.MedalMax ?? 0);
        var hasQuests = line is { Quests.Count: > 0 };
        var isFull = Fill >= 1;
        barHolder.SetActive(hasQuests && !isFull);
        rewardButtonHolder.SetActive(hasQuests && isFull);
        mainFinishedInfo.SetActive(!hasQuests);
        fill.FillAmount = Fill;

        // The first reward step alone is shown; with no steps the pooled items are hidden, not
        // destroyed.
        if (line is { Rewards: [var first, ..] })
            InstantiateMainRewardItems(first, line.MedalSum);
        else
            mainQuestRewardItems.ForEach(item => item.SetActive(false));
    }

    public void Clear()
    {
        // Objects and list go together: an entry left in the list would be reused by index
        // although its object is gone.
        rewardHolder.DestroyAllChildren();
        mainQuestRewardItems.Clear();
    }

    public override void OnParticleAttracted(int points)
    {
        // Counts ahead on the shown value and leaves the model alone; the next Setup overwrites it
        // with the model's sum.
        currentProgressPoints += points;
        fill.FillAmount = Fill;
        if (Fill >= 1)
        {
            // A full bar is not enough for the button: some step in the model must be collectable,
            // otherwise the bar stays visible.
            var isCollectable = GameModel.Instance.Quests.MainQuestData?.Rewards.Exists(step => step.IsCollectable)
                ?? false;
            rewardButtonHolder.SetActive(isCollectable);
            barHolder.SetActive(!isCollectable);
        }
        PunchMedal();
    }

    /// <summary>
    /// The cast keeps the fraction: 30 of 60 gives 0.5, where integer division would give 0. A
    /// maximum of 0 gives 0 instead of a division by zero.
    /// </summary>
    float Fill => maxProgressPoints > 0 ? (float)currentProgressPoints / maxProgressPoints : 0;

    void InstantiateMainRewardItems(QuestRewardData milestone, int gained)
    {
        var items = milestone.Rewards;
        for (var index = 0; index < items.Count; index++)
        {
            // The pool grows when a milestone has more prizes than any before it since the last
            // Clear; surplus items are hidden after the loop.
            if (mainQuestRewardItems.Count <= index)
                mainQuestRewardItems.Add(rewardHolder.Add(new QuestRewardItem()));
            mainQuestRewardItems[index]
                .Initialize(
                    items[index],
                    milestone.IsCollected,
                    milestone.PointsRequired,
                    gained,
                    PlaceOf(index, items.Count),
                    false,
                    false
                );
        }
        mainQuestRewardItems.Skip(items.Count).ToList().ForEach(item => item.SetActive(false));
    }

    /// <summary>
    /// Relative place along the bar: one item sits at 0.5, two at 0.3333 and 0.6666, three at 0,
    /// 0.5 and 1. A single item needs its own case because count - 1 would be zero.
    /// </summary>
    static float PlaceOf(int index, int count) =>
        count switch
        {
            1 => 0.5f,
            2 => (index + 1) * TwoItemStep,
            _ => (float)index / (count - 1),
        };
}
