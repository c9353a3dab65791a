namespace VH.Simulation;

/// <summary>Why a skill is executed. Only a unit's chosen skill ends its turn.</summary>
internal enum SkillExecMode
{
    SKILL_EXEC_NONE = 0,
    SKILL_EXEC_ACTIVE_MAIN = 1,
    SKILL_EXEC_PASSIVE_MAIN = 2,
    SKILL_EXEC_CONDITIONAL = 10,
    SKILL_EXEC_REPEAT = 11,
    SKILL_EXEC_FOLLOW_UP = 12,
    SKILL_EXEC_REVENGE = 13,
}

/// <summary>Why a request for a skill was refused. A request that is carried out returns its skill slot.</summary>
internal enum SkillExecResult
{
    SKILL_RESULT_INVALID_SKILL = -2,
    SKILL_RESULT_COOLDOWN = -3,
    SKILL_RESULT_MUTE = -4,
    SKILL_RESULT_INVALID_UNIT = -6,
    SKILL_RESULT_STUNNED = -7,
    SKILL_RESULT_TAUNTED = -8,
}
