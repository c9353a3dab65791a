/*
 * Sends the player to the selection or pre-fight screen that suits the given type, so the fight is
 * not restarted directly. Types without a case are logged and lead to the hub.
 */
namespace VH.View;

/// <summary>Goes from a result screen back to where the same fight can be started again.</summary>
public sealed class FightRepeatAction(FightType type, int stageServerID, DifficultyLevel difficulty) : AFightAction
{
    protected override void DoExecute()
    {
        switch (type)
        {
            case FightType.CampaignStage or FightType.Dungeon:
                RepeatStage();
                break;
            case FightType.Titan:
                // The titan comes from the current fight and not from stageServerID, so that fight
                // must still be available here.
                FightExit.To(
                    ScreenType.TitanSelection,
                    new TitanSelectionScreenProps(Fight.TitanType, difficulty, OpenPreFight: true)
                );
                break;
            case FightType.GuildHunt:
                // The sentinel is read from the model; the difficulty given to this action plays
                // no part.
                FightExit.To(
                    ScreenType.GuildHuntPreFight,
                    new GuildHuntPreFightScreenProps(GameModel.GuildHunts.SentinelType)
                );
                break;
            default:
                Log.Error($"{nameof(FightRepeatAction)} not defined for fight type {type}");
                FightExit.ToHub();
                break;
        }
    }

    void RepeatStage()
    {
        // A stage missing from the static data has no area to open, hence the hub.
        if (GameModel.StaticData.TryGetStage(stageServerID, out var stage))
            FightExit.ToPreFight(stage.GetArea(), stageServerID, difficulty);
        else
            FightExit.ToHub();
    }
}
