namespace VH.Tests;

/// <summary>
/// The timers of a test's clock, which fire only as the clock is moved on past their time: each in turn, at the time
/// when it falls due, so that no test waits for one in real time.
/// </summary>
/// <param name="now">The clock's time.</param>
public sealed class SteppedTimers(Func<DateTime> now)
{
    readonly List<SteppedTimer> timers = [];

    DateTime Now => now();

    public ITimer Create(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new SteppedTimer(this, callback, state);
        lock (timers)
            timers.Add(timer);
        timer.Change(dueTime, period);
        return timer;
    }

    /// <summary>Fires the timers that fall due by a time, in turn, each once the clock has been told its time.</summary>
    /// <param name="reach">Moves the clock to the time at which the next timer falls due.</param>
    public void FireUntil(DateTime by, Action<DateTime>? reach = null)
    {
        while (Next(by) is { } timer)
        {
            reach?.Invoke(timer.Due);
            timer.Fire();
        }
    }

    /// <summary>
    /// The clock is set to another time, as a computer's clock is put right, while no time passes: each timer falls due
    /// as long from the new time as it did from the old, as a real one does.
    /// </summary>
    public void Shift(TimeSpan by)
    {
        lock (timers)
            foreach (var timer in timers.Where(timer => timer.Due != DateTime.MaxValue))
                timer.Shift(by);
    }

    SteppedTimer? Next(DateTime by)
    {
        lock (timers)
            return timers.Where(timer => timer.Due <= by).MinBy(timer => timer.Due);
    }

    sealed class SteppedTimer(SteppedTimers clock, TimerCallback callback, object? state) : ITimer
    {
        TimeSpan period = Timeout.InfiniteTimeSpan;

        /// <summary>When it fires next, or never.</summary>
        public DateTime Due { get; private set; } = DateTime.MaxValue;

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            lock (clock.timers)
            {
                this.period = period;
                Due = dueTime == Timeout.InfiniteTimeSpan ? DateTime.MaxValue : clock.Now + dueTime;
            }
            return true;
        }

        public void Shift(TimeSpan by) => Due += by;

        public void Fire()
        {
            lock (clock.timers)
                Due = period == Timeout.InfiniteTimeSpan || period == TimeSpan.Zero ? DateTime.MaxValue : Due + period;
            callback(state);
        }

        public void Dispose()
        {
            lock (clock.timers)
            {
                Due = DateTime.MaxValue;
                clock.timers.Remove(this);
            }
        }

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
