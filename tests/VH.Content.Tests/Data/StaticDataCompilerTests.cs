/*
 * Compiles short YAML rules in a scratch workshop and checks either the rows that come out or the
 * error that refuses them. Compile writes the text to one rules file and returns its tables.
 * AssertRefused calls Compile for faulty text and compares the line and wording of the exception.
 * The skill tests append their slots to the Wolf text, so their expected lines depend on its
 * length.
 */
namespace VH.Content.Tests;

public sealed class StaticDataCompilerTests : IDisposable
{
    const string Wolf = """
        statuses: [{ id: burn, type: burn }, { id: rage, type: dmg_up_stack, flags: [durable, undispellable] }]
        units:
          type: Wolf
          element: nature
          rarity: common
          class: dex
          growth: { hp: 50, atk: 70, def: 60, agi: 110 }
          pattern: 1
          skills:
        """;

    readonly Workshop workshop = new();

    public void Dispose() => workshop.Dispose();

    /// <summary>
    /// With n = 7 the cases settle how formulas group. Powers bind tighter than the minus sign and
    /// run from right to left: -2^2 is -4 and 2^3^2 is 2^9 = 512, together 508. In the fourth, 1250
    /// + 2 + 7 - 2 = 1257.
    /// </summary>
    [Theory]
    [InlineData("1 + 2*3 - 4/2", 5)]
    [InlineData("-2^2 + 2^3^2", 508)]
    [InlineData("(n - 1) % 5 + 1", 2)]
    [InlineData("round(1234, 50) + floor(2.9) + max(1, n, 3) - min(n, 2)", 1257)]
    [InlineData("rarity.epic * resource.Energy", 24)]
    public void Formulas_are_arithmetic(string formula, double result) =>
        Assert.Equal(result, Formula.Evaluate(formula, new Scope(new()).With("n", 7)));

    [Fact]
    public void One_written_row_stands_for_many()
    {
        var tables = Compile(
            """
            formulas: { price: 10 * level }
            xpdroptable: { for: { level: 1..3 }, let: { xp: 100 * level }, xp_cumulated: total(xp), vc_required: price }
            event_drops:
              for: [{ place: [Sea, Sky], depth: 2 }, { place: Pit }]
              defaults: { depth: 1 }
              rows: { for: { n: 1..depth }, name: <place>_<n * 10> }
            """
        );

        // Ranges include both ends, so three rows arise. Their xp of 100, 200 and 300 is summed up
        // row by row, while the price is 10 times the level.
        Assert.Equal(
            [(100, 10), (300, 20), (600, 30)],
            tables.Xpdroptable.Select(row => (row.XpCumulated, row.VcRequired))
        );
        // The last loop runs fastest, so Sea gets both its depths before Sky starts. Pit names no
        // depth and takes the default of 1, which gives it a single row.
        Assert.Equal(["Sea_10", "Sea_20", "Sky_10", "Sky_20", "Pit_10"], tables.EventDrops.Select(row => row.Name));
    }

    [Fact]
    public void A_skill_becomes_linked_rows_at_every_level()
    {
        var tables = Compile(
            $$"""
            {{Wolf}}
                primary:
                  damage: 100 + 10*up
                  statuses: { status: burn, turns: 2, chance: 40 }
                  effects: { if: { target_health: { percent: 30, bound: at_least } }, do: { add_status: { status: rage, to: self, turns: 3 } } }
                  then: { chance: 25, hasten: 20, target: self }
                secondary: { triggers: { on: { damage: { who: other_ally } }, heal: 50 + up } }
            """
        );

        // "up" counts the levels above the first, so it is 2 at level 3: the damage is 100 + 10*2
        // = 120, and the heal of the cast below is 50 + 2 = 52.
        var bite = tables.Activeskills.Single(row => row is { Id: "wolf_primary", Level: 3 });
        // The written skill is spread over several tables. From here on each row is found through
        // the id that the row before it holds, so a broken link makes Single throw.
        var burn = tables.Statusapplicator.Single(row => row.Id == bite.StatusApplicator[0]);
        var condition = tables.Conditions.Single(row => row.Id == bite.Conditions[0]);
        var rage = tables.Effects.Single(row => row.Id == condition.Effects[0]);
        var followUp = tables.Activeskills.Single(row => row.Id == bite.FollowUpId && row.Level == 3);
        var trigger = tables.Passiveskills.Single(row => row.Level == 3);
        // A trigger becomes a passive row that casts an active skill. This link goes by EngineId,
        // which already fixes the level, where the follow-up needs its id and level together.
        var cast = tables.Activeskills.Single(row => row.EngineId == trigger.SkillId);

        Assert.Equal((120, 2, 25), (bite.DamagePerc1, bite.DamagePercSourceStat1, bite.FollowUpChance));
        Assert.Equal(("burn", 40, 2), (burn.Status, burn.Chance, burn.Duration));
        // The chance of 100 is filled in, as the source gives none for this condition.
        Assert.Equal((6, 100, 30, 1), (condition.ConditionType, condition.Chance, condition.Param0, condition.Param1));
        // Param0 is the engine id of "rage", the same 9 that the next line finds in its status
        // row, and Param2 is its three turns.
        Assert.Equal((5, 9, 100, 3), (rage.EffectType, rage.Param0, rage.Param1, rage.Param2));
        // The two flags of "rage" are combined into the single number 6.
        Assert.Equal((9, 6), (tables.Statuseffects[1].EngineId, tables.Statuseffects[1].Flags));
        // "hasten: 20" is stored as damage of the type DAMAGE_AP with the sign turned round.
        Assert.Equal((DamageType.DAMAGE_AP, -20), (followUp.DamageType, followUp.DamagePerc1));
        Assert.Equal(
            ("wolf_secondary", 4, 5, 52),
            (trigger.Id, trigger.ConditionType, trigger.Param0, cast.DamagePerc1)
        );
        // Engine ids must differ across active and passive skills together, not just within each
        // table.
        Assert.Distinct([
            .. tables.Activeskills.Select(row => row.EngineId),
            .. tables.Passiveskills.Select(row => row.EngineId),
        ]);
    }

    [Theory]
    [InlineData("towerz: { id: 1 }", "There is no table 'towerz'")]
    [InlineData("towers: { hight: 1 }", "StaticTower has no field 'hight'")]
    [InlineData("towers: { id: 1 + }", "It ends too early")]
    [InlineData("towers: { id: 1 / 0 }", "not a finite number")]
    [InlineData("towers: { id: unit.Nobody }", "There is no unit 'Nobody'")]
    [InlineData("towers: { id: loop }\nformulas: { loop: loop + 1 }", "'loop' is defined by itself")]
    [InlineData("towers: { required_adventure_rank: 70000 }", "70000 does not fit")]
    [InlineData("towers: { for: { n: 3..1 }, id: n }", "runs backwards")]
    [InlineData("towers: [{ id: 1 }, { id: 1 }]", "There is another tower '1'")]
    [InlineData("towerfloors: { tower: 2 }", "There is no tower '2'")]
    [InlineData("guild_rights: { rank: king }", "'king' is none of none, member, leader, owner")]
    [InlineData("feature_costs: { costs: { Gold: 5 } }", "There is no resource 'Gold'")]
    [InlineData("subscriptions: { rewards: { chest: 9 } }", "There is no chest '9'")]
    [InlineData("subscriptions: { rewards: { VC: 1, RC: 1 } }", "exactly one thing")]
    [InlineData("map_events: { param0: 203 }", "There is no stage '203'")]
    public void A_fault_in_a_table_names_its_file_and_line(string row, string problem) =>
        AssertRefused($"# Rules\n{row}", line: 2, problem);

    [Theory]
    [InlineData("{ damage: 1, statuses: { status: wet, turns: 1 } }", "'wet' is none of burn, rage")]
    [InlineData("{ damage: 1, statuses: { status: burn, turns: 1, chance: 90 + 5*up } }", "this one reaches 105")]
    [InlineData("{ damage: 1, heal: 1 }", "one amount")]
    [InlineData("{ damage: 1, cooldwon: 2 }", "'cooldwon' is none of")]
    [InlineData("{ effects: { do: { shield: { of: def } } } }", "'percent' is missing")]
    [InlineData("{ effects: { do: [execute, execute, execute, execute] } }", "At most 3 entries")]
    public void A_fault_in_a_skill_names_its_file_and_line(string skill, string problem) =>
        AssertRefused($"{Wolf}\n    primary: {skill}", line: 10, problem);

    [Fact]
    public void A_pattern_cannot_name_a_passive_skill() =>
        AssertRefused(
            $"{Wolf}\n    primary: {{ triggers: {{ on: own_turn_end, damage: 1 }} }}",
            line: 3,
            "no active skill in slot 1"
        );

    /// <summary>A talk stage reports nothing to the server, so a reward that it or its kind names would never come.</summary>
    [Theory]
    [InlineData("adventure_xp: 0", "first_win: { VC: 5 }", 11)]
    [InlineData("adventure_xp: 0", "drops: { VC: 5 }", 11)]
    [InlineData("adventure_xp: 30", "", 2)]
    public void A_talk_stage_names_no_reward(string kind, string stage, int line) =>
        AssertRefused(
            $$"""
            # Rules
            stage_kinds: { name: talk, type: dialog, cost: { Energy: 0 }, {{kind}}, max_turns: 1, difficulties: { level: base, power: 0 } }
            areas:
              area: Maerwynn
              stages:
                - id: 101
                  code: 1-A
                  kind: talk
                  place: Meadows
                  level: 2
                  {{stage}}
            """,
            line,
            "A talk stage reports nothing"
        );

    void AssertRefused(string source, int line, string problem)
    {
        var error = Assert.Throws<ContentException>(() => Compile(source));

        Assert.Contains($"rules.yaml({line})", error.Message);
        Assert.Contains(problem, error.Message);
    }

    /// <summary>
    /// Each call overwrites the same file, whose name AssertRefused expects in the message. A
    /// ContentException passes through to the caller.
    /// </summary>
    StaticDataT Compile(string source)
    {
        workshop.Write("data/rules.yaml", source);
        return StaticDataCompiler.Compile(workshop.Paths).Tables;
    }
}
