namespace VH.Journeys;

/// <summary>What the relay does to one request or connection.</summary>
public enum Fault
{
    None,

    /// <summary>Up to the longest delay before the request goes on.</summary>
    Delay,

    /// <summary>The connection closes before the server has seen the request.</summary>
    DropBefore,

    /// <summary>The server acts, and the connection closes before its answer arrives.</summary>
    DropAfter,

    /// <summary>The server gets the request twice, and the client the second answer.</summary>
    SentTwice,
    Status500,
    Status502,
    Status503,

    /// <summary>The server acts, and half its answer arrives.</summary>
    CutShort,

    /// <summary>The push socket closes in the middle of its life.</summary>
    SocketClosed,
}
