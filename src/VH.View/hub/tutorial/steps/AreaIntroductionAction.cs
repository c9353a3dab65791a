/*
 * Plays an area's introduction line by line from a queue. Execute fills the queue, and NextStep
 * shows one line and passes itself on as the callback until EndIntroduction takes over. With no
 * lines, it logs a warning and goes straight to the end callback, storing nothing.
 */
namespace VH.View;

/// <summary>Shows the player round an area that opens for the first time. An interrupted tour starts again on the next visit.</summary>
public sealed class AreaIntroductionAction(AreaMapScreen areaMap, Action? endCallback)
{
    Queue<StaticAreaIntroduction> lines = [];

    Area Area => areaMap.Properties.Area;

    public void Execute()
    {
        lines = new(GameModel.Instance.StaticData.GetAllDialoguesForArea((int)Area));
        if (lines.Count > 0)
        {
            NextStep();
            return;
        }

        Log.Warning($"No area introduction found for area {Area}");
        endCallback?.Invoke();
    }

    void NextStep()
    {
        var line = lines.Dequeue();
        // Decided after the dequeue: of two lines, the first leaves one and leads to NextStep, the
        // second leaves none and ends the tour.
        Action next = lines.Count > 0 ? NextStep : EndIntroduction;
        var part = HubNarrationAction.ToTalkPart(line);
        if (line.Highligthed)
        {
            new ShowStageTutorialAction(areaMap, (int)line.Stagefocus, next, part, highlight: true).Execute();
            return;
        }

        TutorialManager.Focus.Hide();
        new ShowTalkTutorialAction(next, part).Execute();
    }

    void EndIntroduction()
    {
        TutorialManager.Focus.Hide();
        TalkManager.Instance.EndTalk();
        // Stored at the very end, so a tour broken off earlier leaves no mark.
        new ChangeServerSettingAction(ServerSetting.AreaIntroduction, (int)Area).Execute();
        Finish();
    }

    void Finish()
    {
        areaMap.OnGotoCurrentStageClicked();
        endCallback?.Invoke();
    }
}
