namespace VH.View;

/// <summary>One row of the milestone pass: a rank with a reward in each lane, or the header of a run of ranks.</summary>
public sealed class MilestoneRewardListItem : Component
{
    public const float Height = 200;
    const int Lanes = 2;
    const int PremiumLane = 1;
    const float CellSize = 150;
    const float RankSize = 112;
    const float PathWidth = 20;
    const float LaneGap = 120;
    const float PathX = Space.L + Space.L + RankSize / 2;
    const float LanesWidth = RankSize + Lanes * (LaneGap + CellSize);

    /// <summary>One header and fifteen tiers make a block of the list.</summary>
    const int RowsPerPass = BattlePassModel.RanksPerMilestonePass + 1;

    /// <summary>One collect of the pass at a time; released by the answer and also when the request is dropped.</summary>
    public static PendingRequest Collecting { get; } = new();

    readonly SceneObject inactiveOverlay = Box().Stretch().Background(Palette.Ink.WithAlpha(0.45f), 24);
    readonly SceneObject rewardsDisplayRoot;
    readonly ItemSlot[] itemSlots = Repeat(Lanes, _ => ItemCell(CellSize));
    readonly Image premiumLaneLockedImage = Icon(Art.Ui.Lock, 72);
    readonly Image nextRankProgressionImage = Path();
    readonly TamselText rankText = Number();
    readonly Image rankDisplayImage = Picture(Art.Ui.Disc).Size(RankSize);
    readonly MilestoneRewardSetHeaderComponent sectionDisplay = new();

    public MilestoneRewardListItem()
    {
        rewardsDisplayRoot = Row(
                gap: LaneGap,
                Box(rankDisplayImage, rankText).Size(RankSize),
                itemSlots[0],
                Box(itemSlots[1], premiumLaneLockedImage.Floating().Anchor(Anchors.TopRight, -8, -8)).Size(CellSize)
            )
            .Align(Anchors.Center)
            .Padding(new Insets(Space.L, Space.S, Space.L, Space.S))
            .Height(Height)
            .Background(Art.Ui.Row)
            .Containing(inactiveOverlay.Floating());
        Box(Track(nextRankProgressionImage), rewardsDisplayRoot.StretchX(), sectionDisplay.Object.StretchX())
            .Height(Height)
            .With(this);
    }

    public int PassId { get; private set; } = -1;

    /// <summary>Where a lane's rewards stand from the middle of a row, so that the screen's legend sits above them.</summary>
    public static float LaneX(int lane) =>
        -LanesWidth / 2 + RankSize + LaneGap + CellSize / 2 + lane * (CellSize + LaneGap);

    /// <summary>The line down the list, beside the ranks.</summary>
    public static SceneObject Track(Image path) =>
        Box(Picture(Art.Ui.BarTrackThin).Stretch(), path.Stretch())
            .Floating()
            .Width(PathWidth)
            .StretchY()
            .Anchor(Anchors.Left, PathX, 0);

    public static Image Path() =>
        Picture(Art.Ui.FillThinGold).Configure(path => path.FillDirection = FillDirection.TopToBottom);

    public void Initialize(BattlePassTierData? tier, int index)
    {
        if (tier is null)
        {
            Log.Error("Tier data is null!");
            SetActive(false);
            return;
        }

        SetActive(true);
        PassId = tier.PassId;
        sectionDisplay.SetActive(tier.IsSetHeader);
        rewardsDisplayRoot.SetActive(!tier.IsSetHeader);
        ShowProgressToNextRank(index, tier.NeededProgress + 1, nextRankProgressionImage, useHeaderOffset: false);
        if (tier.IsSetHeader)
        {
            sectionDisplay.Setup(index, tier.From, tier.To);
            nextRankProgressionImage.Object.Parent!.SetActive(false);
            return;
        }

        nextRankProgressionImage.Object.Parent!.SetActive(true);
        inactiveOverlay.SetActive(!tier.IsReached);
        rankText.Text = tier.NeededProgress.ToNumberString();
        rankDisplayImage.Color = tier.IsReached ? Palette.Gold : Palette.Locked;
        SetupLanes(tier);
    }

    /// <summary>How far the line runs towards the next rank; at the top rank, whose span is empty, it is full.</summary>
    public static void ShowProgressToNextRank(
        int index,
        int rankToAcquire,
        Image progressionImage,
        bool useHeaderOffset
    )
    {
        var own = GameModel.Instance.Players.Own;
        var (rank, xp) = (own.AdventureRank, GameModel.Instance.Inventory.GetResource(ResType.AXP));
        var span = own.AdventureRankXpNext - own.AdventureRankXpStart;
        var fill =
            index % RowsPerPass == RowsPerPass - 1 || rank >= rankToAcquire ? 1
            : rank != rankToAcquire - 1 ? 0
            : span <= 0 ? 1
            : Math.Clamp((float)(xp - own.AdventureRankXpStart) / span, 0, 1);
        progressionImage.FillAmount = useHeaderOffset ? 0.5f + fill / 2 : fill;
        progressionImage.SetActive(true);
    }

    /// <summary>One tier at a time: a second tap while the first is on its way sends nothing.</summary>
    public static void CollectItem(int passId, int laneId, int neededProgress, List<IItem> rewards) =>
        Collecting.Send(new BattlePassCollectTierRequest(passId, laneId, neededProgress), response =>
            OnCollectResponse(response, rewards)
        );

    public static void OnCollectResponse(Response response, List<IItem> rewards)
    {
        if (response.HasError)
        {
            ErrorLocaUtil.Show(response);
            return;
        }
        EventBus.Instance.OnMilestoneRewardCollected();
        ScreenType.Reward.Open(new RewardScreenProps(rewards));
    }

    void SetupLanes(BattlePassTierData tier)
    {
        if (tier.TierSlots.Count != itemSlots.Length)
            Log.Warning(
                $"Wrong amount of lanes defined for current tier {tier.TierIndex}. Expected {itemSlots.Length}, got {tier.TierSlots.Count}"
            );
        for (var lane = 0; lane < Math.Min(tier.TierSlots.Count, itemSlots.Length); lane++)
        {
            var slot = tier.TierSlots[lane];
            if (slot.Rewards.Count == 0)
            {
                Log.Error($"Lane {lane} has no rewards defined for tier {tier.TierIndex}.");
                break;
            }
            SetupSlot(itemSlots[lane], slot);
        }
        // A tier without a bought lane has nothing to lock.
        premiumLaneLockedImage.SetActive(tier.TierSlots.Count > PremiumLane && !tier.TierSlots[PremiumLane].IsUnlocked);
    }

    static void SetupSlot(ItemSlot cell, BattlePassTierSlotData slot)
    {
        var reward = slot.Rewards[0];
        cell.SetItem(reward);
        cell.IsCollected = slot.IsCollected;
        cell.IsSelected = slot.IsCollectable;
        if (slot.IsCollectable)
            cell.Highlight();
        cell.OnClickAction = slot.IsCollectable
            ? () => CollectItem(slot.PassId, slot.LaneIndex, slot.NeededProgress, slot.Rewards)
            : () => TooltipScreen.OpenForItem(reward, isOwnedByPlayer: true);
    }
}
