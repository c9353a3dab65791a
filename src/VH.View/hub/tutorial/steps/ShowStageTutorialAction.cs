namespace VH.View;

/// <summary>Scrolls the area map to a stage and has a line spoken about it.</summary>
public sealed class ShowStageTutorialAction(
    AreaMapScreen areaMap,
    int stageId,
    Action? afterAction,
    TalkPart part,
    bool highlight
) : ATutorialAction
{
    static readonly Vector2 HighlightOffset = new(-20, 10);

    protected override void DoExecute()
    {
        if (areaMap.IntroduceStage(stageId) is { } button && highlight)
            new HighlightObjectTutorialAction(button.Object, button.Object.Size, HighlightOffset).Execute();
        else
            TutorialManager.Focus.Hide();
        new ShowTalkTutorialAction(afterAction, part).Execute();
    }
}
