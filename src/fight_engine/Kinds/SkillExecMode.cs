namespace VH.Simulation;

/// <summary>Why a skill is executed. Only a unit's chosen skill ends its turn.</summary>
public enum SkillExecMode
{
    SKILL_EXEC_NONE = 0,
    SKILL_EXEC_ACTIVE_MAIN = 1,
    SKILL_EXEC_PASSIVE_MAIN = 2,
    SKILL_EXEC_CONDITIONAL = 10,
    SKILL_EXEC_REPEAT = 11,
    SKILL_EXEC_FOLLOW_UP = 12,
    SKILL_EXEC_REVENGE = 13,
}

/// <summary>The answer to a request for a skill: the slot that was used, or the reason for a refusal.</summary>
public enum SkillExecResult
{
    SKILL_RESULT_EXEC_0 = 0,
    SKILL_RESULT_EXEC_1 = 1,
    SKILL_RESULT_EXEC_2 = 2,
    SKILL_RESULT_ERROR = -1,
    SKILL_RESULT_INVALID_SKILL = -2,
    SKILL_RESULT_COOLDOWN = -3,
    SKILL_RESULT_MUTE = -4,
    SKILL_RESULT_NO_TARGET = -5,
    SKILL_RESULT_INVALID_UNIT = -6,
    SKILL_RESULT_STUNNED = -7,
    SKILL_RESULT_TAUNTED = -8,
    SKILL_RESULT_INVALID_PASSIVE_SKILL = -20,
    SKILL_RESULT_INVALID_PASSIVE_SUB_SKILL = -21,
    SKILL_RESULT_PASSIVE_COOLDOWN = -22,
}
