namespace VH.View;

/// <summary>Runs an action after a delay in real time. Asking again restarts the wait.</summary>
public sealed class DelayedEvent : SequenceComponent
{
    public Action? OnDelay { get; set; }
    public float Delay { get; set; }
    public bool OnStart { get; set; }

    public void OnDelayedEvent() => OnDelayedEvent(Delay);

    public void OnDelayedEvent(float delay) => NewSequence().RealTime().Wait(delay).Append(CalledEvent);

    protected override void OnEnabled()
    {
        if (OnStart)
            OnDelayedEvent();
    }

    void CalledEvent() => OnDelay?.Invoke();
}
