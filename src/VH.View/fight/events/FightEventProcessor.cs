namespace VH.View;

/// <summary>
/// Plays the events of a turn's start or of a skill back over time. The main cursor walks the list and hands each hit
/// to a cursor of its own, so that the hits of one skill play side by side.
/// </summary>
public sealed partial class FightEventProcessor : SingletonBehaviour<FightEventProcessor>
{
    int eventIndex;

    public static FightEventProcessor Instance => instance!;

    public FightEventCursor MainCursor { get; } =
        new(FightEventType.EVENT_NONE, 0, FightEventCursor.OpenEnd, FightDelay.NoSkill);

    /// <summary>The hits under way.</summary>
    public List<FightEventCursor> SubCursors { get; } = [];

    static FightWrapper FE => FightWrapper.Instance;

    static Fight Fight => GameModel.Instance.Fight;

    public bool HasEvent() =>
        SubCursors.Count > 0
        || MainCursor.Delay.Count > 0
        || MainCursor.KillDelay.Count > 0
        || MainCursor.IsPaused
        || MainCursor.HasEvents;

    /// <summary>One frame of the playback.</summary>
    public void ProcessNextEvent()
    {
        for (var at = 0; at < SubCursors.Count; at++)
        {
            if (SubCursors[at].Update())
                SubCursors.RemoveAt(at--);
        }
        MainCursor.Update();
    }

    /// <summary>Leaves the fight at Proceed if it simply goes on, and else at Check.</summary>
    public void EndProcessing(bool isPreSkill)
    {
        ResetState();
        if (isPreSkill && CanCurrentUnitAct())
        {
            Fight.State = FightState.Proceed;
            return;
        }

        // The server's replay closes every turn with this call, also one that ended before the unit could act.
        var bothSidesLive = (FightTeamHealth)FE.FightStartProceed() == FightTeamHealth.AllAlive;
        Fight.State = bothSidesLive && !isPreSkill ? FightState.Proceed : FightState.Check;
    }

    public void ResetState()
    {
        FE.EventResetCount();
        MainCursor.Reset(0, FightEventCursor.OpenEnd);
        SubCursors.Clear();
        (LastSkillIndex, mainSkillExecDepth, prevSkillDelay) = (FightDelay.NoSkill, 0, 0);
    }

    /// <summary>On the main cursor, a change to a unit is not shown before the hits under way have landed.</summary>
    public bool CanExecuteVisualEvent(FightEventCursor cursor) => cursor != MainCursor || SubCursors.Count == 0;

    public int GetParam(int position) => FE.EventGetParam(eventIndex, position);

    public ulong GetFixedPoint(int position) => FE.EventGetFp(eventIndex, position);

    /// <summary>False if the cursor's event has to wait; it is offered again in the next frame.</summary>
    internal bool TryProcessEventImmediate(FightEventCursor cursor)
    {
        eventIndex = cursor.EventIndex;
        var type = (FightEventType)FE.EventGetType(eventIndex);
        if (MustWait(type, cursor))
            return false;
        Play(type, cursor);
        return true;
    }

    static bool CanCurrentUnitAct() =>
        FE.UnitGetCurrent() is >= 0 and var unit
        && FE.UnitGetHealth(unit) > 0
        && (FightTeamHealth)FE.FightGetTeamHealth() == FightTeamHealth.AllAlive;
}
