/*
 * Covers two steps of the village tour, the way to the well and the summoning itself. Both end in
 * LeadTo, which stores the step on the click, GachaHub for the building and GachaScreen for the
 * cost button.
 */
namespace VH.View;

/// <summary>Leads the player to the summoning well.</summary>
public sealed class T10_HubToiletTutorialAction(HubBuilding building) : AVillageLessonAction
{
    /// <summary>
    /// The pointer is passed as a callback, so it appears after the five lines and does not compete
    /// with them for clicks.
    /// </summary>
    protected override void DoExecute() =>
        Say(
            [
                OnLeft(TutorialModel.Grumbo, "hub_tutorial_toilet_1", TalkAnimation.Coping),
                OnRight(TutorialModel.Pipkin, "hub_tutorial_toilet_2", TalkAnimation.Sceptical),
                OnLeft(TutorialModel.Grumbo, "hub_tutorial_toilet_3", TalkAnimation.Regular),
                OnRight(TutorialModel.Pipkin, "hub_tutorial_toilet_4", TalkAnimation.Confident),
                OnRight(TutorialModel.Pipkin, "hub_tutorial_toilet_5", TalkAnimation.Regular),
            ],
            () => LeadTo(building.Button, HubTutorialSteps.GachaHub, FocusMode.Circle)
        );
}

/// <summary>Has the player summon a first hero.</summary>
public sealed class T11_ToiletScreenTutorialAction(CostButton button) : AVillageLessonAction
{
    protected override void DoExecute() => LeadTo(button.Button, HubTutorialSteps.GachaScreen);
}
