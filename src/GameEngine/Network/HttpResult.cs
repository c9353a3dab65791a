namespace GameEngine;

/// <summary>How an <see cref="HttpRequest"/> ended.</summary>
public enum HttpResult
{
    InProgress,
    Success,

    /// <summary>No whole answer arrived.</summary>
    ConnectionError,

    /// <summary>The server answered with an error status.</summary>
    ProtocolError,

    /// <summary>The answer arrived but could not be unpacked.</summary>
    DataProcessingError,
}
