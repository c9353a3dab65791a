/*
 * Checks that a member's share of the quest is clamped: 1 of 40 shows 2.5%, 150 of 100 stays at
 * 100%, and a target of 0 gives 0% instead of a division by zero.
 */
using VH.View;

namespace VH.View.Tests;

[Speaks("en")]
public sealed class GuildQuestShareTests
{
    [Theory]
    [InlineData(1, 40, "2.5%")]
    [InlineData(150, 100, "100%")]
    [InlineData(-3, 10, "0%")]
    [InlineData(5, 0, "0%")]
    public void A_members_share_of_the_weekly_quest_lies_between_none_and_all(
        int contribution,
        int target,
        string shown
    ) => Assert.Equal(shown, GuildQuestLogItem.Share(contribution, target));
}
