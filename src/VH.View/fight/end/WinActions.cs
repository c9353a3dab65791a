/*
 * Each class here supplies what one fight mode adds to AWinReportAction: the message type of the
 * server's answer, the request that reports the win with the recorded inputs, and the victory
 * screen built from the answer. The second argument of the requests is true because only won
 * fights come this way.
 */
namespace VH.View;

/// <summary>The victory of a campaign stage.</summary>
public sealed class StageWinAction() : AWinReportAction<StageFinish>(MessageType.StageFinish)
{
    protected override ARequest CreateRequest(int fightId, byte[] input) =>
        new StageFinishRequest(fightId, true, input);

    protected override void ResetSpeed() => FightEndAction.ResetSpeed();

    protected override void ShowWin(StageFinish finish)
    {
        // The checks run from left to right, so the ad wrapper is only asked when the answer holds
        // a video chest and the feature is active. Otherwise 0 is handed on below.
        var offersVideo =
            finish.VideoChest > 0 && FeatureFlagType.VIDEO.IsActive() && IronSourceWrapper.IsVideoAvailable();
        TamselLog.Log(LogFlags.Ads, $"stage win video chest: {finish.VideoChest}");
        OpenVictoryAfterChests(new(finish, chests: null, playWin: true), offersVideo ? finish.VideoChest : 0);
    }

    /// <summary>
    /// Without stage data the area comes from the fight itself, so there is a place to return to
    /// either way.
    /// </summary>
    protected override void LeaveAfterError() =>
        FightExit.ToPreFight(
            Fight.TryGetStageData(out var stage) ? stage.GetArea() : Fight.AreaType.Area,
            Fight.StageServerID,
            Fight.Difficulty
        );
}

/// <summary>The victory on a tower's floor.</summary>
public sealed class TowerWinAction() : AWinReportAction<TowerFloorFinish>(MessageType.TowerFloorFinish)
{
    protected override ARequest CreateRequest(int fightId, byte[] input) =>
        new TowerFinishRequest(fightId, true, input);

    protected override void ShowWin(TowerFloorFinish finish) =>
        OpenVictoryAfterChests(new(Fight.StageServerID, finish));
}

/// <summary>The victory over a titan.</summary>
public sealed class TitanWinAction() : AWinReportAction<TitanFinishFight>(MessageType.TitanFinishFight)
{
    protected override ARequest CreateRequest(int fightId, byte[] input) =>
        new TitanFinishRequest(fightId, true, input);

    /// <summary>
    /// In a titan fight the stage ID is the number of the titan, hence the cast.
    /// </summary>
    protected override void ShowWin(TitanFinishFight finish) =>
        OpenVictory(new(finish, (TitanType)Fight.StageServerID, Fight.Difficulty));
}

/// <summary>The victory in the arena, with the new rank on top if it brought one.</summary>
public sealed class ArenaWinAction() : AWinReportAction<ArenaFinishFight>(MessageType.ArenaFinishFight)
{
    protected override ARequest CreateRequest(int fightId, byte[] input) =>
        new ArenaFinishFightRequest(fightId, true, input);

    /// <summary>
    /// The follow-up is null unless the rank is new. The current rank is read when the follow-up
    /// runs, not when the victory opens.
    /// </summary>
    protected override void ShowWin(ArenaFinishFight finish) =>
        OpenVictory(new(Fight.Type, finish), finish.NewRank ? () => ShowRankUp(finish.RankRewards) : null);

    void ShowRankUp(Rewardlist? paid) =>
        new OpenScreenAction<ArenaRankUpScreenProps>(
            ScreenType.ArenaRankUp,
            new(GameModel.Arena.CurrentRank, paid)
        ).Execute();
}
