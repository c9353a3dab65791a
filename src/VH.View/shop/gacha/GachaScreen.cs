/*
 * Runs the summoning screen from opening to leaving. OnOpen adds the summoning scene, gives it the
 * cameras, shows the requested banner and counts the player's great heroes; OnClose gives the
 * cameras back and unloads the art. Model changes refresh the banner unless a draw is being shown.
 * The close button leads from a draw back to the banners, and otherwise starts a coroutine that
 * waits for the village, closes the screen and may then ask for a rating.
 */
namespace VH.View;

/// <summary>Summoning: the banners on offer, and the way from a draw's button through the throw to the heroes drawn.</summary>
public sealed partial class GachaScreen : AScreen<GachaScreenProps>
{
    const int RankForLegendaryRating = 25;
    const float RatingDelay = 0.1f;
    const int AllSettings = -1;

    GachaAnimation gachaAnimation = null!;
    /// <summary>
    /// Set once leaving has begun, so that further taps on the close button start no second
    /// coroutine.
    /// </summary>
    Coroutine? leaving;
    bool shouldTutorialBeShown;
    int epicPlusHeroesOnOpen;
    int legendaryHeroesOnOpen;

    public override ScreenType Type => ScreenType.Gacha;

    public override TopUIMode TopUIMode => TopUIMode.Gacha | TopUIMode.EventGacha;

    /// <summary>
    /// Counts strictly above rare, which relies on the rarities being declared in ascending order.
    /// </summary>
    public static int EpicPlusHeroes => GameModel.Players.Own.Units.Count(hero => hero.Rarity > Rarity.RARITY_RARE);

    public static int LegendaryPlusHeroes =>
        GameModel.Players.Own.Units.Count(hero => hero.Rarity > Rarity.RARITY_EPIC);

    /// <summary>
    /// Banners without a reference entry give null here, and OfType drops them.
    /// </summary>
    protected override IEnumerable<AssetReference> RequiredSprites =>
        [
            .. GachaAnimation.Scenery,
            .. Gacha
                .ActiveBanners.Select(banner => ReferenceProvider.GachaBanners.Get(banner.Id)?.Backdrop)
                .OfType<AssetReference>(),
        ];

    static Gacha Gacha => GameModel.Gacha;

    public override void OnOpen()
    {
        // Without this reset, a coroutine kept from an earlier visit would leave the close button
        // dead when the screen is opened again.
        leaving = null;
        if (!gachaAnimation.IsAlive())
            gachaAnimation = Scene.Current.Add(new GachaAnimation());
        // The village stays hidden under the summoning until it closes; the summoning's own scenery is its to keep.
        MemoryBudget.HoldHiddenSceneSmall(true, gachaAnimation.Object);
        // Needs the summoning scene from above, whose camera it takes; OnClose calls it without
        // one to go back.
        CameraManager.InitCameras(gachaAnimation.Cam);
        (navigationCanvasGroup.Alpha, navigationCanvasGroup.Interactable) = (1, true);
        startCanvasGroup.SetActive(true);
        ShowBanner(Properties.PreSelectBannerId);
        HideDrawnHeroes();
        skipButton.SetActive(false);

        shouldTutorialBeShown = GameModel.Tutorial.GetLastHubTutorialStep() == (int)HubTutorialSteps.GachaHub;
        scrollRect.Horizontal = !shouldTutorialBeShown;
        this.DoAtEndOfFrame(ShowLessons);
        (epicPlusHeroesOnOpen, legendaryHeroesOnOpen) = (EpicPlusHeroes, LegendaryPlusHeroes);
    }

    public override void OnClose()
    {
        // OnCloseClicked's way out has already released this hold; the call here covers a close by
        // any other way.
        MemoryBudget.HoldHiddenSceneSmall(false);
        TopUI.Instance.SetVisible(true);
        if (gachaAnimation.IsAlive())
            gachaAnimation.Object.Destroy();
        CameraManager.InitCameras();
        ReferenceProvider.Units.UnloadAll(unloadPortraits: true, keepTutorialChars: true);
        ReferenceProvider.GachaBanners.UnloadAll();
        Array.ForEach(GachaAnimation.Scenery, AssetLoader.Unload);
        UnloadScreenAsset();
    }

    /// <summary>
    /// The resting places must be read before the first slide moves the panels, because HideStart
    /// and Restore both work from them.
    /// </summary>
    protected override void OnCreated() =>
        (startPos, buttonPos) = (
            startCanvasGroup.Object.AnchoredPosition,
            flushButtonsCanvasGroup.Object.AnchoredPosition
        );

    // The banner's guarantees and the draw buttons are written from code; the rest of the banner stays as it is.
    public override void OnLanguageChanged()
    {
        if (gachaAnimation.IsShowingToilet || !Gacha.TryGetBanner(CurrentBannerId, out var banner))
            return;
        // Fetched again by id, so the texts and buttons are written from the model's current
        // banner.
        currentBanner = banner;
        bannerComponent.Setup(banner, OnBannerExpire);
        UpdateButtons();
    }

    protected override void RegisterEvents() => Gacha.Register(OnGachaModelChange);

    protected override void UnregisterEvents() => Gacha.Unregister(OnGachaModelChange);

    static void OpenRating(Action? followUp) =>
        Tween.Delay(RatingDelay, () => ScreenType.RateGame.Open(new RateGameScreenProps(followUp)));

    /// <summary>
    /// Runs as the rating screen's follow-up. The stored 1 fails the check for 0 or less in
    /// TryOpenRating, so the legendary question is not asked again.
    /// </summary>
    static void RememberLegendaryRating()
    {
        GameModel.Settings.SetServerSetting(ServerSetting.RateAppLegendaryGacha, 1);
        new SettingsUpdateSettingsRequest(AllSettings).Execute();
    }

    void ShowLessons()
    {
        Action? lesson = shouldTutorialBeShown ? new T11_ToiletScreenTutorialAction(flush1TimeButton).Execute : null;
        // The lesson is handed to the help layer when one opens; if none does, it starts here at
        // once.
        if (!HelpLayerUtility.TryShowHelpLayer(HelpLayerType.Gacha, shouldTutorialBeShown, lesson))
            lesson?.Invoke();
    }

    void OnGachaModelChange()
    {
        // In the middle of a draw ShowBanner would redo the buttons and could open the reward
        // screen over the show.
        if (!gachaAnimation.IsShowingToilet)
            ShowBanner(CurrentBannerId);
    }

    void OnCloseClicked()
    {
        // During a draw the button only goes back to the banners; the screen itself stays open.
        if (gachaAnimation.IsShowingToilet)
        {
            ReturnToBannerSelection();
            return;
        }

        leaving ??= StartCoroutine(LeaveOnceVillageIsWhole());
    }

    /// <summary>The village's land, held small under the summoning, is read whole before the village shows again.</summary>
    System.Collections.IEnumerator LeaveOnceVillageIsWhole()
    {
        MemoryBudget.HoldHiddenSceneSmall(false);
        // Checked once a frame after the hold is released, so the screen keeps covering the
        // village until its land is read.
        while (MemoryBudget.IsHiddenSceneReadingWhole)
            yield return null;
        Close();
        TryOpenRating();
    }

    // A player is asked at a happy moment: after the second great hero, and once more after a late legendary.
    void TryOpenRating()
    {
        if (!AppRatingController.CanOpenRating())
            return;

        // Compares with the count taken in OnOpen: arriving with 1 and leaving with 2 or more
        // asks, while arriving with 0 or 2 does not. The legendary question is tried only when
        // this one does not apply, so one visit asks at most once.
        if (epicPlusHeroesOnOpen == 1 && EpicPlusHeroes > 1)
            OpenRating(followUp: null);
        else if (
            GameModel.Players.Own.AdventureRank >= RankForLegendaryRating
            && GameModel.Settings.GetServerSetting(ServerSetting.RateAppLegendaryGacha) <= 0
            && LegendaryPlusHeroes > legendaryHeroesOnOpen
        )
            OpenRating(RememberLegendaryRating);
    }
}
