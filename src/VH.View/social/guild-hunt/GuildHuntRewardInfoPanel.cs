/*
 * Shows, level by level, the chest that each of the three sentinels gives, in a recycling list on
 * a sheet over the hunt. Enabling the panel runs SetupList, which rebuilds the rows from the
 * static rules each time. The list then pulls its count and data through callbacks, and UpdateItem
 * hands each entry to a GuildHuntRewardInfoItem. A chest ID of 0 means no chest all the way from
 * the lookup to the slot, which is then hidden.
 */
namespace VH.View;

/// <summary>The chest that each level of each sentinel gives, level by level.</summary>
public sealed class GuildHuntRewardInfoPanel : Component
{
    const int SentinelCount = 3;

    /// <summary>One line of the table: a level and the chest of each sentinel, in type order; 0 for none.</summary>
    public readonly record struct RankInfo(int Level, int[] ChestIds);

    readonly TamselScrollList list = RecyclingList(() => new GuildHuntRewardInfoItem());
    readonly List<RankInfo> rankInfos = [];

    public GuildHuntRewardInfoPanel() =>
        GuildHuntScreen
            .Sheet("guild_hunt_rewards_info", () => SetActive(false), list.Stretch(new(Space.M, 130, Space.M, Space.M)))
            .As(this);

    protected override void OnEnabled()
    {
        Object.PopIn(0);
        SetupList();
    }

    /// <summary>The three sentinels have equally many levels; a remainder is dropped.</summary>
    public void SetupList()
    {
        var rules = GameModel.Instance.StaticData;
        rankInfos.Clear();
        var count = rules.Data.SentinelLevelsLength / SentinelCount;
        for (var level = 1; level <= count; level++)
        {
            var chests = new int[SentinelCount];
            for (var at = 0; at < SentinelCount; at++)
            {
                // Columns count from 0 but sentinel types from 1, so column 0 reads type 1 and
                // column 2 reads type 3.
                var row = rules.GetSentinelLvl((SentinelType)(at + 1), level);
                // Only the first chest among the row's rewards is kept; an unset row, or one
                // without a chest, gives 0.
                chests[at] = row.IsSet() ? row.Rewards.ToItemList().OfType<ChestItem>().FirstOrDefault()?.ID ?? 0 : 0;
            }
            rankInfos.Add(new(level, chests));
        }
        list.GetCount = () => rankInfos.Count;
        list.GetData = index => rankInfos[index];
        list.UpdateItemAction = UpdateItem;
        list.ScrollToStart();
        list.ForceUpdateList(immediate: true);
    }

    public static void UpdateItem(int index, TamselListItem itm, object? data)
    {
        if (data is RankInfo info && itm is GuildHuntRewardInfoItem row)
            row.Setup(info.Level, info.ChestIds);
    }
}

/// <summary>A level, and the chest each sentinel gives for it.</summary>
public sealed class GuildHuntRewardInfoItem : TamselListItem
{
    readonly TamselText levelText = Number();
    readonly ItemSlot[] chests = [ItemCell(120), ItemCell(120), ItemCell(120)];

    public GuildHuntRewardInfoItem() =>
        Row(gap: Space.L, Box(levelText).Size(120, 64).Background(Art.Ui.BadgeLevel), Row(gap: Space.XL, chests))
            .Padding(Space.M, Space.S)
            .Size(960, 150)
            .Background(Art.Ui.Row)
            .As(this);

    public void Setup(int lvl, int[] chestIds)
    {
        levelText.Text = lvl.ToNumberString();
        foreach (var (at, slot) in chests.Index())
        {
            // An array shorter than the slots yields 0 here, which hides the slot. Rows are reused
            // while scrolling, so visibility, item and click action are all set again on each
            // call.
            var chest = new ChestItem(chestIds.ElementAtOrDefault(at), 1);
            slot.SetActive(chest.ID > 0);
            slot.SetItem(chest);
            slot.OnClickAction = () => TooltipScreen.OpenForItem(chest, false);
        }
    }
}
