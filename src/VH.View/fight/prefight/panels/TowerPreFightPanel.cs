/*
 * Fills the pre-fight screen for a tower's next floor. SetupButtons and ShowOpponent each ask
 * TowerUtils for the floor by TowerID, which is the screen's StageServerID, and read a negative
 * answer as no floor to fight. SetupButtons then prices or blocks the fight button, while
 * ShowOpponent fills in the title, enemies, power and rewards.
 */
namespace VH.View;

/// <summary>The next floor of a tower. There is nothing to skip, so that button leads back.</summary>
public sealed class TowerPreFightPanel : APreFightPanel
{
    readonly EnemyWaveComponent enemyWaveHolder;

    public TowerPreFightPanel() => enemyWaveHolder = Signs.Add(new EnemyWaveComponent().At(0, -Space.L));

    int TowerID => Screen.Properties.StageServerID;

    public override void SetupButtons(CostButton skipButton, CostButton fightButton, SceneObject fightButtonLock)
    {
        // The skip button becomes a free way back: OnSkipClicked only closes the screen, so the
        // button shows no cost and stays clickable even when the fight itself is locked.
        skipButton.SetActive(true);
        skipButton.TextID = "tower";
        skipButton.HideCost();
        skipButton.SetInteractable(true);

        var hasFloor = TowerUtils.GetDetails(Model, TowerID, out var floor, out _) >= 0;
        if (hasFloor)
            fightButton.SetCost(floor.CostType, floor.Cost);
        else
            fightButton.HideCost();
        OfferFight(
            fightButton,
            fightButtonLock,
            isLocked: Screen.IsLocked || !hasFloor,
            waitsFor: hasFloor ? "waits_for_unlock" : "waits_for_floor"
        );
    }

    public override void OnSkipClicked(CanvasGroup interactionCanvasGroup) => Screen.Close();

    protected override void ShowOpponent()
    {
        // The floor on offer is the one after the last completed: with 4 done, the title names
        // floor 5.
        var floorName = LocaProvider.Localize("tower_floor", $"{Model.Towers.GetLastCompletedFloor(TowerID) + 1}");
        TitleText.Text = $"{LocaProvider.Localize($"tower_{TowerID}")} {floorName.Highlight()}";
        DescriptionText.TextID = $"tower_{TowerID}_desc";

        var hasFloor = TowerUtils.GetDetails(Model, TowerID, out var floor, out var encounter) >= 0;
        enemyWaveHolder.Setup(TowerUtils.GetEnemies(Model, floor, encounter), null);
        ShowEnemyPower(hasFloor ? (ulong)floor.Power : 0);

        var stakes = FightStakes.OfTowerFloor(Model, TowerID);
        RewardSpawner.SpawnRewards(
            stakes.Certain,
            stakes.Likely,
            boosts: null,
            PreFightRewardSpawner.GetDropEventRewardsWithChances(Feature.TOWER)
        );
    }
}
