namespace VH.Journeys;

/// <summary>The game under test: the local server and the client, on one journey's data folder and port.</summary>
public sealed class Game(string dataFolder, int port)
{
    public string DataFolder => dataFolder;

    /// <summary>Free for the local server, and the same after a restart.</summary>
    public int Port => port;

    /// <summary>The journey's stepped clock, for the local server to share with the client.</summary>
    public TimeProvider Clock { get; } = new EngineTime();

    public Task Start()
    {
        Scene.Current.Add(new TitleCard());
        return Task.CompletedTask;
    }

    public Task Stop()
    {
        Application.Shutdown();
        return Task.CompletedTask;
    }

    sealed class EngineTime : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => Time.UtcNow;
    }
}
