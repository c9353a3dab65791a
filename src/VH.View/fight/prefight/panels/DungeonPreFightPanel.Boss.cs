/*
 * Lays out the boss, the proficiency bar and the reward switch, and draws the boss through a
 * pooled render camera. The camera comes with OnEnabled and the boss with SpawnBoss, and both call
 * ShowBoss, which draws only once it has the two. OnDisabled hides the camera and lets go of it,
 * so the next OnEnabled fetches one and shows the known boss again.
 */
namespace VH.View;

public sealed partial class DungeonPreFightPanel
{
    const float BossScale = 1;

    /// <summary>Clear of the proficiency bar and the switch on the left.</summary>
    const float BossX = 170;
    const float RevealDelay = 0.5f;
    const float RevealDuration = 0.3f;

    readonly UnitRendererImage heroRendererImage;
    readonly DungeonProficiencyIndicator proficiencyIndicator;
    readonly SceneObject rewardMultiplierRoot;
    readonly TamselToggle rewardMultiplierToggle;
    UnitRenderCam? dungeonUnitRenderCam;
    UnitType boss;
    Tween? bossSequence;

    public DungeonPreFightPanel()
        : base(FightType.Dungeon, FeatureCosts.DUNGEON_SKIP)
    {
        Ground.Containing(
            Glow(Palette.Gold.WithAlpha(0.55f), 620).Anchor(Anchors.Bottom, BossX, -130),
            heroRendererImage = HeroStage(620).Anchor(Anchors.Bottom, BossX, -Space.XXL).Hidden()
        );
        Signs.Containing(
            proficiencyIndicator = new DungeonProficiencyIndicator().Anchor(Anchors.TopLeft, Space.M, -168),
            rewardMultiplierRoot = Stack(
                    rewardMultiplierToggle = Switch("double_rewards", OnRewardMultiplierValueChanged)
                )
                .Padding(Space.S, Space.XS)
                .Background(Art.Ui.TagDark)
                .Anchor(Anchors.BottomLeft, Space.S, Space.S)
        );
    }

    protected override void OnEnabled()
    {
        dungeonUnitRenderCam = UnitRenderCamPool.GetRendererCam(heroRendererImage);
        ShowBoss();
    }

    protected override void OnDisabled()
    {
        // Stops the reveal before the camera that shows the unit is hidden.
        bossSequence?.Kill();
        dungeonUnitRenderCam?.Hide();
        dungeonUnitRenderCam = null;
    }

    void SpawnBoss()
    {
        boss = Screen.BossUnitType;
        ShowBoss();
    }

    void ShowBoss()
    {
        if (boss != UnitType.None)
            dungeonUnitRenderCam?.ShowUnit(boss, skin: 1, BossScale, OnBossLoaded);
    }

    /// <summary>The boss is a silhouette until it has been beaten, and steps out of the dark once after that.</summary>
    void OnBossLoaded(UnitInstance unit)
    {
        // The stage is added only at exactly 1 star, and the first Add alone counts as a reveal.
        // With 0 stars the boss stays black; at the first sight with 1 star it starts black, waits
        // 0.5 s and turns white over 0.3 s; later, or with more stars, it is white at once.
        var reveals = Screen.StarsCollected == 1 && Model.WorldMapModel.DidRevealDungeonBoss.Add(StageId);
        unit.TintColor = reveals || Screen.StarsCollected == 0 ? Color.Black : Color.White;
        if (reveals)
            bossSequence = unit.SkeletonAnim.TweenColor(Color.White, RevealDuration).After(RevealDelay);
    }
}
