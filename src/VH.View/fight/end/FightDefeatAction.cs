/*
 * Takes a lost fight from its last moment to the defeat screen. DoExecute stops the fight, waits,
 * brings the bottom panel to its idle state, waits again and calls RequestDefeat. That sends the
 * report fitting the fight's type, or makes up an empty answer where there is nothing to send, so
 * both ways meet in OnAnswer. There the result is verified, and the answer leads to the defeat
 * screen, a retry of the dungeon room, or an error message followed by flight.
 */
namespace VH.View;

/// <summary>Ends a lost fight, reports it to the server and opens the defeat screen.</summary>
public sealed class FightDefeatAction(float delay) : AFightAction
{
    public const float DefaultDelay = 1;

    const float PauseBeforeReport = 1;

    /// <summary>
    /// Set just before the report is sent and read when the defeat screen opens; stays 0 if nothing
    /// was sent.
    /// </summary>
    float progress;

    protected override void DoExecute()
    {
        // Guild hunts have a defeat action of their own and must return here, as CreateRequest
        // knows no request for them.
        if (Fight.Type == FightType.GuildHunt)
        {
            new GuildHuntDefeatAction(verifyOnly: false).Execute();
            return;
        }
        new FightEndAction().Execute();
        var report = FightScene.WhileOpen(RequestDefeat);
        // The waits add up: with the default delay the report goes out 1 + 1 seconds after the
        // end, plus the time the panel takes.
        DelayedCall(
            delay,
            FightScene.WhileOpen(() =>
                BottomPanel.ShowIdleUI(instant: false, () => DelayedCall(PauseBeforeReport, report))
            )
        );
    }

    void RequestDefeat()
    {
        // The fake id is tested first, so a fight unknown to the server neither builds a request
        // nor logs an unhandled type.
        if (Fight.ServerID != Fight.FakeID && CreateRequest(Fight.ServerID, Fight.GetInputBytes()) is { } request)
        {
            progress = FightProgress.Of(Fight);
            request.Send(OnAnswer);
        }
        else
            OnAnswer(new([], hasError: false));
    }

    /// <summary>
    /// The false passed to each request says that the fight was not won. Null means that the type
    /// has no report, which is logged.
    /// </summary>
    ARequest? CreateRequest(int fightId, byte[] input)
    {
        ARequest? request = Fight.Type switch
        {
            FightType.CampaignStage => new StageFinishRequest(fightId, false, input),
            FightType.Dungeon => new DungeonFinishEncounterRequest(fightId, false, input),
            FightType.Tower => new TowerFinishRequest(fightId, false, input),
            FightType.Titan => new TitanFinishRequest(fightId, false, input),
            FightType.ArenaElimination or FightType.ArenaTournament => new ArenaFinishFightRequest(
                fightId,
                false,
                input
            ),
            _ => null,
        };
        if (request is null)
            Log.Error($"Fight type {Fight.Type} defeat not handled");
        return request;
    }

    void OnAnswer(Response response)
    {
        var isDungeon = Fight.Type == FightType.Dungeon;
        // Runs before the answer is examined, so it happens on success and on error alike.
        new FightVerifyAction(winExpected: false, fullHealth: !isDungeon).Execute();
        if (response.Success)
            OpenDefeatScreen(response);
        else if (
            isDungeon
            && response.TryGetFirstError(out var error)
            && error.Code == ErrorCode.CAMPAIGN_FIGHT_VERIFY_FAIL
        )
        {
            // Marks the error as dealt with, since the retry offer takes the place of the usual
            // error message.
            response.ErrorHandled = true;
            OfferRoomAgain(error);
        }
        else
            ErrorLocaUtil.Show(response, new FightFleeAction(showMessage: false).Execute);
    }

    void OpenDefeatScreen(Response response) =>
        new OpenScreenAction<FightDefeatScreenProps>(
            ScreenType.FightDefeat,
            new(Fight.Difficulty, Fight.AreaType, Fight.StageServerID, progress, response)
            {
                // The run ends with the defeat screen, which forgets it; what it found stays the player's.
                FoundOnTheWay = Fight.Type == FightType.Dungeon ? GameModel.Dungeon.GetFoundItems() : [],
            }
        ).Execute();

    void OfferRoomAgain(Error error)
    {
        new DungeonOfferRetryAction(error).Execute();
        Log.Error($"Fight verify fail: ID {Fight.ServerID}, Type {Fight.Type}");
    }
}
