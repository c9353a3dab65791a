/*
 * Ends the fight and opens the screen that suits its type. With showMessage set, a dialog comes
 * first and only its confirmation leads to Flee; otherwise Flee runs at once, as FightDefeatAction
 * has it do after an error.
 */
namespace VH.View;

/// <summary>Leaves the fight for the screen of its mode, without reporting it.</summary>
/// <param name="showMessage">Asks the player first.</param>
public sealed class FightFleeAction(bool showMessage) : AFightAction
{
    protected override void DoExecute()
    {
        // Stay serves both as the refusal and as the close action, so dismissing the dialog also
        // cancels the flight.
        if (showMessage)
            DialogScreen.Open(
                LocaProvider.Localize("flee"),
                LocaProvider.Localize(Warning),
                null,
                Flee,
                null,
                Stay,
                closeAction: Stay
            );
        else
            Flee();
    }

    /// <summary>A dungeon's flight ends the whole run, and keeps what the run found on the way.</summary>
    string Warning =>
        Fight.Type != FightType.Dungeon ? "flee_msg"
        : GameModel.Dungeon.HasFound ? "dungeon_flee_found_msg"
        : "dungeon_flee_msg";

    /// <summary>
    /// Does nothing when no dungeon map is open.
    /// </summary>
    static void Stay() => DungeonMapScreen.Current?.SetFleeCancelled();

    void Flee()
    {
        // Must come before the switch: it resets the speed, marks the fight as lost and locks the
        // HUD before a scene change begins.
        new FightEndAction().Execute();
        switch (Fight.Type)
        {
            case FightType.Dungeon:
                new DungeonFleeAction(returnToMap: true).Execute();
                break;
            case FightType.Tower:
                FightExit.To(ScreenType.Tower, new TowerScreenProps(Fight.StageServerID));
                break;
            case FightType.Titan:
                FightExit.ToTitan(Fight.StageServerID);
                break;
            case FightType.GuildHunt:
                new GuildHuntFleeAction().Execute();
                break;
            case FightType.ArenaElimination or FightType.ArenaTournament:
                FightExit.To(ScreenType.Arena, new ArenaScreenProps());
                break;
            default:
                // Campaign stages end up here; a stage id that is not in the static data leads to
                // the hub.
                FightExit.ToStageOnMap(Fight.StageServerID);
                break;
        }
    }
}
