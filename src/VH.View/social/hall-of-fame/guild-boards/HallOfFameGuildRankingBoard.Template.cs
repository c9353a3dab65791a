/*
 * Lays out the guild board from top to bottom: a heading with the close button, the scrolling
 * list, and a strip of fixed height for the player's own guild. The strip holds both a row and a
 * text for the unranked, and SetupOwnRank shows one of them. The constructor creates two popup
 * controllers on the finished column and then makes that column this component's own.
 */
namespace VH.View;

public sealed partial class HallOfFameGuildRankingBoard
{
    readonly TamselScrollList list = RecyclingList(() => new HallOfFameGuildRankingListItem());
    readonly HallOfFameGuildRankingListItem playerRankingItem = new();
    readonly TamselText playerUnranked = Paragraph("hof_guild_unranked").Colored(Palette.Quiet);
    readonly PopupButtonController listPopupButtonController;
    readonly PopupButtonController ownPlayerPopupButtonController;

    public HallOfFameGuildRankingBoard()
    {
        var board = Column(
                gap: Space.S,
                Row(
                    gap: Space.M,
                    Heading("guild_ranking").Golden().Width(0).Flexible(),
                    CloseButton(() => GetComponentInParents<HallOfFameScreen>()?.OnRankingBoardCloseButtonClicked())
                        .Named("Close board")
                ),
                Box(list).Height(0).Flexible().StretchX().Background(Art.Ui.Well),
                Box(playerRankingItem, playerUnranked).Height(HallOfFameGuildRankingListItem.Height).StretchX()
            )
            .Padding(Space.M, Space.M)
            .Background(Art.Ui.Panel);
        listPopupButtonController = GuildBoardPopup.Create(board, "Guild info of the list");
        ownPlayerPopupButtonController = GuildBoardPopup.Create(board, "Guild info of the own guild");
        board.As(this);
    }
}
