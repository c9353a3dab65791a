/*
 * Tells the server that the fight is given up, then opens the team choice for the same sentinel.
 */
namespace VH.View;

/// <summary>Gives up the fight against a sentinel, and goes back to choosing the teams.</summary>
public sealed class GuildHuntFleeAction : AUIAction
{
    protected override void DoExecute()
    {
        var fightId = GameModel.Fight.ServerID;
        // Without a server fight there is nothing to give up, so this goes to the hub.
        if (fightId <= 0)
        {
            FightExit.ToHub();
            return;
        }
        new SentinelFleeRequest(fightId).Send(response =>
        {
            // A refusal does not hold the player in the fight: the error is shown first, then the
            // same screen follows.
            if (response.Success)
                ToPreFight();
            else
                ErrorLocaUtil.Show(response, ToPreFight);
        });
    }

    static void ToPreFight() =>
        FightExit.To(
            ScreenType.GuildHuntPreFight,
            new GuildHuntPreFightScreenProps(GameModel.Instance.GuildHunts.SentinelType)
        );
}
