using System.Collections;

namespace VH.View;

/// <summary>
/// The developer's effect test scene: a fight of one hero against a full wave of five, whose enemies stand at once, with
/// the spawn points of that wave marked on the ground. Once all stand and the first turn has come, a hit of the hero's first skill is played, and
/// again whenever it is asked for.
/// </summary>
public sealed class FightTestScene : SingletonBehaviour<FightTestScene>
{
    const int Enemies = 5;
    const float MarkerWidth = 260;
    const float MarkerHeight = 60;

    public static FightTestScene? Instance => IsInitialized ? instance : null;

    public FightTestSceneBehaviour? Behaviour { get; private set; }

    /// <summary>The hero of the panel's first filled hero slot, or one at random, against five random enemies.</summary>
    public static void Open()
    {
        var fight = GameModel.Instance.Fight;
        var hero = Array.Find(DebugViewFight.Heroes, unit => unit.Type != UnitType.None)?.Type
            ?? ReferenceProvider.Units.GetRandomType();
        fight.Heroes.Clear();
        fight.Heroes.Add(new(0, Unit(hero)));
        fight.Waves.Clear();
        fight.Waves.Add(
            new()
            {
                Enemies =
                [
                    .. Enumerable
                        .Range(0, Enemies)
                        .Select(i => new Fighter(
                            Fight.EnemyStartIndex + i,
                            Unit(ReferenceProvider.Units.GetRandomType())
                        )),
                ],
            }
        );
        (fight.ServerID, fight.StageServerID, fight.Type) = (Fight.FakeID, 0, FightType.CampaignStage);
        (fight.Seed, fight.MaxTurns) = (DebugViewFight.Fight.Seed is not 0 and var seed ? seed : 123, 99);
        ScreenManager.Instance.CloseAllScreens();
        var properties = new FightSceneProperties(PlayMusic: false) { IsTestScene = true };
        if (SceneManager.CurrentType == SceneType.Fight)
            new OpenSceneAction(SceneType.Hub, () => new OpenFightSceneAction(null, properties).Execute()).Execute();
        else
            new OpenFightSceneAction(null, properties).Execute();
    }

    /// <summary>Plays one more hit.</summary>
    public void PlayHit() => Behaviour?.Run = true;

    protected override void OnCreated()
    {
        base.OnCreated();
        EnemySpawner.Instance.IsTestMode = true;
        EnemySpawner.Instance.Object.Add(
            Box([.. EnemySpawner.FiveEnemyLayout.Select(Marker)]).Named("Spawns5").Hidden()
        );
    }

    protected override void OnStarted() => StartCoroutine(SetUpWhenStanding());

    static UnitData Unit(UnitType type)
    {
        var unit = new UnitData { Type = type, Level = 1 };
        DebugViewFight.SetupUnitData(type, unit);
        return unit;
    }

    static SceneObject Marker(EnemySpawnPoint point, int index)
    {
        var marker = Picture(Art.Ui.Selection).Size(MarkerWidth, MarkerHeight).Named($"Point{index}").Hidden();
        marker.Object.LocalPosition = point.Position;
        return marker.Object;
    }

    IEnumerator SetUpWhenStanding()
    {
        var spawner = EnemySpawner.Instance;

        // Once the scene is in view and its first turn has come, so that the hit is seen.
        yield return Wait.Until(() =>
            !LoadingOverlay.IsShown
            && GameModel.Instance.Fight.CurrentUnitIndex >= 0
            && spawner.Enemies.Count == Enemies
            && spawner.Enemies.TrueForAll(enemy => enemy.IsAlive())
            && FightSceneUI.BottomPanel.GetUnitInstance(0).IsAlive()
        );
        var hero = GameModel.Instance.Fight.Heroes[0].Unit.Type;
        Behaviour = Object.AddComponent(new FightTestSceneBehaviour { SkillFx = FightFxManager.GetSkillFx(hero, 0) });
    }
}
