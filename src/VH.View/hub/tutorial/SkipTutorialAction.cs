/*
 * Stores the last step of the village tour and finishes the help layers, then opens the hub at
 * once or, while the first session is unfinished, has the player choose a starter hero. That
 * choice goes to the server in the finish request, and OnFinished shows the hub on success.
 */
namespace VH.View;

/// <summary>Takes a character past every tutorial, by way of the choice of a starter hero if it has none yet.</summary>
public sealed class SkipTutorialAction : AUIAction
{
    protected override void DoExecute()
    {
        new ChangeServerSettingAction(ServerSetting.HubTutorialState, (int)HubTutorialSteps.AdventureScreen).Execute();
        HelpLayerUtility.FinishAllHelpLayers();
        if (GameModel.Tutorial.HasFlag(TutorialFlags.FirstSessionFinished))
        {
            DialogScreen.HideClickBlockers();
            new OpenSceneAction(SceneType.Hub).Execute();
            return;
        }

        new OpenScreenAction<StartHeroSelectionScreenProps>(ScreenType.StartHeroSelection, new(OnHeroChosen))
        {
            Parameters = new(closeAllOtherScreens: true),
        }.Execute();
    }

    static void OnFinished(Response response)
    {
        if (response.HasError)
        {
            ErrorLocaUtil.Show(response, new CriticalErrorAction().Execute);
        }
        else if (HubSceneUI.IsInitialized)
        {
            // A hub that is already initialized is set up again in place and uncovered, without
            // another scene load.
            HubSceneUI.Instance.Setup();
            ScreenManager.CloseAllScreens();
        }
        else
        {
            new OpenSceneAction(SceneType.Hub).Execute();
        }
    }

    void OnHeroChosen(UnitType hero)
    {
        DialogScreen.HideClickBlockers();
        // The fight's team is built from the roster's heroes, so both lists are emptied together.
        GameModel.Players.Own.Units.Clear();
        GameModel.Fight.Heroes.Clear();
        GameModel.Tutorial.IsActive = false;
        new TutorialFinishFirstSessionRequest(hero).Send(OnFinished);
    }
}
