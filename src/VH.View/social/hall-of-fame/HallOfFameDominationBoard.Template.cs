namespace VH.View;

public sealed partial class HallOfFameDominationBoard
{
    const int SelectorCount = 4;

    readonly TamselScrollList list = RecyclingList(() => new HallOfFameDominationRankListItem());
    readonly TamselText currentSeasonText = Heading().Golden();
    readonly TamselText currentSeasonDate = Caption();
    readonly Image dropDownArrow = Icon(Art.Ui.SignDown, 48);
    readonly SceneObject seasonSelectHolder;
    readonly HallOfFameSeasonSelector[] seasonSelector =
    [
        .. Enumerable.Range(0, SelectorCount).Select(_ => new HallOfFameSeasonSelector()),
    ];
    readonly HallOfFameDominationRankListItem playerRank = new();
    readonly TamselText playerUnranked = Paragraph("arena_unranked").Colored(Palette.Quiet);

    public HallOfFameDominationBoard()
    {
        seasonSelectHolder = Column(gap: Space.XS, [.. seasonSelector])
            .Padding(Space.M, Space.M)
            .Background(Art.Ui.Tooltip)
            .Floating()
            .Anchor(Anchors.Top, 0, -150);
        var header = ButtonOf(
                Tone.Other,
                OnSeasonSelectClicked,
                Column(currentSeasonText, currentSeasonDate),
                dropDownArrow
            )
            .Named("Seasons");
        Column(
                gap: Space.S,
                header,
                Box(list).Height(0).Flexible().StretchX().Background(Art.Ui.Well),
                Box(playerRank, playerUnranked).Height(HallOfFameDominationRankListItem.Height).StretchX()
            )
            .Padding(Space.M, Space.M)
            .Background(Art.Ui.Panel)
            .Containing(seasonSelectHolder)
            .As(this);
    }
}
