namespace VH.View;

/// <summary>Gives up the run. It ends on this side even if the server refuses.</summary>
public sealed class DungeonFleeAction(bool returnToMap) : AFightAction
{
    protected override void DoExecute() =>
        new DungeonExitRequest().Send(response =>
        {
            if (response.HasError)
                ErrorLocaUtil.Show(response, ReturnToMap);
            else if (returnToMap)
                ReturnToMap();
        });

    void ReturnToMap()
    {
        GameModel.Dungeon.ResetModel();
        new FightEndAction().Execute();
        FightExit.ToStageOnMap(Fight.StageServerID);
    }
}
