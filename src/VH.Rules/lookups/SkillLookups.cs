/*
 * Resolves skills, conditions, effects and status effects through the index. A skill row is keyed
 * by its name, level and passive index, where index 0 is the active row and 1 upwards are the
 * triggers of a passive skill. A unit's slot is first turned into a skill name and then into such
 * a key. The skills that a passive one casts are found by walking its triggers and following each
 * to its target.
 */
namespace VH.Rules;

/// <summary>Finds skills, their parts and status effects.</summary>
public static class SkillLookups
{
    /// <summary>
    /// The highest trigger number that is tried; a passive row numbered above it would not be
    /// reached by the walk over triggers.
    /// </summary>
    const int MaxPassiveTriggers = 5;

    extension(IStaticData rules)
    {
        /// <summary>The active skills that the triggers of a passive one cast.</summary>
        public IEnumerable<StaticActiveSkill> GetCastSkills(SkillData passive, int level)
        {
            for (var number = 1; number <= MaxPassiveTriggers; number++)
            {
                // Triggers must be numbered without gaps: if 1 and 3 exist but 2 does not, 3 is
                // not looked at.
                if (!rules.TryGetSkill(new SkillIdentifier(passive.Id, level, number), out var trigger))
                    break;
                // A trigger whose skill is unknown or not active yields nothing, but the walk goes
                // on to the next number.
                if (rules.TryGetSkill(trigger.Passive.SkillId, out var cast) && cast.IsActive)
                    yield return cast.Active;
            }
        }

        public bool TryGetSkill(SkillIdentifier id, out SkillData result) =>
            rules.Index.Skills.TryGetValue(id, out result);

        public bool TryGetSkill(int skillEngineID, out SkillData result) =>
            rules.Index.SkillsByEngineID.TryGetValue(skillEngineID, out result);

        /// <summary>The skill in a unit's slot. A passive row wins over an active one of the same id.</summary>
        public bool TryGetSkill(UnitType type, int level, int skillSlot, out SkillData result)
        {
            result = default;
            // A unit without skill names counts 0 skills, so this check also ensures that the
            // indexer below finds its key.
            if (skillSlot < 0 || skillSlot >= rules.GetSkillCount(type))
                return false;

            // Levels below 1 are read as level 1. Index 1 asks for the first trigger of a passive
            // skill; if there is none, the same key with index 0 asks for the active row.
            var passive = new SkillIdentifier(rules.Index.UnitSkillNames[type][skillSlot], Math.Max(level, 1), 1);
            return rules.TryGetSkill(passive, out result)
                || rules.TryGetSkill(passive with { PassiveIndex = 0 }, out result);
        }

        public int GetSkillCount(UnitType type) => rules.Index.UnitSkillNames.GetValueOrDefault(type)?.Length ?? 0;

        public bool TryGetSkillCondition(int id, out StaticCondition result) =>
            rules.Index.Conditions.TryGetValue(id, out result);

        public bool TryGetSkillEffect(int id, out StaticEffect result) =>
            rules.Index.Effects.TryGetValue(id, out result);

        public bool TryGetStatusEffect(StatusEffectType type, out StaticStatusEffect result) =>
            rules.Index.StatusEffectsByType.TryGetValue((int)type, out result);

        public bool TryGetStatusEffect(int engineId, out StaticStatusEffect result) =>
            rules.Index.StatusEffectsByEngineId.TryGetValue(engineId, out result);

        /// <summary>Unlike the key of <see cref="StaticDataIndex.StatusEffects"/>, this minds the letter case.</summary>
        public bool TryGetStatusEffect(string? id, out StaticStatusEffect result)
        {
            if (id is not null && rules.Index.StatusEffects.TryGetValue(id, out result) && result.Id == id)
                return true;
            // Clears a row that was found under the id but spelled in another letter case, so that
            // false comes with a default row.
            result = default;
            return false;
        }

        // Takes the engine id, not the number of the status type, which has its own overload and
        // dictionary.
        public string? GetStatusEffectName(int id) => rules.TryGetStatusEffect(id, out var status) ? status.Id : null;
    }
}
