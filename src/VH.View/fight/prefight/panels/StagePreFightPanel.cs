/*
 * Fills the shared campaign panel with the enemy waves of a stage. Rewards, enemies and power all
 * depend on the difficulty, so each SetDifficulty call renews the three of them.
 */
namespace VH.View;

/// <summary>A campaign stage: its waves of enemies, page by page.</summary>
public sealed class StagePreFightPanel : ACampaignPreFightPanel
{
    public const ResType SkipCostsType = ResType.GoldenHourglass;
    public const int SkipCosts = 3;

    readonly EnemyWavePager waves;

    public StagePreFightPanel()
        : base(FightType.CampaignStage, FeatureCosts.STAGE_SKIP) => waves = Signs.Add(new EnemyWavePager());

    public override void SetDifficulty(DifficultyLevel difficulty)
    {
        SpawnRewards(GetWinPreview(), Feature.STAGE);
        // GetEnemies also hands out the random that goes with its enemies, and the wave is set up
        // with both. The tutorial shows no arrows.
        waves.Show(
            Screen.WaveCount,
            (wave, index) => wave.Setup(Stage.GetEnemies(Model, difficulty, index, out var random), random),
            hasArrows: !Model.Tutorial.IsActive
        );
        ShowStagePower();
    }

    protected override ARequest CreateSkipRequest() =>
        new StageSkipRequest(StageId, Screen.Difficulty, (int)SkipCostsType, SkipCosts, Model.Fight.Heroes);
}
