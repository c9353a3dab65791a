using System.Globalization;

namespace Core;

/// <summary>Seconds since 1970 in UTC, the form in which the server sends every point in time.</summary>
public static class UnixTimestamp
{
    static readonly DateTime unixEpochUtc = DateTime.UnixEpoch;

    public static int UtcSeconds => (int)UtcSecondsDouble;

    public static double UtcSecondsDouble => Time.UtcNow.ToUnixTimeStamp();

    public static string UtcSecondsHex => UtcSeconds.ToString("X", CultureInfo.InvariantCulture);

    /// <summary>Counts <paramref name="dateTime"/> as UTC, whatever its kind.</summary>
    public static double ToUnixTimeStamp(this DateTime dateTime) => (dateTime - unixEpochUtc).TotalSeconds;

    /// <summary>The instant in the device's local time.</summary>
    public static DateTime ToDateTime(double unixTimeStamp) => unixEpochUtc.AddSeconds(unixTimeStamp).ToLocalTime();

    public static DateTime ToDateTime(int unixTimeStamp) => ToDateTime((double)unixTimeStamp);

    public static DateTime ToDateTime(uint unixTimeStamp) => ToDateTime((double)unixTimeStamp);

    public static DateTime ToDateTime(long unixTimeStamp) => ToDateTime((double)unixTimeStamp);
}
