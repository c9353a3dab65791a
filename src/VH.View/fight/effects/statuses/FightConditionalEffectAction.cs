namespace VH.View;

/// <summary>Shows the flashes that the running skill has for one of its conditional effects.</summary>
public sealed class FightConditionalEffectAction(FightEffectType effectType, int attackerIndex, int targetIndex)
    : AFightPlaybackAction
{
    const int LastSkill = -1;

    /// <summary>How long the flashes take; known once this has been executed.</summary>
    public float Delay { get; private set; }

    /// <param name="skill">An engine id; negative for the skill that was played last.</param>
    public static ConditionalEffectFx? GetConditionalEffectFx(FightEffectType effectType, int skill = LastSkill) =>
        FightFxManager
            .GetSkillFx(skill < 0 ? FightEventProcessor.Instance.LastSkillIndex : skill)
            ?.GetConditionalEffect(effectType);

    public static bool Exists(FightEffectType effectType, int skill = LastSkill) =>
        GetConditionalEffectFx(effectType, skill) is not null;

    protected override void DoExecute()
    {
        if (GetConditionalEffectFx(effectType) is not { } fx)
            return;

        Delay = fx.PreDelay + fx.BetweenDelay + fx.PostDelay;
        After(fx.PreDelay, () =>
        {
            Flash(fx, ConditionalEffectFx.SourceVariant, attackerIndex);
            After(fx.BetweenDelay, () => Flash(fx, ConditionalEffectFx.TargetVariant, targetIndex));
        });
    }

    static void Flash(ConditionalEffectFx fx, int variant, int unitIndex)
    {
        if (unitIndex is < 0 or >= Fight.UnitsTotal)
            return;

        var position = FightPosUtils.GetTargetPos(unitIndex, fx.GetPosition(variant), out _);
        var effect = FightFxPool.GetConditionalEffectFxInstance(fx, variant, IsHero(unitIndex), position);
        FightFxPool.ReturnAfter(effect, FightFxPool.DefaultLifetime);
    }
}
