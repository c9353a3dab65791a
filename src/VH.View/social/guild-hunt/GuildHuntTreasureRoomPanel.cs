/*
 * Shows the player's sentinel rewards in a grid and collects the waiting ones with one request.
 * Build reads both groups from the hunt model whenever the panel is enabled and again after a
 * collect response. A successful response then opens the reward screen with the items that were
 * waiting; a failed one shows the error.
 */
namespace VH.View;

/// <summary>What the guild's progress on the sentinels earned the player: collected and waiting, collected at once.</summary>
public sealed class GuildHuntTreasureRoomPanel : Component
{
    const int Columns = 5;

    readonly List<ItemSlot> rewardItems;
    readonly SceneObject grid;
    readonly SceneObject emptyState = Column(
        gap: Space.M,
        Icon(Art.Chests.Sentinel1, 220),
        Paragraph("guild_hunt_treasure_empty").Wrapping().Width(760)
    ).Object;
    readonly TamselButton collectButton;
    /// <summary>
    /// The waiting rewards as of the last Build; OnCollectRewardsResponse presents these as earned.
    /// </summary>
    List<IItem> uncollectedRewards = [];

    readonly PendingRequest collecting = new();

    public GuildHuntTreasureRoomPanel()
    {
        grid = ItemGrid(out rewardItems, Columns, size: 170);
        collectButton = Button(Tone.Go, "guild_hunt_collect", CollectRewards).Width(460);
        Box(
                Scroll(grid).Stretch(new(Space.M, Space.M, Space.M, 180)),
                emptyState,
                collectButton.Anchor(Anchors.Bottom, 0, Space.L)
            )
            .Background(Art.Ui.Panel)
            .As(this);
    }

    static GuildHuntModel Hunt => GameModel.Instance.GuildHunts;

    protected override void OnEnabled() => Build();

    public void CollectRewards() => collecting.Send(new SentinelCollectRewardsRequest(), OnCollectRewardsResponse);

    public void OnCollectRewardsResponse(Response response)
    {
        // Taken before Build, which replaces the field with what the model reports after the
        // response.
        var earned = uncollectedRewards.ToList();
        // The response can arrive after the panel is gone, and then there is nothing left to
        // redraw.
        if (!Exists)
            return;
        Build();
        if (response.HasError)
        {
            response.ErrorHandled = true;
            ErrorLocaUtil.Show(response);
        }
        else
            ScreenType.Reward.Open(new RewardScreenProps(earned));
    }

    void Build()
    {
        Hunt.GetRewards(out var collected, out var uncollected);
        uncollectedRewards = uncollected;
        // Collected items come first: with two collected and three waiting, the waiting ones have
        // indexes 2 to 4, which also set their display offset.
        List<(IItem Item, bool IsCollected)> all =
        [
            .. collected.Select(item => (item, true)),
            .. uncollected.Select(item => (item, false)),
        ];
        // The first slot is evaluated as the source of clones even when there is nothing to show,
        // so rewardItems must hold at least one.
        rewardItems.ShowEach([.. all.Index()], rewardItems[0].Clone, (slot, entry) =>
        {
            var (index, (item, isCollected)) = entry;
            slot.SetItem(item);
            slot.IsCollected = isCollected;
            slot.OnClickAction = () => TooltipScreen.OpenForItem(item, isCollected);
            slot.DisplayTweenOffset(index);
        });
        emptyState.SetActive(all.Count == 0);
        collectButton.SetActive(uncollected.Count > 0);
        collectButton.SetInteractable(uncollected.Count > 0, "waits_for_collected");
    }
}
