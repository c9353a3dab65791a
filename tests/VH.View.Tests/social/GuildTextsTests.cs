namespace VH.View.Tests;

/// <summary>The sample world's guilds hold 10 members at level 1 and 28 at level 10, its top level.</summary>
public sealed class GuildTextsTests : AProvidedTest
{
    [Theory]
    [InlineData(1, 7, "7/10")]
    [InlineData(10, 28, "28/28")]
    [InlineData(11, 30, "30")]
    [InlineData(0, 3, "3")]
    public void A_member_count_names_the_levels_limit_only_where_the_rules_know_the_level(
        int level,
        int members,
        string shown
    ) => Assert.Equal(shown, GuildTexts.MemberCount(new GuildData { Level = level, MembersCount = members }));
}
