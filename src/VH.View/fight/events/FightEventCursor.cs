namespace VH.View;

/// <summary>A play head in the engine's list of events: the main one, or one for the events of a single hit.</summary>
public sealed class FightEventCursor(FightEventType sourceType, int startIndex, int endIndex, int sourceSkillIndex)
{
    /// <summary>The cursor reaches to wherever the engine's list ends at the moment.</summary>
    public const int OpenEnd = -1;

    int startIndex = startIndex;

    public FightEventType SourceType { get; } = sourceType;
    public int SourceSkillIndex { get; } = sourceSkillIndex;

    /// <summary>The next event to handle.</summary>
    public int EventIndex { get; private set; } = startIndex;

    /// <summary>The first event that is not this cursor's, or <see cref="OpenEnd"/>.</summary>
    public int EndIndex { get; private set; } = endIndex;

    /// <summary>Runs out before the next event.</summary>
    public Queue<FightDelay> Delay { get; } = [];

    /// <summary>Runs out after the last event.</summary>
    public Queue<FightDelay> KillDelay { get; } = [];

    public FightCursorPauseMode PauseMode { get; set; }

    /// <summary>Must hold before the next event, and is forgotten then.</summary>
    public Func<bool>? ContinueCondition { get; set; }

    public bool IsPaused => PauseMode != FightCursorPauseMode.None;

    public bool HasEvents => EventIndex < End;

    static int EventCount => FightWrapper.Instance.EventGetCount();

    int End => EndIndex == OpenEnd ? EventCount : EndIndex;

    public void Reset(int index, int endIndex)
    {
        (startIndex, EventIndex, EndIndex) = (index, index, endIndex);
        Delay.Clear();
        KillDelay.Clear();
        (ContinueCondition, PauseMode) = (null, FightCursorPauseMode.None);
    }

    /// <summary>One frame, in which at most one event is handled. True once the cursor has finished.</summary>
    public bool Update()
    {
        if (IsPaused || CountDown(Delay) || ContinueCondition?.Invoke() == false)
            return false;
        ContinueCondition = null;
        if (HasEvents && FightEventProcessor.Instance.TryProcessEventImmediate(this))
            EventIndex++;
        return !HasEvents && !CountDown(KillDelay);
    }

    /// <summary>Without such an event the cursor stops at its end.</summary>
    public bool SkipTo(FightEventType type)
    {
        var found = FindNextEventOfType(type);
        EventIndex = found < 0 ? End : found;
        return found >= 0;
    }

    public FightEventType PeekNextEventType() =>
        EventIndex + 1 < End ? TypeAt(EventIndex + 1) : FightEventType.EVENT_NONE;

    /// <summary>From the current event on; -1 for none.</summary>
    public int FindNextEventOfType(FightEventType type) => Find(EventIndex, type);

    public bool ContainsEventOfType(bool beginFromStart, params ReadOnlySpan<FightEventType> types) =>
        Find(beginFromStart ? startIndex : EventIndex, types) >= 0;

    /// <summary>Counts the events of a type between the two markers that enclose the cursor in the engine's whole list.</summary>
    /// <param name="position">How many of them lie before the cursor.</param>
    public int CountEventInRange(
        FightEventType startType,
        FightEventType endType,
        FightEventType type,
        out int position
    )
    {
        position = 0;
        if (EventIndex >= EventCount)
            return 0;

        var marker = EventIndex;
        while (marker >= 0 && TypeAt(marker) != startType)
            marker--;

        var count = 0;
        for (var index = marker + 1; index < EventCount && TypeAt(index) != endType; index++)
        {
            if (TypeAt(index) != type)
                continue;
            count++;
            if (index < EventIndex)
                position++;
        }
        return count;
    }

    static FightEventType TypeAt(int index) => (FightEventType)FightWrapper.Instance.EventGetType(index);

    /// <summary>True if there was anything to wait for.</summary>
    static bool CountDown(Queue<FightDelay> delays)
    {
        if (delays.Count == 0)
            return false;
        delays.Reduce(Time.Delta);
        return true;
    }

    int Find(int from, params ReadOnlySpan<FightEventType> types)
    {
        for (var index = from; index < End; index++)
        {
            if (types.Contains(TypeAt(index)))
                return index;
        }
        return -1;
    }
}

public enum FightCursorPauseMode
{
    None,

    /// <summary>Until the blow has landed.</summary>
    Hit,
}
