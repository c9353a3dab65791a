namespace VH.View;

/// <summary>The village: a building for each feature of the game, and the button that leads out to the adventure.</summary>
public sealed partial class HubSceneUI : SingletonBehaviour<HubSceneUI>
{
    // A request leaves the list before its answer has reached the model.
    const float RefreshDelay = 0.1f;
    const int NoPreselection = -1;
    const int FirstTower = 1;

    /// <summary>How far from the view's middle a page's middle may lie and the page still show whole, or at all.</summary>
    const float SectionWhole = Space.Page / 2;
    const float SectionGone = Space.Page - Space.L;

    bool adventureButtonActive;

    public HubSceneUI() => Object.Named(nameof(HubSceneUI)).Stretch().Add(Build().Stretch());

    public static HubSceneUI Instance => instance!;

    static GameModel Model => GameModel.Instance;

    public static void OnFightClicked() => ScreenType.WorldMap.Open(new WorldMapScreenProps(Area.None, 0));

    public static void OnWorldMapClicked() => OnFightClicked();

    public static void OnGachaClicked() => ScreenType.Gacha.Open(new GachaScreenProps(NoPreselection));

    public static void OnTavernClicked() => ScreenType.Tavern.Open(new TavernScreenProps(NoPreselection));

    public static void OnSmithClicked() => ScreenType.Smith.Open(new SmithScreenProps(null, 0));

    public static void OnQuestsClicked() => ScreenType.Quest.Open(new QuestScreenProps());

    public static void OnPaymentShopClicked() => new OpenPaymentAction().Execute();

    public static void OnTraderClicked() => OpenTrader(TraderType.Default);

    public static void OnWarmasterClicked() => OpenTrader(TraderType.Warmaster);

    public static void OnEventTraderClicked() => OpenTrader(TraderType.Event);

    public static void OnTowerClicked() => ScreenType.Tower.Open(new TowerScreenProps(FirstTower));

    public static void OnChapelClicked() => ScreenType.Chapel.Open(new ChapelScreenProps(NoPreselection));

    public static void OnArenaClicked() => ScreenType.Arena.Open(new ArenaScreenProps());

    public static void OnHallOfFameClicked() => ScreenType.HallOfFame.Open(new HallOfFameScreenProps());

    public static void OnGuildClicked() => new OpenGuildAction().Execute();

    public static void OnFriendsClicked() => ComingSoon.Show();

    public static void OnEventClicked() => ComingSoon.Show();

    /// <summary>Brings the locks, markers and highlights of all buildings up to date.</summary>
    public void Setup()
    {
        gacha.Setup(Model, CtaUtils.GachaHasCta(Model));
        quest.Setup(Model, CtaUtils.QuestHasCta(Model));
        tavern.Setup(Model, CtaUtils.TavernHasCta(Model));
        halloffame.Setup(Model, CtaUtils.HallOfFameHasCta(Model));
        guild.Setup(Model, CtaUtils.GuildHasCta(Model));
        HubBuilding[] quiet =
        [
            trader,
            events,
            arena,
            smith,
            friends,
            portal,
            chapel,
            eventTrader,
            idle,
            paymentshop,
            warmaster,
        ];
        foreach (var building in quiet)
            building.Setup(Model, isCta: false);
    }

    public void ScrollToSection(int index) => scrollSnap.InstantlyScrollToIndex(index);

    protected override void OnCreated()
    {
        base.OnCreated();
        EventBus.Instance.LanguageChanged += OnLanguageChanged;
    }

    protected override void OnEnabled()
    {
        Setup();
        EventBus.Instance.RequestsChanged += OnRequestChanged;
        EventBus.Instance.ScreenChangedEvent += OnScreenChanged;
        this.DoAtEndOfFrame(OnVillageEntered);
    }

    protected override void OnDisabled()
    {
        EventBus.Instance.RequestsChanged -= OnRequestChanged;
        EventBus.Instance.ScreenChangedEvent -= OnScreenChanged;
    }

    protected override void OnDestroyed() => EventBus.Instance.LanguageChanged -= OnLanguageChanged;

    static void OpenTrader(TraderType type) => ScreenType.Trader.Open(new TraderScreenProps(type, 0, ShopType.None));

    void OnRequestChanged(bool added)
    {
        if (!added)
            Tween.Delay(RefreshDelay, Setup).For(this);
    }

    void OnScreenChanged() =>
        adventureButton.SetActive(adventureButtonActive && !ScreenManager.Instance.IsAnyScreenOpen);

    void OnLanguageChanged() => TamselText.UpdateAll(this);

    protected override void OnLateUpdate() => FadeSections();

    /// <summary>
    /// A page shows whole while its middle is within half a page of the view's, and is gone about a page away, where
    /// it would only peek in at the edge of a wide window; a faded page takes no taps.
    /// </summary>
    void FadeSections()
    {
        var (view, land) = (scrollSnap.ScrollRect.Viewport.WorldRect, scrollSnap.ScrollRect.Content);
        if (land.Width <= 0 || land.WorldRect.Width <= 0)
            return;
        var middle = (view.Center.X - land.WorldRect.Left) * land.Width / land.WorldRect.Width;
        foreach (var (index, fade) in sectionFades.Index())
        {
            var away = MathF.Abs(middle - scrollSnap.SnapPoints[index]);
            fade.Alpha = Maths.InverseLerp(SectionGone, SectionWhole, away);
            fade.BlocksRaycasts = fade.Alpha >= 1;
        }
    }

    void OnChangeVillageSection(int index)
    {
        previousSection.SetActive(index > 0);
        nextSection.SetActive(index < Sections - 1);
    }

    void TurnSection(int direction)
    {
        if (scrollSnap.ScrollRect.Horizontal)
            scrollSnap.SnapIndex += direction;
    }
}
