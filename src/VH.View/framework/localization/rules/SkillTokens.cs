/*
 * Evaluates one placeholder of a skill description against the rule rows. SkillLocalizer makes a
 * value for the described skill, moves it with Related if the placeholder names another skill, and
 * then calls Evaluate. Evaluate sends the token to a text key, a passive row or the active row,
 * and the Of methods read the token on from left to right, following ids into applicators,
 * conditions and effects. Wording is left to FightEngineParamLocalizer and StatusEffectLocalizer.
 */
using static VH.View.FightEngineParamLocalizer;

namespace VH.View;

/// <summary>What the placeholders of a skill description stand for. A token that names nothing is empty.</summary>
readonly struct SkillTokens(SkillData skill, IStaticData rules)
{
    /// <summary>
    /// A shorter reference is taken as a suffix to this skill's id, so "b" is a suffix and "bcd" a
    /// full id.
    /// </summary>
    const int ShortestFullId = 3;

    /// <summary>
    /// For a passive row this looks up the row of the same id and level that FindActive finds, and
    /// is null without one.
    /// </summary>
    StaticActiveSkill? Active => skill.IsActive ? skill.Active : FindActive(skill.Id)?.Active;

    /// <summary>The skill that the part before a placeholder's colon names, or this one if there is none.</summary>
    public SkillTokens Related(string reference)
    {
        // The order matters: the first arm claims every reference that starts with "a", and the
        // ">" arm must come before the length test, or ">>" would be taken as a suffix. The length
        // of a ">" reference is the number of follow-ups to walk.
        var id = reference switch
        {
            [] or ['a', ..] => skill.Id,
            ['>', ..] => GetFollowUpId(steps: reference.Length),
            { Length: < ShortestFullId } => GetSuffixSkill(reference),
            ['.', .. var suffix] => GetSuffixSkill(suffix),
            _ => reference,
        };
        // An id without a row leaves the tokens on the present skill.
        return new(FindActive(id) ?? skill, rules);
    }

    /// <summary>
    /// A passive number outside 1 to 5 falls through to the active row, where no arm takes it.
    /// "p2c" becomes OfPassive(2, "c").
    /// </summary>
    public string Evaluate(string token) =>
        token switch
        {
            ['_', .. var key] => LocaProvider.Localize(key),
            ['p', >= '1' and <= '5' and var number, .. var rest] => OfPassive(Digit(number), rest),
            _ => Active is { } active ? OfActive(active, token) : "",
        };

    /// <summary>
    /// Numbers in tokens count from 1 and the row's lists from 0, hence the subtraction. The length
    /// is checked first, so "s3" on a skill with two applicators is empty.
    /// </summary>
    string OfActive(StaticActiveSkill active, string token) =>
        token switch
        {
            "d1" => Percent(active.DamagePerc1),
            "d2" => Percent(active.DamagePerc2),
            "d1a" => Percent(Math.Abs((long)active.DamagePerc1)),
            "d2a" => Percent(Math.Abs((long)active.DamagePerc2)),
            "d1s" => Stat(active.DamagePercSourceStat1, shortLoca: true),
            "d2s" => Stat(active.DamagePercSourceStat2, shortLoca: true),
            "fc" => Percent(active.FollowUpChance),
            ['f', 'p', var param] => LocalizeFollowUpCondition(active, Digit(param)),
            ['s', >= '1' and <= '5' and var number, .. var rest] when Digit(number) <= active.StatusApplicatorLength =>
                OfApplicator(active.StatusApplicator(Digit(number) - 1), rest),
            ['c', >= '1' and <= '9' and var number, .. var rest] when Digit(number) <= active.ConditionsLength =>
                OfCondition(active.Conditions(Digit(number) - 1), rest),
            _ => "",
        };

    string OfApplicator(int id, string token) =>
        !rules.Index.Applicators.TryGetValue(id, out var applicator)
            ? ""
            : token switch
            {
                "" => StatusEffectLocalizer.GetTitle(applicator.Status, colorize: true),
                "c" => Percent(applicator.Chance),
                "d" => Duration(applicator.Duration, durable: false),
                "s" => Duration(applicator.Duration, durable: true),
                _ => "",
            };

    /// <summary>
    /// The last pattern checks only the two digits and skips the letters between them. "c1e2p0"
    /// arrives as "e2p0" and words parameter 0 of the condition's second effect.
    /// </summary>
    string OfCondition(int id, string token) =>
        !rules.TryGetSkillCondition(id, out var condition)
            ? ""
            : token switch
            {
                "c" => Percent(condition.Chance),
                ['p', var param] => LocalizeCondition(condition, Digit(param)),
                [_, >= '1' and <= '9' and var number, _, var param, ..]
                    when Digit(number) <= condition.EffectsLength
                        && rules.TryGetSkillEffect(condition.Effects(Digit(number) - 1), out var effect) =>
                    LocalizeEffect(effect, Digit(param)),
                _ => "",
            };

    /// <summary>
    /// The number is the last part of the row's identifier, and a row that turns out to be active
    /// is refused.
    /// </summary>
    string OfPassive(int number, string token) =>
        !rules.TryGetSkill(new SkillIdentifier(skill.Id, skill.Level, number), out var row) || row.IsActive
            ? ""
            : token switch
            {
                "c" => Percent(row.Passive.Chance),
                ['p', var param] => LocalizePassive(row.Passive, Digit(param)),
                _ => "",
            };

    /// <summary>
    /// With follow-ups from A to B to C, "&gt;&gt;" walks two steps and returns C. The walk stops
    /// early at an id that has no row and returns that id, which Related then answers with the
    /// present skill.
    /// </summary>
    string GetFollowUpId(int steps)
    {
        var (id, current) = (skill.Id, Active);
        for (; steps > 0 && current is { } row; steps--)
        {
            id = row.FollowUpId ?? "";
            current = FindActive(id)?.Active;
        }
        return id;
    }

    /// <summary>
    /// For the skill "slam", the suffix "b" tries "slamb" and then "slam_b", while "_b" tries
    /// "slam_b" and then "slamb". If nothing is found the joined id is returned, and Related falls
    /// back on it.
    /// </summary>
    string GetSuffixSkill(string suffix)
    {
        var joined = FindActive(skill.Id + suffix);
        var bare = suffix is ['_', .. var rest] ? FindActive(skill.Id + rest) : null;
        return (joined ?? bare ?? FindActive($"{skill.Id}_{suffix}"))?.Id ?? skill.Id + suffix;
    }

    /// <summary>
    /// Related skills are looked up at this skill's own level, with 0 where OfPassive puts the
    /// passive's number.
    /// </summary>
    SkillData? FindActive(string id) =>
        rules.TryGetSkill(new SkillIdentifier(id, skill.Level, 0), out var row) ? row : null;

    /// <summary>
    /// There is no range check: 'x' gives 72, which the parameter wordings answer with an empty
    /// text.
    /// </summary>
    static int Digit(char digit) => digit - '0';
}
