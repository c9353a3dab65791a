/*
 * Looks through the tables of SampleWorld for texts and pictures that the baked content lacks.
 * Each check turns rows into pairs of a row and a key, keeps the pairs whose key is not found, and
 * hands them to AssertNone, which fails with the place of each row. DescribedThings and Icons
 * build the keys, so a new kind of row is covered once it is added there. The placeholder check
 * goes further and follows a skill's linked rows.
 */
using System.Collections;
using System.Text.RegularExpressions;
using static VH.Content.Tests.SampleWorld;

namespace VH.Content.Tests;

/// <summary>Whatever the rules name has its text and its picture. Ids between rows are checked by the compiler.</summary>
public sealed partial class ContentCheckTests
{
    [Fact]
    public void The_baked_file_fills_every_table_and_loads_without_complaint()
    {
        var baked = Baked.Data.UnPack();

        // A table that unpacks to null, to an empty list or to something that is no list is named
        // here.
        Assert.Empty(
            typeof(StaticDataT)
                .GetProperties()
                .Where(table => table.GetValue(baked) is not IList { Count: > 0 })
                .Select(table => table.Name)
        );
        Assert.Empty(Baked.Index.Problems);
    }

    /// <summary>
    /// Both keys must exist: "skill_wolf_primary" alone would still fail for want of
    /// "skill_wolf_primary_desc".
    /// </summary>
    [Fact]
    public void Everything_has_its_name_and_description() =>
        AssertNone(
            from named in DescribedThings()
            from key in new[] { named.Key, $"{named.Key}_desc" }
            where !English.ContainsKey(key)
            select (named.Row, $"The text '{key}' is missing.")
        );

    [Fact]
    public void Every_spoken_line_has_its_text() =>
        AssertNone(
            from line in Each(Tables.StageDialogues, line => line.Locaid)
                .Concat(Each(Tables.AreaIntroductions, line => line.Locaid))
            where !English.ContainsKey(line.Key)
            select (line.Row, $"The text '{line.Key}' is missing.")
        );

    [Fact]
    public void Everything_has_its_icon() =>
        AssertNone(
            from picture in Icons()
            where !File.Exists(Path.Combine(Paths.Output, "art", $"{picture.Key}.png"))
            select (picture.Row, $"The picture '{picture.Key}' is missing.")
        );

    /// <summary>
    /// A skill with no description counts as an empty text here and passes, since the check of
    /// names and descriptions already reports it.
    /// </summary>
    [Fact]
    public void Skill_descriptions_ask_only_for_numbers_that_the_skill_has() =>
        AssertNone(
            from skill in SlotSkills
            let text = English.GetValueOrDefault($"skill_{skill.Id}_desc")?.Text ?? ""
            from placeholder in Placeholder().Matches(text)
            where !Resolves(skill.Id, placeholder)
            select (skill.Row, $"The description of {skill.Id} has '{placeholder}', which would show nothing.")
        );

    /// <summary>
    /// The keys must be spelt as in the language files. A stage code has its dash replaced, so
    /// "1-A" asks for "stage_1_A".
    /// </summary>
    static IEnumerable<(object Row, string Key)> DescribedThings() =>
        [
            .. Each(Tables.Units, unit => UnitKey(TypeOf(unit).RemapSpecialTypes())),
            .. SlotSkills.Select(skill => (skill.Row, $"skill_{skill.Id}")),
            .. Each(Tables.Statuseffects, status => $"status_{status.Id}"),
            .. Each(Tables.PassiveTalents, talent => $"talent_{TalentName(talent)}"),
            .. Each(Tables.Perks, perk => $"{perk.Type.GetAffectedStat()}"),
            .. Each(Tables.Equipmentexport, piece => $"itm_{piece.Identifier}"),
            .. Each(Tables.EquipmentSets, set => $"set_{set.Identifier}"),
            .. Each(Tables.EquipmentUniquePerks, perk => $"unique_{perk.Name}"),
            .. Each(Tables.Stages, stage => $"stage_{stage.Code.Replace('-', '_')}"),
            .. Each(Tables.Towers, tower => $"tower_{tower.Id}"),
            .. Each(Tables.Resources, resource => $"res_{resource.Id}"),
            .. Each(Tables.Chests, chest => $"chest_{chest.Type}"),
            .. Each(Tables.Achievements.SelectMany(page => page.Achievements), goal => $"hof_subcat_{goal.Id}"),
        ];

    static IEnumerable<(object Row, string Key)> Icons() =>
        [
            .. SlotSkills.Select(skill => (skill.Row, $"skills/{skill.Id}")),
            .. Each(Tables.Statuseffects, status => $"statuses/{status.Id}"),
            .. Each(Tables.PassiveTalents, talent => $"talents/{TalentName(talent)}"),
            .. Each(Tables.BuffTalents, talent => $"roles/{talent.Role}".ToLowerInvariant()),
            .. Each(Tables.Equipmentexport, piece => $"equipment/{piece.Identifier}"),
            .. Each(Tables.EquipmentSets, set => $"sets/{set.Identifier}"),
        ];

    /// <summary>
    /// The class constraint means that the row itself is passed on, not a boxed copy. AssertNone
    /// hands it to Source.Error, which names where it was written.
    /// </summary>
    static IEnumerable<(object Row, string Key)> Each<T>(IEnumerable<T> rows, Func<T, string> keyOf)
        where T : class => rows.Select(row => ((object)row, keyOf(row)));

    /// <summary>
    /// A unit with a description of its own keeps its own key. Otherwise name and description are
    /// both looked up under the base name of its skills.
    /// </summary>
    static string UnitKey(UnitType type) =>
        English.ContainsKey($"unit_{type}_desc") ? $"unit_{type}" : $"unit_{IDData.GetSkillBaseName(type)}";

    /// <summary>
    /// "_damage" has to go before the other underscores do, or it would no longer match. A role
    /// spelt A_B_DAMAGE gives "ab_passive1" for position 1 and "ab_capstone" for the capstone.
    /// </summary>
    static string TalentName(StaticPassiveTalentT talent) =>
        $"{talent.Role}".ToLowerInvariant().Replace("_damage", "").Replace("_", "")
        + (talent.Capstone ? "_capstone" : $"_passive{talent.Position}");

    static bool Resolves(string skillId, Match placeholder)
    {
        // Digits in a text count from 1 and lists from 0, so "1" gives 0. A missing digit gives 0
        // too, which makes "%[d]" mean the same as "%[d1]".
        int Position(string group) => placeholder.Groups[group].Value is [var digit] ? digit - '1' : 0;

        // A prefix leads to a linked skill: in the text of "wolf_primary", "%[>:d1]" asks about
        // "wolf_primary_then" and "%[x:d1]" about "wolf_primary_x".
        var id = placeholder.Groups["of"].Value switch
        {
            "" => skillId,
            ">" => $"{skillId}_then",
            var cast => $"{skillId}_{cast}",
        };
        // Without an active skill of this id both lookups stay null, and the comparisons below
        // with null are false. Only "p" can then still resolve, because it counts passive rows.
        var skill = Tables.Activeskills.Find(row => row.Id == id);
        var condition = Tables.Conditions.Find(row => row.Id == skill?.Conditions.ElementAtOrDefault(Position("n")));
        // The number must exist at its position: "%[c1e2]" needs a first condition with at least
        // two effects, as position 1 must be below the count. Passive rows are counted at level 1
        // only, since the same id returns at each level.
        return placeholder.Groups["kind"].Value switch
        {
            "d" => (Position("n") == 0 ? skill?.DamagePerc1 : skill?.DamagePerc2) is not (null or 0),
            "s" => Position("n") < skill?.StatusApplicator.Count,
            "c" => Position("effect") < condition?.Effects.Count,
            "f" => skill?.FollowUpId is not null,
            "p" => Position("n") < Tables.Passiveskills.Count(row => row.Id == id && row.Level == 1),
            _ => false,
        };
    }

    // A bare percent sign matches too, with no kind: in the game it would swallow the text up to the next "]".
    [GeneratedRegex(@"%(\[((?<of>[^:\]]+):)?(?<kind>\w)(?<n>\d)?(e(?<effect>\d))?\w*\])?")]
    private static partial Regex Placeholder();
}
