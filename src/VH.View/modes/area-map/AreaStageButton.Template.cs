/*
 * Builds the node's visual tree, whose shape depends on the stage type and on whether the button
 * is the area's exit. Build needs ServerID and StageType to be set already, since Decoration and
 * IsExit read them. The parts kept in fields are what SetState, SetText and ShowUnlockEffect
 * change afterwards.
 */
namespace VH.View;

public sealed partial class AreaStageButton
{
    const float NodeWidth = 200;
    const float NodeHeight = 162;
    const float CurrentScale = 1.15f;
    const float StarSize = 58;

    SceneObject node = null!;
    Image rim = null!;
    Image stateBackground = null!;
    Image lockedIcon = null!;
    TamselText stageText = null!;
    StarBar starBar = null!;
    SceneObject unlockEffect = null!;
    SceneElement[] activeEffects = [];
    HoverIdle activeHover = null!;
    Vector2 markerRest;

    AssetReference? Decoration =>
        StageType switch
        {
            StageType.DUNGEON => Art.Map.Gate,
            StageType.BOSSLEVEL => Art.Map.Skull,
            StageType.DIALOG => Art.Map.Talk,
            _ => IsExit ? Art.Map.Signpost : null,
        };

    void Build(int starCount)
    {
        var decoration = Decoration is { } art ? Picture(art).Pivot(Anchors.Bottom).At(0, -16).Scaled(1.1f) : null;
        // Stars and marker move up to make room for a decoration: without one they sit at 76 and
        // 188, with one at 128 and 240.
        var top = decoration is null ? 76 : 128;
        markerRest = new(0, top + 112);
        stageText = Heading();
        // Without a decoration the stage code stands on the node itself; with one it moves to a
        // plate below, which stays hidden on the exit.
        node = Box(
                rim = Picture(Art.Map.Node).Stretch(),
                stateBackground = Picture(Art.Map.NodeFace).Stretch(),
                Picture(Art.Map.NodeGloss).Stretch(),
                decoration,
                decoration is null ? stageText.At(0, 4) : CodePlate(stageText).Configure(it => it.SetActive(!IsExit)),
                lockedIcon = Icon(Art.Ui.Lock, 72).At(decoration is null ? 0 : 64, decoration is null ? 64 : 20),
                starBar = Stars(starCount, StarSize).At(0, top)
            )
            .Size(NodeWidth, NodeHeight);
        activeEffects = [Picture(Art.Map.Halo).Scaled(1.2f), CurrentMarker()];
        unlockEffect = Box(Sparkles(Palette.GoldLight, count: 28, speed: 520, size: 64)).Hidden();

        // The halo goes in before the node and the marker after it, so one lies behind and the
        // other in front, although SetState switches both as one array.
        Object
            .Named($"Stage {ServerID}")
            .Size(NodeWidth, NodeHeight)
            .Containing(activeEffects[0], node, activeEffects[1], unlockEffect);
        if (!IsExit)
            Tappable(Object, OnClick);
    }

    static SceneObject CodePlate(TamselText code) =>
        Stack(code.Sized(TextSize.Number)).Padding(Space.L, 0).Height(60).Background(Art.Ui.PlateDark).At(0, -78);

    /// <summary>
    /// Also assigns activeHover, which RestartHover needs. OnStart is false because RestartHover
    /// starts the movement itself, and only on the current stage.
    /// </summary>
    SceneObject CurrentMarker() =>
        Box(
            Twinkles(Color.White, new(280, 180), rate: 3, size: 40),
            activeHover = Picture(Art.Map.Arrow)
                .As(
                    new HoverIdle
                    {
                        Direction = new(0, 24),
                        Duration = 0.55f,
                        Easing = Ease.InOutSine,
                        OnStart = false,
                    }
                )
        );
}
