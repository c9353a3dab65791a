using System.Diagnostics;

namespace GameEngine;

/// <summary>A source of real time.</summary>
public interface IClock
{
    double Seconds { get; }
    DateTime UtcNow { get; }
}

public sealed class SystemClock : IClock
{
    readonly long start = Stopwatch.GetTimestamp();

    public double Seconds => Stopwatch.GetElapsedTime(start).TotalSeconds;
    public DateTime UtcNow => DateTime.UtcNow;
}

/// <summary>A clock that moves only with the frames and when told to, so that a run can be repeated.</summary>
public sealed class SteppedClock(DateTime? startUtc = null) : IClock
{
    readonly DateTime start = startUtc ?? DateTime.UtcNow;

    public double Seconds { get; private set; }
    public DateTime UtcNow => start.AddSeconds(Seconds);

    public void Advance(double seconds) => Seconds += seconds;
}
