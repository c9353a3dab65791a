/*
 * Changes the resolution only when the wanted mode differs from the host's, and remembers the
 * window's size on the way into full screen.
 */
namespace Core;

/// <summary>Switches a desktop build between full screen and the window that it had before.</summary>
public static class FullScreenToggler
{
    const float windowSizePercentage = 0.75f;

    static (int Width, int Height) windowResolution;

    public static void Set(bool fullscreen)
    {
        var host = Application.Host;
        if (DeviceInfo.IsMobile || fullscreen == host.IsFullScreen)
            return;

        if (fullscreen)
        {
            // Must be read before SetResolution changes the display size.
            windowResolution = (Display.Width, Display.Height);
            host.SetResolution(host.DisplaySize, fullScreen: true);
        }
        else
        {
            var (width, height) = host.DisplaySize;
            // With no remembered window, 1920 by 1080 gives 1440 by 810.
            host.SetResolution(windowResolution is (> 0, > 0) ? windowResolution : (Part(width), Part(height)), false);
        }
    }

    static int Part(int pixels) => (int)MathF.Round(pixels * windowSizePercentage);
}
