/*
 * Builds the screen's widgets and connects them to their handlers. Build puts the tree together
 * from DifficultySelector, TeamPanel and LockedPanel, which assign the fields as they go, so the
 * fields may be used only after it has run. The holder of the fight's own panel starts with just
 * the difficulty selector in it. Taps lead to the methods that edit the team, change the
 * difficulty, skip or start the fight.
 */
namespace VH.View;

public sealed partial class PreFightScreen
{
    const float PanelWidth = 1016;
    const float DifficultyY = 100;
    const float ButtonsY = -826;

    readonly CanvasGroup interaction = new();
    readonly TeamFullNote teamFullNote = new();
    SceneObject panelHolder = null!;
    CanvasGroup difficultyGroup = null!;
    TamselText difficultyText = null!;
    StarBar starBar = null!;
    SceneObject teamPanel = null!;
    SceneObject lockedPanel = null!;
    TeamPowerIndicator teamPowerIndicator = null!;
    UnitPortrait[] heroTeamPortraits = null!;
    /// <summary>
    /// Runs parallel to heroTeamPortraits: the same index means the same slot, and ShowSlot relies
    /// on it.
    /// </summary>
    SceneObject[] emptySlots = null!;
    CanvasGroup tavernGroup = null!;
    TamselScrollList heroList = null!;
    TamselButton changeTeamButton = null!;
    CostButton skipButton = null!;
    CostButton fightButton = null!;

    protected override SceneObject Build()
    {
        // The team's panel gets no size or place here; ResetTeamEdit gives it both.
        var screen = Box(
            Veil(),
            teamPanel = TeamPanel(),
            panelHolder = Box(difficultyGroup = DifficultySelector()),
            lockedPanel = LockedPanel(),
            Row(
                    gap: Space.L,
                    skipButton = PriceButton(Tone.Other, "skip", OnSkipClicked).Width(440),
                    fightButton = PriceButton(Tone.Go, "fight", OnStartFightClicked).Width(520)
                )
                .At(0, ButtonsY)
        );
        fightButton.Button.WithLock();
        // Attached here, after TeamPanel has created the list; attached earlier, it would meet a
        // null field.
        heroList.OnItemSelected.Add(OnHeroSelected);
        return screen.With(interaction);
    }

    /// <summary>
    /// Returned as a canvas group so that the whole selector can fade by one alpha while the team
    /// is edited.
    /// </summary>
    CanvasGroup DifficultySelector() =>
        Row(
                gap: Space.M,
                PictureButton(Art.Ui.ArrowLeft, () => CycleDifficulty(-1)).Named("Easier"),
                Row(
                        gap: Space.M,
                        difficultyText = Heading().Width(200),
                        starBar = Stars(DifficultyLevel.Hard, size: 68)
                    )
                    .Size(520, 96)
                    .Background(Art.Ui.Well),
                PictureButton(Art.Ui.ArrowRight, () => CycleDifficulty(1)).Named("Harder")
            )
            .Anchor(Anchors.Bottom, 0, DifficultyY)
            .Pivot(Anchors.Center)
            .As(new CanvasGroup());

    SceneObject TeamPanel()
    {
        // Made before the portraits, because each portrait takes in its empty slot as a child.
        emptySlots = Repeat(Fight.UnitsPerTeam, _ =>
            Box(
                    Picture(Art.Ui.SlotEmpty).Configure(it => it.PreserveAspect = false).Stretch(),
                    Icon(Art.Ui.SignAdd, 64)
                )
                .Stretch()
        );
        // Each handler captures its own index, counted from 0 as in the team's list, while the
        // names count from 1: Slot1 reports index 0.
        heroTeamPortraits = Repeat(Fight.UnitsPerTeam, index =>
            HeroCard()
                .Named($"Slot{index + 1}")
                .Containing(emptySlots[index])
                .Configure(it => it.OnClickAction = () => OnHeroSlotClicked(index))
        );
        // The hero list's insets of 356 and 164 keep the portraits and the button clear of it.
        // They add up to 520, so the closed panel, 512 high, has no room for the list, while the
        // open one, 960 high, leaves it 440. Changing an inset or a panel height shifts this
        // balance.
        return Box(
                Row(
                        gap: Space.M,
                        Section(Heading("your_team")).Width(0).Flexible(),
                        teamPowerIndicator = new TeamPowerIndicator()
                    )
                    .Anchor(Anchors.Top, 0, -Space.L)
                    .StretchX(Space.XL, Space.XL)
                    .Height(72),
                Row(gap: Space.S, heroTeamPortraits).Anchor(Anchors.Top, 0, -120),
                tavernGroup = Box(
                        heroList = RecyclingList(() => new UnitListItem(), perLine: 5, gap: 12)
                            .Configure(list => list.Padding = new(Space.M, Space.S)),
                        teamFullNote
                    )
                    .Background(Art.Ui.Well)
                    .Stretch(new(Space.L - 2, 356, Space.L - 2, 164))
                    .As(new CanvasGroup()),
                changeTeamButton = Button(Tone.Other, "change_team", ToggleTeamEdit, Art.Menu.Team)
                    .Width(480)
                    .Anchor(Anchors.Bottom, 0, Space.L)
            )
            .Background(Art.Ui.Panel);
    }

    /// <summary>
    /// Has the size and place of the closed team panel, so that it covers the same area when shown
    /// in its stead; a change to TeamPanelMinimized moves both.
    /// </summary>
    static SceneObject LockedPanel() =>
        Column(
                gap: Space.M,
                Icon(Art.Ui.Lock, 160),
                Heading("stage_locked_title"),
                Paragraph("stage_locked_text").Width(760)
            )
            .Size(PanelWidth, TeamPanelMinimized.Height)
            .At(0, TeamPanelMinimized.Y)
            .Background(Art.Ui.Panel);
}
