namespace VH.View;

/// <summary>Waits for the cave's map, and has the player walk into its first room.</summary>
public sealed class T06_DungeonMovementTutorialAction : ALessonAction
{
    // The handler is static, so that a cave that is begun again does not listen twice.
    protected override void DoExecute()
    {
        EventBus.Instance.ScreenChangedEvent -= OnScreenChanged;
        EventBus.Instance.ScreenChangedEvent += OnScreenChanged;
    }

    static void OnScreenChanged()
    {
        if (ScreenManager.CurrentScreen is not DungeonMapScreen screen)
            return;

        EventBus.Instance.ScreenChangedEvent -= OnScreenChanged;
        if (VH.Model.GameModel.Instance.Tutorial.IsActive)
            Say(
                Line(24, TalkAnimation.Coping, TalkBackground.None, isLeft: false).Along(() => PointAtRoom(screen)),
                new T07_StatusEffectsTutorialAction().Execute
            );
    }

    static void PointAtRoom(DungeonMapScreen screen) =>
        PointAt(screen.Map.GetRoom(TutorialDungeonDataUtils.GotoRoomID)?.Button, FocusHandMode.Bottom, Talks.EndTalk);
}
