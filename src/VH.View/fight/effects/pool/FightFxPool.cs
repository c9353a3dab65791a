namespace VH.View;

/// <summary>Recycles effects by their template's name, so that a fight seldom has to build one. It belongs to the world, not to a canvas.</summary>
public sealed class FightFxPool : SingletonBehaviour<FightFxPool>
{
    public const float DefaultLifetime = 5;

    const float Unlimited = -1;

    static readonly FightFxType[] StatusFxTypes =
    [
        .. Enum.GetValues<FightFxType>()
            .Where(type => type is >= FightFxType.StatusEffectEnemyAdd and <= FightFxType.StatusEffectHeroSpecial),
    ];
    static readonly FightFxType[] SkillFxTypes =
    [
        .. Enum.GetValues<FightFxType>().Except([FightFxType.None, .. StatusFxTypes]),
    ];

    readonly List<FightFxInstance> fightFxPool = [];
    readonly FightFxStage stage;
    SceneObject? disabledParent;

    public FightFxPool() => stage = Object.Add(new FightFxStage());

    public static FightFxPool Instance => instance ?? throw new InvalidOperationException("No fight is being shown.");

    /// <summary>New effects are born below this, so that they do not start before they have been placed.</summary>
    public static SceneObject DisabledParent =>
        Instance.disabledParent ??= Instance.Object.Add(Box().Named($"{nameof(FightFxPool)}-DisabledParent").Hidden());

    public static void PrepareSkillFx(SkillFx assets)
    {
        foreach (var type in SkillFxTypes)
            ReturnToPool(Take(assets.GetTemplate(type)));
    }

    public static void PrepareStatusFx(StatusEffectFx assets)
    {
        foreach (var type in StatusFxTypes)
            ReturnToPool(Take(assets.GetTemplate(type)));
    }

    /// <summary>The caller returns the effect to the pool.</summary>
    public static FightFxInstance? SpawnSkillFxInstance(
        SkillFx assets,
        FightFxType type,
        Vector3 position,
        FightFxPosition positionType
    )
    {
        if (Take(assets.GetTemplate(type)) is not { } effect)
            return null;

        // Sets share templates, so the set that last used this one may be another.
        effect.SkillFx = assets;
        effect.HitCount = FightEventProcessor.IsInitialized ? FightEventProcessor.Instance.SkillHitCounter : 0;
        return Show(effect, position, positionType >= FightFxPosition.Fullscreen ? Camera.Main?.Object : null);
    }

    /// <summary>The effect returns to the pool by itself.</summary>
    public static FightFxInstance? SpawnStatusEffectFxInstance(
        StatusEffectFx assets,
        FightFxType type,
        Vector3 position,
        int targetIndex,
        SceneObject? parent
    )
    {
        if (Take(assets.GetTemplate(type)) is not { } effect)
            return null;

        (effect.StatusEffectFx, effect.TargetIndex) = (assets, targetIndex);
        ReturnAfter(Show(effect, position, parent), GetLifetime(effect));
        return effect;
    }

    /// <summary>The caller returns the effect to the pool.</summary>
    public static FightFxInstance? GetConditionalEffectFxInstance(
        ConditionalEffectFx assets,
        int variant,
        bool forHero,
        Vector3 position
    ) => Take(assets.GetTemplate(variant, forHero)) is { } effect ? Show(effect, position, parent: null) : null;

    public static void ReturnToPool(FightFxInstance? effect)
    {
        if (!effect.IsAlive() || !IsInitialized)
            return;

        instance.fightFxPool.Add(effect);
        effect.SetActive(false);
        effect.Object.SetParent(instance.stage.Root);
        (effect.Object.LocalScale, effect.Object.LocalRotation) = (effect.RestScale, Vector3.Zero);
    }

    /// <summary>Returns an effect after a span of real time, or never if that is not positive.</summary>
    public static void ReturnAfter(FightFxInstance? effect, float seconds)
    {
        if (effect is not null && seconds > 0)
            Tween.Delay(seconds, () => ReturnToPool(effect)).For(effect);
    }

    /// <summary>Seconds, or -1 for an effect that decides for itself when it is over.</summary>
    public static float GetLifetime(FightFxInstance? effect) =>
        effect?.GetComponent<VfxPauseUntilEventComponent>() is not null
            ? Unlimited
            : effect?.GetComponent<VfxCustomLifetimeComponent>()?.Lifetime ?? DefaultLifetime;

    static FightFxInstance? Take(FxTemplate? template) =>
        template is null || !IsInitialized ? null : instance.TryGetPooledByName(template.Name) ?? Create(template);

    static FightFxInstance Create(FxTemplate template)
    {
        var effect = template.Create().Named(template.Name).Hidden();
        return DisabledParent.Add(effect.As(new FightFxInstance { RestScale = effect.LocalScale }));
    }

    static FightFxInstance Show(FightFxInstance effect, Vector3 position, SceneObject? parent)
    {
        effect.Object.IgnoreLayout = true;
        effect.Object.SetParent(parent ?? Instance.stage.Root, keepWorldPosition: true);
        effect.Object.SetAsLastSibling();
        effect.Object.Position = position;
        effect.SetActive(true);
        return effect;
    }

    FightFxInstance? TryGetPooledByName(string searchName)
    {
        var index = fightFxPool.FindLastIndex(idle => idle.Exists && idle.Name == searchName);
        if (index < 0)
            return null;

        var effect = fightFxPool[index];
        fightFxPool.RemoveAt(index);
        return effect;
    }
}
