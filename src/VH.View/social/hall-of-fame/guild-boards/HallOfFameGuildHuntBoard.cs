/*
 * Fills the hunt board from the guild hunt model and leads from a guild's row to its info screen.
 * Setup registers OnTabClicked and picks the first tab; OnTabClicked then swaps the list's row
 * template, data source and row writer together, lays the rows out and fills the own row. A tap on
 * a guild row comes back to OnItemClicked as an index, which finds the row and its guild again and
 * shows the popup there. Closing is left to the screen that opened the board.
 */
namespace VH.View;

/// <summary>
/// The hunt board: tab 0 ranks the guilds by their hunt score, tabs 1 to 3 the players by their best damage on one
/// sentinel. Each tab shows the own guild or the own player in a row of its own. It is rebuilt on every tab switch.
/// </summary>
public sealed partial class HallOfFameGuildHuntBoard : Component
{
    /// <summary>The own guild's row index, which no list row has.</summary>
    public const int OwnGuildRankingIndex = -1;

    // Titles are never shown here, and nothing opens their gaps: the rows stand evenly.
    readonly RankingRowLayout layout = new() { TitleHeight = 0 };
    HallOfFameScreen? screen;
    int rankCount;

    static GuildHuntModel Hunt => GameModel.Instance.GuildHunts;

    public void Setup(HallOfFameScreen hallOfFame, SentinelType showSentinel)
    {
        screen = hallOfFame;
        sentinelHeader.SetActive(false);
        tabBar.SetTabSwitchedEvent(OnTabClicked);
        SetActive(true);
        // The handler is registered before the tab is set, because Setup fills no rows itself.
        // NONE means the guild tab; another sentinel's enum value is its tab index.
        tabBar.SetTabInstantly(showSentinel == SentinelType.NONE ? 0 : (int)showSentinel);
    }

    /// <summary>Writes the rows again where they stand, for a guild that has changed since they were written.</summary>
    public void Redraw()
    {
        // A hidden board is skipped, as the next Setup writes it anew. Only the own guild's row is
        // written again here, not the own player's.
        if (!Object.ActiveSelf)
            return;
        list.ForceUpdateList(immediate: true);
        if (guildRank.Object.ActiveSelf)
            SetupOwnRankGuild(Hunt.RankingOwnGuild);
    }

    public void OnTabClicked(int tab)
    {
        listPopupButtonController.HidePopupButton();
        ownPlayerPopupButtonController.HidePopupButton();
        var guildTab = tab <= 0;
        sentinelHeader.SetActive(!guildTab);
        if (!guildTab)
            sentinelHeader.Setup((SentinelType)tab);
        list.Padding = new(0, guildTab ? 0 : (int)HallOfFameGuildHuntSentinelHeader.Height, 0, 0);
        // Template and UpdateItemAction must change together: the row writers ignore a row of the
        // other type, which would then stay unwritten.
        list.Template = guildTab
            ? () => new HallOfFameGuildHuntGuildListItem()
            : () => new HallOfFameGuildHuntPlayerListItem();
        guildRank.SetActive(false);
        playerRank.SetActive(false);
        // Zero holds unless a branch below finds data. A sentinel without a ranking thus gives an
        // empty list and the unranked text.
        rankCount = 0;
        if (guildTab)
        {
            var guilds = Hunt.RankingGuilds;
            rankCount = guilds.Count;
            list.GetData = index => guilds[index];
            list.UpdateItemAction = UpdateGuildListItem;
            SetupOwnRankGuild(Hunt.RankingOwnGuild);
        }
        else if (Hunt.TryGetPlayerRanking((SentinelType)tab, out var ranking))
        {
            rankCount = ranking.Players.Count;
            list.GetData = index => ranking.Players[index];
            list.UpdateItemAction = UpdatePlayerListItem;
            SetupOwnRankPlayer(ranking.OwnPlayer);
        }
        else
            unranked.SetActive(true);
        list.GetCount = () => rankCount;
        // Positions must be cached before the list is updated, since GetY and GetHeight rely on
        // them. With both title values at 0 and a step of 160, row 3 stands at 480 and ten rows
        // are 1600 high.
        layout.CachePositions(RankingRowLayout.RewardRows(), rankCount, list.ItemSize.Y);
        layout.TitleCount = 0;
        list.GetPos = layout.GetY;
        list.GetListSize = layout.GetHeight;
        list.ScrollToStart();
        list.ForceUpdateList(immediate: true);
    }

    /// <summary>
    /// Exactly one of the own row and the unranked text shows afterwards, so a repeated call from
    /// Redraw also handles a guild that has gained or lost its place.
    /// </summary>
    public void SetupOwnRankGuild(SentinelRankingGuild? entry)
    {
        if (entry is not null)
            guildRank.Setup(entry, OwnGuildRankingIndex, OnItemClicked);
        guildRank.SetActive(entry is not null);
        unranked.SetActive(entry is null);
    }

    public void SetupOwnRankPlayer(SentinelRankingPlayer? entry)
    {
        if (entry is not null)
            playerRank.Setup(entry);
        playerRank.SetActive(entry is not null);
        unranked.SetActive(entry is null);
    }

    /// <summary>
    /// The row's type is checked because the template differs by tab. Data that is not a guild
    /// entry reaches the row as null.
    /// </summary>
    public void UpdateGuildListItem(int index, TamselListItem item, object? data)
    {
        if (item is HallOfFameGuildHuntGuildListItem row)
            row.Setup(data as SentinelRankingGuild?, index, OnItemClicked);
    }

    public static void UpdatePlayerListItem(int index, TamselListItem item, object? data)
    {
        if (item is HallOfFameGuildHuntPlayerListItem row)
            row.Setup(data as SentinelRankingPlayer?);
    }

    public void OnItemClicked(int index)
    {
        listPopupButtonController.HidePopupButton();
        ownPlayerPopupButtonController.HidePopupButton();
        // The own guild's row lies outside the list and has its own popup controller, hence the
        // special index. For the list, ElementAtOrDefault yields a default struct rather than null
        // when the index is out of range, so an entry without a guild is turned into null and the
        // tap then does nothing.
        var (row, entry, controller) =
            index == OwnGuildRankingIndex
                ? (guildRank, Hunt.RankingOwnGuild, ownPlayerPopupButtonController)
                : (
                    list.GetItemInstance(index) as HallOfFameGuildHuntGuildListItem,
                    Hunt.RankingGuilds.ElementAtOrDefault(index) is { Guild: not null } found
                        ? found
                        : (SentinelRankingGuild?)null,
                    listPopupButtonController
                );
        if (row is null || entry?.Guild is not { } table)
            return;
        var guild = new GuildData(table);
        controller.ShowPopupButton(() => ShowGuildInfoPanel(guild), row.GetPopupPositionTransform());
    }

    public static void ShowGuildInfoPanel(GuildData guild) => GuildBoardPopup.ShowGuildInfo(guild);

    /// <summary>
    /// The screen decides whether to return to the guild's screen or to the carousel; the board
    /// hides itself only when Setup never gave it a screen.
    /// </summary>
    public void OnCloseClicked()
    {
        if (screen is not null)
            screen.OnRankingBoardCloseButtonClicked();
        else
            SetActive(false);
    }
}
