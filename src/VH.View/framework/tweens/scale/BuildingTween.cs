/*
 * Switches a building's scale between breathing and a reaction, with isBuildingIdle as the state.
 * While it is true, BuildingIdle scales to TargetScale and back to StartScale and calls itself on
 * completion. BuildingFeedback clears it and holds FeedbackScale until IsBuildingIdle is set
 * again. OnStarted begins the first breathing; after a disabling, OnEnabled does.
 */
namespace VH.View;

/// <summary>Lets a building of the village breathe, and swell while the player points at it.</summary>
public sealed class BuildingTween : SequenceComponent
{
    const float ReactionDuration = 0.3f;
    const float LongestStartDelay = 2;

    bool isBuildingIdle = true;
    /// <summary>
    /// Stays false until the first disabling, so the first enabling leaves the start to OnStarted
    /// and its random wait.
    /// </summary>
    bool wasInterrupted;

    public SceneObject Building
    {
        get => field ?? Object;
        set;
    }
    public Vector3 StartScale { get; set; } = Vector3.One;
    public Vector3 TargetScale { get; set; } = Vector3.One;
    public Vector3 FeedbackScale { get; set; } = Vector3.One;
    public float Duration { get; set; }
    public Ease IdleEasing { get; set; } = Ease.OutQuad;

    /// <summary>Keeps neighbouring buildings from breathing in step.</summary>
    public bool IsRandomStart { get; set; }

    public bool IsBuildingIdle
    {
        get => isBuildingIdle;
        set
        {
            isBuildingIdle = value;
            // While inactive only the flag is stored; BuildingIdle checks it at the next start or
            // enabling.
            if (!IsActiveAndEnabled)
                return;
            if (value)
                ResetBuilding();
            else
                BuildingFeedback();
        }
    }

    public void BuildingIdle()
    {
        // Checked at the start of each round, so the breathing ends by itself once the flag is
        // cleared.
        if (isBuildingIdle)
            NewSequence()
                .Append(ScaleTo(TargetScale, Duration))
                .Append(ScaleTo(StartScale, Duration))
                .OnComplete(BuildingIdle);
    }

    public void BuildingFeedback()
    {
        isBuildingIdle = false;
        NewSequence().Append(ScaleTo(FeedbackScale, ReactionDuration));
    }

    /// <summary>
    /// Does not set the flag: after BuildingFeedback, a direct call returns to StartScale but
    /// breathing resumes only if isBuildingIdle is true by the end.
    /// </summary>
    public void ResetBuilding() => NewSequence().Append(ScaleTo(StartScale, ReactionDuration)).OnComplete(BuildingIdle);

    protected override void OnStarted()
    {
        if (isBuildingIdle)
            NewSequence()
                .Wait(IsRandomStart ? SharedRandom.Range(0, LongestStartDelay) : 0)
                .RealTime()
                .OnComplete(BuildingIdle);
    }

    // A building that is hidden under the pointer never hears that the pointer has left.
    protected override void OnDisabled()
    {
        base.OnDisabled();
        (Building.LocalScale, isBuildingIdle, wasInterrupted) = (StartScale, true, true);
    }

    protected override void OnEnabled()
    {
        if (wasInterrupted)
            BuildingIdle();
    }

    Tween ScaleTo(Vector3 scale, float duration) => Building.TweenScale(scale, duration).Ease(IdleEasing);
}
