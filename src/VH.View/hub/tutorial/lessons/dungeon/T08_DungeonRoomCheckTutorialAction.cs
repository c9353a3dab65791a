/*
 * Answers each entered room with a prefab, a line of talk or a hint on the map. DoExecute
 * subscribes OnRoomEntered to the event bus, and that handler picks one branch by the room's id,
 * type and completion. The key room's branch adds a second subscription, through which
 * PointAtLockOnMap waits for the map screen. StopListening drops both, once the tutorial is
 * inactive or a room of type ENCOUNTER_3 is entered.
 */
namespace VH.View;

/// <summary>Comments on the rooms of the cave as they are entered, up to that of the boss.</summary>
public sealed class T08_DungeonRoomCheckTutorialAction : ALessonAction
{
    static readonly Vector2 LockSpot = new(154);

    static GameModel Model => VH.Model.GameModel.Instance;

    static bool HasKey => Model.Dungeon.Items.Any(item => item.Type == DungeonItemType.KEY_A);

    // The handlers are static, so that a cave that is begun again does not listen twice.
    protected override void DoExecute()
    {
        StopListening();
        EventBus.Instance.DungeonRoomEntered += OnRoomEntered;
    }

    static void StopListening()
    {
        // Removing a handler that is not subscribed does nothing, so DoExecute can call this
        // before its first subscription.
        EventBus.Instance.DungeonRoomEntered -= OnRoomEntered;
        EventBus.Instance.ScreenChangedEvent -= PointAtLockOnMap;
    }

    static void OnRoomEntered(bool completed, int roomId)
    {
        var room = Model.Dungeon.Map.Layer.GetRoom(roomId);
        var isAtDoor = Model.Tutorial.IsActive && roomId == TutorialDungeonDataUtils.BossDoorsRoomID;
        // Runs ahead of the branches, so null is passed for other rooms, and also when the
        // tutorial is inactive.
        Environment.Instance.LoadAdditionalPrefab(isAtDoor ? BossDoor : null);
        if (!Model.Tutorial.IsActive || room.Type == DungeonRoomType.ROOM_TYPE_ENCOUNTER_3)
            StopListening();
        else if (isAtDoor)
            BossDoorRoomEntered();
        else if (room is { Type: DungeonRoomType.ROOM_TYPE_KEY_A, IsCompleted: false })
            EventBus.Instance.ScreenChangedEvent += PointAtLockOnMap;
        else if (room is { Type: DungeonRoomType.ROOM_TYPE_INTERACABLE_HEALINGFOUNTAIN, IsCompleted: false })
            ChandelierRoomEntered();
    }

    static SceneElement BossDoor() =>
        Box(Picture(Art.Dungeon.Gate), Picture(Art.Tutorial.Door)).Scaled(1.4f).At(0, 420);

    static void BossDoorRoomEntered()
    {
        TutorialDungeonDataUtils.EmptyBossDoorsRoom(Model.Dungeon.Map.Layer);
        if (!HasKey)
            Say(Line(26, TalkAnimation.Shocked, isLeft: false));
    }

    static void ChandelierRoomEntered() => Say(Line(28, isLeft: false));

    static void PointAtLockOnMap()
    {
        if (ScreenManager.CurrentScreen is not DungeonMapScreen screen)
            return;

        // Any other screen leaves the handler waiting. On the map it is removed before the path is
        // looked up, so it goes even if no path is found.
        EventBus.Instance.ScreenChangedEvent -= PointAtLockOnMap;
        if (screen.Map.GetPath(TutorialDungeonDataUtils.LockCorridorID) is { } door)
            Say(
                Line(27, background: TalkBackground.ClickBlock, isLeft: false).Along(() => Spotlight(door, LockSpot)),
                Focus.Hide
            );
    }
}
