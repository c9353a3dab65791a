/*
 * Checks how launch parameters, a device profile and the display's size and density decide the
 * platform flags, and how full screen treats the window. The tests change static state, which
 * Dispose puts back before the base class resets the engine.
 */
namespace Core.Tests;

public class DeviceTests : CoreTest
{
    readonly float dpi = Display.Dpi;

    public DeviceTests() => Application.Host = new HeadlessHost();

    public override void Dispose()
    {
        Display.Dpi = dpi;
        AppParameters.Remove("profile");
        base.Dispose();
    }

    /// <summary>
    /// Leading dashes go, and the first equals sign after the key splits, so "-Lang=DE=1" gives
    /// "DE=1" with its case kept. An equals sign at the very start belongs to the key.
    /// </summary>
    [Fact]
    public void Launch_parameters_get_lower_case_keys_and_the_last_one_wins() =>
        Assert.Equal(
            new()
            {
                ["lang"] = "DE=1",
                ["nopoll"] = "",
                ["=x"] = "",
            },
            AppParameters.Parse(["-lang=en", "-Lang=DE=1", "--NoPoll", "", "=X"])
        );

    [Fact]
    public void The_phone_profile_gives_the_android_flags_and_leaves_the_window_alone()
    {
        Assert.True(DeviceInfo.IsStandalone);

        AppParameters.Parameters["profile"] = "phone";
        FullScreenToggler.Set(true);

        Assert.Equal(
            (true, false, "Android", "a"),
            (DeviceInfo.IsMobile, DeviceInfo.IsStandalone, DeviceInfo.PlatformName, DeviceInfo.PlatformSuffix)
        );
        Assert.False(Application.Host.IsFullScreen);
    }

    /// <summary>
    /// In inches these are about 2.7 by 4.8, 5.3 by 8.5 and 6.7 by 3.3; the last fails by its 2:1
    /// shape.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 400, false)]
    [InlineData(1600, 2560, 300, true)]
    [InlineData(2000, 1000, 300, false)]
    public void A_tablet_is_large_and_not_narrow(int width, int height, float density, bool isTablet)
    {
        Display.Resize(width, height);
        Display.Dpi = density;

        Assert.Equal(isTablet, DeviceInfo.IsTablet);
    }

    [Fact]
    public void Leaving_full_screen_restores_the_window()
    {
        Display.Resize(600, 900);
        FullScreenToggler.Set(true);
        Display.Resize(1920, 1080);
        // A repeated call must not overwrite the remembered 600 by 900 with the full-screen size.
        FullScreenToggler.Set(true);

        FullScreenToggler.Set(false);

        Assert.Equal((600, 900, false), (Display.Width, Display.Height, Application.Host.IsFullScreen));
    }
}
