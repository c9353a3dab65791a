namespace VH.View;

/// <summary>What a paused effect waits for, besides the death of its target.</summary>
public enum PauseUntilEventCondition
{
    None,
    DoesNotHaveStatus,
}

/// <summary>Holds an effect's clip at a marked moment for as long as a status lasts, and then returns the effect to the pool.</summary>
public sealed class VfxPauseUntilEventComponent : Component
{
    const string ClassName = nameof(VfxPauseUntilEventComponent);
    const int NoStatus = -1;

    FightFxInstance? fightFxInstance;
    int statusEngineId = NoStatus;

    /// <summary>Without one, the player on the same object is used.</summary>
    public ClipPlayer? Animator { get; set; }
    public PauseUntilEventCondition ConditionType { get; init; }

    /// <summary>The id of the status effect.</summary>
    public string ConditionStrParam { get; init; } = "";
    public bool IsPaused { get; private set; }

    public void PauseAnimationEvent()
    {
        if (!Enabled || Animator is null)
            return;
        (IsPaused, Animator.Speed, Animator.FireEvents) = (true, 0, false);
    }

    protected override void OnEnabled()
    {
        Animator ??= GetComponent<ClipPlayer>();
        fightFxInstance = GetComponent<FightFxInstance>();
        if (Animator is null || fightFxInstance is null)
        {
            GiveUp(
                $"{Name} has no {(Animator is null ? "animator" : nameof(FightFxInstance))}. Required for {ClassName}"
            );
            return;
        }

        if (ConditionType == PauseUntilEventCondition.DoesNotHaveStatus)
            FindStatus(ConditionStrParam.Trim());
        (IsPaused, Animator.FireEvents) = (false, true);
    }

    protected override void OnUpdate()
    {
        if (!IsPaused || fightFxInstance is null || !IsOver(fightFxInstance.TargetIndex))
            return;

        IsPaused = false;
        Animator?.Speed = 1;
        FightFxPool.ReturnAfter(fightFxInstance, FightFxPool.DefaultLifetime);
    }

    bool IsOver(int target) =>
        FightWrapper.Instance.UnitGetHealth(target) <= 0
        || (
            ConditionType == PauseUntilEventCondition.DoesNotHaveStatus
            && !FightWrapper.Instance.UnitHasStatusEffect(target, statusEngineId)
        );

    void FindStatus(string id)
    {
        statusEngineId = GameModel.Instance.StaticData.TryGetStatusEffect(id, out var status)
            ? status.EngineId
            : NoStatus;
        if (statusEngineId == NoStatus)
            GiveUp($"{Name}: did not find any status effect called '{id}' ({ClassName})");
    }

    void GiveUp(string reason)
    {
        Log.Warning(reason);
        Enabled = false;
    }
}
