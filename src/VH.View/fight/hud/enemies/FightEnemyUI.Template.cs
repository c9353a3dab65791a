/*
 * Builds the enemies' layer of the fight display: a tap area and a status bar for each place in
 * the team, one larger bar for a titan, the Sentinel panel and the collect effect. Bars and tap
 * areas start hidden. A tap area hands its place in the team to FightSceneUI, which decides what
 * the click does.
 */
namespace VH.View;

public sealed partial class FightEnemyUI
{
    const float TapAreaAspect = 0.75f;
    const float IndicatorSize = 1.35f;

    static readonly Vector2 BarNormalSize = new(236, 62);
    static readonly Vector2 BarBossSize = new(380, 62);

    /// <summary>Just behind the feet, and before the shadow.</summary>
    static readonly Vector3 TargetIndicatorOffset = new(0, 0, -0.5f);

    readonly UnitStatusBar[] enemyStatusBar = Repeat(Fight.UnitsPerTeam, _ => UnitStatusBar.ForEnemy().Hidden());
    readonly UnitStatusBar titanStatusBar = UnitStatusBar.ForEnemy().Anchor(Anchors.Top, 0, -330).Scaled(1.5f).Hidden();
    readonly TamselButton[] tapAreas = Repeat(Fight.UnitsPerTeam, position =>
        TapArea(() => position).Named($"Enemy {position}")
    );
    readonly FightCollectFx collectFX = new();
    readonly SceneObject enemyStatusContainer;

    /// <summary>
    /// Tap areas and bars share one container and can be handled together, while the Sentinel panel
    /// and the collect effect stand outside it. Sentinel is ready here although it is declared
    /// below, since property initialisers run before the constructor's body.
    /// </summary>
    public FightEnemyUI() =>
        Object
            .Stretch()
            .Containing(
                enemyStatusContainer = Box([.. tapAreas, .. enemyStatusBar, titanStatusBar]).Stretch(),
                Sentinel.ClickZones,
                Sentinel.Hidden(),
                collectFX
            );

    public SentinelFightPanel Sentinel { get; } = new();

    /// <summary>Stands in the world, among the figures.</summary>
    public Image TargetIndicator { get; } = Picture(Art.Ui.TargetRing).Hidden();

    /// <summary>A tap makes the enemy the target, and the other button tells about it.</summary>
    internal static TamselButton TapArea(Func<int> position) =>
        new TamselButton { Transition = Transition.None }
            .Clicked(() => FightSceneUI.Instance.OnEnemyClicked(position()))
            .Configure(area => area.SetRightClickAction(() => FightSceneUI.Instance.OnEnemyRightClicked(position())))
            .Hidden();
}
