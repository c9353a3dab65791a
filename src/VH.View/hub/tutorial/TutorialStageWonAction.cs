namespace VH.View;

/// <summary>
/// Has the server store a won stage of the first session before its victory shows, so that a game ended on the victory
/// or anywhere after it, even by a kill, takes up the first session after that stage and never plays it again.
/// </summary>
public sealed class TutorialStageWonAction(int stageServerId, Action then) : AUIAction
{
    static bool IsFirstSessionStage(int stage) => stage is >= TutorialModel.Stage1ID and <= TutorialModel.DungeonID;

    protected override void DoExecute()
    {
        var tutorial = GameModel.Tutorial;
        if (!tutorial.IsActive || !IsFirstSessionStage(stageServerId) || tutorial.HighestStageFinished >= stageServerId)
            then();
        else
            StoreThen(ServerSetting.TutorialState, stageServerId, then);
    }

    /// <summary>Stores a step of the first session on the server, and goes on once the server has answered.</summary>
    public static void StoreThen(ServerSetting setting, int value, Action then)
    {
        GameModel.Instance.Settings.SetServerSetting(setting, value);
        SendThen(setting, then);
    }

    /// <inheritdoc cref="StoreThen(ServerSetting, int, Action)"/>
    public static void StoreThen(ServerSetting setting, IEnumerable<int> values, Action then)
    {
        GameModel.Instance.Settings.SetServerSetting(setting, values);
        SendThen(setting, then);
    }

    static void SendThen(ServerSetting setting, Action then)
    {
        // The player waits for it as for any other fight's report, and sees the wait when the server is slow to answer;
        // a refusal is told by the error dialog, and the player goes on.
        new SettingsUpdateSettingsRequest((int)setting) { IsBackgroundRequest = false, DroppedAction = then }.Send(_ =>
            then()
        );
    }
}
