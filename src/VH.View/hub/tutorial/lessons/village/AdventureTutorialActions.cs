namespace VH.View;

/// <summary>Leads the player out of the village.</summary>
public sealed class T14_HubAdventureTutorialAction : AVillageLessonAction
{
    readonly TamselButton button;

    public T14_HubAdventureTutorialAction(TamselButton button)
    {
        this.button = button;
        button.SetActive(true);
    }

    protected override void DoExecute()
    {
        Focus.Hide();
        Say(OnLeft(TutorialModel.Martha, "hub_tutorial_adventure_1", TalkAnimation.Thoughtful), PointAtAdventure);
    }

    // The button's own action runs before this lesson hears of the click, and the world map must find the step set.
    void PointAtAdventure()
    {
        GameModel.Settings.SetServerSetting(ServerSetting.HubTutorialState, (int)HubTutorialSteps.AdventureHub);
        LeadTo(button, HubTutorialSteps.AdventureHub, hand: FocusHandMode.Top);
    }
}

/// <summary>Points at the first area on the world map, which ends the lessons of the village.</summary>
public sealed class T15_AdventureScreenTutorialAction(TamselButton button) : AVillageLessonAction
{
    protected override void DoExecute() => LeadTo(button, HubTutorialSteps.AdventureScreen);
}
