namespace VH.View;

public static partial class GuildHuntUtil
{
    const string Separator = "<color=white>/";

    /// <summary>The hunt is on for a player whose guild is strong enough for it.</summary>
    public static bool IsGuildHuntActive(GameModel model) =>
        FeatureFlagType.GUILD_HUNTS.IsActive()
        && model.Players.Own.HasGuild
        && model.Guilds.OwnGuild.Level >= model.StaticData.GetGuildFeatureUnlockLevel(GuildFeatures.HUNT);

    /// <summary>A grace period that starts before the hunt leaves the hunt open whatever the time.</summary>
    public static bool IsActive(GuildHuntModel gh) =>
        IsReached(gh.ActiveFrom) && !IsReached(gh.GracePeriodStart) || gh.GracePeriodStart < gh.ActiveFrom;

    /// <summary>Counts down to the grace period, then to the end; before the hunt there is nothing to count.</summary>
    public static void SetupTimer(TimerComponent timer, GuildHuntModel gh)
    {
        var target = CountdownTarget(gh);
        timer.Object.SetActive(target is not null);
        if (target is not { } time)
            return;
        if (time == gh.GracePeriodStart && !IsReached(gh.ActiveTo))
            Log.Info("gh timer: show time til grace");
        timer.SetCountdown(time);
    }

    /// <summary>
    /// The time the hunt's countdown runs to; none before the hunt. After the end it is the start, which has passed, so
    /// that the countdown ends at once and the next hunt is asked for.
    /// </summary>
    public static int? CountdownTarget(GuildHuntModel gh) =>
        !IsReached(gh.ActiveFrom) ? null
        : IsReached(gh.ActiveTo) ? gh.ActiveFrom
        : IsReached(gh.GracePeriodStart) ? gh.ActiveTo
        : gh.GracePeriodStart;

    /// <summary>The level, and the damage into it out of what the level takes.</summary>
    public static void SetupLevelAndDamage(GuildSentinel data, TamselText levelText, TamselText healthText, Image fill)
    {
        var rules = GameModel.Instance.StaticData;
        var damage = (ulong)Math.Max(0, data.GlobalDamage);
        var level = rules.GetSentinelLvlFromHealth(data.Sentinel, damage);
        var floor = level.Level >= 2 ? rules.GetSentinelLvl(data.Sentinel, level.Level - 1).TotalCumulativeHealth : 0;
        var span = level.TotalCumulativeHealth - floor;
        var into = Math.Min(damage - Math.Min(damage, floor), span);
        levelText.SetValues(level.Level.ToLocaNumber());
        healthText.Text =
            ((long)(damage - Math.Min(damage, floor))).Abbreviate() + Separator + ((long)span).Abbreviate();
        fill.FillAmount = span == 0 ? 1 : Math.Min(1, (float)into / span);
    }

    /// <summary>The attempts left of the included ones; a missing sentinel has none of none.</summary>
    public static void SetupAttempts(TamselText text, GuildSentinel data)
    {
        var (left, max) = data.IsSet()
            ? (Math.Max(0, data.BaseAttemptsMax - data.Attempts), data.BaseAttemptsMax)
            : (0, 0);
        text.Text = $"{left}{Separator}{max}";
    }

    /// <summary>
    /// What the next attack on a sentinel costs: a ticket while included attempts remain, then the price of the next
    /// extra attempt; none once no more are sold.
    /// </summary>
    public static (ResType Type, int Amount)? GetNextAttemptCost(GuildSentinel data)
    {
        if (data.Attempts < data.BaseAttemptsMax)
            return (ResType.GuildHuntTicket, 1);

        var number = Math.Abs(data.BaseAttemptsMax - data.Attempts) + 1;
        var rules = GameModel.Instance.StaticData.Data;
        foreach (
            var row in FlatVector.Rows(rules.SentinelAdditionalAttemptCostsLength, rules.SentinelAdditionalAttemptCosts)
        )
            if (row.Count == number)
                return (ResType.RC, row.Price);
        return null;
    }

    public static bool HasBegun(GuildHuntModel gh) => IsReached(gh.ActiveFrom);

    static bool IsReached(int time) => time <= UnixTimestampExtensions.Now;
}
