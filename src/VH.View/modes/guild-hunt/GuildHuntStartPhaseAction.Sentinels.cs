/*
 * Turns a unit id of the phase into an enemy fighter. DoExecute calls CreateSentinel for each id
 * once config, the modifiers and setupData are filled, since the fighter is made from all of them.
 * CreateUnit looks up the static row, BehaviorOf and SkillSection choose behaviour and skill
 * level, and what the slot carried over is applied last.
 */
namespace VH.View;

public sealed partial class GuildHuntStartPhaseAction
{
    const string AddMarker = "add";
    const int DefaultSkin = 1;
    const int Unset = -1;
    const int PhasesPerSkillSection = 10;
    const int LastSkillSection = 3;
    const int ElementCount = 3;

    /// <summary>An add waits dead until its sentinel calls it; the sentinel itself takes its kind's behaviour.</summary>
    Fighter CreateSentinel(int slot, string id, int health)
    {
        // The id alone decides: "add" anywhere in it, in upper or lower case, makes an add, which
        // gets no boss flags and no health.
        var isAdd = id.Contains(AddMarker, StringComparison.OrdinalIgnoreCase);
        var unit = CreateUnit(id);
        unit.Flags = isAdd ? UnitFlags.UNIT_FLAGS_NONE : UnitFlags.UNIT_FLAGS_BOSS | UnitFlags.UNIT_FLAGS_SENTINEL;
        var fighter = new Fighter(slot, unit) { InitialMaxHealth = health };
        fighter.Perks[PerkType.PERK_APDMGRED] = config.ApDamageReduction;
        fighter.Perks[PerkType.PERK_ACCFLAT] = config.AccBonus;
        fighter.Perks[PerkType.PERK_RESFLAT] = config.ResBonus;
        (fighter.Perks[PerkType.PERK_ATK], fighter.Perks[PerkType.PERK_DEF], fighter.Perks[PerkType.PERK_AGI]) = (
            atkMod,
            defMod,
            agiMod
        );

        fighter.Health = isAdd ? 0 : health;
        if (!isAdd)
            fighter.Behavior = BehaviorOf(Hunt.SentinelType);
        // A full start draws the weaver's element from the seed, so a replay with that seed gets
        // the same one: seed 7 gives 7 % 3 + 1 = 2. Later phases keep the element read from the
        // engine.
        if (fighter.Behavior == UnitBehavior.BEHAVIOR_SENTINEL_ELEMENTAL_WEAVER)
            fighter.Element = (Element)(
                Hunt.InitMode != GuildHuntInitMode.Full ? weaverElement : Fight.Seed % ElementCount + 1
            );

        var section = Hunt.SentinelType == SentinelType.WEAVER ? SkillSection() : 1;
        Array.Fill(unit.SkillUpgrade, section);
        // Has to follow the fill, which would otherwise raise this entry with the rest.
        unit.SkillUpgrade[1] = 1;
        setupData.GetValueOrDefault(slot)?.ApplyTo(fighter);
        return fighter;
    }

    UnitData CreateUnit(string id)
    {
        var type = GameModel.StaticData.TryGetStaticUnit(id, out var row);
        if (!row.IsSet())
            Log.Error($"sentinel unit {id} not found (bad unit/boss prefix?)");
        if (type == UnitType.None)
            Log.Error($"unit {id} not found");
        return new(0, row.EngineId, type, row, config.UnitLevel, config.UnitUpgrade, DefaultSkin, Unset, Unset, Unset);
    }

    /// <summary>
    /// Phases 1 to 10 give 1, 11 to 20 give 2, and from 21 on it is 3: phase 45 gives 44 / 10 + 1 =
    /// 5, clamped to 3.
    /// </summary>
    int SkillSection() => Math.Clamp((phase - 1) / PhasesPerSkillSection + 1, 1, LastSkillSection);

    static UnitBehavior BehaviorOf(SentinelType type) =>
        type switch
        {
            SentinelType.STAR_BREAKER => UnitBehavior.BEHAVIOR_SENTINEL_STAR_BREAKER,
            SentinelType.EQUINOX => UnitBehavior.BEHAVIOR_SENTINEL_EQUINOX,
            _ => UnitBehavior.BEHAVIOR_SENTINEL_ELEMENTAL_WEAVER,
        };
}
