/*
 * Shows the opponent's team as a single wave, with the rewards for beating it. ShowOpponent runs
 * first, during Setup, and stores the opponent that the later SetDifficulty reads. The mode has no
 * difficulty to choose, but the screen still calls SetDifficulty on opening, and that call fills
 * in the rewards, the units and the power.
 */
namespace VH.View;

/// <summary>Another player's defence team.</summary>
public sealed class ArenaPreFightPanel : APreFightPanel
{
    const int EnemyWaves = 1;

    readonly EnemyWavePager waves;
    ArenaOpponent opponent;

    public ArenaPreFightPanel()
    {
        waves = Signs.Add(new EnemyWavePager());
        TitleText.Literal();
    }

    public static List<UnitData> UnitsOf(ArenaOpponent opponent) =>
        FlatVector.Rows(opponent.UnitsLength, opponent.Units, unit => new UnitData(unit));

    public override void SetDifficulty(DifficultyLevel difficulty)
    {
        List<IItem> rewards =
        [
            .. FlatVector.Rows(opponent.RewardLength, opponent.Reward, reward => new ResourceItem(
                (ResType)reward.ResourceId,
                reward.Value
            )),
        ];
        // Medals come as a separate value and go to the front of the list, but only when there are
        // some.
        if (opponent.RewardMedals > 0)
            rewards.Insert(0, new ResourceItem(ResType.ArenaMedals, opponent.RewardMedals));
        RewardSpawner.SpawnRewards(
            rewards,
            null,
            boosts: null,
            PreFightRewardSpawner.GetDropEventRewardsWithChances(Feature.ARENA)
        );

        waves.Show(EnemyWaves, (wave, _) => wave.Setup(UnitsOf(opponent), null));
        ShowEnemyPower(opponent.Player?.Power ?? 0);
    }

    public override void SetupButtons(CostButton skipButton, CostButton fightButton, SceneObject fightButtonLock)
    {
        skipButton.SetActive(false);
        fightButton.SetCost(Model.Arena.FightCost);
        // Nothing locks an arena fight here, so a missing team is the one thing that closes the
        // button.
        OfferFight(fightButton, fightButtonLock, isLocked: false);
    }

    protected override void ShowOpponent()
    {
        var id = Screen.Properties.StageServerID;
        if (!Model.Arena.TryGetOpponent(id, out opponent))
        {
            Log.Error($"opponent with ID {id} not found");
            // Closing makes the screen's OnOpen stop after Setup, so SetDifficulty is not reached
            // without an opponent.
            Screen.Close();
            return;
        }

        TitleText.Text = opponent.Player?.Player?.Name.ToCharacterName();
        DescriptionText.TextID = $"arena_{Screen.Properties.FightType.ToArenaMode()}_desc";
    }
}
