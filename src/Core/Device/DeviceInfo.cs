/*
 * Derives the device class, picture quality and platform from the display, the host's memory
 * figures and the "profile" launch parameter. The properties compute their answer on each read, so
 * a changed display size shows at once. The platform flags hang on IsMobile, and the checks of the
 * real operating system count only while it is false; the phone profile therefore reports Android
 * on any machine.
 */
namespace Core;

/// <summary>What the client runs on. It is a desktop unless "-profile=phone" asks for the Android build's flags.</summary>
public static class DeviceInfo
{
    public const float MinTabletDiagonalInches = 6.6f;
    public const float MaxTabletScreenRatio = 1.78f;

    const float Min4to3Ratio = 0.749f;
    const int HighEndGraphicsMegabytes = 2048;
    const int HighEndSystemMegabytes = 4096;
    const int LowEndGraphicsMegabytes = 512;
    const int MaxSdPixels = 1366;
    const int MinHdPixels = 1024;

    public static float DPI => Display.Dpi;

    public static float DisplyWidthInches => Display.Width / DPI;

    public static float DisplayHeightInches => Display.Height / DPI;

    public static float DisplayDiagonalInches => float.Hypot(DisplyWidthInches, DisplayHeightInches);

    public static float ScreenRatio => (float)Display.Width / Display.Height;

    /// <summary>
    /// At most 1 in either orientation: 1920 by 1080 and 1080 by 1920 both give 0.5625.
    /// </summary>
    public static float OrientationIndependentScreenRatio => ShorterSide / LongerSide;

    /// <summary>
    /// The limit lies just under 0.75, so that rounding cannot shut out 1024 by 768.
    /// </summary>
    public static bool Is4to3AspectRatio => OrientationIndependentScreenRatio >= Min4to3Ratio;

    /// <summary>
    /// Both tests must hold: a 10-inch screen of 1920 by 1200 (1.6) passes, one of 2400 by 1080
    /// (2.22) does not.
    /// </summary>
    public static bool IsTablet =>
        DisplayDiagonalInches >= MinTabletDiagonalInches && LongerSide / ShorterSide <= MaxTabletScreenRatio;

    public static bool IsHighEnd =>
        GraphicsMegabytes >= HighEndGraphicsMegabytes || Application.Host.SystemMegabytes >= HighEndSystemMegabytes;

    public static bool IsSdDevice => LongerSide <= MaxSdPixels || GraphicsMegabytes <= LowEndGraphicsMegabytes;

    /// <summary>
    /// Not the opposite of IsSdDevice: a longer side of 1280 with 1024 megabytes satisfies both. A
    /// graphics figure of 0 does not rule HD out here, while 1 to 512 does.
    /// </summary>
    public static bool AllowHD => LongerSide > MinHdPixels && GraphicsMegabytes is 0 or > LowEndGraphicsMegabytes;

    public static bool IsMobile => AppParameters.GetString("profile") == "phone";

    public static bool IsAndroid => IsMobile;

    public static bool IsGoogleAndroid => IsMobile;

    public static bool HasSoftwareKeyboard => IsMobile;

    public static bool IsIOS => false;

    public static bool IsWebGL => false;

    public static bool IsStandalone => !IsMobile;

    public static bool IsWindows => IsStandalone && OperatingSystem.IsWindows();

    public static bool IsMacOS => IsStandalone && OperatingSystem.IsMacOS();

    public static bool IsLinux => IsStandalone && OperatingSystem.IsLinux();

    /// <summary>Sent to the game server and the analytics.</summary>
    public static string PlatformName => Platform.Name;

    /// <summary>Ends the version text.</summary>
    public static string PlatformSuffix => Platform.Suffix;

    /// <summary>
    /// Linux is also the answer for any desktop system that the checks before it do not recognise.
    /// </summary>
    static (string Name, string Suffix) Platform =>
        IsAndroid ? ("Android", "a")
        : IsWindows ? ("Windows", "w")
        : IsMacOS ? ("macOS", "m")
        : ("Linux", "l");

    static float ShorterSide => Math.Min(Display.Width, Display.Height);

    static float LongerSide => Math.Max(Display.Width, Display.Height);

    static int GraphicsMegabytes => Application.Host.GraphicsMegabytes;
}
