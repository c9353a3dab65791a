namespace Core;

/// <summary>The device's local date and time.</summary>
public static class TamselDateTime
{
    public static DateTime Now => Time.UtcNow.ToLocalTime();

    /// <summary>The same instant as <see cref="Now"/>: compare its date alone.</summary>
    public static DateTime Today => Now;

    public static DateTime Yesterday => Now.AddDays(-1);
}
