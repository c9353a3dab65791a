namespace VH.View;

/// <summary>The hunt's own tab: the three sentinels and the time left to attack them.</summary>
public sealed class GuildHuntPanel : Component
{
    const float PopInStagger = 0.08f;

    /// <summary>The footer's button and a gap above it, so that it never lies over the last sentinel.</summary>
    const float FooterHeight = Theme.ButtonHeight + Space.S;

    readonly SentinelSelectionCard[] sentinelCards = [new(), new(), new()];
    readonly TamselText timerText = Paragraph().Wrapping(false);
    readonly TimerComponent timer;

    /// <summary>The deadline whose end already asked the server, so that a deadline asks only once.</summary>
    int? polledForDeadline;

    public GuildHuntPanel()
    {
        timer = timerText.As(new TimerComponent());
        Box(
                Scroll(Column(gap: Space.M, [.. sentinelCards]).Padding(0, Space.XS))
                    .Stretch(new(0, 0, 0, FooterHeight)),
                Row(
                        gap: Space.XL,
                        Row(gap: Space.S, Icon(Art.Menu.Timer, 48), timerText).Height(64).Named("Hunt timer"),
                        Button(Tone.Gold, "guild_hunt_rewards_info", OpenRewardInfo, Art.Menu.Gift)
                            .Named("Level chests")
                            .Width(420)
                    )
                    .Anchor(Anchors.Bottom, 0, 0)
            )
            .As(this);
    }

    static GuildHuntModel Hunt => GameModel.Instance.GuildHunts;

    protected override void OnEnabled()
    {
        var hunt = Hunt;
        Log.Info($"guild hunt is active: {GuildHuntUtil.IsActive(hunt)}");
        Log.Info(
            $"now: {UnixTimestampExtensions.Now}, start {hunt.ActiveFrom}, grace: {hunt.GracePeriodStart}, to: {hunt.ActiveTo}"
        );
        Refresh();
        foreach (var (index, card) in sentinelCards.Index())
            card.Object.PopIn(index * PopInStagger);
        hunt.Register(Refresh);
    }

    protected override void OnDisabled() => Hunt.Unregister(Refresh);

    public void OpenRewardInfo() => GetComponentInParents<GuildHuntScreen>()?.OpenRewardInfo();

    public void Refresh()
    {
        SetupTimer(Hunt);
        SetupSentinelCards(Hunt);
    }

    public void SetupTimer(GuildHuntModel gh)
    {
        GuildHuntUtil.SetupTimer(timer, gh);
        timer.FinishAction = () => OnDeadline(gh);
    }

    public void SetupSentinelCards(GuildHuntModel gh)
    {
        var active = GuildHuntUtil.IsActive(gh);
        foreach (var (index, card) in sentinelCards.Index())
        {
            var type = (SentinelType)(index + 1);
            gh.TryGetSentinel(type, out var sentinel);
            card.Setup(type, sentinel, active);
        }
    }

    /// <summary>A deadline that has passed asks the server once for the next state of the hunt, not at every refresh.</summary>
    void OnDeadline(GuildHuntModel gh)
    {
        var deadline = GuildHuntUtil.CountdownTarget(gh);
        if (deadline is null || deadline == polledForDeadline)
            return;
        polledForDeadline = deadline;
        Refresh();
        PollingSystem.Poll(true);
    }
}
