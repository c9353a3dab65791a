namespace VH.View;

/// <summary>Has the updater play back what happened as the turn started.</summary>
public sealed class StartProcessEventsPreSkillAction : AFightStepAction
{
    protected override void DoExecute()
    {
        Fight.State = FightState.ProcessEventsPreSkill;
        FightDebugLogger.CachePreSkillEvents();
        FightDebugLogger.RecordEvents(Fight, FE);
    }
}

/// <summary>Has the updater play back the skill, if there was one, and close the turn.</summary>
public sealed class StartProcessEventsPostSkillAction : AFightStepAction
{
    protected override void DoExecute()
    {
        Fight.State = FightState.ProcessEventsPostSkill;
        FightDebugLogger.LogTurnInfo();
        FightDebugLogger.RecordEvents(Fight, FE);
    }
}
