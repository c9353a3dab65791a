/*
 * Collects statuses by walking the rules data outward from one skill. GetInflictableStatusEffects
 * makes a StatusSearch for the call and starts it at the skill itself if it is active, or at the
 * skills it casts if it is passive. From each active skill the walk goes through applicators,
 * conditions and their effects, and then to the follow-up; an effect can lead on to a further
 * skill, which is walked the same way. The set of examined skills and the list of found statuses
 * are shared by the whole walk.
 */
using static VH.Generated.FightConditionType;
using static VH.Generated.FightEffectType;
using static VH.Rules.FlatVector;

namespace VH.Controller;

/// <summary>The statuses that a skill's tooltip explains.</summary>
public static class SkillDataExtensions
{
    /// <summary>Each status that the skill inflicts or asks for, also through the skills that it casts, once.</summary>
    public static List<StatusEffect> GetInflictableStatusEffects(this SkillData skill, int level)
    {
        var search = new StatusSearch(GameModel.Instance.StaticData, level);
        if (skill.IsActive)
            search.AddActiveSkillStatusEffects(skill.Active);
        else
            search.AddPassiveSkillStatusEffects(skill);
        return search.Found;
    }

    /// <summary>
    /// Lives for one search, since a second one would skip the skills already examined. The level
    /// stays fixed and is used to look up both cast skills and follow-ups.
    /// </summary>
    sealed class StatusSearch(IStaticData rules, int level)
    {
        readonly HashSet<int> examinedSkills = [];

        public List<StatusEffect> Found { get; } = [];

        public void AddPassiveSkillStatusEffects(SkillData skill)
        {
            foreach (var cast in rules.GetCastSkills(skill, level))
                AddActiveSkillStatusEffects(cast);
        }

        public void AddActiveSkillStatusEffects(StaticActiveSkill skill)
        {
            // Skills can lead back to each other, and this ends the recursion: if skill 10 casts
            // 11 and 11 is followed by 10, the second visit to 10 returns here.
            if (!examinedSkills.Add(skill.EngineId))
                return;
            // The order matters, because Add keeps the first entry for a status: an applicator's
            // duration and value win over those from a condition or a follow-up.
            Values(skill.StatusApplicatorLength, skill.StatusApplicator).ForEach(AddApplicator);
            Values(skill.ConditionsLength, skill.Conditions).ForEach(AddCondition);
            if (
                skill.FollowUpId is { Length: > 0 } id
                && rules.TryGetSkill(new SkillIdentifier(id, level, PassiveIndex: 0), out var next)
            )
                AddActiveSkillStatusEffects(next.Active);
        }

        void AddSkill(int engineId)
        {
            // An id that is unknown or belongs to a passive skill adds nothing.
            if (rules.TryGetSkill(engineId, out var skill) && skill.IsActive)
                AddActiveSkillStatusEffects(skill.Active);
        }

        void AddApplicator(int id)
        {
            if (
                rules.Index.Applicators.TryGetValue(id, out var applicator)
                && rules.TryGetStatusEffect(applicator.Status, out var status)
            )
                Add(status, applicator.Duration, applicator.Value);
        }

        void AddCondition(int id)
        {
            if (!rules.TryGetSkillCondition(id, out var condition))
                return;
            Values(condition.EffectsLength, condition.Effects).ForEach(AddEffect);
            // Param0 is read as a status only for these condition types; for others it is not
            // looked up.
            var asksForStatus =
                (FightConditionType)condition.ConditionType
                is FIGHT_CONDITION_TARGET_HAS_STATUS
                    or FIGHT_CONDITION_CASTER_HAS_STATUS
                    or FIGHT_CONDITION_STATUS_INFLICTED;
            if (asksForStatus && rules.TryGetStatusEffect(condition.Param0, out var status))
                Add(status, duration: 1);
        }

        void AddEffect(int id)
        {
            if (!rules.TryGetSkillEffect(id, out var effect))
                return;
            switch ((FightEffectType)effect.EffectType)
            {
                // A status missing from the rules fails the guard, so the effect adds nothing.
                case FIGHT_EFFECT_ADD_STATUS when rules.TryGetStatusEffect(effect.Param0, out var status):
                    // A Param2 of 3 gives a duration of 3; zero or less falls back to the status's
                    // own limit.
                    Add(status, effect.Param2 >= 1 ? effect.Param2 : status.DurationLimit);
                    break;
                case FIGHT_EFFECT_SHIELD
                    when rules.TryGetStatusEffect(StatusEffectType.STATUS_EFFECT_SHIELD, out var shield):
                    Add(shield, StatusEffect.DurationHidden);
                    break;
                case FIGHT_EFFECT_DISPEL or FIGHT_EFFECT_STEAL_STATUS or FIGHT_EFFECT_TRANSFER_STATUS:
                    // These effects add no status themselves; Param2 is the engine id of a skill,
                    // which is searched in turn.
                    AddSkill(effect.Param2);
                    break;
            }
        }

        void Add(StaticStatusEffect status, int duration, int value = 0)
        {
            // A status listed with duration 2 stays at 2 when a condition later asks for it with
            // duration 1.
            if (!Found.Exists(listed => listed.Index == status.EngineId))
                Found.Add(
                    new(
                        status.EngineId,
                        (StatusEffectType)status.Type,
                        duration,
                        sourceIndex: 0,
                        value,
                        (StatusEffectFlags)status.Flags
                    )
                );
        }
    }
}
