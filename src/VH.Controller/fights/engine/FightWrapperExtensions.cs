namespace VH.Controller;

/// <summary>Questions about the statuses that a unit carries in the engine right now.</summary>
public static class FightWrapperExtensions
{
    public static bool UnitHasStatusEffect(this FightWrapper fe, int unitIndex, int statusEffectEngineId)
    {
        for (var position = 0; position < fe.UnitGetStatusCount(unitIndex); position++)
        {
            // A dispelled status keeps its place and its id, without a type, until the list is next compacted.
            if (
                fe.UnitGetStatusIndex(unitIndex, position) == statusEffectEngineId
                && fe.UnitGetStatusType(unitIndex, position) != 0
            )
                return true;
        }
        return false;
    }

    public static bool HasStatusEffectOfType(this Fighter fighter, StatusEffectType type)
    {
        var fe = FightWrapper.Instance;
        for (var position = 0; position < fe.UnitGetStatusCount(fighter.Index); position++)
        {
            if ((StatusEffectType)fe.UnitGetStatusType(fighter.Index, position) == type)
                return true;
        }
        return false;
    }

    /// <summary>Whether the fighter may use only its primary skill.</summary>
    public static bool HasSkillBlockingEffect(this Fighter fighter) =>
        fighter.HasStatusEffectOfType(StatusEffectType.STATUS_EFFECT_MUTE)
        || fighter.HasStatusEffectOfType(StatusEffectType.STATUS_EFFECT_TAUNT);
}
