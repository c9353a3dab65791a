namespace VH.View;

/// <summary>Shows how far a lost fight got and what was at stake, and offers another try.</summary>
public sealed partial class FightDefeatScreen : AScreen<FightDefeatScreenProps>
{
    const float ProgressDuration = 1;

    public override ScreenType Type => ScreenType.FightDefeat;

    /// <summary>Nothing but a finished fight lies under it.</summary>
    public override bool CanCloseManually => false;

    protected override IEnumerable<AssetReference> RequiredSprites => Preview is { } preview ? [preview] : [];

    Fight Fight => GameModel.Fight;

    AssetReference? Preview => ReferenceProvider.Envs.GetPreview(Properties.AreaType);

    public override void OnOpen()
    {
        TimeScale.Reset();
        Application.KeepScreenAwake = false;
        SoundPlayer.StopMusic();
        ResultMusic.Play(ResultMusic.OfArea(area => area.MusicLose));

        var isArena = Fight.Type.IsArenaFight();
        hint.SetActive(Fight.Type == FightType.Dungeon);
        arenaPlayerResult.SetActive(isArena);
        progressPanel.SetActive(!isArena);
        if (isArena)
        {
            ShowArenaResult();
        }
        else
        {
            ShowProgress();
            if (!ShowModeRewards())
                ShowRewardsAtRisk();
        }
        ShowFoundOnTheWay();

        reviveButton.SetInteractable(false, "revive_not_offered");
        ShowWaysOn();
        if (Fight.Type == FightType.Dungeon)
            GameModel.Dungeon.ResetModel();
    }

    public void OnTryAgainClicked()
    {
        if (GameModel.Tutorial.IsActive)
            new StartTutorialAction { FightsNextStage = true }.Execute();
        else
            new FightRepeatAction(Fight.Type, Properties.StageServerID, Properties.Difficulty).Execute();
    }

    public void OnGiveUpClicked()
    {
        var id = Properties.StageServerID;
        switch (Fight.Type)
        {
            case FightType.Dungeon when Fight.ServerID != Fight.FakeID:
                new DungeonFinishEncounterRequest(Fight.ServerID, fightResult: false, Fight.GetInputBytes()).Send(
                    response =>
                    {
                        response.ErrorHandled = true;
                        ReturnToMap();
                    }
                );
                break;
            case FightType.Tower:
                FightExit.To(
                    ScreenType.Tower,
                    new TowerScreenProps(
                        id,
                        FinishedFloor: GameModel.Towers.GetLastCompletedFloor(id),
                        SkipIntroSeq: true
                    )
                );
                break;
            case FightType.Titan:
                FightExit.ToTitan(id);
                break;
            case var type when type.IsArenaFight():
                FightExit.ToArena(type);
                break;
            default:
                ReturnToMap();
                break;
        }
    }

    /// <summary>The first session has no map to go back to, and a lesson that was cut short may still block the clicks.</summary>
    void ShowWaysOn()
    {
        var isTutorial = GameModel.Tutorial.IsActive;
        againButton.SetActive(isTutorial || Fight.IsRepeatable());
        giveUpButton.SetActive(!isTutorial);
        if (isTutorial)
            DialogScreen.HideClickBlockers();
    }

    void ReturnToMap()
    {
        Close();
        FightExit.ToStageOnMap(Properties.StageServerID);
    }

    void ShowProgress()
    {
        stagePreviewBgImage.LoadSprite(Preview);
        ShowCleared(0);
        Tween.Value(0, Properties.Progress, ProgressDuration, ShowCleared).Ease(Ease.InOutSine).For(this);
    }

    void ShowCleared(float share)
    {
        progressFill.FillAmount = share;
        progressText.SetIDAndValues("cleared_percent", (int)(share * 100));
    }

    /// <summary>
    /// What a lost run found in its rooms was paid as it was found. The defeat says that it is kept, and lists it
    /// beside what was still to win, each on half of the line.
    /// </summary>
    void ShowFoundOnTheWay()
    {
        var found = Properties.FoundOnTheWay;
        ResultTemplate.ShowWhileListing(found.Count, foundPanel);
        foundSlots.Populate(found, tooltipIsOwnedByPlayer: true);
        shelves.SetActive(rewardsPanel.ActiveSelf || foundPanel.ActiveSelf);
        if (found.Count == 0)
            return;
        hint.TextID = "defeat_dungeon_found_kept";
        var half = rewardsPanel.ActiveSelf ? (InnerWidth - ShelfGap) / 2 : InnerWidth;
        Narrow(rewardHeadline, rewardShelf, rewardLine, rewardSlots, half);
        Narrow(foundHeadline, foundShelf, foundLine, foundSlots, half);
    }

    /// <summary>A narrowed shelf's cells shrink until all of them fit; it scrolls only past the least size.</summary>
    static void Narrow(SceneObject headline, SceneObject shelf, SceneObject line, List<ItemSlot> cells, float width)
    {
        headline.Width(width);
        shelf.Width(width);
        line.MinWidth(width);
        var count = Math.Max(1, cells.Count(cell => cell.Object.ActiveSelf));
        var room = width - 2 * Space.XS - Space.S * (count - 1);
        var size = Math.Clamp(MathF.Floor(room / count), LeastCell, CellSize);
        foreach (var cell in cells)
            cell.Size(size);
    }

    void ShowArenaResult()
    {
        var hasFinish = Properties.Response.TryGetFlatBuffer(MessageType.ArenaFinishFight, out ArenaFinishFight finish);
        var items = hasFinish ? finish.Rewards.ToItemList() : [];
        if (hasFinish)
            arenaPlayerResult.Setup(GameModel.Players.Own, finish.Medals, Preview);
        ResultTemplate.ShowWhileListing(items.Count, rewardsPanel);
        rewardTitle.TextID = "rewards";
        rewardSlots.Populate(items, animationOffset: 1);
    }

    /// <summary>A lost tower or titan fight may still bring what a running event drops; that is shown instead.</summary>
    bool ShowModeRewards()
    {
        var response = Properties.Response;
        Rewardlist? rewards =
            response.TryGetFlatBuffer(MessageType.TowerFloorFinish, out TowerFloorFinish tower) ? tower.Rewards
            : response.TryGetFlatBuffer(MessageType.TitanFinishFight, out TitanFinishFight titan) ? titan.Rewards
            : null;
        var items = rewards.ToItemList();
        if (items.Count == 0)
            return false;
        rewardsPanel.SetActive(true);
        rewardTitle.TextID = "rewards";
        rewardSlots.Populate(items, animationOffset: 1);
        return true;
    }

    /// <summary>
    /// The kinds of things that the fight's card offered, each resource once and without its amount. A fight whose card
    /// offered nothing, as a tower climbed to its top or a titan gone to sleep, shows no heading over an empty shelf.
    /// </summary>
    void ShowRewardsAtRisk()
    {
        var items = FightStakes.Of(GameModel, Fight.Type, Properties.StageServerID, Properties.Difficulty).Kinds();
        ResultTemplate.ShowWhileListing(items.Count, rewardsPanel);
        rewardTitle.TextID = "defeat_rewards_at_risk";
        rewardSlots.Populate(items);
        foreach (var (slot, item) in rewardSlots.Zip(items))
            if (item is ResourceItem resource)
                slot.SetResource(resource.ResourceType, ItemSlot.NoAmount);
    }
}
