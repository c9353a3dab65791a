/*
 * Edits statuses in the engine by unit slot, then copies the result into the fighters. Each edit
 * ends in UpdateStatusEffects, which rebuilds the fighters' status lists and refreshes the fight
 * scene if it is open. A new edit has to end the same way, or the lists and the screen keep the
 * old statuses.
 */
using VH.Controller;

namespace VH.View;

/// <summary>Adds and removes status effects in the running fight, then shows the engine's statuses again.</summary>
public static class DebugStatusEffectUtil
{
    const int DefaultDuration = 9;

    static FightWrapper FE => FightWrapper.Instance;

    static Fight Fight => GameModel.Instance.Fight;

    static bool IsHeroSlot(int slot) => slot < Fight.EnemyStartIndex;

    /// <summary>
    /// The status index is the effect's engine id, as the overload below passes it. The two flags
    /// choose the sides, and the refresh runs once after all slots.
    /// </summary>
    public static void AddAll(int statusIndex, bool heroes, bool enemies, int duration)
    {
        for (var slot = 0; slot < Fight.UnitsTotal; slot++)
        {
            if (IsHeroSlot(slot) ? heroes : enemies)
                FE.DebugAddStatuseffect(slot, statusIndex, duration);
        }
        UpdateStatusEffects();
    }

    /// <summary>
    /// Looks up the engine id for the type and gives it to both sides for 9 turns. A type without a
    /// static row changes nothing.
    /// </summary>
    public static void AddAll(StatusEffectType type)
    {
        if (GameModel.Instance.StaticData.TryGetStatusEffect(type, out var effect))
            AddAll(effect.EngineId, true, true, DefaultDuration);
    }

    public static void Add(int unitIndex, int statusIndex, int duration)
    {
        FE.DebugAddStatuseffect(unitIndex, statusIndex, duration);
        UpdateStatusEffects();
    }

    /// <summary>
    /// Goes through every slot without asking whether the unit has the status.
    /// </summary>
    public static void RemoveTypeFromAllUnits(int statusIndex)
    {
        for (var slot = 0; slot < Fight.UnitsTotal; slot++)
            FE.DebugRemoveStatuseffect(slot, statusIndex);
        UpdateStatusEffects();
    }

    public static void RemoveAllFromUnit(int unitIndex)
    {
        // Runs from the last position to the first, so the positions still to come stay valid if a
        // removal moves later statuses down. The engine removes by status index, which is why each
        // position is looked up first.
        for (var i = FE.UnitGetStatusCount(unitIndex) - 1; i >= 0; i--)
            FE.DebugRemoveStatuseffect(unitIndex, FE.UnitGetStatusIndex(unitIndex, i));
        UpdateStatusEffects();
    }

    /// <summary>Reads every fighter's statuses back from the engine, which holds the truth.</summary>
    public static void UpdateStatusEffects()
    {
        var rules = GameModel.Instance.StaticData;
        for (var slot = 0; slot < Fight.UnitsTotal; slot++)
        {
            if (Fight.GetFighter(slot) is not { } fighter)
                continue;
            // The list is emptied and filled again, not compared, so a status that has ended in
            // the engine disappears here too.
            fighter.StatusEffects.Clear();
            for (var i = 0; i < FE.UnitGetStatusCount(slot); i++)
            {
                var engineId = FE.UnitGetStatusIndex(slot, i);
                // A status the static data doesn't know is kept with the type NONE, so the list
                // stays as long as the engine's.
                var type = rules.TryGetStatusEffect(engineId, out var row)
                    ? (StatusEffectType)row.Type
                    : StatusEffectType.STATUS_EFFECT_NONE;
                fighter.StatusEffects.Add(
                    new(
                        engineId,
                        type,
                        FE.UnitGetStatusDuration(slot, i),
                        FE.UnitGetStatusSource(slot, i),
                        FE.UnitGetStatusValue(slot, i),
                        StatusEffectFlags.None
                    )
                );
            }
        }
        // The fighters are updated in any scene, but the fight interface is touched only while its
        // scene is the current one.
        if (SceneManager.CurrentType == SceneType.Fight)
            FightSceneUI.Instance.UpdateStatusEffects();
    }
}
