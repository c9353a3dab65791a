using System.Globalization;

namespace VH.Controller;

/// <summary>The client's version, as every request carries it, and the notes that the build leaves beside the content.</summary>
public static class AppInfo
{
    public const int MajorVersion = 1;
    public const int MinorVersion = 36;
    public const int HotFixVersion = 0;

#if DEBUG
    public const string BuildType = "DEBUG";
#else
    public const string BuildType = "RELEASE";
#endif

    public static string BaseVersion => $"{MajorVersion}.{MinorVersion:000}";

    public static string BuildDate => BuildInfo is [{ Length: > 0 } date, _] ? date : "000000";

    public static int BuildCount =>
        BuildInfo is [_, var text] && int.TryParse(text, CultureInfo.InvariantCulture, out var count) ? count : 0;

    public static string FullVersion => $"{BaseVersion}.{BuildDate}.{BuildCount}";

    public static string FullVersionWithPlatform => field ??= FullVersion + DeviceInfo.PlatformSuffix;

    static string[] BuildInfo => field ??= ReadCustomInfoFile("build_info")?.Split(',') ?? [];

    /// <summary>Empty when there is no such file, null when it cannot be read.</summary>
    public static string? ReadCustomInfoFile(string name)
    {
        try
        {
            var path = Assets.PathOf(name);
            return File.Exists(path) ? File.ReadAllText(path).Trim() : "";
        }
        catch (Exception failure) when (SafeFile.IsDiskFailure(failure))
        {
            Log.Warning($"{nameof(AppInfo)}: cannot read '{name}'. {failure.Message}");
            return null;
        }
    }
}
