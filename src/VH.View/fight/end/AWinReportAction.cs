namespace VH.View;

/// <summary>Reports a won fight to the server and shows what it answers. A fight that the server never started is only shown.</summary>
public abstract class AWinReportAction<TFinish>(MessageType finishType) : AFightAction
    where TFinish : struct, Google.FlatBuffers.IFlatbufferObject
{
    protected override void DoExecute()
    {
        ResetSpeed();
        if (Fight.ServerID == Fight.FakeID)
        {
            var victory = new FightWinScreenProps(Fight.Type, Fight.StageServerID);
            new TutorialStageWonAction(Fight.StageServerID, () => OpenVictory(victory)).Execute();
            return;
        }
        CreateRequest(Fight.ServerID, Fight.GetInputBytes()).Send(OnAnswer);
        new FightVerifyAction(winExpected: true, fullHealth: true).Execute();
    }

    protected abstract ARequest CreateRequest(int fightId, byte[] input);

    protected abstract void ShowWin(TFinish finish);

    protected virtual void ResetSpeed() => TimeScale.Reset();

    /// <summary>Where the player goes after reading why the server did not accept the win.</summary>
    protected virtual void LeaveAfterError() => FightExit.ToHub();

    protected static void OpenVictory(FightWinScreenProps props, Action? onOpen = null)
    {
        var open = new OpenScreenAction<FightWinScreenProps>(ScreenType.FightWin, props);
        open.Parameters.OnOpen += _ => onOpen?.Invoke();
        open.Execute();
    }

    /// <summary>Opens the chests that the win brought, and the one that a video can earn, before the victory.</summary>
    protected void OpenVictoryAfterChests(FightWinScreenProps props, int videoChest = 0)
    {
        if (!GameModel.Chest.HasChests && videoChest == 0)
        {
            OpenVictory(props);
            return;
        }
        var chests = new ChestScreenProps(true, _ => OpenVictory(props))
        {
            SilenceMusic = true,
            VideoAdFeature = videoChest == 0 ? VideoFeatureId.NONE : VideoFeatureId.STAGE_FINISH_CHEST,
            VideoAdChestId = videoChest,
        };
        new OpenScreenAction<ChestScreenProps>(ScreenType.Chest, chests).Execute();
    }

    void OnAnswer(Response response)
    {
        if (response.TryGetFlatBufferWithoutError(finishType, out TFinish finish))
            ShowWin(finish);
        else
            ErrorLocaUtil.Show(response, LeaveAfterError);
    }
}
