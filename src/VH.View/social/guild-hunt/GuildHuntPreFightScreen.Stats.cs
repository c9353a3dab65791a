/*
 * Fills the pre-fight screen's figures from the sentinel's data and the hunt model. SetupStats
 * writes the level, guild damage, streak, attempts and record, while SetupFightCost prices the
 * next attempt. UpdateButtonState builds on both: it keeps the fight shut while the button has no
 * cost, and the skip shut while GetBestDamage is 0.
 */
namespace VH.View;

public sealed partial class GuildHuntPreFightScreen
{
    const string Complete = "100%";

    public void SetupStats(GuildSentinel data)
    {
        GuildHuntUtil.SetupLevelAndDamage(data, levelText, damageText, damageFill);
        // Clamped before the cast, since a negative number would wrap to a huge unsigned one.
        var dmg = (ulong)Math.Max(0, Hunt.GetGlobalDamageInflicted(SentinelType));
        if (GuildHuntUtil.TryGetStreakData(SentinelType, dmg, out var row, out var prev))
        {
            streakText.Text = ((long)dmg).Abbreviate() + "/" + ((long)row.HealthRequirement).Abbreviate();
            var span = row.HealthRequirement - prev;
            // The bar covers only the stretch since the previous requirement: with prev 1000, a
            // requirement of 3000 and 1500 damage it shows 500 / 2000 = 0.25. The inner Min stops
            // the unsigned subtraction from wrapping when damage is below prev, and an empty span
            // counts as full.
            streakFill.FillAmount = span == 0 ? 1 : Math.Min(1, (float)(dmg - Math.Min(dmg, prev)) / span);
            var items = row.Rewards.ToItemList();
            streakReward.SetActive(items.Count > 0);
            if (items.Count > 0)
            {
                streakReward.SetItem(items[0]);
                streakReward.OnClickAction = () => TooltipScreen.OpenForItem(items[0], false);
            }
        }
        else
        {
            (streakText.Text, streakFill.FillAmount) = (Complete, 1);
            streakReward.SetActive(false);
        }
        GuildHuntUtil.SetupAttempts(attemptsText, data);
        recordText.Text = ((long)GetBestDamage()).Abbreviate();
    }

    /// <summary>Without a price for the next attempt the fight stays shut.</summary>
    public void SetupFightCost(GuildSentinel data)
    {
        // This pattern matches only a cost that is not null.
        if (GuildHuntUtil.GetNextAttemptCost(data) is var (type, amount))
            fightButton.SetCost(type, amount);
        else
            fightButton.SetFree(showCheckMark: false);
    }

    /// <summary>The player's best single fight against this sentinel in the hunt.</summary>
    public ulong GetBestDamage() =>
        Hunt
            .Log.Where(entry =>
                entry.Sentinel == SentinelType && entry.Player?.CharacterId == (uint)GameModel.Instance.Players.OwnID
            )
            .Select(entry => entry.Damage)
            .DefaultIfEmpty(0UL)
            .Max();
}
