using System.Text.Json.Serialization;

namespace VH.Model;

/// <summary>One game server of the configuration file.</summary>
public sealed record ServerConfig
{
    public int Id { get; init; }
    public string WorldId
    {
        get;
        init => field = value ?? "";
    } = "";

    /// <summary>The host, with its port if it has one, and without a scheme.</summary>
    public string Url
    {
        get;
        init => field = value ?? "";
    } = "";

    public string SocketUrl
    {
        get;
        init => field = value ?? "";
    } = "";
    public string? Country { get; init; }
    public int TimeOffset { get; init; }
    public int StartTime { get; init; }
    public string? MinClient { get; init; }
    public string? MaxClient { get; init; }
    public bool IsPeer { get; init; }

    /// <summary>The push socket of a local server is not encrypted.</summary>
    public bool IsLocal { get; init; }

    public IReadOnlyList<UnitType> StarterHeroes
    {
        get;
        init => field = value ?? [];
    } = [];

    [JsonIgnore]
    public string Domain => Url;

    public override string ToString() =>
        $"""
            {Id}: {WorldId} - {Url}
            SocketServer URL: {SocketUrl}
            Country: {Country}
            Time Offset: {TimeOffset}
            Start Time: {StartTime}
            Min Client: {MinClient}
            Max Client: {MaxClient}
            Is Peer: {IsPeer}
            Is Local: {IsLocal}
            Starter Heroes: {string.Join(", ", StarterHeroes)}
            """;
}
