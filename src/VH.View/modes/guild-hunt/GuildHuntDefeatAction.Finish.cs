/*
 * Closes a hunt once no further team follows: End stops the fight and waits, Finish reports the
 * total damage, and OnAnswer shows the results or returns to the hunt. A verification run stops at
 * the start of End and reports nothing.
 */
namespace VH.View;

public sealed partial class GuildHuntDefeatAction
{
    const float PauseBeforeReport = 1;

    void End()
    {
        TamselLog.Log(LogFlags.Fight, $"{nameof(GuildHuntDefeatAction)}: End fight");
        if (verifyOnly)
            return;
        new FightEndAction().Execute();
        // Two pauses of one second each, with the panel's change to idle between them, pass before
        // Finish runs.
        DelayedCall(
            PauseBeforeChange,
            FightScene.WhileOpen(() =>
                BottomPanel.ShowIdleUI(instant: false, () => DelayedCall(PauseBeforeReport, Finish))
            )
        );
    }

    /// <summary>The damage over all phases and teams is what the guild's hunt counts.</summary>
    void Finish()
    {
        var damage = FE.FightGetSentinelDmgInflictedTotal();
        // A fight without a server id has nobody to report to, so it shows an empty result.
        if (Fight.ServerID > 0)
            new SentinelFinishRequest(damage, Fight.ServerID, Fight.GetInputBytes()).Send(OnAnswer);
        else
            OpenResults(new GuildSentinelFinishT());
        // Runs in both cases, and does not wait for the answer.
        new GuildHuntVerifyAction(damage).Execute();
    }

    static void OnAnswer(Response response)
    {
        if (!response.Success)
            ErrorLocaUtil.Show(response, ReturnToHunt);
        else if (response.TryGetFlatBuffer(MessageType.GuildSentinelFinish, out GuildSentinelFinish finish))
            OpenResults(finish);
        else
            ReturnToHunt();
    }

    /// <summary>
    /// Packs the object form into a table, so that local and server results open the screen in the
    /// same way.
    /// </summary>
    static void OpenResults(GuildSentinelFinishT finish) => OpenResults(RootTable.Of(finish, GuildSentinelFinish.Pack));

    static void OpenResults(GuildSentinelFinish finish) =>
        new OpenScreenAction<FightWinScreenProps>(ScreenType.FightWin, new(finish)).Execute();

    static void ReturnToHunt() => FightExit.To(ScreenType.GuildHunt, new GuildHuntScreenProps(InitialTab: 0));
}
