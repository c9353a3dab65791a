/*
 * Draws the current floor from the dungeon's data and moves the party's marker over it. Setup is
 * the entry point: it works out which rooms can be reached, draws rooms and corridors, places the
 * marker and finally readies the autopilot. Clicks on rooms go back to the DungeonMapScreen that
 * was passed in, which decides whether a move may start. The marker's walk and the autopilot's
 * delay are kept as tweens so that the screen can pause and resume them.
 */
namespace VH.View;

/// <summary>The plan of the current floor, with the party's marker and a bubble for hints.</summary>
public sealed partial class DungeonMapComponent : Component
{
    static readonly Vector2 HintCorridorHorizontalOffset = new(0, 50);
    static readonly Vector2 HintCorridorVerticalOffset = new(0, 5);
    static readonly Vector2 HintRoomOffset = new(0, 40);

    Tween? playerMove;

    /// <summary>
    /// Ids start at 1. An id outside the floor, such as 0, gives null, and the callers here rely on
    /// that instead of checking the range.
    /// </summary>
    public DungeonRoomComponent? GetRoom(int roomId) => rooms.ElementAtOrDefault(roomId - 1);

    public DungeonPathComponent? GetPath(int corridorId) => paths.ElementAtOrDefault(corridorId - 1);

    /// <summary>
    /// A room keeps its secret until the party has dealt with it, unless it holds stairs or a fight. A used fountain
    /// shows as the dry basin that it leaves, so that nobody walks back to it for healing.
    /// </summary>
    public static Sprite? GetRoomIcon(DungeonRoom room)
    {
        // The secret test is the first arm, so an unfinished chest shows the unknown sign and a
        // finished one the chest. Single room types come before the broad tests, which might match
        // them too. A type that no arm knows has no icon.
        var type = room.Type;
        var isSecret =
            type.IsChest()
            || type.IsTrap()
            || type.IsInteraction()
            || type.IsKey()
            || type == DungeonRoomType.ROOM_TYPE_UNKNOWN;
        var art = type switch
        {
            _ when isSecret && !room.IsCompleted => Art.Dungeon.Unknown,
            DungeonRoomType.ROOM_TYPE_STAIRS_UP => Art.Dungeon.StairsUp,
            DungeonRoomType.ROOM_TYPE_STAIRS_DOWN => Art.Dungeon.StairsDown,
            DungeonRoomType.ROOM_TYPE_INTERACABLE_CHANDELIER => Art.Dungeon.Candle,
            DungeonRoomType.ROOM_TYPE_INTERACABLE_HEALINGFOUNTAIN => Art.Dungeon.FountainDry,
            _ when type.IsBoss() => Art.Dungeon.Boss,
            _ when type.IsEncounter() => Art.Icons.Swords,
            _ when type.IsChest() => Art.Chests.Misc,
            _ when type.IsTrap() => Art.Dungeon.Trap,
            _ when type.IsInteraction() => Art.Dungeon.Interaction,
            _ when type.IsKey() => Art.Dungeon.KeyPale,
            _ => null,
        };
        return art is null ? null : SpriteOf(art);
    }

    /// <summary>
    /// A completed corridor has no icon, whatever its type, since its lock or trap no longer bars
    /// the way.
    /// </summary>
    public static Sprite? GetPathIcon(DungeonCorridor corridor) =>
        corridor.IsCompleted ? null
        : corridor.Type.IsLock() ? SpriteOf(Art.Ui.Lock)
        : corridor.Type.IsTrap() ? SpriteOf(Art.Dungeon.Trap)
        : null;

    public void Setup(DungeonMapScreen screen, Dungeon dungeon, DungeonMap map)
    {
        HideHint();
        layerText.SetValues(dungeon.Layer.ToLocaNumber());

        // The tutorial's cave has one floor, without a number.
        layerText.SetActive(dungeon.Layer > 0);
        // Must come before the drawing and the autopilot: corridors are coloured, and valid rooms
        // are filtered, by the IsReachable values that this updates.
        DungeonReachability.UpdateReachability(map.Layer, dungeon.Room);
        DrawFloor(screen, dungeon, map.Layer);
        PlaceMarker(dungeon.Room);
        SetUpReEntry(screen, dungeon);
        ReadyAutoPilot(screen, dungeon, map);
    }

    public void ShowRoomHint(int roomId, string text) => ShowHint(GetRoom(roomId), HintRoomOffset, text);

    public void ShowCorridorHint(int corridorId, string text) =>
        ShowHint(
            GetPath(corridorId),
            DungeonAdjacency.IsHorizontal(corridorId) ? HintCorridorHorizontalOffset : HintCorridorVerticalOffset,
            text
        );

    public void HideHint() => hint.SetActive(false);

    /// <param name="path">From the end room backwards.</param>
    /// <returns>How many seconds the marker takes.</returns>
    public float MovePlayerToRoom(List<int>? path, int endRoomId, float duration)
    {
        // Without a path or a known end room the marker stays where it is, and the caller has no
        // time to wait for.
        if (path is null || GetRoom(endRoomId) is null)
            return 0;

        // Called as a static method because List has a Reverse of its own that would turn the
        // caller's path around in place. Ids without a view are dropped.
        var stops = Enumerable.Reverse(path).Select(GetRoom).OfType<DungeonRoomComponent>().ToList();
        var walk = Tween.Sequence().For(this);
        foreach (var (step, room) in stops.Index())
        {
            // The first and last legs take most of the time, with a quick linear run between them.
            // The total is longer than the duration given, except for a single stop: 0.6 becomes
            // 0.8 seconds for two stops (0.4 + 0.4) and 0.88 for three (0.4 + 0.08 + 0.4). Callers
            // should therefore use the returned length.
            var (seconds, ease) =
                stops.Count == 1 ? (duration, Ease.InOutQuint)
                : step == 0 ? (duration / 1.5f, Ease.InQuint)
                : step == stops.Count - 1 ? (duration / 1.5f, Ease.OutQuint)
                : (duration / 7.5f, Ease.Linear);
            walk.Append(currentPosition.TweenAnchoredPosition(room.Object.AnchoredPosition, seconds).Ease(ease));
        }
        playerMove = walk;
        return walk.Duration;
    }

    /// <summary>
    /// Stops the autopilot's delay as well as the marker, or a room could be chosen while the
    /// player is being asked about fleeing.
    /// </summary>
    public void TryPauseTweens()
    {
        autoPilotActionTween?.Pause();
        playerMove?.Pause();
    }

    public void TryResumeTweens()
    {
        autoPilotActionTween?.Play();
        playerMove?.Play();
    }

    void DrawFloor(DungeonMapScreen screen, Dungeon dungeon, DungeonLayer layer)
    {
        // The index counts from 0 and room ids from 1, hence the + 1 in the click. The layer may
        // not hold more rooms than there are views.
        foreach (var (index, room) in layer.Rooms.Index())
            rooms[index]
                .Setup(
                    room,
                    GetRoomIcon(room),
                    () => screen.OnRoomClicked(index + 1, isReEntry: false, calledByAutopilot: false),
                    room.IsJustRevealed
                );
        foreach (var (index, corridor) in layer.Corridors.Index())
            paths[index].Setup(dungeon, layer, corridor, GetPathIcon(corridor), screen, corridor.IsJustRevealed);
    }

    void PlaceMarker(int roomId)
    {
        var room = GetRoom(roomId);
        // A room id without a view, such as 0, hides the marker.
        currentPosition.SetActive(room is not null);
        currentPosition.AnchoredPosition = room?.Object.AnchoredPosition ?? default;
        currentPositionImage.LoadAvatarImage(GameModel.Instance.Players.Own.AvatarId);
    }

    void SetUpReEntry(DungeonMapScreen screen, Dungeon dungeon)
    {
        var room = dungeon.CurrentRoom;
        // Stairs can be used again after they are completed; other rooms offer re-entry only while
        // something is left to do in them.
        reEnterRoomButton.SetActive(room is not null && (!room.IsCompleted || room.Type.IsStairs()));
        reEnterRoomButton.SetClickAction(() =>
            screen.OnRoomClicked(dungeon.Room, isReEntry: true, calledByAutopilot: false)
        );
        reEnterRoomImage.Sprite = room is null ? null : GetRoomIcon(room);
    }

    void ShowHint(Component? target, Vector2 offset, string text)
    {
        if (target is null)
            return;
        hintText.Text = text;
        // Rooms and corridors both keep the middle of their view in AnchoredPosition, so one
        // offset per kind is enough.
        hint.AnchoredPosition = target.Object.AnchoredPosition + offset;
        hint.SetActive(true);
        hint.PopIn(0);
    }
}
