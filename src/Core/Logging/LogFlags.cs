namespace Core;

/// <summary>The categories of log messages. The values are stored in the preferences.</summary>
[Flags]
public enum LogFlags
{
    /// <summary>No category: such a message is always written.</summary>
    Nothing = 0,

    /// <summary>Lets every warning through, whatever its category.</summary>
    LogWarnings = 1,

    /// <summary>Lets every error and exception through, whatever its category.</summary>
    LogErrors = 2,
    Assets = 32,
    Requests = 64,
    Payment = 128,
    Fight = 256,
    Tracking = 512,
    Ads = 1024,
}
