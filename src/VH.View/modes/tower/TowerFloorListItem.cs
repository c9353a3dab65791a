/*
 * Shows one tower floor and can be filled again with another. The constructor builds the parts
 * once, with the state effects hidden; UpdateItem works out whether the floor is cleared, current
 * or locked and switches each effect on or off accordingly, and ShowRewards fills the reward
 * cells. Skin is read during UpdateItem, so a change to it shows only at the next call. The
 * enemies in EnemyHolder are not touched by an update.
 */
namespace VH.View;

/// <summary>One floor of a tower: its room, its number, its recommended power and the reward of its first clearing.</summary>
public sealed class TowerFloorListItem : TamselListItem
{
    public const float Height = 330;
    /// <summary>
    /// Rewards of a pool past this number are not shown, as ShowRewards pairs items with cells
    /// until either runs out.
    /// </summary>
    public const int RewardSlots = 3;

    const float RoomWidth = 860;
    const float RewardSize = 104;
    const float BadgeSize = 120;

    readonly Image background = Picture(Art.Tower.RoomLocked).Size(RoomWidth, 300);

    /// <summary>The room's own picture in shadow, so that it darkens the room and nothing around it.</summary>
    readonly Image clearedOverlay = Picture(Art.Tower.RoomCleared)
        .Size(RoomWidth, 300)
        .Colored(Palette.Ink.WithAlpha(0.25f))
        .Hidden();
    readonly Image badge = Picture(Art.Ui.BadgeHex).Size(BadgeSize);
    readonly TamselText floorText = Title().Sized(TextSize.Heading);
    readonly TeamPowerIndicator powerIndicator = new();
    readonly List<ItemSlot> rewardSlots = [];
    /// <summary>
    /// In the same order as rewardSlots. Each mark lies inside its cell, so it is not seen while
    /// the cell is hidden, even when UpdateItem switches it on.
    /// </summary>
    readonly List<Image> checkMarks = [];
    readonly SceneObject currentEffect = Box(Glow(Palette.Gold, 520).Colored(Palette.Gold.WithAlpha(0.55f))).Hidden();
    readonly SceneObject lockedEffect = Box(Icon(Art.Ui.Lock, 72).At(0, 10)).Hidden();
    readonly SceneObject clearedEffect = Box(Twinkles(Palette.GoldLight, new(700, 160), rate: 2, size: 28)).Hidden();
    readonly SceneObject rewards = Row(gap: Space.XS);

    public TowerFloorListItem()
    {
        for (var slot = 0; slot < RewardSlots; slot++)
        {
            var cell = ItemCell(RewardSize);
            var check = Icon(Art.Ui.MarkerDone, 48).Anchor(Anchors.TopRight, 6, 6).Hidden();
            cell.Object.Add(check);
            rewardSlots.Add(cell);
            checkMarks.Add(check);
            rewards.Add(cell);
        }
        // EnemyHolder has no setter, so it is assigned here in the constructor, while it is being
        // placed. Its width is 860 - 2 * 104 = 652.
        Object
            .Size(RoomWidth, Height)
            .Containing(
                currentEffect,
                background,
                clearedOverlay,
                lockedEffect,
                clearedEffect,
                EnemyHolder = Box().Size(RoomWidth - 2 * RewardSize, 240).At(0, 30),
                Box(badge, floorText).Anchor(Anchors.Left, -Space.L, Space.L),
                powerIndicator.Anchor(Anchors.BottomLeft, Space.L, Space.M),
                rewards.Anchor(Anchors.BottomRight, -Space.L, Space.M)
            );
    }

    /// <summary>The floor's number, on a badge that overlaps the room's left edge.</summary>
    public SceneObject Badge => badge.Object;

    /// <summary>The enemies of the floor stand here.</summary>
    public SceneObject EnemyHolder { get; }

    public int FloorNumber { get; private set; }

    /// <summary>Without one, the rooms keep the look of the first tower.</summary>
    public TowerAssets? Skin { get; set; }

    public void UpdateItem(int index, StaticTowerFloor floor, int lastCompletedFloor, bool debugComplete)
    {
        Index = index;
        FloorNumber = floor.Floor;
        // With floor 4 completed last, floor 4 is cleared, 5 is current and 6 is locked.
        // debugComplete clears each floor it is passed for, so floor 5 would then be both cleared
        // and current.
        var isCleared = debugComplete || lastCompletedFloor >= floor.Floor;
        var isCurrent = floor.Floor == lastCompletedFloor + 1;

        clearedOverlay.SetActive(isCleared);
        checkMarks.ForEach(check => check.SetActive(isCleared));
        floorText.Text = floor.Floor.ToNumberString();
        // A negative power becomes 0 before the cast, which could otherwise turn it into a huge
        // unsigned number.
        powerIndicator.Power = (ulong)Math.Max(0, floor.Power);
        powerIndicator.IsDangerous = false;
        ShowRewards(floor);

        currentEffect.SetActive(isCurrent);
        clearedEffect.SetActive(isCleared);
        lockedEffect.SetActive(!isCleared && !isCurrent);
        // Current is tested first, so a floor that is also cleared gets the open room. Without a
        // skin, or where the skin lacks the picture, the standard art is used.
        background.Sprite = SpriteOf(
            isCurrent ? Skin?.unlockedRoom ?? Art.Tower.RoomOpen
            : isCleared ? Skin?.finishedRoom ?? Art.Tower.RoomCleared
            : Skin?.lockedRoom ?? Art.Tower.RoomLocked
        );
        // Has to follow the choice of background, so that the shadow takes the outline of the room
        // now shown.
        clearedOverlay.Sprite = background.Sprite;
    }

    void ShowRewards(StaticTowerFloor floor)
    {
        // Cells are hidden first, so that a floor with fewer rewards does not keep some of the
        // floor shown before.
        rewardSlots.HideAll();
        // A reward pool that is not found gives an empty list, which leaves the cells hidden.
        var items = GameModel.Instance.StaticData.TryGetRewardPool(floor.FirstCompletionReward, out var pool)
            ? FlatVector.Rows(pool.RewardsLength, pool.Rewards, reward => reward.ToItem())
            : [];
        foreach (var (slot, item) in rewardSlots.Zip(items))
        {
            // A reward that yields no item leaves its own cell hidden; later items keep their
            // cells.
            if (item is null)
                continue;
            slot.SetItem(item);
            slot.SetActive(true);
            slot.OnClickAction = () => TooltipScreen.OpenForItem(item, isOwnedByPlayer: false);
        }
    }
}
