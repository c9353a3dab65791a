namespace VH.View;

/// <summary>Gives up the run. It ends on this side even if the server refuses.</summary>
public sealed class DungeonFleeAction(bool returnToMap) : AFightAction
{
    protected override void DoExecute() =>
        new DungeonExitRequest().Send(response =>
        {
            if (response.HasError)
                ErrorLocaUtil.Show(response, Leave);
            else if (returnToMap)
                Leave();
        });

    /// <summary>
    /// The card of what a fled run keeps: what it found in its rooms, which was paid as it was found, so that the card
    /// shows what the wallet gained on the way. Leaving pays nothing more.
    /// </summary>
    public static DialogScreenProps KeptCard(IReadOnlyList<IItem> found, Action onward) =>
        new(LocaProvider.Localize("dungeon_fled"), LocaProvider.Localize("dungeon_fled_kept"), onward)
        {
            Listed = found,
            ListedHeading = "dungeon_found",
        };

    /// <summary>A run that found nothing has nothing to tell of.</summary>
    void Leave()
    {
        var found = GameModel.Dungeon.GetFoundItems();
        if (found.Count > 0)
            DialogScreen.Open(KeptCard(found, ReturnToMap));
        else
            ReturnToMap();
    }

    void ReturnToMap()
    {
        GameModel.Dungeon.ResetModel();
        new FightEndAction().Execute();
        FightExit.ToStageOnMap(Fight.StageServerID);
    }
}
