namespace VH.View;

/// <summary>A place in a pattern that asks for a skill which cannot be used there.</summary>
/// <param name="Position">In the pattern written twice.</param>
/// <param name="Remaining">The turns for which the skill is still blocked.</param>
public readonly record struct BehaviourConflict(int Position, int SkillIndex, int Remaining)
{
    public bool Covers(int row) => Position <= row && row < Position + Remaining;
}

/// <summary>The rules of a behaviour pattern: a repeating list of skills, which are numbered from 1.</summary>
public static class BehaviourHelper
{
    public const int MaxBehaviourRows = 20;
    public const int MaxSkillAmount = 3;

    /// <summary>Plays the pattern twice, which also tries the step from its end back to its start.</summary>
    public static bool IsBehaviourValid(
        List<SkillData> skills,
        List<int> pattern,
        out List<BehaviourConflict> errorIndices
    )
    {
        errorIndices = [];
        var cooldowns = new int[MaxSkillAmount];
        foreach (var (position, skill) in pattern.Concat(pattern).Select(entry => entry - 1).Index())
        {
            if (!Has(skills, skill))
                errorIndices.Add(new(position, skill, Remaining: 1));
            else if (!skills[skill].IsActive)
                errorIndices.Add(new(position, skill, Remaining: 0));
            else
            {
                if (cooldowns[skill] > 0)
                    errorIndices.Add(new(position, skill, cooldowns[skill]));
                Use(skills, skill, cooldowns);
            }
        }
        return errorIndices.Count == 0;
    }

    public static void ReduceCooldowns(int[] cooldowns)
    {
        foreach (ref var cooldown in cooldowns.AsSpan())
            if (cooldown > 0)
                cooldown--;
    }

    /// <summary>For how many turns each skill is still blocked after one pass.</summary>
    public static List<int> GetCurrentSkillCooldownsForPattern(List<SkillData> skills, List<int> pattern)
    {
        var cooldowns = new int[MaxSkillAmount];
        foreach (var skill in pattern.Select(entry => entry - 1).Where(skill => Has(skills, skill)))
        {
            if (skills[skill].IsActive)
                Use(skills, skill, cooldowns);
            else
            {
                Log.Error("Passive skills are not valid in skill pattern.");
                cooldowns[skill] = -1;
            }
        }
        return [.. cooldowns];
    }

    public static bool IsDefaultSkillPattern(UnitData unit, List<int> pattern) =>
        pattern.SequenceEqual(unit.GetStaticSkillPattern());

    public static bool IsCurrentSkillPattern(UnitData unit, List<int> pattern) =>
        pattern.SequenceEqual(unit.GetSkillPattern());

    public static int GetFirstPositionOfSkillInPattern(int skill, List<int> pattern) => pattern.IndexOf(skill + 1);

    public static int GetCooldown(this SkillData skill) => skill.IsActive ? skill.Active.Cooldown : 0;

    static bool Has(List<SkillData> skills, int skill) => skill >= 0 && skill < Math.Min(skills.Count, MaxSkillAmount);

    static void Use(List<SkillData> skills, int skill, int[] cooldowns)
    {
        ReduceCooldowns(cooldowns);
        cooldowns[skill] = skills[skill].GetCooldown();
    }
}
