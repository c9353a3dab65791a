namespace VH.View;

/// <summary>
/// Previews what a fight can yield: what is certain, what an event drops, and what is likely. A row longer than its
/// place scrolls, and says so by an arrow at each end beyond which more cells lie, which pages it that way: a cell cut at
/// the edge alone reads as a cell drawn wrong rather than as one of more.
/// </summary>
public sealed class PreFightRewardSpawner : Component
{
    const float CellSize = 148;
    public const int Certain = 100;

    const float ArrowSize = 84;

    /// <summary>A page keeps the last cell of the one before in sight, so that the row is seen to go on.</summary>
    const float PageOverlap = CellSize;

    const float PageDuration = 0.25f;

    /// <summary>How near an end of the row counts as at it, in shares of the distance that it scrolls.</summary>
    const float AtTheEnd = 0.01f;

    readonly SharedTextSize tags = new();
    readonly List<GuaranteedRewardComponent> guaranteedRewardInstances;
    readonly List<DropEventRewardComponent> dropEventRewardInstances;
    readonly List<ItemSlot> rewardInstances;
    readonly SceneObject guaranteedItemHolder;
    readonly SceneObject dropEventItemHolder;
    readonly SceneObject highChanceText;
    readonly ScrollView scroll;
    readonly TamselButton earlier;
    readonly TamselButton later;

    /// <param name="inset">How far in from the row's ends its first and last cells stand.</param>
    /// <param name="centredWithin">A width in which a row that fits stands in the middle; 0 keeps it at the start.</param>
    public PreFightRewardSpawner(float inset = Space.XS, float centredWithin = 0)
    {
        (guaranteedRewardInstances, dropEventRewardInstances) = ([new(CellSize, tags)], [new(CellSize, tags)]);
        var rows = Row(
            gap: Space.L,
            guaranteedItemHolder = Row(gap: Space.S, guaranteedRewardInstances[0]),
            dropEventItemHolder = Row(gap: Space.S, dropEventRewardInstances[0]),
            highChanceText = Column(
                gap: 0,
                ItemRow(out rewardInstances, CellSize),
                Caption("high_chance").Wrapping(false).Height(40)
            )
        );
        rows.Align(centredWithin > 0 ? Anchors.Top : Anchors.TopLeft).Padding(inset, Space.S);
        if (centredWithin > 0)
            rows.MinWidth(centredWithin);
        Object.Add(scroll = Scroll(rows, Axis.Horizontal));
        var besideTheCells = -(Space.S + (CellSize - ArrowSize) / 2);
        earlier = PictureButton(Art.Ui.ArrowLeft, () => Page(-1))
            .Named("EarlierRewards")
            .Size(ArrowSize)
            .Anchor(Anchors.TopLeft, 0, besideTheCells);
        later = PictureButton(Art.Ui.ArrowRight, () => Page(1))
            .Named("LaterRewards")
            .Size(ArrowSize)
            .Anchor(Anchors.TopRight, 0, besideTheCells);
        Object.Containing(earlier, later);
        ShowArrows();
    }

    /// <summary>How far the row reaches past its place, in canvas units; 0 for a row that fits.</summary>
    float Overflow => MathF.Max(0, scroll.Content.Width - scroll.Viewport.Width);

    protected override void OnLateUpdate() => ShowArrows();

    void ShowArrows()
    {
        var (reaches, at) = (Overflow > 1, scroll.HorizontalNormalizedPosition);
        earlier.SetActive(reaches && at > AtTheEnd);
        later.SetActive(reaches && at < 1 - AtTheEnd);
    }

    /// <summary>Scrolls the row by what it shows, less a cell, towards one end: -1 for the start, 1 for the end.</summary>
    void Page(int direction)
    {
        if (Overflow <= 0)
            return;
        var page = MathF.Max(CellSize, scroll.Viewport.Width - PageOverlap) / Overflow;
        var to = Math.Clamp(scroll.HorizontalNormalizedPosition + direction * page, 0, 1);
        scroll.StopMovement();
        scroll.Content.KillTweens();
        Tween
            .To(
                () => scroll.HorizontalNormalizedPosition,
                at => scroll.HorizontalNormalizedPosition = at,
                to,
                PageDuration
            )
            .Ease(Ease.OutQuad)
            .For(scroll.Content);
    }

    /// <summary>A pool's reward without a chance, or with a full one, comes with every win.</summary>
    public static bool IsSure(int chance) => chance is <= 0 or >= Certain;

    public static List<IItem> GetRewardsFromPool(string? poolId) => GetRewardsWithChancesFromPool(poolId).Items;

    public static ItemsWithChances GetRewardsWithChancesFromPool(string? poolId) =>
        !string.IsNullOrEmpty(poolId) && GameModel.Instance.StaticData.TryGetRewardPool(poolId, out var pool)
            ? WithChances(FlatVector.Rows(pool.RewardsLength, pool.Rewards))
            : new();

    /// <summary>What the running drop events add to a fight that ends so; a card previews a win.</summary>
    public static ItemsWithChances GetDropEventRewardsWithChances(
        Feature feature,
        FightResult fightingResult = FightResult.WON
    ) =>
        feature == Feature.NONE
            ? new()
            : WithChances(GameModel.Instance.Events.GetAllDropRewardsForFeature(feature, fightingResult));

    /// <summary>Leaves out the rewards that have no preview.</summary>
    public static ItemsWithChances WithChances(IEnumerable<StaticReward> rewards)
    {
        var shown = new ItemsWithChances([], []);
        foreach (var reward in rewards)
        {
            if (ConvertStaticRewardToItem(reward) is not { } item)
                continue;

            shown.Items.Add(item);
            shown.Chances.Add(reward.Chance);
        }
        return shown;
    }

    public static IItem? ConvertStaticRewardToItem(StaticReward reward) =>
        reward.Type switch
        {
            StaticRewardType.RESOURCE or StaticRewardType.RANKED_RESOURCE => new ResourceItem(reward),
            StaticRewardType.CHEST => new ChestItem(reward.Itemid, Math.Max(reward.Count, 1)),
            StaticRewardType.EQUIPMENT or StaticRewardType.RANKED_EQUIPMENT => ToEquipment(reward),
            _ => null,
        };

    public void SpawnRewards(
        List<IItem>? guaranteedList,
        ItemsWithChances? rewardsWithChances,
        List<Boost>? boosts,
        ItemsWithChances? dropEventRewardsWithChances
    )
    {
        var guaranteed = guaranteedList ?? [];
        guaranteedItemHolder.SetActive(guaranteed.Count > 0);
        guaranteedRewardInstances.ShowEach(
            [.. guaranteed.Index()],
            () => new(CellSize, tags),
            (cell, reward) => Show(cell, cell.ItemSlot, reward)
        );

        var drops = dropEventRewardsWithChances?.Items ?? [];
        var chances = dropEventRewardsWithChances?.Chances ?? [];
        dropEventItemHolder.SetActive(drops.Count > 0);
        dropEventRewardInstances.ShowEach(
            [.. drops.Index()],
            () => new(CellSize, tags),
            (cell, drop) =>
            {
                Show(cell, cell.ItemSlot, drop);
                cell.ItemSlot.SetChance(drop.Index < chances.Count ? chances[drop.Index] : Certain);
            }
        );

        highChanceText.SetActive(rewardsWithChances?.Items is [_, ..]);
        rewardInstances.Populate(
            rewardsWithChances?.Items,
            animationOffset: guaranteed.Count,
            chances: rewardsWithChances?.Chances,
            boosts: boosts
        );
    }

    static void Show(Component cell, ItemSlot slot, (int Index, IItem Item) reward)
    {
        slot.SetItem(reward.Item);
        slot.OnClickAction = () => TooltipScreen.OpenForItem(reward.Item, isOwnedByPlayer: false);
        cell.Object.PopIn(reward.Index * CardExtensions.Stagger);
    }

    static EquipmentItem? ToEquipment(StaticReward reward)
    {
        if (GameModel.Instance.StaticData.TryGetEquipmentData((uint)reward.Itemid, out var piece))
            return new(id: 0, piece.Id, baseLevel: 0, (uint)reward.Count, upgrade: 0, piece.Rarity);

        Log.Error($"static equipment with ID {reward.Itemid} not found");
        return null;
    }
}
