namespace VH.View;

/// <summary>
/// The arena: a mode to choose, then the challengers, the log, the ranks and the defence. A player who never saved a
/// defence sees only that, since nobody could fight them until it stands.
/// </summary>
public sealed partial class ArenaScreen : AScreen<ArenaScreenProps>
{
    public const string LocaPrefix = "arena_";
    public const string DescSuffix = "_desc";

    bool logRequested;

    public override ScreenType Type => ScreenType.Arena;

    public override bool IsTransparent => false;

    public override AssetReferenceAudioClip? AmbientClipRef => Sounds.Ambience.Arena;

    public override TopUIMode TopUIMode => TopUIMode.Arena | TopUIMode.Crystal;

    public CanvasGroup InteractionCanvas => interactionCanvas;

    static Arena Arena => GameModel.Instance.Arena;

    /// <summary>The tabs lead from a chosen mode; a player with no defence has only that to see.</summary>
    public bool HasTabs => Properties.Mode != ArenaMode.None && Arena.HasDefenders;

    protected override IEnumerable<AssetReference> RequiredSprites =>
        GameModel.Players.Own.Units.Select(unit => ReferenceProvider.Units.Get(unit).PortraitIdleReference);

    public override void OnLoad(ArenaScreenProps props)
    {
        base.OnLoad(props);
        ExtraIsLoadedFlag = false;
        new ArenaGetStateRequest().Send(OnStateAnswer);
    }

    public override void OnOpen()
    {
        SetState(Properties.State);
        endRewardOverview.SetActive(false);
        logRequested = false;
        SoundPlayer.PlayMusic(Sounds.Music.Arena, loop: true, fadeDuration: 0.2f);
    }

    /// <summary>Without defenders only the defence can be shown, whatever was asked for.</summary>
    public void SetState(ArenaUIState state)
    {
        Properties.State = state;
        if (!Arena.HasDefenders)
            (Properties.State, Properties.Mode) = (ArenaUIState.Defense, ArenaMode.None);
        if (Properties.Mode != ArenaMode.None)
        {
            if (Properties.State == ArenaUIState.SelectMode)
                OpenSelect();
            else
                tabBar.SetTabInstantly((int)Properties.State);
        }
        else if (Properties.State == ArenaUIState.Defense)
            tabBar.SetTabInstantly((int)ArenaUIState.Defense);
        else
        {
            Properties.State = ArenaUIState.SelectMode;
            OpenSelect();
        }
    }

    public void OnTabSwitched(int tab)
    {
        selectPanel.SetActive(false);
        tabBar.SetActive(HasTabs);
        endRewardOverview.SetActive(false);
        switch ((ArenaUIState)tab)
        {
            case ArenaUIState.Challenger:
                challengerPanel.Setup(this);
                break;
            case ArenaUIState.Log:
                logPanel.Setup(requestLog: !logRequested);
                logRequested = true;
                break;
            case ArenaUIState.Rewards:
                rewardsPanel.Setup(this);
                break;
            case ArenaUIState.Defense:
                defensePanel.Setup(this);
                break;
            case ArenaUIState.Shop:
                new SwapScreenAction<TraderScreenProps>(
                    ScreenType.Trader,
                    new(TraderType.Warmaster, 0, ShopType.None),
                    this
                ).Execute();
                break;
        }
    }

    public void OnCloseClicked()
    {
        if (endRewardOverview.Object.ActiveSelf)
            endRewardOverview.SetActive(false);
        else if (Arena.HasDefenders && !selectPanel.Object.ActiveSelf)
            SetState(ArenaUIState.SelectMode);
        else
            Leave();
    }

    /// <summary>Opponents and their teams are many and seldom met again: what they brought is let go with the arena.</summary>
    void Leave()
    {
        Close();
        UnloadScreenAsset();
        ReferenceProvider.Units.UnloadAll(unloadPortraits: true);
        ReferenceProvider.Avatars.UnloadAllExceptOwn();
    }

    public void OnHelpClicked() => HelpLayerUtility.TryShowHelpLayer(HelpLayerType.ArenaResult, force: true);

    public void OnEndRewardsInfoClicked()
    {
        endRewardOverview.Setup();
        endRewardOverview.SetActive(true);
        endRewardOverview.Object.PopIn(0);
    }

    public void OnCloseEndRewardsClicked() => endRewardOverview.SetActive(false);

    void OpenSelect()
    {
        selectPanel.Setup(this);
        selectPanel.SetActive(true);
        tabBar.HideAllTabs();
        tabBar.SetActive(false);
    }

    /// <summary>A player without a defence is told so by the server, which is no fault: the defence opens.</summary>
    void OnStateAnswer(Response response)
    {
        if (response.TryGetFirstError(out var error) && error.Message == ArenaGetStateRequest.NoDefendingArmy)
            response.ErrorHandled = true;
        else if (response.HasError)
        {
            response.ErrorHandled = true;
            CancelOpen(response);
            return;
        }
        ExtraIsLoadedFlag = true;
    }
}
