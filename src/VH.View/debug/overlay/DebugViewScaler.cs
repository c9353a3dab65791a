/*
 * Works out how far to enlarge the overlay and how much room it then has. Setup reads the display,
 * sets the Gui's scale and stores the resulting size and top margin. GetRect uses both, so Setup
 * has to run before it, and again when the display changes. Factor and ScrollBarSize do the
 * arithmetic.
 */
using SkiaSharp;

namespace VH.View;

/// <summary>Fits the developer overlay to the screen: large enough to hit on a phone, never wider than a desktop needs.</summary>
public static class DebugViewScaler
{
    const float DesktopReferenceWidth = 2560;
    const float DesktopLeast = 1;
    const float MobileReference = 1024;
    const float MobileLeast = 0.75f;
    const float Most = 4;
    const float LeastTop = 5;
    const int DesktopScrollBar = 20;
    const int DotsPerScrollBarUnit = 3;
    const int ThinnestScrollBar = 20;
    const int ThickestScrollBar = 60;

    /// <summary>The screen in overlay units.</summary>
    public static Vector2 Scale { get; private set; }

    /// <summary>Where the overlay's content begins, below a notch.</summary>
    public static float TopOffset { get; private set; }

    public static void Setup(bool setScrollSize)
    {
        if (setScrollSize)
            SetScrollSize();
        var factor = Factor(Display.Width, Display.Height, DeviceInfo.IsStandalone);
        Gui.Scale = factor;
        Scale = new(Display.Width / factor, Display.Height / factor);
        TopOffset = MathF.Max(LeastTop, Display.SafeArea.Y);
    }

    public static void SetScrollSize() => Gui.ScrollBarSize = ScrollBarSize(Display.Dpi, DeviceInfo.IsStandalone);

    public static SKRect GetRect(int topPadding, int bottomPadding) =>
        SKRect.Create(0, TopOffset + topPadding, Scale.X, Scale.Y - (TopOffset + topPadding) - bottomPadding);

    public static float Factor(float width, float height, bool isDesktop)
    {
        // Desktops go by width alone: 5120 gives 2, and 1280 gives 0.5, raised to 1. Phones go by
        // the longer side: 1080 by 2400 gives 2400 / 1024, about 2.34, which leaves 1024 units
        // along that side.
        var (raw, least) = isDesktop
            ? (width / DesktopReferenceWidth, DesktopLeast)
            : (MathF.Max(width / MobileReference, height / MobileReference), MobileLeast);
        return raw < least ? least : MathF.Min(raw, Most);
    }

    /// <summary>
    /// A dpi of 90 gives 30, while 240 gives 80 and is cut to 60. The editor gets the desktop size
    /// whatever isDesktop says.
    /// </summary>
    public static int ScrollBarSize(float dpi, bool isDesktop) =>
        isDesktop || Application.IsEditor
            ? DesktopScrollBar
            : Math.Clamp((int)(dpi / DotsPerScrollBarUnit), ThinnestScrollBar, ThickestScrollBar);
}
