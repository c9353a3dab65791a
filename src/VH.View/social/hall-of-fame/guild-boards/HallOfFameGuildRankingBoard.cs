namespace VH.View;

/// <summary>
/// The guild board: the best guilds by experience, and the player's own guild in a row of its own wherever it
/// stands. A tap on a guild shows for a moment the button to its info screen.
/// </summary>
public sealed partial class HallOfFameGuildRankingBoard : Component
{
    public const int MaxRanksToDisplay = 50;

    /// <summary>The own row's index, which no list row has.</summary>
    public const int PlayerItemIndex = 1_000_000_000;

    GuildRanking? guildRankingsData;
    List<GuildData?> guildDataList = [];
    GuildData? playerOwnGuildData;
    int rankCount;

    public void Setup(GuildRanking? ranking)
    {
        guildRankingsData = ranking;
        guildDataList = ranking is { } table
            ?
            [
                .. Enumerable
                    .Range(0, Math.Min(table.GuildsLength, MaxRanksToDisplay))
                    .Select(index => table.Guilds(index) is { } guild ? new GuildData(guild) : null),
            ]
            : [];
        rankCount = guildDataList.Count;
        if (Object.ActiveSelf)
            Refresh();
        else
            SetActive(true);
    }

    protected override void OnEnabled() => Refresh();

    public void SetupList()
    {
        list.GetCount = () => rankCount;
        list.GetData = index => guildDataList[index];
        list.UpdateItemAction = UpdateListItem;
    }

    public void SetupOwnRank()
    {
        var own = guildRankingsData?.OwnGuild;
        playerOwnGuildData = own is { } guild ? new GuildData(guild) : null;
        playerRankingItem.SetActive(playerOwnGuildData is not null);
        playerUnranked.SetActive(playerOwnGuildData is null);
        if (playerOwnGuildData is not null)
            playerRankingItem.Setup(playerOwnGuildData, PlayerItemIndex, OnItemClicked);
    }

    public void UpdateListItem(int index, TamselListItem item, object? data)
    {
        if (item is HallOfFameGuildRankingListItem row)
            row.Setup(data as GuildData, index, OnItemClicked);
    }

    /// <summary>Only one of the two popups shows at a time; a row scrolled out of view shows none.</summary>
    public void OnItemClicked(int index)
    {
        listPopupButtonController.HidePopupButton();
        ownPlayerPopupButtonController.HidePopupButton();
        var (row, guild, controller) =
            index == PlayerItemIndex
                ? (playerRankingItem, playerOwnGuildData, ownPlayerPopupButtonController)
                : (
                    list.GetItemInstance(index) as HallOfFameGuildRankingListItem,
                    guildDataList.ElementAtOrDefault(index),
                    listPopupButtonController
                );
        if (row is not null && guild is not null)
            controller.ShowPopupButton(() => ShowGuildInfoPanel(guild), row.GetPopupPositionTransform());
    }

    public static void ShowGuildInfoPanel(GuildData guild) => GuildBoardPopup.ShowGuildInfo(guild);

    void Refresh()
    {
        listPopupButtonController.HidePopupButton();
        SetupList();
        list.ScrollToStart();
        list.ForceUpdateList(immediate: true);
        SetupOwnRank();
    }
}
