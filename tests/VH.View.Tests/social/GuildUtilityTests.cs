/*
 * Checks the guild's display helpers at the edges of the level table: each case passes a level
 * inside it, at its top or outside it, and compares the text or background that comes back.
 */
using VH.Generated;
using VH.Model;

namespace VH.View.Tests;

public sealed class GuildUtilityTests : AProvidedTest
{
    /// <summary>
    /// Levels 0 and 11 are unknown to the rules, so the count of 12 stands without a limit.
    /// </summary>
    [Theory]
    [InlineData(6, "12/20")]
    [InlineData(11, "12")]
    [InlineData(0, "12")]
    public void A_guild_reads_its_members_of_what_its_level_holds_when_the_level_is_known(int level, string shown) =>
        Assert.Equal(
            shown,
            GuildUtility.GetGuildMemberCountDisplayString(
                new GuildData(7, "Oak", "", GuildInviteType.OPEN, "en", level, 0, 0, 1, membersCount: 12)
            )
        );

    /// <summary>
    /// Level 10 is the top, so there is no next amount to name and the 40 is left out.
    /// </summary>
    [Theory]
    [InlineData(1, "40/500")]
    [InlineData(10, null)]
    public void The_top_level_names_itself_instead_of_a_next_level(int level, string? shown) =>
        Assert.Equal(
            shown ?? LocaProvider.Localize("level_max"),
            GuildUtility.GetXpToNextLevelDisplayString(40, level)
        );

    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void A_guild_wears_its_first_distinction_from_level_five(int level, bool distinguished) =>
        Assert.Equal(distinguished, GuildInfoMembersScreen.BackgroundOf(level) == Art.Ui.Laurel);
}
