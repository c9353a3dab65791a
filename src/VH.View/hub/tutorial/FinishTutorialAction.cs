/*
 * Clears the device's roster and inventory, then sends the starter hero's type to the server. A
 * successful answer stores the tutorial state, reports the event and opens the rank screen, whose
 * callback leads to the hub; a session already flagged as finished goes there directly.
 */
namespace VH.View;

/// <summary>Ends the first session: what was played on the device gives way to what the server grants for it.</summary>
public sealed class FinishTutorialAction : AUIAction
{
    protected override void DoExecute()
    {
        if (GameModel.Tutorial.HasFlag(TutorialFlags.FirstSessionFinished))
        {
            OpenHub();
            return;
        }

        // Read before the roster is cleared below; a missing slot or a None type falls back to the
        // stored ChosenHero.
        var heroes = GameModel.Players.Own.Units;
        var starter = heroes.ElementAtOrDefault(TutorialModel.ChosenUnitIndex) is { Type: not UnitType.None } hero
            ? hero.Type
            : GameModel.Tutorial.ChosenHero;
        GameModel.Inventory.ResetModel();
        heroes.Clear();
        GameModel.Tutorial.IsActive = false;
        new TutorialFinishFirstSessionRequest(starter).Send(OnResponse);
    }

    static void OpenHub() => new OpenSceneAction(SceneType.Hub).Execute();

    static void OnResponse(Response response)
    {
        if (response.HasError)
        {
            ErrorLocaUtil.Show(response, new CriticalErrorAction().Execute);
            return;
        }

        new ChangeServerSettingAction(ServerSetting.TutorialState, TutorialModel.DungeonID).Execute();
        TrackingEvents.TutorialFinished();
        ScreenType.AdventureRankLevelUp.Open(new AdventureRankLevelUpScreenProps(OpenHub));
    }
}
