namespace VH.View;

/// <summary>Brings the display in line with the engine, whatever the playback of the events has left it at.</summary>
public static class FightUISync
{
    public static void SyncState()
    {
        var hud = FightSceneUI.Instance;
        hud.UpdateHealthBars();
        hud.UpdateAtbBars();
        for (var index = 0; index < Fight.UnitsTotal; index++)
        {
            if (GameModel.Instance.Fight.GetFighter(index) is { } fighter)
                fighter.StatusEffects = ReadStatusEffects(FightWrapper.Instance, index);
        }
        hud.UpdateStatusEffects();
    }

    internal static List<StatusEffect> ReadStatusEffects(FightWrapper fe, int unit)
    {
        List<StatusEffect> effects = [];
        for (var at = 0; at < fe.UnitGetStatusCount(unit); at++)
        {
            // A dispel leaves a hole in the engine's list.
            if (fe.UnitGetStatusType(unit, at) is not 0 and var type)
                effects.Add(
                    new(
                        fe.UnitGetStatusIndex(unit, at),
                        (StatusEffectType)type,
                        fe.UnitGetStatusDuration(unit, at),
                        fe.UnitGetStatusSource(unit, at),
                        fe.UnitGetStatusValue(unit, at),
                        (StatusEffectFlags)fe.UnitGetStatusFlags(unit, at)
                    )
                );
        }
        return effects;
    }
}
