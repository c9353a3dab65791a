/*
 * Builds the hunt board's elements once, in the constructor: heading and close button, tabs, list,
 * and a slot for the own rank at the bottom. The sentinel header lies over the top of the list,
 * and the code that handles tab switches pads the list to make room for it.
 */
namespace VH.View;

public sealed partial class HallOfFameGuildHuntBoard
{
    /// <summary>
    /// The order matters: a tab's position is cast to SentinelType, so each sentinel must stand at
    /// the index equal to its enum value.
    /// </summary>
    readonly TamselTabBar tabBar = Tabs(
        ("hof_tab_guilds", null),
        ("sentinel_WEAVER", null),
        ("sentinel_EQUINOX", null),
        ("sentinel_STAR_BREAKER", null)
    );
    readonly TamselScrollList list = RecyclingList(() => new HallOfFameGuildHuntGuildListItem());
    readonly HallOfFameGuildHuntSentinelHeader sentinelHeader = new();
    /// <summary>
    /// This row, playerRank and unranked share one slot, and each tab switch leaves exactly one of
    /// them showing.
    /// </summary>
    readonly HallOfFameGuildHuntGuildListItem guildRank = new();
    readonly HallOfFameGuildHuntPlayerListItem playerRank = new();
    readonly TamselText unranked = Paragraph("hof_guild_unranked").Colored(Palette.Quiet);
    readonly PopupButtonController listPopupButtonController;
    readonly PopupButtonController ownPlayerPopupButtonController;

    public HallOfFameGuildHuntBoard()
    {
        // Four tabs share the board, and a sentinel's name is long in some languages: it gets the tab's whole
        // width and a second line before it shrinks past reading.
        foreach (var tab in tabBar.Buttons.Skip(1))
            tab.Text?.Wrapping().StretchX(Space.XS, Space.XS);
        var board = Column(
                gap: Space.S,
                Row(
                    gap: Space.M,
                    Heading("guild_hunt_ranking").Golden().Width(0).Flexible(),
                    CloseButton(OnCloseClicked).Named("Close board")
                ),
                tabBar.Padding(Space.S, 0).Height(100).StretchX(),
                Box(list, sentinelHeader.Anchor(Anchors.Top, 0, 0))
                    .Height(0)
                    .Flexible()
                    .StretchX()
                    .Background(Art.Ui.Well),
                Box(guildRank, playerRank, unranked).Height(HallOfFameGuildHuntGuildListItem.Height).StretchX()
            )
            .Padding(Space.M, Space.M)
            .Background(Art.Ui.Panel);
        listPopupButtonController = GuildBoardPopup.Create(board, "Guild info of the list");
        ownPlayerPopupButtonController = GuildBoardPopup.Create(board, "Guild info of the own guild");
        board.As(this);
    }
}
