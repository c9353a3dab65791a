namespace Core;

/// <summary>The device's vibrator, while the player has it switched on.</summary>
public static class Vibration
{
    const long DefaultMilliseconds = 400;

    public static bool IsEnabled { get; set; }

    public static void Vibrate(long milliseconds = DefaultMilliseconds)
    {
        if (IsEnabled)
            Application.Host.Vibrate(TimeSpan.FromMilliseconds(milliseconds));
    }
}
