namespace VH.Model;

/// <summary>What the server says about the game world of the session.</summary>
public sealed class World(GameModel root) : AModel<GameModel>(root)
{
    public string WorldId { get; private set; } = "";
    public bool HasStarted { get; private set; }
    public int StartTime { get; private set; }
    public int TimeOffset { get; private set; }
    public string ServerVersion { get; private set; } = "";
    public string MinClientVersion { get; private set; } = "";

    public void UpdateWorldInformation(WorldInfo worldInfo)
    {
        WorldId = worldInfo.WorldId ?? "";
        HasStarted = worldInfo.HasStarted;
        StartTime = worldInfo.StartTime;
        TimeOffset = worldInfo.TimeOffset;
        ServerVersion = worldInfo.ServerVersion ?? "";
        MinClientVersion = worldInfo.MinClientVersion ?? "";
    }

    // The last world stays on display until the next one is known.
    public override void ResetModel() { }
}
