namespace VH.View;

/// <summary>Ends the lessons of the cave, over its chest.</summary>
public sealed class T09_DungeonChestTutorialAction : ALessonAction
{
    const float AboveChest = 520;

    protected override void DoExecute()
    {
        FightScene.Instance?.ClearEvents();
        Say(Line(29, TalkAnimation.Shocked, isLeft: false).Lifted(AboveChest));
    }
}
