namespace VH.Simulation;

/// <summary>One execution of a skill: by whom, aimed at which opposing position, as which skill slot, and why.</summary>
internal readonly record struct Cast(Unit caster, int target_position, Skill skill, int slot, SkillExecMode kind);
