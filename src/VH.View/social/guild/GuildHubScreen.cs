using System.Globalization;

namespace VH.View;

/// <summary>
/// The home of the player's own guild: its name, level and progress, its sigil, and the ways to every other guild
/// screen. It lasts only while the player is in the guild.
/// </summary>
public sealed partial class GuildHubScreen : AScreen<GuildHubScreenProps>
{
    static readonly SentinelType[] Sentinels = [SentinelType.WEAVER, SentinelType.EQUINOX, SentinelType.STAR_BREAKER];

    const float ShowTime = 0.3f;
    const float FadeTime = 0.15f;
    const float Delay = 0.05f;
    const float DarkenAlpha = 0.9f;

    bool lossShown;

    /// <summary>The hunt deadline whose end has already set the hunt button up again.</summary>
    int? huntDeadlineDone;

    /// <summary>True while the dashboard is pulled up, out of the way.</summary>
    bool dashboardHidden = true;

    Tween? showDashboardSeq;

    public override ScreenType Type => ScreenType.GuildHub;

    public override bool IsTransparent => false;

    public override TopUIMode TopUIMode => TopUIMode.Hidden;

    static GameModel Model => GameModel.Instance;
    static OwnGuild OwnGuild => Model.Guilds.OwnGuild;

    /// <summary>The hunt is on, and the guild's level reaches it.</summary>
    public static bool IsHuntAvailable =>
        Model.FeatureFlags.IsActive(FeatureFlagType.GUILD_HUNTS)
        && Model.Players.Own.HasGuild
        && OwnGuild.Level >= Model.StaticData.GetGuildFeatureUnlockLevel(GuildFeatures.HUNT);

    protected override void RegisterEvents()
    {
        Model.Guilds.Register(OnGuildsChanged);
        Model.Quests.Register(ShowDashboardQuest);
    }

    protected override void UnregisterEvents()
    {
        Model.Guilds.Unregister(OnGuildsChanged);
        Model.Quests.Unregister(ShowDashboardQuest);
    }

    /// <summary>
    /// The guild may have changed while a screen lay over the home, which hears of changes only while it is on top: a
    /// saved sigil, a member come or gone. It is read again as the home comes back.
    /// </summary>
    public override void OnFocus(bool hasFocus)
    {
        if (hasFocus)
            OnGuildsChanged();
    }

    public override void OnOpen()
    {
        chatPreview.Attach(chatWindow);
        lossShown = false;
        SetupHunt();
        warCaption.Text = WarCaption();
        PutDashboardUp();
        ShowHeader();
        ShowDashboardQuest();
        ShowDashboardHunt();
        header.PopIn(0);
        sigilHolder.PopIn(0.1f);
        standingPlaque.PopIn(0.15f);
        buttons.PopIn(0.2f);
    }

    /// <summary>
    /// The hunt's and the war's captions are put together from two texts, and the standing and the dashboard are
    /// written from code, so they are written anew.
    /// </summary>
    public override void OnLanguageChanged()
    {
        SetupHunt();
        warCaption.Text = WarCaption();
        ShowHeader();
        ShowDashboardQuest();
        ShowDashboardHunt();
    }

    /// <summary>Pulls the dashboard down when it is up, and up otherwise; an open chat closes.</summary>
    public void OnDashboard()
    {
        if (dashboardHidden)
            ShowDashboard();
        else
            HideDashboard();
        if (chatPreview.ChatVisible)
            chatPreview.CloseChat();
    }

    public void HideDashboard()
    {
        dashboardHidden = true;
        chatPreview.Unfold();
        Animate(DashboardHiddenY, HandleUpY, 0, 0);
    }

    void ShowDashboard()
    {
        dashboardHidden = false;
        darken.SetActive(true);
        chatPreview.Fold();
        Animate(DashboardShownY, HandleDownY, DarkenAlpha, 180);
    }

    void Animate(float y, float handleY, float alpha, float arrowAngle)
    {
        showDashboardSeq?.Kill();
        showDashboardSeq = Tween
            .Sequence()
            .For(this)
            .Join(darkenFade.TweenAlpha(alpha, FadeTime))
            .Join(dashboard.TweenAnchoredY(y, ShowTime).After(Delay))
            .Join(handle.TweenAnchoredY(handleY, ShowTime).After(Delay))
            .OnComplete(() => darken.SetActive(!dashboardHidden));
        dashboardArrow.Object.LocalRotation = new(0, 0, arrowAngle);
    }

    /// <summary>Every opening starts with the dashboard up, without animation.</summary>
    void PutDashboardUp()
    {
        showDashboardSeq?.Kill();
        dashboardHidden = true;
        dashboard.AnchoredPosition = dashboard.AnchoredPosition with { Y = DashboardHiddenY };
        handle.AnchoredPosition = handle.AnchoredPosition with { Y = HandleUpY };
        darkenFade.Alpha = 0;
        darken.SetActive(false);
        dashboardArrow.Object.LocalRotation = new(0, 0, 0);
    }

    /// <summary>The day's first unfinished quest, else the week's; with both done, the time until new ones.</summary>
    void ShowDashboardQuest()
    {
        var quests = Model.Quests;
        var (quest, isWeekly) =
            quests.GuildDailyQuestData is { HasActiveQuest: true } daily
                ? (daily.Quests[daily.FirstActiveQuestIndex], false)
            : quests.GuildWeeklyQuestData is { HasActiveQuest: true } weekly
                ? (weekly.Quests[weekly.FirstActiveQuestIndex], true)
            : ((Quest?)null, false);
        questCta.SetActive(quests.ShouldShowGuildQuestCta);
        guildQuestItem.SetActive(quest is not null);
        guildButton.SetActive(quest is not null);
        if (quest is { } shown)
            guildQuestItem.Setup(shown, isWeekly);
        var reset = quests.GuildDailyQuestData?.EndUtcTimestamp ?? 0;
        var allDone = quest is null && reset > UnixTimestampExtensions.Now;
        missionsDoneText.SetActive(allDone);
        if (!allDone)
            return;
        missionsDoneText.FinishAction = () => missionsDoneText.SetActive(false);
        missionsDoneText.SetCountdown(reset, LocaProvider.Localize("guild_quest_all_done"));
    }

    void ShowDashboardHunt()
    {
        hunts.SetActive(IsHuntAvailable);
        if (IsHuntAvailable)
            dashboardAttemptsText.SetValues(AttemptsLeft().ToLocaNumber(), AttemptsMax().ToLocaNumber());
    }

    public void OnGuildProgression() => guildProgressionInfoPanel.SetActive(true);

    public void OnInfoClicked() =>
        ScreenType.GuildInfoMembers.Open(new GuildInfoMembersScreenProps(OwnGuild.ID, ShowMembers: false), true);

    public void OnMembersClicked() =>
        ScreenType.GuildInfoMembers.Open(new GuildInfoMembersScreenProps(OwnGuild.ID, ShowMembers: true), true);

    /// <summary>Only a rank that may edit the guild reaches the designer.</summary>
    public void OnCoatOfArmsClicked()
    {
        if (OwnGuild.CanEditGuild)
            ScreenType.GuildEdit.Open(new GuildEditScreenProps(ShowSigilDesigner: true), true);
    }

    /// <summary>The guild's stall takes the home's place: its Back leads out to the village.</summary>
    public void OnGuildShopClicked() =>
        new SwapScreenAction<TraderScreenProps>(
            ScreenType.Trader,
            new TraderScreenProps(TraderType.Warmaster, InitialTabIndex: 1),
            this
        ).Execute();

    /// <summary>The hall of fame takes the home's place, and opens a fresh home when it returns to the guild.</summary>
    public void OnRankingsClicked() =>
        new SwapScreenAction<HallOfFameScreenProps>(
            ScreenType.HallOfFame,
            new HallOfFameScreenProps(SourceScreen: ScreenType.GuildHub),
            this
        ).Execute();

    public void OnQuestsClicked() => ScreenType.GuildQuest.Open(new GuildQuestScreenProps(), true);

    /// <summary>The hunt takes the home's place; its Back opens a fresh home, whose Back leads to the village.</summary>
    public static void OpenGuildHunt() =>
        GuildHuntScreen.OpenInPlaceOfOthers(ScreenType.GuildHunt, new GuildHuntScreenProps(InitialTab: 0));

    void ShowHeader()
    {
        guildName.Text = OwnGuild.Name;
        guildLevel.Text = OwnGuild.Level.ToString(CultureInfo.InvariantCulture);
        guildRequiredXpBar.FillAmount = OwnGuild.GetExperiencePercentage();
        guildExpText.Text = GuildUtility.GetXpToNextLevelDisplayString(
            OwnGuild.GetAdjustedExperience(),
            OwnGuild.Level
        );
        infoCta.SetActive(OwnGuild.HasApplicationCta);
        sigil.Setup(OwnGuild.CoatOfArms);
        var palette = GuildSigilParts.Palette(OwnGuild.CoatOfArms.PaletteId);
        // The glow and the sparkles around the sigil carry the guild's own colours.
        sigilGlow.Color = palette.Body with { A = 0.35f };
        (sigilParticle.Color, sigilParticle.SecondColor) = (palette.Center, palette.Side);
        huntAttemptsText.SetValues(AttemptsLeft(), AttemptsMax());
        standing.SetIDAndValues(
            "guild_standing",
            OwnGuild.Rank.ToLocaNumber(),
            GuildUtility.GetGuildMemberCountDisplayString(OwnGuild)
        );
    }

    /// <summary>
    /// Below its level the hunt is greyed; while it is not on at all, it says that it is coming. Its countdown's end
    /// sets the button up again, once for each deadline, so that a time already past never re-arms it.
    /// </summary>
    void SetupHunt()
    {
        var available = IsHuntAvailable;
        var deadline = GuildHuntUtil.CountdownTarget(Model.GuildHunts);
        huntCountdown.SetActive(available && deadline > UnixTimestampExtensions.Now);
        if (available && deadline is not null)
        {
            GuildHuntUtil.SetupTimer(huntTimer, Model.GuildHunts);
            huntTimer.FinishAction = () =>
            {
                if (huntDeadlineDone == deadline)
                    return;
                huntDeadlineDone = deadline;
                SetupHunt();
            };
        }
        huntBtn.SetActive(available);
        huntLocked.SetActive(!available);
        huntLocked.WaitsFor = Model.FeatureFlags.IsActive(FeatureFlagType.GUILD_HUNTS)
            ? "waits_for_guild_level"
            : "coming_soon";
        huntCta.SetActive(available && Model.GuildHunts.UncollectedRewardCount > 0);
        huntAttempts.SetActive(available);
        huntCaption.Text =
            available || Model.FeatureFlags.IsActive(FeatureFlagType.GUILD_HUNTS)
                ? LocaProvider.Localize("guild_hunt")
                : ComingSoon("guild_hunt");
    }

    /// <summary>Attempts are counted over the unlocked sentinels, and never fall below none.</summary>
    static int AttemptsMax() => UnlockedSentinels().Sum(sentinel => sentinel.BaseAttemptsMax);

    static int AttemptsLeft() => Math.Max(AttemptsMax() - UnlockedSentinels().Sum(sentinel => sentinel.Attempts), 0);

    static IEnumerable<GuildSentinel> UnlockedSentinels()
    {
        foreach (var type in Sentinels)
            if (Model.GuildHunts.TryGetSentinel(type, out var sentinel) && sentinel.Unlocked)
                yield return sentinel;
    }

    /// <summary>A kick or a leave elsewhere ends the hub, once, with a word why.</summary>
    void OnGuildsChanged()
    {
        if (Model.Players.Own.HasGuild)
        {
            ShowHeader();
            return;
        }
        if (lossShown)
            return;
        lossShown = true;
        DialogScreen.Open(
            LocaProvider.Localize("error"),
            LocaProvider.Localize("chat_msg_guild_member_kicked").Replace("%1", Model.Players.Own.Name),
            ScreenManager.Instance.CloseAllScreens
        );
    }
}
