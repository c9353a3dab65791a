namespace Core.Tests;

/// <summary>A fresh engine, with a record of what is logged.</summary>
public abstract class CoreTest : IDisposable
{
    readonly Action<LogEntry>? sink = Log.Sink;

    protected CoreTest()
    {
        Engine.Reset();
        Log.Sink = entry => Logged.Add(entry.Message);
    }

    protected List<string> Logged { get; } = [];

    public virtual void Dispose()
    {
        Engine.Reset();
        Log.Sink = sink;
    }
}
