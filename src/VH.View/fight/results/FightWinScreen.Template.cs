/*
 * Builds the win screen's object tree and holds the measures its layout rests on. Build stacks the
 * backdrop, banner, stage panel, skip area and buttons, and stores in fields the parts that the
 * rest of the class fills, shows or moves. The panel carries alternatives for the same space: a
 * single reward shelf or the stacked chest shelves, and the team or the hunt streak. Which of them
 * appear is decided while the screen opens, by ShowRewards and ShowPanels. FitPanel computes with
 * the same constants that place the sections here, so a changed measure moves both.
 */
namespace VH.View;

public sealed partial class FightWinScreen
{
    const float PanelWidth = 1016;
    /// <summary>
    /// The full height, which FitPanel replaces with a shorter one for hunts.
    /// </summary>
    const float PanelHeight = 1064;
    /// <summary>
    /// The panel's centre, so its top edge lies at -232 + 532 = 300 and its bottom edge at -764.
    /// FitPanel keeps that top edge when it shortens the panel.
    /// </summary>
    const float PanelY = -232;
    /// <summary>
    /// Leaves (1016 - 936) / 2 = 40 on either side of the panel.
    /// </summary>
    const float InnerWidth = 936;
    /// <summary>
    /// The largest cell on the stacked shelves; FitLine shrinks a crowded line from here down to
    /// LeastCell.
    /// </summary>
    const float SmallCell = 128;
    /// <summary>
    /// Measured downwards from the panel's top, 56 below RankBottom. FitPanel negates it to get a
    /// distance.
    /// </summary>
    const float RewardsTop = -280;
    const float StreakBottom = 120;
    /// <summary>
    /// Lies 96 below the full panel's bottom edge at -764, a distance FitPanel keeps when a hunt's
    /// panel is shorter.
    /// </summary>
    const float ButtonsY = -860;

    /// <summary>From the panel's top to the foot of the rank's well.</summary>
    const float RankBottom = 224;
    /// <summary>
    /// The well starts 56 below the panel's top, which makes RankBottom 56 + 168 = 224. The three
    /// numbers have to change together.
    /// </summary>
    const float RankWellHeight = 168;

    /// <summary>
    /// The proficiency grows by its zoom while it counts, so its room is as large as it grows, in the well's height: it
    /// covers nothing of the rank beside it, and its gain stands over its own bar.
    /// </summary>
    const float ProficiencyWidth = 288;
    /// <summary>
    /// At full zoom the gain and the indicator together fill the well exactly: 168 / 1.25 = 134.4
    /// unscaled, less the indicator's own height. A taller indicator leaves less for the gain text.
    /// </summary>
    const float ProficiencyGainHeight = RankWellHeight / DungProfZoom - DungeonProficiencyIndicator.Height;

    /// <summary>What a fitted panel leaves under its last section, as much as lies over the rank's well.</summary>
    const float Margin = 56;
    /// <summary>
    /// What FitPanel allows for each heading when it adds up the height of a hunt's panel.
    /// </summary>
    const float HeadlineHeight = 56;
    const float ShelfHeight = 240;

    /// <summary>Two lines of these fit where one line of full cards stood, and the room above the heroes.</summary>
    const float LineCell = 140;
    /// <summary>
    /// Two lines, the Space.S gap between them, and Space.XS to spare.
    /// </summary>
    const float TwoLineShelfHeight = 2 * LineCell + Space.S + Space.XS;

    /// <summary>The least cell whose amount still reads at the size of running text.</summary>
    const float LeastCell = 76;
    /// <summary>
    /// The height FitPanel reserves for the streak panel under its heading.
    /// </summary>
    const float StreakCell = 130;
    /// <summary>
    /// Starts only 8 below RankBottom, higher than RewardsTop, because the stacked layout needs
    /// room for two rows of headings and shelves.
    /// </summary>
    const float ChestsTop = -232;
    /// <summary>
    /// Both stacked rows have this height, so FitPanel counts it twice.
    /// </summary>
    const float ChestShelfHeight = SmallCell + Space.M;

    /// <summary>Between the chests' contents and what a run found, when the two share the lower line.</summary>
    const float LowerGap = Space.M;

    readonly CanvasGroup interaction = new();
    /// <summary>
    /// Ties the two headings of the lower line to one text size, so that a long translation of one
    /// does not leave them uneven side by side.
    /// </summary>
    readonly SharedTextSize lowerHeadings = new();
    /// <summary>
    /// The banner's own sequence, separate from seq, so skipping and disabling have to end both.
    /// </summary>
    Sequence? victorySeq;
    /// <summary>
    /// From here on the fields are assigned in Build, and nothing may use them before it has run.
    /// </summary>
    VictoryBanner victoryBanner = null!;
    SceneObject raysContainer = null!;
    SceneObject stagePanel = null!;
    TamselText placeName = null!;
    AdventureRankBar adventureRankBar = null!;
    /// <summary>
    /// The room keeps a fixed size in the row while the root inside it is scaled, so zooming does
    /// not push the rank bar about.
    /// </summary>
    SceneObject dungeonProficiencyRoom = null!;
    SceneObject dungeonProficiencyRoot = null!;
    DungeonProficiencyIndicator dungeonProficiency = null!;
    TamselText dungeonXpGainedText = null!;
    /// <summary>
    /// Stands in for chestRewardContainer when there are no chests and nothing was found on the
    /// way; ShowRewards never leaves both active.
    /// </summary>
    SceneObject rewardContainer = null!;
    SceneObject rewardHeadline = null!;
    SceneObject rewardShelf = null!;
    SceneObject rewardHolder = null!;
    /// <summary>
    /// Used only when more than CardsOnOneLine rewards are listed without stacking.
    /// </summary>
    SceneObject rewardLowerHolder = null!;
    SceneObject chestRewardContainer = null!;
    TamselText chestRewardHeader = null!;
    SceneObject chestRewardHeadline = null!;
    SceneObject chestContentHeadline = null!;
    SceneObject chestRewardShelf = null!;
    SceneObject chestContentShelf = null!;
    SceneObject chestRewardHolder = null!;
    SceneObject chestContentHolder = null!;
    SceneObject chestContentSection = null!;
    SceneObject foundSection = null!;
    SceneObject foundHeadline = null!;
    TamselText chestContentTitle = null!;
    TamselText foundTitle = null!;
    SceneObject foundShelf = null!;
    SceneObject foundHolder = null!;
    SceneObject bonusHint = null!;
    SceneObject teamPanel = null!;
    UnitPortraitXP[] heroPortraits = null!;
    FightWinStreakPanel streakPanel = null!;
    SceneObject streakSection = null!;
    SceneObject buttonsContainer = null!;
    CostButton repeatButton = null!;
    TamselButton closeButton = null!;
    /// <summary>
    /// Covers the whole screen while the show runs; both SkipAnimations and the last step of seq
    /// switch it off.
    /// </summary>
    TamselButton skipBtn = null!;

    /// <summary>
    /// The order of the children is their layering. The skip area lies over the stage panel and
    /// takes its clicks, the close button's included, until it is switched off; the repeat and
    /// continue buttons come after it and so can be pressed during the show. Panel and buttons
    /// start hidden and wait for the banner to call ShowPanels.
    /// </summary>
    protected override SceneObject Build() =>
        Box(
                Backdrop(Art.Backdrops.Dusk),
                raysContainer = Box(Picture(Art.Results.Sunburst).At(0, 120)),
                Confetti(),
                victoryBanner = new VictoryBanner(),
                stagePanel = StagePanel().Hidden(),
                skipBtn = new NonDrawingGraphic()
                    .Stretch()
                    .Named("Skip")
                    .As(new TamselButton { Transition = Transition.None })
                    .Clicked(SkipAnimations),
                buttonsContainer = Row(
                        gap: Space.XL - Space.XS,
                        repeatButton = PriceButton(Tone.Other, "repeat", OnRepeatClicked).Width(400),
                        Button(Tone.Go, "continue", OnContinueClicked).Width(528)
                    )
                    .At(0, ButtonsY)
                    .With(new DialogPopUp())
                    .Hidden()
            )
            .With(interaction);

    /// <summary>
    /// Sections are anchored to the panel's edges rather than its centre, so they keep their place
    /// at the top or bottom when FitPanel changes the height. The rank bar has no width of its own
    /// and stretches, taking the whole well when the proficiency's room is inactive.
    /// </summary>
    SceneObject StagePanel() =>
        Box(
                Row(
                        gap: Space.M,
                        adventureRankBar = new AdventureRankBar().Width(0).Flexible(),
                        dungeonProficiencyRoom = Box(
                                dungeonProficiencyRoot = Column(
                                    gap: 0,
                                    dungeonXpGainedText = Number()
                                        .Sized(TextSize.Small)
                                        .Colored(Palette.Positive)
                                        .Right()
                                        .Size(ProficiencyWidth, ProficiencyGainHeight),
                                    dungeonProficiency = new DungeonProficiencyIndicator().Width(ProficiencyWidth)
                                )
                            )
                            .Size(ProficiencyWidth * DungProfZoom, RankWellHeight)
                    )
                    .Padding(Space.M, 0)
                    .Size(InnerWidth, RankWellHeight)
                    .Background(Art.Ui.Well)
                    .Anchor(Anchors.Top, 0, -56),
                rewardContainer = Column(
                        gap: 0,
                        rewardHeadline = Headline(Heading("rewards")),
                        rewardShelf = Shelf(
                                Column(
                                    gap: Space.S,
                                    rewardHolder = Row(gap: Space.S),
                                    rewardLowerHolder = Row(gap: Space.S).Hidden()
                                ),
                                height: ShelfHeight
                            )
                            .Named("Won")
                    )
                    .Anchor(Anchors.Top, 0, RewardsTop),
                chestRewardContainer = Column(
                        gap: 0,
                        chestRewardHeadline = Headline(chestRewardHeader = Heading()),
                        chestRewardShelf = Shelf(chestRewardHolder = Row(gap: Space.S), ChestShelfHeight).Named("Won"),
                        Row(
                                gap: LowerGap,
                                chestContentSection = Column(
                                    gap: 0,
                                    chestContentHeadline = Headline(
                                        chestContentTitle = Heading("chest_contents").SharingSize(lowerHeadings)
                                    ),
                                    chestContentShelf = Shelf(
                                        chestContentHolder = ShelfLine.Cells(SmallCell),
                                        ChestShelfHeight
                                    )
                                ),
                                foundSection = Column(
                                        gap: 0,
                                        foundHeadline = Headline(
                                            foundTitle = Heading("dungeon_found").SharingSize(lowerHeadings)
                                        ),
                                        foundShelf = Shelf(foundHolder = ShelfLine.Cells(SmallCell), ChestShelfHeight)
                                    )
                                    .Named("Found")
                            )
                            .Named("Shelves")
                    )
                    .Anchor(Anchors.Top, 0, ChestsTop),
                bonusHint = Tag(Tone.Violet, Number("bonus_included")).Anchor(Anchors.TopRight, -Space.XL, -236),
                teamPanel = Column(
                        gap: Space.S,
                        Headline(Heading("result_heroes")),
                        Row(gap: Space.S, heroPortraits = Repeat(Fight.UnitsPerTeam, _ => HeroXpCard()))
                    )
                    .Anchor(Anchors.Bottom, 0, 40),
                streakSection = Column(
                        gap: Space.S,
                        Headline(Heading("guild_hunt_streak")),
                        streakPanel = new FightWinStreakPanel()
                    )
                    .Anchor(Anchors.Bottom, 0, StreakBottom),
                Box(placeName = Heading().Stretch(new(Space.XXL, 0)))
                    .Size(640, 92)
                    .Background(Art.Ui.Plaque)
                    .Anchor(Anchors.Top, 0, 62),
                closeButton = CloseButton(OnContinueClicked)
            )
            .Size(PanelWidth, PanelHeight)
            .At(0, PanelY)
            .Background(Art.Ui.Popup)
            .With(new DialogPopUp());

    /// <summary>
    /// Full width to begin with; ShareLowerLine narrows the lower headings and shelves when two
    /// sections stand side by side.
    /// </summary>
    static SceneObject Headline(TamselText title) => ResultTemplate.Headline(title).Width(InnerWidth);

    static SceneObject Shelf(SceneObject row, float height) => ResultTemplate.Shelf(row, InnerWidth, height);
}
