/*
 * Adds the choice of double rewards to the campaign panel. The choice lives in
 * Model.Dungeon.IsDoubleRewardModeActivated, and CostMultiplier turns it into the factor for both
 * the fight's cost and the previewed drops. ShowOpponent sets it before the screen asks for
 * rewards and buttons, and the switch changes it later and redraws both. After a skip, any chests
 * are shown before the win screen.
 */
namespace VH.View;

/// <summary>A dungeon: its boss, the player's proficiency there, and the offer of twice the rewards for twice the keys.</summary>
public sealed partial class DungeonPreFightPanel : ACampaignPreFightPanel
{
    public const ResType SkipCostsType = ResType.CrimsonHourglass;
    public const int SkipCosts = 5;

    const float CostPunchScale = 2.3f;
    const float CostPunchStep = 0.1f;

    /// <summary>
    /// Remembers the buttons from the last SetupButtons call, so that the switch can set their
    /// costs again without going through the screen. It is null until the first such call.
    /// </summary>
    Action? refreshButtons;
    Sequence? fightCostPunchSequence;

    protected override int CostMultiplier => Dungeon.StakeOf(Model.Dungeon.IsDoubleRewardModeActivated);

    public override void SetDifficulty(DifficultyLevel difficulty)
    {
        ShowRewards();
        ShowStagePower();
    }

    public override void SetupButtons(CostButton skipButton, CostButton fightButton, SceneObject fightButtonLock)
    {
        refreshButtons = () => base.SetupButtons(skipButton, fightButton, fightButtonLock);
        refreshButtons();
    }

    public void OnRewardMultiplierValueChanged(bool isOn)
    {
        // Set before the two refreshes below, since both read it through CostMultiplier.
        Model.Dungeon.IsDoubleRewardModeActivated = Dungeon.WasDoubleRewardModeActiveInSession = isOn;
        ShowRewards();
        refreshButtons?.Invoke();

        // Back to normal size first, so that quick switching does not start a punch from a
        // half-grown cost. One punch takes 0.2 s: 0.1 s up to 2.3 and 0.1 s back.
        var cost = Screen.FightButtonCostRoot.Scaled(1);
        fightCostPunchSequence?.Kill();
        fightCostPunchSequence = Tween
            .Sequence()
            .For(cost)
            .Append(cost.TweenScale(CostPunchScale, CostPunchStep))
            .Append(cost.TweenScale(1, CostPunchStep));
    }

    protected override void ShowOpponent()
    {
        base.ShowOpponent();
        SpawnBoss();
        proficiencyIndicator.SetActive(FeatureFlagType.DUNGEON_PROFICIENCY.IsActive() && !Model.Tutorial.IsActive);
        proficiencyIndicator.SetXp(Model.StaticData.GetDungeonXpFromStageId(StageId));

        var mayDouble = Model.StaticData.GetDungeonBenefitForStage(StageId).IsDoubleKeyCostAvailable();
        // The mode is decided anew for this stage, so the value left by another dungeon does not
        // carry over.
        Model.Dungeon.IsDoubleRewardModeActivated = Model.Dungeon.IsDoubleRewardModeOffered(StageId);
        rewardMultiplierRoot.SetActive(mayDouble);
        // Without notifying, because the handler would also write the session flag and play the
        // cost punch, as if the player had used the switch.
        rewardMultiplierToggle.SetIsOnWithoutNotify(Model.Dungeon.IsDoubleRewardModeActivated);
    }

    protected override ARequest CreateSkipRequest() =>
        new DungeonSkipRequest(StageId, Screen.Difficulty, (int)SkipCostsType, SkipCosts, Model.Fight.Heroes);

    protected override void OnSkipped(StageFinish finish)
    {
        if (!Model.Chest.HasChests)
        {
            base.OnSkipped(finish);
            return;
        }

        // The win screen opens from the chest screen's callback, as the chest screen takes the
        // place of this one.
        var props = new ChestScreenProps(transparentMode: false, _ => base.OnSkipped(finish));
        new SwapScreenAction<ChestScreenProps>(ScreenType.Chest, props, Screen).Execute();
    }

    void ShowRewards()
    {
        // The stake raises the drops alone: a first win's gift comes once, however many keys it took.
        SpawnRewards(GetWinPreview(scaleDrop: Multiply), Feature.DUNGEON);
    }

    /// <summary>
    /// Only resources are scaled; any other item passes through as it is, even at the double stake.
    /// </summary>
    IItem Multiply(IItem item) =>
        item is ResourceItem resource
            ? new ResourceItem(
                resource.ResourceType,
                DropRules.ScaleDungeonDrop(
                    resource.ResourceType,
                    resource.Count,
                    CostMultiplier,
                    Model.StaticData.GetDungeonBenefitForStage(StageId).IsGoldBonusAvailable()
                )
            )
            : item;
}
