using System.Text.RegularExpressions;

namespace VH.View;

/// <summary>The titles and descriptions of skills. A description takes its numbers from the rules, so it stays true.</summary>
public static partial class SkillLocalizer
{
    public const string Prefix = "skill_";
    public const string DescriptionSuffix = "_desc";
    public const string LevelSuffix = "_lvl";

    static StaticDataModel Rules => GameModel.Instance.StaticData;

    [GeneratedRegex(@"%\[(?:(?<skill>[^\]:]*):)?(?<token>[^\]]*)\]")]
    private static partial Regex Placeholder { get; }

    public static string GetTitleID(SkillData skill) => GetTitleID(skill.Id);

    public static string GetTitleID(string skillName) => Prefix + skillName;

    /// <summary>Null for an unknown skill.</summary>
    public static string? GetTitleID(int engineId) =>
        Rules.TryGetSkill(engineId, out var skill) ? GetTitleID(skill) : null;

    /// <summary>The text of the highest level up to the skill's own that has one, else the plain text, else null.</summary>
    public static string? GetDescriptionKey(SkillData skill)
    {
        var plain = GetTitleID(skill) + DescriptionSuffix;
        for (var level = skill.Level; level >= 1; level--)
            if (plain + LevelSuffix + level is var key && LocaProvider.HasLoca(key))
                return key;
        return LocaProvider.HasLoca(plain) ? plain : null;
    }

    public static string GetDescription(SkillData skill, string? useKey = null) =>
        (useKey ?? GetDescriptionKey(skill)) is { } key
            ? ReplacePlaceHolders(skill, Rules, LocaProvider.Localize(key))
            : "description missing";

    public static string GetDescription(string skillName, int level) =>
        Rules.TryGetSkill(new SkillIdentifier(skillName, level, 1), out var skill)
        || Rules.TryGetSkill(new SkillIdentifier(skillName, level, 0), out skill)
            ? GetDescription(skill)
            : Missing(skillName);

    /// <summary>Fills "%[token]" from the skill and "%[other:token]" from a skill related to it.</summary>
    public static string ReplacePlaceHolders(SkillData skill, IStaticData rules, string text) =>
        Placeholder.Replace(text, placeholder =>
        {
            var tokens = new SkillTokens(skill, rules);
            if (placeholder.Groups["skill"] is { Success: true } other)
                tokens = tokens.Related(other.Value);
            return tokens.Evaluate(placeholder.Groups["token"].Value);
        });

    internal static string Missing(object id) => $"{{skill:{id}}}";
}
