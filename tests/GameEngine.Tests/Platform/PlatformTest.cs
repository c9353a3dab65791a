namespace GameEngine.Tests;

/// <summary>A fresh engine with an empty data folder and a record of the errors that it logs.</summary>
public abstract class PlatformTest : IDisposable
{
    readonly Action<LogEntry>? sink = Log.Sink;

    protected PlatformTest()
    {
        Engine.Reset();
        Application.PersistentDataPath = Folder;
        Log.Sink = entry =>
        {
            if (entry.Level >= LogLevel.Error)
                Errors.Add(entry.Message);
        };
    }

    protected string Folder { get; } = Directory.CreateTempSubdirectory().FullName;

    protected List<string> Errors { get; } = [];

    public virtual void Dispose()
    {
        Application.Shutdown();
        Log.Sink = sink;
        Directory.Delete(Folder, recursive: true);
    }
}
