namespace VH.View;

/// <summary>Keeps an effect pointed at its attacker or its target.</summary>
public sealed class VfxLookAtComponent(
    VfxLookAtComponent.LookAt lookAt,
    FightFxPosition position = FightFxPosition.UnitCenter
) : Component
{
    FightFxInstance? effect;
    Vector3? target;

    public enum LookAt : byte
    {
        Attacker,
        Target,
    }

    /// <summary>Degrees by which the effect is turned further.</summary>
    public Vector3 RotationOffset { get; init; }

    protected override void OnEnabled()
    {
        // A skill's effect learns whom it is about only after it has been shown, so the point is taken at the frame's end.
        target = null;
        effect = GetComponent<FightFxInstance>();
        if (effect is null)
            Log.Error($"Did not find {nameof(FightFxInstance)}");
    }

    protected override void OnLateUpdate()
    {
        if (effect is null)
            return;

        target ??=
            lookAt == LookAt.Target
                ? FightPosUtils.GetTargetPos(effect.TargetIndex, position, out _)
                : FightPosUtils.GetStartPos(effect.AttackerIndex, position);
        Object.Rotation = Vector3.Zero;
        FxAim.Turn(Object, Object.Position, target.Value);
        Object.LocalRotation += RotationOffset;
    }
}
