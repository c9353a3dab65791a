using VH.Simulation;

namespace VH.View;

/// <summary>Updates a status effect that the fighter holds.</summary>
public class ChangeStatusEffectAction(
    Fighter fighter,
    Fighter? source,
    int effectIndex,
    int duration,
    int value,
    StatusEffectFlags flags
) : AStatusEffectAction(fighter, effectIndex)
{
    public int SourceIndex => IndexOf(source);

    protected override void DoExecute()
    {
        if (Held is { } held)
            (held.SourceIndex, held.Duration, held.Value, held.Flags) = (SourceIndex, duration, value, flags);
        RefreshStatusRow();
    }
}

/// <summary>A status effect does its work at the start of a turn, or counts down at the end.</summary>
public sealed class TickStatusEffectAction(
    Fighter fighter,
    Fighter? source,
    int effectIndex,
    int duration,
    int value,
    StatusEffectFlags flags,
    bool playTickFx
) : ChangeStatusEffectAction(fighter, source, effectIndex, duration, value, flags)
{
    protected override void DoExecute()
    {
        base.DoExecute();
        if (playTickFx)
            ShowFlash(FightFxType.StatusEffectEnemyTick);
    }
}
