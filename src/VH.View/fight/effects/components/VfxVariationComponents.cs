namespace VH.View;

/// <summary>Gives each hit of a series its own angle and place.</summary>
public sealed class VfxRepetitionRotationComponent(params Vector3[] repetitionRotations) : Component
{
    public Vector3 RandomVariance { get; init; }
    public Vector3[] RepetitionOffsets { get; init; } = [];

    protected override void OnEnabled()
    {
        if (repetitionRotations.Length == 0 || GetComponent<FightFxInstance>() is not { } effect)
            return;

        var repetition = effect.HitCount % repetitionRotations.Length;
        Object.Rotation = repetitionRotations[repetition] + FxAim.Scatter(RandomVariance);
        Object.Position += RepetitionOffsets.ElementAtOrDefault(repetition);
    }
}

/// <summary>Shows one of several children, a different one for each hit.</summary>
public sealed class VfxChildToggleComponent(params SceneObject[] children) : Component
{
    int randomOffset;

    public bool RandomOrder { get; init; }

    protected override void OnEnabled()
    {
        if (children.Length == 0 || GetComponent<FightFxInstance>() is not { } effect)
            return;

        // One short of a full round, so that with the next hit's step the same child never comes twice running.
        if (RandomOrder && children.Length > 2)
            randomOffset += SharedRandom.Range(0, children.Length - 1);
        var shown = (effect.HitCount + randomOffset) % children.Length;
        foreach (var (index, child) in children.Index())
            if (child.Exists)
                child.SetActive(index == shown);
    }
}

/// <summary>Turns an effect anyhow each time it is shown.</summary>
public sealed class VfxRandomRotationComponent : Component
{
    public Vector3 RandomVariance { get; init; } = new(180);

    protected override void OnEnabled() => Object.Rotation = FxAim.Scatter(RandomVariance);
}

/// <summary>Tells the pool how many seconds an effect lasts.</summary>
public sealed class VfxCustomLifetimeComponent : Component
{
    public float Lifetime { get; init; } = FightFxPool.DefaultLifetime;
}
