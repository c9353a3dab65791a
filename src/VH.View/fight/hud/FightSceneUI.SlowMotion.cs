/*
 * Stores the time scale when the key goes down and puts it back on release or loss of focus;
 * originalTimeScale is set only in between.
 */
namespace VH.View;

// On a test device, a held key slows the fight down.
public sealed partial class FightSceneUI
{
    const Key HalfSpeedKey = Key.LeftAlt;
    const float SlowTimeScale = 0.4f;

    float? originalTimeScale;

    protected override void OnUpdate()
    {
        // Checked without the test device condition, so a slowdown once begun can always end.
        if (Input.WasReleased(HalfSpeedKey))
            EndSlowMotion();
        else if (Input.WasPressed(HalfSpeedKey) && GameModel.Instance.Settings.IsTestDevice && TimeScale.Get() >= 1)
        {
            originalTimeScale = TimeScale.Get();
            TimeScale.Set(SlowTimeScale);
        }
    }

    void OnFocusChanged(bool hasFocus)
    {
        // A release outside the window might not be noticed.
        if (!hasFocus)
            EndSlowMotion();
    }

    void EndSlowMotion()
    {
        if (originalTimeScale is { } saved)
            TimeScale.Set(saved);
        originalTimeScale = null;
    }
}
