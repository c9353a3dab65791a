namespace VH.View;

/// <summary>Ends the lessons of the cave, over its chest.</summary>
public sealed class T09_DungeonChestTutorialAction : ALessonAction
{
    protected override void DoExecute()
    {
        FightScene.Instance?.ClearEvents();
        Say(Line(29, TalkAnimation.Shocked, isLeft: false));
    }
}
