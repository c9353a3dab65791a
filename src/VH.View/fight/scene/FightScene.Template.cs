/*
 * Lists the objects that a fight scene is built from; the last slot is null unless the scene was
 * opened with IsTestScene set.
 */
namespace VH.View;

public sealed partial class FightScene
{
    protected override SceneObject Build() =>
        Box(
            new FightSounds(),
            new FightCamera(),
            new Environment(),
            new EnemySpawner(),
            new FightEventProcessor(),
            new FightFxManager(),
            new FightFxPool(),
            new FightSceneUI(),
            FightSceneDebugBar.MountIfWanted(),
            Properties.IsTestScene ? new FightTestScene() : null
        );
}
