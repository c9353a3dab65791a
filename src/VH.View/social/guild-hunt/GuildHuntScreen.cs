namespace VH.View;

/// <summary>
/// The guild's hunt: the three sentinels, the members' damage and the treasure that the guild's progress earned. The
/// screen keeps no hunt state of its own; it asks the server for the guild once on loading and then reads the model.
/// </summary>
public sealed partial class GuildHuntScreen : AScreen<GuildHuntScreenProps>
{
    public const int TabGuildHunt = 0;
    public const int TabLog = 1;
    public const int TabRank = 2;
    public const int TabTreasureRoom = 3;

    const float BackgroundFade = 0.2f;

    public override ScreenType Type => ScreenType.GuildHunt;

    public override bool IsTransparent => false;

    static GuildHuntModel Hunt => GameModel.Instance.GuildHunts;

    public override void OnLoad(GuildHuntScreenProps props)
    {
        base.OnLoad(props);
        ExtraIsLoadedFlag = false;
        new GuildGetOverviewRequest().Send(response =>
        {
            if (response.HasError)
            {
                response.ErrorHandled = true;
                CancelOpen(response);
                return;
            }
            ExtraIsLoadedFlag = true;
        });
    }

    public override void OnOpen()
    {
        tabBar.SetTabSwitchedEvent(OnTabSwitched);
        tabBar.SetTabInstantly(Properties.InitialTab);
        treasureBackground.Alpha = 0;
        treasureBackground.SetActive(false);
        UpdateTreasureAmount();
    }

    protected override void RegisterEvents() => Hunt.Register(UpdateTreasureAmount);

    protected override void UnregisterEvents() => Hunt.Unregister(UpdateTreasureAmount);

    public override void OnFocus(bool focus)
    {
        base.OnFocus(focus);
        if (focus)
            UpdateTreasureAmount();
    }

    public void UpdateTreasureAmount()
    {
        var count = Hunt.UncollectedRewardCount;
        treasureAmount.Text = count > 0 ? count.Abbreviate() : "";
        treasureBox.SetActive(count > 0);
    }

    public void OnTabSwitched(int tab)
    {
        huntPanel.SetActive(tab == TabGuildHunt);
        logPanel.SetActive(tab == TabLog);
        treasurePanel.SetActive(tab == TabTreasureRoom);
        historyPanel.SetActive(false);
        rewardInfoPanel.SetActive(false);
        treasureBackground.KillTweens();
        treasureBackground.SetActive(true);
        treasureBackground
            .TweenAlpha(tab == TabTreasureRoom ? 1 : 0, BackgroundFade)
            .OnComplete(() => treasureBackground.SetActive(treasureBackground.Alpha > 0));
        if (tab == TabRank)
            OpenRanking();
    }

    public void OpenRanking() =>
        OpenInPlaceOfOthers(ScreenType.HallOfFame, new HallOfFameScreenProps(SourceScreen: ScreenType.GuildHunt));

    public void OpenHistory() => historyPanel.SetActive(true);

    public void OpenRewardInfo() => rewardInfoPanel.SetActive(true);

    public void ReturnToGuild() => OpenInPlaceOfOthers(ScreenType.GuildHub, new GuildHubScreenProps());

    /// <summary>
    /// The hunt, the guild's home and the hunt's ranking each close the others as they open, so that none of them
    /// is left underneath to come back when another's Back is tapped.
    /// </summary>
    internal static void OpenInPlaceOfOthers<T>(ScreenType type, T props)
        where T : IScreenProps =>
        new OpenScreenAction<T>(type, props)
        {
            Parameters = new(isSingleInstance: true, showLoadingOverlay: true, closeAllOtherScreens: true),
        }.Execute();
}
