/*
 * Runs a cycle in which showing the object schedules its hiding, and hiding it schedules the next
 * showing after a random interval. OnStarted records the rest pose before anything moves the
 * object and then starts the cycle. The steps share a single pending tween, so scheduling a new
 * one replaces the old.
 */
namespace VH.View;

/// <summary>Shows an object for a moment at random times, each time a little displaced and tilted.</summary>
public sealed class RandomizedTweenEvent : Component
{
    const float RandomDelay = -1;

    Vector3 restPosition;
    Vector3 restRotation;
    Tween? toggleTween;

    public SceneObject TargetObject
    {
        get => field ?? Object;
        set;
    }
    public float InitialDelay { get; set; }
    public float TimeActive { get; set; } = 1.5f;
    public float MinInterval { get; set; } = 0.5f;
    public float MaxInterval { get; set; } = 2;
    public bool StartActive { get; set; } = true;
    public Vector3 PositionOffsetRange { get; set; } = new(0.05f);
    public Vector3 RotationOffsetRange { get; set; } = new(5);

    /// <summary>A negative delay stands for a random one.</summary>
    public void ScheduleNextToggle(float delay) =>
        Schedule(delay < 0 ? SharedRandom.Range(MinInterval, MaxInterval) : delay, () => ToggleObject(true));

    public void ToggleObject(bool turnOn)
    {
        Show(turnOn);
        if (turnOn)
            Schedule(TimeActive, HideForAWhile);
    }

    /// <summary>Flips the object once and schedules nothing.</summary>
    public void ToggleObject() => Show(!TargetObject.ActiveSelf);

    protected override void OnStarted()
    {
        (restPosition, restRotation) = (TargetObject.LocalPosition, TargetObject.LocalRotation);
        // The starting state keeps the rest pose; displacement comes only with the first scheduled
        // toggle, which turns the object on.
        TargetObject.SetActive(StartActive);
        ScheduleNextToggle(InitialDelay);
    }

    protected override void OnDestroyed() => toggleTween?.Kill();

    void HideForAWhile()
    {
        Show(false);
        ScheduleNextToggle(RandomDelay);
    }

    void Schedule(float delay, Action action)
    {
        // Without this a manual toggle would leave two cycles running side by side.
        toggleTween?.Kill();
        toggleTween = Tween.Delay(delay, action).For(TargetObject);
    }

    void Show(bool isShown)
    {
        TargetObject.SetActive(isShown);
        // The offset is added to the rest position and not to the current one, so repeated
        // showings do not drift.
        TargetObject.LocalPosition = isShown ? restPosition + Within(PositionOffsetRange) : restPosition;
        TargetObject.LocalRotation = isShown ? Within(RotationOffsetRange) : restRotation;
    }

    /// <summary>
    /// Stretches each draw from 0..1 to -1..1: a draw of 0.75 with a range of 0.05 gives 0.025.
    /// </summary>
    static Vector3 Within(Vector3 range) =>
        range * (2 * new Vector3(SharedRandom.Value, SharedRandom.Value, SharedRandom.Value) - Vector3.One);
}
