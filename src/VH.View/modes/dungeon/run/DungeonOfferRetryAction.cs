namespace VH.View;

/// <summary>The server could not replay a room's fight: the player may fight it again or give up the run.</summary>
public sealed class DungeonOfferRetryAction(Error error) : AUIAction
{
    protected override void DoExecute()
    {
        var flee = new DungeonFleeAction(returnToMap: true);
        DialogScreen.Open(
            ErrorLocaUtil.LocalizeErrorTitle(error),
            ErrorLocaUtil.LocalizeErrorMessage(error),
            LocaProvider.Localize("try_again"),
            new FightSceneStartAction().Execute,
            LocaProvider.Localize("cancel"),
            flee.Execute,
            closeAction: flee.Execute
        );
    }
}
