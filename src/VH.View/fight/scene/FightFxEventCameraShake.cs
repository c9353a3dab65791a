namespace VH.View;

/// <summary>Lets an effect's clip shake the camera with values of its own.</summary>
public sealed class FightFxEventCameraShake : Component
{
    public FightFxEventCameraShakeSettings Settings { get; init; } = new();
    public FightFxEventCameraShakeSettings?[] Extra { get; init; } = [];

    public void CameraShake() => FightShakeUtils.Shake(Settings);

    public void ShakeExtra(int index)
    {
        if (Extra.ElementAtOrDefault(index) is { } settings)
            FightShakeUtils.Shake(settings);
    }
}

/// <summary>One shake of the camera, in metres and degrees.</summary>
public sealed record FightFxEventCameraShakeSettings
{
    public float Duration { get; init; } = 1;
    public Vector3 PositionStrength { get; init; } = new(3);
    public int PositionVibratio { get; init; } = 10;
    public float PositionRandomness { get; init; } = 90;
    public bool PositionFadeout { get; init; } = true;
    public ShakeRandomnessMode PositionRandomnessMode { get; init; } = ShakeRandomnessMode.Harmonic;
    public Vector3 RotationStrength { get; init; } = new(90);
    public int RotationVibratio { get; init; } = 10;
    public float RotationRandomness { get; init; } = 90;
    public bool RotationFadeout { get; init; } = true;
    public ShakeRandomnessMode RotationRandomnessMode { get; init; } = ShakeRandomnessMode.Harmonic;
}

/// <summary>A harmonic shake strays half as far from swinging straight back and forth.</summary>
public enum ShakeRandomnessMode
{
    Full,
    Harmonic,
}
