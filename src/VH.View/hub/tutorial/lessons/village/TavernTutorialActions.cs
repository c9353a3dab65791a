/*
 * Covers the walk to the tavern and the lesson inside it. The first action talks and then points
 * at the building, storing TavernHub on the click. The second chains its pointers through
 * callbacks: the hero, the help layer, levelling up, equipping and the way back.
 */
namespace VH.View;

/// <summary>Leads the player to the tavern.</summary>
public sealed class T12_HubTavernTutorialAction(HubBuilding building) : AVillageLessonAction
{
    protected override void DoExecute() =>
        Say(
            [
                OnLeft(TutorialModel.Pipkin, "hub_tutorial_tavern_1", TalkAnimation.Confident),
                OnLeft(TutorialModel.Pipkin, "hub_tutorial_tavern_2", TalkAnimation.Tired),
                OnLeft(TutorialModel.Pipkin, "hub_tutorial_tavern_3", TalkAnimation.Confident),
                OnRight(TutorialModel.Grumbo, "hub_tutorial_tavern_4", TalkAnimation.Regular),
                OnLeft(TutorialModel.Martha, "hub_tutorial_tavern_5", TalkAnimation.Stressed),
                OnLeft(TutorialModel.Martha, "hub_tutorial_tavern_6", TalkAnimation.Thoughtful),
                OnLeft(TutorialModel.Martha, "hub_tutorial_tavern_7", TalkAnimation.Explaining),
            ],
            () => LeadTo(building.Button, HubTutorialSteps.TavernHub, FocusMode.Circle)
        );
}

/// <summary>Has the player level up and equip the first hero of the list.</summary>
public sealed class T13_TavernScreenTutorialAction(
    SceneObject hero,
    TamselButton levelUpButton,
    TamselButton equipBestButton,
    TamselButton back
) : AVillageLessonAction
{
    protected override void DoExecute()
    {
        new HighlightButtonTutorialAction(
            hero,
            ExplainTavern,
            hide: true,
            FocusMode.Rect,
            FocusHandMode.Right
        ).Execute();
        // Spoken while the hero is highlighted, hence no click-blocking background: the click
        // awaited is the one on the hero, and ExplainTavern ends the talk.
        Say(OnLeft(TutorialModel.Martha, "hub_tutorial_tavern_8", TalkAnimation.Explaining, TalkBackground.None));
    }

    void ExplainTavern()
    {
        Talks.EndTalk();
        HelpLayerUtility.TryShowHelpLayer(HelpLayerType.Tavern, force: true, () =>
            PointAt(levelUpButton, FocusHandMode.Bottom, AskForEquipment)
        );
    }

    // The way back leads to the list of heroes first, so the shade must lift with that click.
    void AskForEquipment()
    {
        PointAt(equipBestButton, FocusHandMode.Bottom, () => PointAt(back, FocusHandMode.Top));
        // Reached by the click on the level-up button, so the step is stored while the pointers to
        // equipping and to the way back are still open; those store nothing themselves.
        Store(HubTutorialSteps.TavernScreen);
    }
}
