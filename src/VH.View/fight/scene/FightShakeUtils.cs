namespace VH.View;

/// <summary>The three strengths at which a skill can shake the camera or a status bar.</summary>
public static class FightShakeUtils
{
    const float DegreesPerMetre = 5;
    const float BarSwingRadians = 50;

    public static void ShakeCam(CameraShakeMode mode)
    {
        var (duration, metres) = mode switch
        {
            CameraShakeMode.Weak => (0.2f, 0.05f),
            CameraShakeMode.Medium => (0.35f, 0.1f),
            CameraShakeMode.Strong => (0.5f, 0.15f),
            _ => default,
        };
        Shake(
            new()
            {
                Duration = duration,
                PositionStrength = new(metres),
                PositionRandomnessMode = ShakeRandomnessMode.Full,
                RotationStrength = new(DegreesPerMetre * metres),
                RotationRandomnessMode = ShakeRandomnessMode.Full,
            }
        );
    }

    public static void ShakeBar(BarShakeMode mode, int index)
    {
        var (duration, degrees) = mode switch
        {
            BarShakeMode.Weak => (1f, 5f),
            BarShakeMode.Medium => (1.25f, 7.5f),
            BarShakeMode.Strong => (1.5f, 10f),
            _ => default,
        };
        if (duration <= 0 || !FightSceneUI.Instance.TryGetStatusBar(index, out var bar) || !bar.HasDynamicPosition)
            return;
        Tween.Value(0, 1, duration, t => bar.Rotated((1 - t) * MathF.Sin(BarSwingRadians * t) * degrees)).For(bar);
    }

    /// <summary>A shake that is still running is finished first, so that the new one starts from the camera's rest.</summary>
    internal static void Shake(FightFxEventCameraShakeSettings shake)
    {
        if (shake.Duration <= 0 || CameraManager.Camera?.Object is not { } camera)
            return;
        camera.KillTweens(complete: true);

        // Across the picture only: a change of depth would have every layer of the scenery rescaled.
        if (shake.PositionStrength != Vector3.Zero)
            camera.ShakePosition(
                shake.PositionStrength with { Z = 0 } * Camera.Meter,
                shake.Duration,
                shake.PositionVibratio,
                Spread(shake.PositionRandomness, shake.PositionRandomnessMode),
                shake.PositionFadeout
            );
        if (shake.RotationStrength != Vector3.Zero)
            camera.ShakeRotation(
                shake.RotationStrength,
                shake.Duration,
                shake.RotationVibratio,
                Spread(shake.RotationRandomness, shake.RotationRandomnessMode),
                shake.RotationFadeout
            );
    }

    static float Spread(float randomness, ShakeRandomnessMode mode) =>
        mode == ShakeRandomnessMode.Harmonic ? randomness / 2 : randomness;
}
