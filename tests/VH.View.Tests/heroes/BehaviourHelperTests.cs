/*
 * Checks the rules for a hero's skill pattern against the game's static data: which entries
 * conflict, how cooldowns count down, and whether the patterns that come with the heroes are
 * valid. SkillsOf turns a hero type into its list of level 1 skills, which BehaviourHelper then
 * judges together with a pattern. Pattern entries count skills from 1, while conflicts report them
 * from 0.
 */
namespace VH.View.Tests;

public class BehaviourHelperTests
{
    /// <summary>
    /// Loaded once for the class and shared by its tests, which read it without changing it.
    /// </summary>
    static readonly StaticDataFile Rules = StaticDataFile.Load(Application.ContentPath);

    /// <summary>Lotte's first skill is always ready, her second rests two turns, and her third is passive.</summary>
    [Theory]
    [InlineData(new int[0], "")]
    [InlineData(new[] { 2, 1, 1 }, "")]
    [InlineData(new[] { 2, 1, 2, 1, 1 }, "2:1:1 7:1:1")]
    [InlineData(new[] { 2, 1, 1, 2 }, "4:1:2")]
    [InlineData(new[] { 1, 3 }, "1:2:0 3:2:0")]
    [InlineData(new[] { 4 }, "0:3:1 1:3:1")]
    [InlineData(new[] { 0 }, "0:-1:1 1:-1:1")]
    public void A_pattern_conflicts_wherever_a_skill_cannot_be_used(int[] pattern, string conflicts)
    {
        var isValid = BehaviourHelper.IsBehaviourValid(SkillsOf(UnitType.Redhood), [.. pattern], out var found);

        // Each conflict reads position:skill:turns left, and positions run on into a second round
        // of the pattern. In 2 1 1 2 the second skill is used at position 3 and again at 4, where
        // the next round starts, with both turns of rest still to go: 4:1:2.
        Assert.Equal(conflicts, string.Join(' ', found.Select(it => $"{it.Position}:{it.SkillIndex}:{it.Remaining}")));
        Assert.Equal(conflicts == "", isValid);
    }

    /// <summary>
    /// The second skill still has 1 turn left at the end of the pattern. The entry 9 lies beyond
    /// the three skills in the result and adds nothing to it.
    /// </summary>
    [Fact]
    public void Cooldowns_count_down_with_each_later_entry() =>
        Assert.Equal(
            [0, 1, 0],
            BehaviourHelper.GetCurrentSkillCooldownsForPattern(SkillsOf(UnitType.Redhood), [1, 2, 9, 1])
        );

    [Fact]
    public void Every_hero_comes_with_a_pattern_that_the_editor_accepts() =>
        Assert.Empty(
            Rules
                .GetHeroes()
                .Where(hero =>
                    !BehaviourHelper.IsBehaviourValid(
                        SkillsOf(hero.Type),
                        FlatVector.Values(hero.Row.BehaviourpatternLength, hero.Row.Behaviourpattern),
                        out _
                    )
                )
                .Select(hero => hero.Type)
        );

    /// <summary>
    /// A slot without a level 1 skill becomes a default entry and is not left out, so the list
    /// index stays equal to the slot number on which patterns and conflicts rely.
    /// </summary>
    static List<SkillData> SkillsOf(UnitType type) =>
        [
            .. Enumerable
                .Range(0, Rules.GetSkillCount(type))
                .Select(slot => Rules.TryGetSkill(type, level: 1, slot, out var skill) ? skill : default),
        ];
}
