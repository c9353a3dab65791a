/*
 * Turns a login set's reward rows into items in row order, dropping rows that give no item.
 */
namespace VH.View;

public static class DailyLoginExtension
{
    /// <summary>The calendar's rewards, day 1 first.</summary>
    public static List<IItem> ToItemList(this StaticDailyLoginSet set) =>
        [.. FlatVector.Rows(set.DayRewardsLength, set.DayRewards).Select(day => day.Reward?.ToItem()).OfType<IItem>()];
}
