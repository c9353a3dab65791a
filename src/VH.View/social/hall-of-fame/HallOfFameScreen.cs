namespace VH.View;

/// <summary>
/// The hall of fame: the arena's board, the achievements of collecting and exploring, and the guilds' boards, one
/// category to a tab. The screen opens once the rankings are in; it reads them from the model alone.
/// </summary>
public sealed partial class HallOfFameScreen : AScreen<HallOfFameScreenProps>
{
    public override ScreenType Type => ScreenType.HallOfFame;

    public override bool IsTransparent => false;

    public override void OnLoad(HallOfFameScreenProps props)
    {
        base.OnLoad(props);
        ExtraIsLoadedFlag = false;
        if (GameModel.FeatureFlags.IsActive(FeatureFlagType.GUILD_HUNTS))
            new GetRankingRequest().Send(_ => ExtraIsLoadedFlag = true);
        else
            new ArenaGetRankingRequest().Send(_ => new GuildGetRankingRequest().Send(_ => ExtraIsLoadedFlag = true));
    }

    public override void OnOpen()
    {
        achievementsPanel.SetActive(false);
        RefreshCtas();
        var cooperation = Properties.SourceScreen != ScreenType.None;
        tabs.SetTabInstantly(cooperation ? CooperationPage : DominationPage);
    }

    /// <summary>Tab i stands for category i + 1.</summary>
    public void OnSubcategoryTabClicked(int index)
    {
        Properties = Properties with { SourceScreen = ScreenType.None };
        achievementsPanel.SetActive(false);
        switch (index)
        {
            case CooperationPage:
                cooperationPanel.Setup();
                break;
            case DominationPage:
                dominationBoard.Setup();
                break;
            default:
                subcategoriesPanel.Setup(this, (AchievementCategory)(index + 1));
                break;
        }
    }

    public void OpenAchievements(AchievementData data)
    {
        achievementsPanel.SetActive(false);
        achievementsPanel.Setup(this, data);
    }

    public void RefreshCtas()
    {
        for (var index = 0; index < CategoryCount; index++)
            tabs.SetCTAVisible(index, GameModel.Achievements.CanCollectInCategory((AchievementCategory)(index + 1)));
    }

    /// <summary>Opened from a guild's screen, back returns there; otherwise it leaves an achievement's levels first.</summary>
    public void OnBackButtonClicked()
    {
        if (TryReturnToSourceScreen())
            return;
        if (achievementsPanel.Object.ActiveSelf)
            achievementsPanel.SetActive(false);
        else
            Close();
    }

    public bool TryReturnToSourceScreen()
    {
        switch (Properties.SourceScreen)
        {
            case ScreenType.GuildHub:
                Close();
                ScreenType.GuildHub.Open(new GuildHubScreenProps());
                return true;
            case ScreenType.GuildHunt or ScreenType.GuildHuntPreFight:
                Close();
                if (Properties.OpenSentinel != SentinelType.NONE)
                    ScreenType.GuildHuntPreFight.Open(new GuildHuntPreFightScreenProps(Properties.OpenSentinel));
                else
                    ScreenType.GuildHunt.Open(new GuildHuntScreenProps(0));
                return true;
            default:
                return false;
        }
    }
}
