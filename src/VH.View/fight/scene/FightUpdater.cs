namespace VH.View;

/// <summary>Takes the fight one step further each frame, unless something else has the player's attention.</summary>
public sealed class FightUpdater(FightAtbManager atb, FightEventProcessor eventProcessor)
{
    static Fight Fight => GameModel.Instance.Fight;

    /// <summary>Whether a screen, a talk or the tutorial's focus lies over the fight.</summary>
    public static bool IsCovered =>
        ScreenManager.Instance.IsAnyScreenOpenOrLoading || TalkManager.IsActive || TutorialManager.IsActive;

    static bool StandsStill =>
        Fight.Waves.Count == 0
        || Fight.Enemies.Count == 0
        || FightSceneUI.BottomPanel.IsAnimating
        || FightSceneUI.Instance.IsCharTooltipVisible
        || IsCovered;

    public void Update()
    {
        if (StandsStill)
            return;
        switch (Fight.State)
        {
            case FightState.Check:
                CheckOutcome();
                break;
            case FightState.Proceed:
                Proceed();
                break;
            case FightState.ProcessEventsPreSkill when PlayEvents(isPreSkill: true):
                Act();
                break;
            case FightState.ProcessEventsPostSkill when PlayEvents(isPreSkill: false):
                new StartProceedAction(isPreSkill: false, isInitialProceed: false).Execute();
                break;
            // Auto switched on while a hero waited, perhaps under a talk, takes the turn once nothing covers the fight.
            case FightState.PlayerTurn when Fight.IsAutoMode:
                new ExecutePlayerSkillAction(Fight.CurrentTargetIndex, ExecutePlayerSkillAction.SkillAuto).Execute();
                break;
        }
    }

    static void CheckOutcome()
    {
        AUIAction next = (FightTeamHealth)FightWrapper.Instance.FightGetTeamHealth() switch
        {
            FightTeamHealth.AllAlive => new StartProceedAction(isPreSkill: true, isInitialProceed: false),
            FightTeamHealth.PlayerAlive => new FightWinAction(),
            _ => new FightDefeatAction(FightDefeatAction.DefaultDelay),
        };
        next.Execute();
    }

    static void Act()
    {
        if (Fight.CurrentUnitIndex < Fight.EnemyStartIndex)
            new PreparePlayerSkillExecutionAction().Execute();
        else
            new ExecuteEnemySkillAction().Execute();
    }

    void Proceed()
    {
        if (atb.TryProceed())
            FightSceneUI.Instance.UpdateAtbBars();
        else if (Fight.State == FightState.EnemyTurn)
            new StartEnemyTurnAction().Execute();
        else if (Fight.State == FightState.PlayerTurn)
            new StartPlayerTurnAction().Execute();
    }

    /// <summary>True in the frame in which the playback ends, if the fight goes on from there.</summary>
    bool PlayEvents(bool isPreSkill)
    {
        if (eventProcessor.HasEvent())
        {
            eventProcessor.ProcessNextEvent();
            return false;
        }
        FightUISync.SyncState();
        eventProcessor.EndProcessing(isPreSkill);
        return Fight.State == FightState.Proceed;
    }
}
