namespace VH.Model;

/// <summary>One step of the speed button: the factor that it shows, and the time scale that it really sets.</summary>
public readonly record struct SpeedSetting(int DisplayFactor, float TimeScale)
{
    public const float TimeScaleFactor = 0.75f;

    public SpeedSetting(int displayFactor)
        : this(displayFactor, CalcTimeScale(displayFactor)) { }

    public static float CalcTimeScale(int displayFactor) => (displayFactor - 1) * TimeScaleFactor + 1;
}
