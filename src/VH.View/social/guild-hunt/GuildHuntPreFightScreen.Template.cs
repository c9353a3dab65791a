/*
 * Declares the pre-fight screen's controls and lays them out as a page: a panel on top, the three
 * team rows below it, and the skip and fight buttons at the bottom. The controls are fields
 * because the screen's other methods write to them after Build has placed them. Build also
 * connects the clicks and the hero selection to their handlers. LoadFigure runs separately and
 * puts the sentinel's model into the holder once its assets have arrived.
 */
namespace VH.View;

public sealed partial class GuildHuntPreFightScreen
{
    const float FigureSize = 380;
    /// <summary>
    /// Figure and stats share one row of the panel: 380 + 540 leaves 80 of its 1000 for the gap and
    /// the margins, so widening one means narrowing the other.
    /// </summary>
    const float StatsWidth = 540;

    /// <summary>The holder's height in the figure's own units, which are a third of the screen's.</summary>
    const float FigureUnits = 1.8f;
    const float FigureScale = 0.55f;
    const float PanelWidth = 1000;
    const float StatsHeight = 560;
    /// <summary>
    /// Used both for the list's gap and in PickerHeight, so that the picker's height follows when
    /// the spacing between cards changes. ListPadding is shared in the same way.
    /// </summary>
    const float CardGap = 12;
    const float ListPadding = Space.S;

    /// <summary>The picker shows two whole rows of cards, levels and stars included, above its button.</summary>
    const float PickerHeight = 2 * HeroCardHeight + CardGap + 2 * ListPadding + ButtonHeight + 2 * Space.S;

    readonly TamselText nameText = Title();
    readonly SceneObject figureHolder = Box().Size(FigureSize, FigureSize);
    readonly TamselText levelText = Number("guild_hunt_level");
    readonly TamselText damageText = Number().Sized(TextSize.Small);
    /// <summary>
    /// Starts empty, so that no progress shows before SetupStats has run; the streak's bar does the
    /// same.
    /// </summary>
    readonly Image damageFill = BarFill(Art.Ui.FillRed).Configure(it => it.FillAmount = 0);
    readonly TamselText streakText = Number().Sized(TextSize.Small);
    readonly Image streakFill = BarFill(Art.Ui.FillGold).Configure(it => it.FillAmount = 0);
    readonly ItemSlot streakReward = ItemCell(110);
    readonly TamselText attemptsText = Number();
    readonly TamselText recordText = Number();
    /// <summary>
    /// A row's place here is its team index, which also indexes Heroes, so both must keep the same
    /// order.
    /// </summary>
    readonly GuildHuntTeamRow[] teamRows = [new(0), new(1), new(2)];
    readonly TamselScrollList heroList = RecyclingList(() => new UnitListItem(), perLine: 5, gap: CardGap);
    readonly CostButton skipButton = PriceButton(Tone.Other, "skip");
    readonly CostButton fightButton = PriceButton(Tone.Go, "fight");
    /// <summary>
    /// These three are assigned in Build, not at construction, so code that runs before Build would
    /// meet null.
    /// </summary>
    SceneObject statsContainer = null!;
    SceneObject tavernContainer = null!;
    SceneObject panelHolder = null!;

    protected override SceneObject Build()
    {
        statsContainer = Box(
                Row(
                    gap: Space.M,
                    Box(Glow(Palette.Gold, FigureSize), figureHolder).Size(FigureSize, FigureSize),
                    Column(
                            gap: Space.S,
                            Row(
                                gap: Space.S,
                                Caption("guild_hunt_guild_damage"),
                                Box(levelText).Size(120, 64).Background(Art.Ui.BadgeLevel)
                            ),
                            Bar(damageFill, damageText).Width(StatsWidth),
                            Caption("guild_hunt_streak"),
                            Row(gap: Space.S, Bar(streakFill, streakText).Width(StatsWidth - 130), streakReward),
                            Row(
                                gap: Space.L,
                                Row(
                                    gap: Space.XS,
                                    Icon(SpriteProvider.ResourceArt(ResType.GuildHuntTicket), 52),
                                    attemptsText
                                ),
                                Row(gap: Space.XS, Icon(Art.Stats.Atk, 44), Caption("guild_hunt_record"), recordText)
                            ),
                            Button(Tone.Other, "guild_hunt_ranking_button", ShowRanking, Art.Menu.Achievements)
                                .Width(420)
                        )
                        .Align(Anchors.Left)
                        .Width(StatsWidth)
                )
            )
            .Size(PanelWidth, StatsHeight)
            .Background(Art.Ui.Panel);
        tavernContainer = Box(
                // The list ends above the button and scrolls, so that no card's level lies under it.
                heroList
                    .Configure(list => list.Padding = new(Space.M, ListPadding))
                    .Stretch(new(0, 0, 0, ButtonHeight + 2 * Space.S)),
                Button(Tone.Other, "team_done", CloseTeamEdit).Width(420).Anchor(Anchors.Bottom, 0, Space.S)
            )
            .Size(PanelWidth, PickerHeight)
            .Background(Art.Ui.Well);
        // The list reports only that a selection happened; OnHeroSelected reads the hero from it
        // and deselects silently, so that the same card can be picked again.
        heroList.OnItemSelected.Add(OnHeroSelected);
        skipButton.Button.OnClick.Add(OnSkipClicked);
        fightButton.Button.OnClick.Add(OnStartFightClicked);
        // The skip costs a fixed single ticket, and OnSkipClicked sends this same cost with its
        // request. The fight's price varies and comes from SetupFightCost.
        skipButton.SetCost(ResType.GuildHuntTicket, 1);
        // The stats and the hero picker share one holder, which is assigned inside this expression
        // and starts at the height of the stats.
        return Page(
            Art.Backdrops.Dusk,
            PageTitle(nameText),
            Column(
                    gap: Space.M,
                    panelHolder = Box(statsContainer, tavernContainer).Size(PanelWidth, StatsHeight),
                    Column(gap: Space.S, teamRows)
                )
                .Anchor(Anchors.Top, 0, -Space.TopBar - 140),
            // To the right of the Back button, which keeps its corner.
            Row(gap: Space.M, skipButton.Width(360), fightButton.Width(460))
                .Anchor(Anchors.BottomRight, -Space.Edge, Space.Edge + Space.S),
            BackButton(ReturnToGuildHunt)
        );
    }

    void LoadFigure(SentinelType type)
    {
        // Cleared before the lookup, so that a sentinel without a reference leaves the holder
        // empty instead of showing the previous figure.
        figureHolder.DestroyAllChildren();
        var reference = ReferenceProvider.Units.Get(SentinelSelectionCard.FigureOf(type), 1, useFallback: true);
        if (reference is null)
            return;
        AssetLoader<UnitAssets>.Load(reference.AssetReference, assets =>
        {
            // The assets may arrive after the screen is gone, and then there is no holder left to
            // spawn into.
            if (!Exists)
                return;
            // The constants come to 0.55 * 380 * 1.8 = 376.2, so a unit with a ScaleFactor of 1 is
            // scaled by 376.2 divided by the titan container's height. A larger FigureSize
            // therefore enlarges the figure along with its holder.
            var scale =
                assets.ScaleFactor * FigureScale * FigureSize / TitanSelectionScreen.TitanContainerHeight * FigureUnits;
            assets.SpawnInUI(figureHolder, absoluteScale: scale);
        });
    }
}
