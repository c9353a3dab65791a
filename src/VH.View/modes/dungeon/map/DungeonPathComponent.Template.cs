/*
 * Builds the view of one corridor from its id and the middles of its two rooms. The paving is made
 * of two halves, so that each can be shown open or closed by itself. The obstacle with its icon
 * and key count has a separate holder at the same spot.
 */
namespace VH.View;

public sealed partial class DungeonPathComponent
{
    const float Breadth = 60;
    const float TouchSize = 140;

    readonly Image pathObstacle = Picture(Art.Dungeon.Obstacle);
    readonly Image obstacleIcon = Icon(62);
    readonly CanvasGroup obstacleCanvasGroup = new();
    readonly SceneObject keyAmount = Row()
        .Padding(new Insets(Space.XS, 0, Space.S, 0))
        .Height(50)
        .Background(Art.Ui.TagDark);
    readonly Image keyIcon = Icon(Art.Dungeon.KeyPale, 52);
    readonly TamselText keyText = Number().Sized(TextSize.Small);
    readonly DungeonRevealEffect reveal = new();
    /// <summary>
    /// One for each end of the corridor, each with a closed and an open picture in the same place.
    /// </summary>
    readonly Half[] halves;

    /// <summary>Spans the way between the middles of its two rooms.</summary>
    public DungeonPathComponent(int id, Vector2 leftBottom, Vector2 rightTop)
    {
        // Reach is half the way between the rooms. For rooms at (-300, 365) and (0, 365) the
        // middle is (-150, 365) and reach is 150, so the halves are centred 75 to either side.
        var (middle, reach) = ((leftBottom + rightTop) / 2, Vector2.Distance(leftBottom, rightTop) / 2);
        var isHorizontal = DungeonAdjacency.IsHorizontal(id);
        halves = [HalfTo(DungeonAdjacency.LeftBottom, -reach / 2), HalfTo(DungeonAdjacency.RightTop, reach / 2)];
        // The halves are laid out along x in either case, and a vertical corridor just turns their
        // box by 90 degrees.
        Object
            .Size(TouchSize)
            .At(middle.X, middle.Y)
            .Containing(
                Box([.. halves.SelectMany(half => new[] { half.Locked, half.Unlocked })]).Rotated(isHorizontal ? 0 : 90)
            );

        // Beside a vertical corridor the key count goes on the side that faces the middle of the
        // plan: left if the corridor is in the right half, otherwise right.
        keyAmount.Containing(keyIcon, keyText).AnchoredPosition = isHorizontal
            ? new(0, -72)
            : new(middle.X > 0 ? -112 : 112, 0);
        // The canvas group covers obstacle, icon and key count, so they fade together when a lock
        // opens. The reveal effect is outside it.
        IconHolder = Box(pathObstacle.With(obstacleCanvasGroup).Containing(obstacleIcon, keyAmount), reveal)
            .At(middle.X, middle.Y);

        Half HalfTo(int end, float x) =>
            new(
                DungeonAdjacency.GetRoomOfCorridor(id, end),
                Paving(Art.Dungeon.PathClosed, x),
                Paving(Art.Dungeon.PathOpen, x)
            );

        // One unit longer than the half, so the two overlap slightly in the middle and leave no
        // gap.
        Image Paving(AssetReference art, float x) =>
            Picture(art).Size(reach + 1, Breadth).At(x, 0).Configure(it => it.Mode = ImageMode.Tiled);
    }

    /// <summary>Holds the obstacle. The plan lays it over the rooms, while the corridor runs beneath them.</summary>
    public SceneObject IconHolder { get; }
}
