/*
 * Leads from opening the screen to the start of the fight. OnOpen builds the panel that panelType
 * asks for, lets it set itself up, and then fills in the team, the difficulty and the buttons.
 * Panels read back from the screen, above all Difficulty and StarsCollected, so the screen updates
 * its own state before it calls them. The interaction group is switched off while a fight is being
 * requested, and OnStartFightError or the next ReplacePanel switches it on again.
 */
namespace VH.View;

/// <summary>Shows what is about to be fought, lets the player pick a team, and starts the fight.</summary>
public sealed partial class PreFightScreen : AScreen<PreFightScreenProps>
{
    const float PanelEntryDuration = 0.3f;
    const float TeamEntryDuration = 0.2f;
    const float TeamEntryDelay = 0.15f;
    const Ease EntryEase = Ease.OutBack;

    PreFightPanelType panelType;
    APreFightPanel panel = null!;

    public override ScreenType Type => ScreenType.PreFight;

    public override bool IsTransparent => true;

    public override TopUIMode TopUIMode =>
        panelType switch
        {
            PreFightPanelType.Stage => TopUIMode.GoldenHourglass | TopUIMode.Beer | TopUIMode.Gold | TopUIMode.Crystal,
            PreFightPanelType.Dungeon => TopUIMode.CrimsonHourglass
                | TopUIMode.Key
                | TopUIMode.Gold
                | TopUIMode.Crystal,
            PreFightPanelType.Arena => TopUIMode.Arena | TopUIMode.Crystal,
            _ => TopUIMode.Beer,
        };

    public DifficultyLevel Difficulty { get; private set; }

    public SceneObject FightButtonCostRoot => fightButton.CostRoot;

    static bool IsTutorial => GameModel.Instance.Tutorial.IsActive;

    bool OffersDifficulty => panel.HasDifficulty && !IsTutorial;

    public override void OnOpen()
    {
        ReplacePanel();
        panel.Setup(this, GameModel);
        // Setup can close the screen: the arena panel does so when it can't find its opponent. The
        // steps below would then work with a panel that has nothing to show.
        if (IsClosed)
            return;

        // The team comes before the difficulty because SetDifficulty ends by setting up the
        // buttons, and these depend on whether the fight has heroes.
        SetUpTeam();
        SetDifficulty(Properties.Difficulty);
        lockedPanel.SetActive(IsLocked);
        teamPanel.SetActive(!IsLocked);
        PlayEntry();
        StartTutorialStep();
        GameModel.Fight.AreaType = Properties.AreaType;
    }

    public void CycleDifficulty(int direction) =>
        SetDifficulty(Difficulty.Difficulty.Cycle(DifficultyLevel.Easy, DifficultyLevel.Hard, direction));

    public void OnSkipClicked()
    {
        // If the resource screen opens for the costs, the click ends there and nothing is skipped.
        if (!GetResourceScreen.TryOpen(skipButton.Costs))
            panel.OnSkipClicked(interaction);
    }

    public void OnStartFightClicked()
    {
        if (!GetResourceScreen.TryOpen(fightButton.Costs))
            MaintenanceUtil.RunFightWithMaintenanceWarning(StartFight);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        // Completing the tween puts the panels at full size. The entry starts at scale 0, so a
        // plain kill could leave them small.
        entry?.Kill(complete: true);
        teamEditMotion?.Kill(complete: true);
    }

    void ReplacePanel()
    {
        // The difficulty group hangs under the old panel and would be destroyed with it, so it
        // waits in the holder until the new panel can take it. On the first opening there is no
        // panel yet, hence the null check.
        difficultyGroup.Object.SetParent(panelHolder, keepWorldPosition: false);
        panel?.Object.DestroyImmediately();
        panel = panelHolder.Add<APreFightPanel>(
            panelType switch
            {
                PreFightPanelType.Dungeon => new DungeonPreFightPanel(),
                PreFightPanelType.Titan => new TitanPreFightPanel(),
                PreFightPanelType.Tower => new TowerPreFightPanel(),
                PreFightPanelType.Arena => new ArenaPreFightPanel(),
                _ => new StagePreFightPanel(),
            }
        );
        difficultyGroup.Object.SetParent(panel.Panel, keepWorldPosition: false);
        ResetTeamEdit();
        // A fight that started without an error leaves the interaction off, so a reopened screen
        // has to switch it on.
        interaction.Interactable = true;
    }

    void SetDifficulty(DifficultyLevel difficulty)
    {
        // Must be set before the panel is called: the campaign panels compare Screen.Difficulty
        // with the stars and look up the enemy power by it.
        Difficulty = difficulty;
        if (panel.HasDifficulty)
        {
            starBar.SetStars(StarsCollected);
            starBar.SetOutlines(difficulty);
            difficultyText.TextID = $"difficulty_{difficulty}";
        }
        // Editing the team hides the choice even where the mode offers one.
        difficultyGroup.SetActive(OffersDifficulty && !isTeamEditOpen);
        panel.SetDifficulty(difficulty);
        SetUpButtons();
    }

    void SetUpButtons() => panel.SetupButtons(skipButton, fightButton, fightButton.Button.LockImage!.Object);

    /// <summary>
    /// The panel grows from 0 to 0.3 s and the lower part from 0.15 to 0.35 s, so the two overlap
    /// and the whole entry takes 0.35 s.
    /// </summary>
    void PlayEntry()
    {
        var lower = IsLocked ? lockedPanel : teamPanel;
        entry?.Kill();
        entry = Tween
            .Sequence()
            .For(this)
            .Append(panel.Panel.Scaled(0).TweenScale(1, PanelEntryDuration).Ease(EntryEase))
            .Insert(TeamEntryDelay, lower.Scaled(0).TweenScale(1, TeamEntryDuration).Ease(EntryEase));
    }

    void StartTutorialStep()
    {
        // StageServerID can also hold a tower or an arena opponent, whose number might equal a
        // tutorial stage's, so only stages and dungeons are compared.
        if (Properties.FightType is not (FightType.CampaignStage or FightType.Dungeon))
            return;

        if (Properties.StageServerID == TutorialModel.Stage2ID)
            new T02_PreFightTutorialAction(
                teamPowerIndicator,
                panel.PowerIndicator,
                changeTeamButton,
                heroList,
                fightButton.Button
            ).Execute();
        else if (Properties.StageServerID == TutorialModel.DungeonID)
            new T05_DungeonPreFightTutorialAction(fightButton.Button).Execute();
    }

    void StartFight()
    {
        // Blocks further clicks while the request runs; of the steps here, only the error callback
        // lifts the block.
        interaction.Interactable = false;
        new StartFightAction(Properties.FightType, Difficulty, Properties.StageServerID, OnStartFightError)
        {
            TitanType = Properties.TitanType,
        }.Execute();
    }

    void OnStartFightError(Response? response)
    {
        interaction.Interactable = true;
        // A missing response, or one without an error, only gives the controls back and shows no
        // message.
        if (response is not { HasError: true })
            return;

        response.ErrorHandled = true;
        // Servers differ in how they write their codes.
        if (response.HasErrorMessage("invalid_season", StringComparison.OrdinalIgnoreCase))
            DialogScreen.Open(
                LocaProvider.Localize("arena"),
                LocaProvider.Localize("error_invalid_season"),
                ScreenManager.Instance.CloseAllScreens
            );
        else if (response.HasErrorMessage("already_in_dungeon", StringComparison.OrdinalIgnoreCase))
            OfferRunningDungeon();
        else
            ErrorLocaUtil.Show(response);
    }

    static void OfferRunningDungeon() =>
        DialogScreen.Open(
            new DialogScreenProps(LocaProvider.Localize("dungeon"), LocaProvider.Localize("error_already_in_dungeon"))
            {
                OkText = LocaProvider.Localize("continue"),
                OkAction = () => new DungeonInitAction().Execute(),
                CancelText = LocaProvider.Localize("flee"),
                CancelAction = () => new DungeonFleeAction(returnToMap: false).Execute(),
                // The cross would otherwise flee, and so throw the run away.
                CloseAction = () => { },
            }
        );
}
