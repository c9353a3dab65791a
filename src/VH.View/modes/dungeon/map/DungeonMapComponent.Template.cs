/*
 * Lays out the floor plan: room and corridor views at fixed places, the party's marker, the
 * re-entry button and the hint bubble. PlaceOf turns a room id into a position, and corridors take
 * their two ends from it too, so rooms and corridors stay in line if the grid constants change.
 */
namespace VH.View;

public sealed partial class DungeonMapComponent
{
    static readonly Vector2 FirstRoom = new(-300, 365);
    static readonly Vector2 RoomStep = new(300, -265);

    /// <summary>
    /// Sorted by id, which starts at 1, so the view of room n is at index n - 1. The same holds for
    /// the corridors.
    /// </summary>
    readonly DungeonRoomComponent[] rooms = [.. Enumerable.Range(1, DungeonLayer.RoomsTotal).Select(RoomView)];
    readonly DungeonPathComponent[] paths = [.. Enumerable.Range(1, DungeonLayer.CorridorsTotal).Select(PathView)];
    readonly TamselText layerText = Title("dungeon_floor").OnParchment();
    readonly Image currentPositionImage = Icon(116);
    readonly Image reEnterRoomImage = Icon(72);
    readonly TamselText hintText = Paragraph();
    readonly TamselButton reEnterRoomButton;
    readonly SceneObject currentPosition;
    readonly SceneObject hint;

    /// <summary>
    /// The order of the children is the order of the layers: corridors, rooms, then the obstacles
    /// of the corridors, and the marker above them.
    /// </summary>
    public DungeonMapComponent() =>
        Object.Containing(
            Picture(Art.Dungeon.Map),
            layerText.Width(480).At(0, 512),
            Box(paths),
            Box(rooms),
            Box([.. paths.Select(path => path.IconHolder)]),
            currentPosition = Box(PartyMarker()),
            reEnterRoomButton = ButtonOf(Tone.Go, null, reEnterRoomImage, Heading("dungeon_enter")).At(0, -620),
            hint = Box(Bubble()).ClickThrough().Hidden()
        );

    /// <summary>
    /// Ids run along the rows. Room 1 is at (-300, 365), room 2 one step right at (0, 365), and the
    /// first room of the second row at (-300, 100).
    /// </summary>
    static Vector2 PlaceOf(int roomId)
    {
        var (row, column) = Math.DivRem(roomId - 1, DungeonLayer.Width);
        return FirstRoom + RoomStep * new Vector2(column, row);
    }

    static DungeonRoomComponent RoomView(int id) =>
        new DungeonRoomComponent().Configure(it => it.Object.AnchoredPosition = PlaceOf(id));

    static DungeonPathComponent PathView(int id) =>
        new(
            id,
            PlaceOf(DungeonAdjacency.GetRoomOfCorridor(id, DungeonAdjacency.LeftBottom)),
            PlaceOf(DungeonAdjacency.GetRoomOfCorridor(id, DungeonAdjacency.RightTop))
        );

    /// <summary>
    /// The picture is raised inside its holder, so the holder itself can take exactly the position
    /// of a room.
    /// </summary>
    SceneElement PartyMarker() =>
        Picture(Art.Dungeon.Party)
            .Containing(Stack(currentPositionImage).Masked(58))
            .At(0, Space.XS)
            .With(
                new ScaleIdleTween
                {
                    ScaleFactor = new(0.06f),
                    Duration = 0.7f,
                    ScaleOnStart = true,
                }
            );

    /// <summary>
    /// With its pivot at the bottom, the bubble grows upwards from the hinted spot, however long
    /// the text is.
    /// </summary>
    SceneObject Bubble() =>
        Tooltip(hintText)
            .Width(420)
            .Pivot(Anchors.Bottom)
            .At(0, Space.L)
            .Containing(
                Picture(Art.Ui.TooltipTail).Floating().Anchor(Anchors.Bottom).Pivot(SpriteOf(Art.Ui.TooltipTail).Pivot)
            );
}
