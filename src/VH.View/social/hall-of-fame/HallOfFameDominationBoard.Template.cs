/*
 * Builds the arena board's controls once, in the constructor, and wires the season buttons to the
 * board's handlers. From top to bottom stand the season header, the ranking list and the own rank,
 * with the season drop-down floating above them. Setup and SetSeason later fill these controls and
 * choose which are visible.
 */
namespace VH.View;

public sealed partial class HallOfFameDominationBoard
{
    /// <summary>
    /// Caps the drop-down, which is filled from the newest season backwards: of six seasons the
    /// latest four can be picked, and of two seasons two selectors are used and two hidden.
    /// </summary>
    const int SelectorCount = 4;

    readonly TamselScrollList list = RecyclingList(() => new HallOfFameDominationRankListItem());
    readonly TamselText currentSeasonText = Heading().Golden();
    readonly TamselText currentSeasonDate = Caption();
    readonly TimerComponent currentSeasonTimer = Caption().Wrapping(false).As(new TimerComponent());
    readonly TamselButton backToCurrentHolder;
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
                Column(currentSeasonText, currentSeasonDate, currentSeasonTimer.Named("Season countdown")),
                dropDownArrow
            )
            .Named("Seasons");
        backToCurrentHolder = ButtonOf(Tone.Gold, OnBackToCurrentClicked, Icon(Art.Ui.SignLeft, 48))
            .Named("Back to the current season")
            .Size(110, 110);
        // The list starts from height 0 and takes what the header and the own rank leave. Rank row
        // and unranked text share one box of fixed height, as SetupOwnRank shows exactly one of
        // them, so the list keeps its size either way.
        Column(
                gap: Space.S,
                Row(gap: Space.M, header, backToCurrentHolder),
                Box(list).Height(0).Flexible().StretchX().Background(Art.Ui.Well),
                Box(playerRank, playerUnranked).Height(HallOfFameDominationRankListItem.Height).StretchX()
            )
            .Padding(Space.M, Space.M)
            .Background(Art.Ui.Panel)
            .Containing(seasonSelectHolder)
            .As(this);
    }
}
