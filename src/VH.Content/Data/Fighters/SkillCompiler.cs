/*
 * Turns one skill of a data file into rows of the active, passive, applicator, condition and
 * effect tables in the shared CompiledData. Compile runs once per level and hands the skill to
 * AddActive, or to AddPassive when it has triggers, which itself builds its casts through
 * AddActive. Numbers come from what the tables already hold, so the order in which rows are added
 * decides them and a row must be in its table before the next number is asked for. Statuses have
 * to be compiled beforehand, because applicators look them up.
 */
namespace VH.Content;

/// <summary>
/// Compiles a skill into one row per level; its formulas see <c>up</c>, the levels above the first. A follow-up
/// becomes the skill "id_then", and what a passive's triggers cast the skills "id_1", "id_2" and so on.
/// </summary>
sealed class SkillCompiler(CompiledData data)
{
    public const int Levels = 5;

    // The fight engine's capacities, which it does not check itself.
    const int LastEngineId = 5999;
    const int MostPerSkill = 5;
    const int MostEffectsPerCondition = 3;

    const int Certain = 100;
    const int DamageVariance = 5;

    /// <summary>
    /// Sign lets two keys share one damage type: 'drain' 20 is stored as 20 and 'hasten' 20 as -20,
    /// both under DAMAGE_AP.
    /// </summary>
    static readonly (string Key, DamageType Type, int Sign)[] Amounts =
    [
        ("damage", DamageType.DAMAGE_NORMAL, 1),
        ("true_damage", DamageType.DAMAGE_TRUE, 1),
        ("heal", DamageType.DAMAGE_HEAL, 1),
        ("heal_percent", DamageType.DAMAGE_HEAL_PERCENT, 1),
        ("drain", DamageType.DAMAGE_AP, 1),
        ("hasten", DamageType.DAMAGE_AP, -1),
    ];

    static readonly string[] Keys =
    [
        .. Amounts.Select(amount => amount.Key),
        "of",
        "plus",
        "target",
        "cooldown",
        "statuses",
        "effects",
        "then",
    ];

    readonly SkillGrammar grammar = new(data.Names);

    StaticDataT Tables => data.Tables;

    public void Compile(string id, Value skill)
    {
        // Level 1 has up = 0 and level 5 has up = 4, so "100 + 10 * up" runs from 100 to 140.
        for (var level = 1; level <= Levels; level++)
        {
            var atLevel = skill.With("up", level - 1);
            if (skill.Find("triggers") is null)
                AddActive(id, level, atLevel);
            else
                AddPassive(id, level, atLevel);
        }
    }

    void AddPassive(string id, int level, Value skill)
    {
        skill.Allow("triggers");
        var triggers = AtMost(MostPerSkill, skill, "triggers");
        // The casts are all added before the passive takes its number. After a last number of 10,
        // two casts without follow-ups get 11 and 12, and the passive gets 13.
        List<int> casts =
        [
            .. triggers.Select((cast, index) => AddActive($"{id}_{index + 1}", level, cast, "on", "chance").EngineId),
        ];

        // Taken once, outside the loop, because the rows of all triggers at this level share one
        // number and differ in trigger, chance and cast.
        var engineId = NextEngineId(skill);
        foreach (var (trigger, cast) in triggers.Zip(casts))
        {
            var row = new StaticPassiveSkillT
            {
                Id = id,
                EngineId = engineId,
                Level = level,
                SkillId = cast,
                Chance = ChanceOf(trigger),
            };
            (row.ConditionType, row.Param0, row.Param1, row.Param2) = grammar.Trigger(trigger["on"]);
            data.Add(Tables.Passiveskills, row, trigger);
        }
    }

    /// <summary>
    /// The further keys are those that the caller reads itself: "on" and "chance" for a trigger,
    /// "if" and "chance" for a follow-up. A skill at the top level passes none.
    /// </summary>
    StaticActiveSkillT AddActive(string id, int level, Value skill, params string[] furtherKeys)
    {
        skill.Allow([.. Keys, .. furtherKeys]);
        // The row goes into the table before its follow-up is compiled. Otherwise NextEngineId
        // would not see it and would give the follow-up the same number.
        var row = data.Add(
            Tables.Activeskills,
            new()
            {
                Id = id,
                EngineId = NextEngineId(skill),
                Level = level,
                TargetType = skill.Find("target")?.As<TargetType>() ?? TargetType.TARGET_ENEMY,
                Cooldown = skill.Find("cooldown")?.Convert<byte>() ?? 0,
                StatusApplicator = AtMost(MostPerSkill, skill, "statuses").ConvertAll(AddApplicator),
                Conditions = AtMost(MostPerSkill, skill, "effects").ConvertAll(AddCondition),
            },
            skill
        );

        SetAmount(row, skill);
        if (skill.Find("then") is { } followUp)
            AddFollowUp(row, followUp);
        return row;
    }

    static void SetAmount(StaticActiveSkillT row, Value skill)
    {
        // A skill without an amount, such as one that only applies statuses, keeps the row's
        // default damage fields.
        var given = Amounts.Where(amount => skill.Find(amount.Key) is not null).ToList();
        if (given.Count == 0)
            return;
        // Zero entries have returned above, so a failed match here means at least two, and
        // given[1] exists.
        if (given is not [var (key, type, sign)])
            throw skill.Error($"A skill has one amount, not both '{given[0].Key}' and '{given[1].Key}'.");

        row.DamageType = type;
        row.DamagePerc1 = sign * skill[key].Convert<short>();
        row.DamagePercSourceStat1 = (int)(skill.Find("of")?.As<StatType>() ?? StatType.STAT_ATK);
        // Only the two damage types vary; healing, drain and hasten are exact.
        row.DamageVariance = type is DamageType.DAMAGE_NORMAL or DamageType.DAMAGE_TRUE ? DamageVariance : 0;
        if (skill.Find("plus") is { } second)
        {
            second.Allow("percent", "of");
            row.DamagePerc2 = second["percent"].Convert<short>();
            row.DamagePercSourceStat2 = (int)second["of"].As<StatType>();
        }
    }

    void AddFollowUp(StaticActiveSkillT row, Value followUp)
    {
        // A follow-up may have its own "then", which recurses to "id_then_then". The link is the
        // text id, unlike a passive's SkillId, which holds the engine number.
        row.FollowUpId = AddActive($"{row.Id}_then", row.Level, followUp, "if", "chance").Id;
        row.FollowUpChance = ChanceOf(followUp);
        (row.FollowUpConditionType, row.FollowUpParam0, row.FollowUpParam1, row.FollowUpParam2) = grammar.Condition(
            followUp.Find("if")
        );
    }

    int AddApplicator(Value status)
    {
        status.Allow("status", "turns", "chance");
        // The vocabulary yields the engine number, but the applicator stores the text id, hence
        // the search through the status table.
        var engineId = status["status"].In(data.Names.Statuses);
        return data.Add(
            Tables.Statusapplicator,
            new()
            {
                Id = Tables.Statusapplicator.Count + 1,
                Status = Tables.Statuseffects.First(row => row.EngineId == engineId).Id,
                Duration = status["turns"].Convert<byte>(),
                Chance = ChanceOf(status),
            },
            status
        ).Id;
    }

    /// <summary>
    /// Effects are compiled first, and the condition keeps their ids in the order written. Without
    /// "if" the condition's type and parameters are all 0.
    /// </summary>
    int AddCondition(Value rule)
    {
        rule.Allow("if", "chance", "do");
        var row = new StaticConditionT
        {
            Id = Tables.Conditions.Count + 1,
            Chance = ChanceOf(rule),
            Effects = AtMost(MostEffectsPerCondition, rule, "do").ConvertAll(AddEffect),
        };
        (row.ConditionType, row.Param0, row.Param1, row.Param2) = grammar.Condition(rule.Find("if"));
        return data.Add(Tables.Conditions, row, rule).Id;
    }

    int AddEffect(Value effect)
    {
        // Ids count from 1 and equal the row's position plus one, which holds as long as rows are
        // only appended.
        var row = new StaticEffectT { Id = Tables.Effects.Count + 1 };
        (row.EffectType, row.Param0, row.Param1, row.Param2) = grammar.Effect(effect);
        return data.Add(Tables.Effects, row, effect).Id;
    }

    int NextEngineId(Value skill)
    {
        // Active and passive skills share one number range, so the larger of the two last numbers
        // counts. This relies on each table ending with its highest number.
        var last = Math.Max(
            Tables.Activeskills.LastOrDefault()?.EngineId ?? 0,
            Tables.Passiveskills.LastOrDefault()?.EngineId ?? 0
        );
        return last < LastEngineId ? last + 1 : throw skill.Error("The fight engine has no room for another skill.");
    }

    /// <summary>
    /// A missing chance means 100, and both bounds are allowed. The check runs per level: "70 + 10
    /// * up" passes up to level 4 and fails at level 5 with 110.
    /// </summary>
    static int ChanceOf(Value value) =>
        value.Find("chance") is not { } chance ? Certain
        : chance.Int is >= 0 and <= Certain ? chance.Int
        : throw chance.Error($"A chance lies between 0 and {Certain}; this one reaches {chance.Int}.");

    static List<Value> AtMost(int most, Value owner, string key) =>
        owner.RowsOf(key).ToList() is var rows && rows.Count <= most
            ? rows
            : throw owner[key].Error($"At most {most} entries fit under '{key}'.");
}
