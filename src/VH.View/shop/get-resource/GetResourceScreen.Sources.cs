/*
 * Fills the popup's list with buttons for the places where the wanted resource can be had.
 * SetupSources clears the list and adds shops, buildings, towers, stages, titans and event fights
 * in turn; it reads unaffordableCosts, so SetupMissing has to run first. Stages beyond the first
 * few wait in a queue that OnUpdate empties in batches. Shop rows are provisional: the payment
 * catalogue is requested in the background, and its answer either confirms a row or removes it.
 */
using static Core.LocaProvider;

namespace VH.View;

// The list of places, each a button that jumps there.
public sealed partial class GetResourceScreen
{
    // A long list of stages is built a few at a time, so that opening does not stall.
    const int StagesAtOnce = 10;
    /// <summary>
    /// With 25 stages, 10 are built on opening and the other 15 follow in five batches, over about
    /// half a second.
    /// </summary>
    const int StagesPerBatch = 3;
    const double BatchInterval = 0.1;

    /// <summary>
    /// Filled by SetupSources and emptied from the front, so the stages keep the order in which
    /// they were found.
    /// </summary>
    readonly Queue<(StaticStage Stage, DifficultyLevel Difficulty)> delayedStageItems = [];
    double delayedSpawnTimer;
    /// <summary>
    /// Each shop row is null when that shop is not listed, which is why the catalogue handlers test
    /// for null.
    /// </summary>
    SourceListItem? cashShop;
    SourceListItem? dailyShop;
    SourceListItem? warmaster;

    protected override void OnUpdate()
    {
        if (delayedStageItems.Count > 0 && Time.Real - delayedSpawnTimer >= BatchInterval)
            AddStageSources(StagesPerBatch);
    }

    /// <summary>
    /// The jump asks for the other screens to be closed, so the buttons need not close this popup
    /// themselves.
    /// </summary>
    static void JumpTo<T>(ScreenType screen, T props)
        where T : class, IScreenProps =>
        new OpenSceneAndScreenAction<T>(
            SceneType.Hub,
            screen,
            props,
            new(isSingleInstance: true, showLoadingOverlay: true, closeAllOtherScreens: true)
        ).Execute();

    static string TwoLines(string place, string name) => $"{place}\n{name.Highlight()}";

    void SetupSources()
    {
        // The copy is needed because destroying a row changes the children being walked.
        // Destroying at once matters too: FitSources counts the children later in this same call.
        foreach (var entry in sourceList.Children.ToArray())
            entry.DestroyImmediately();
        SetupShopSources();
        SetupBuildingSources();

        var sources = new ResourceSources(GameModel, unaffordableCosts);
        foreach (var tower in sources.FindTowers())
            AddTowerSource(tower);
        // Stages still waiting from an earlier opening would otherwise turn up in the new list.
        delayedStageItems.Clear();
        foreach (var stage in sources.FindStages())
            delayedStageItems.Enqueue(stage);
        // The first stages stand above the titans and event fights; those built later by OnUpdate
        // are added after them, at the end of the list.
        AddStageSources(StagesAtOnce);
        foreach (var (titan, difficulty) in sources.FindTitans())
            AddTitanSource(titan, difficulty);
        foreach (var fights in sources.FindEventFights())
            AddEventSource(fights);

        FitSources();
        if (cashShop is not null || dailyShop is not null)
            RequestCatalog();
    }

    void SetupShopSources()
    {
        // Cleared before the early return, so that a popup about a hero does not keep references
        // to rows destroyed at the start of SetupSources.
        cashShop = dailyShop = warmaster = null;
        if (Properties.UnitData is not null)
            return;
        if (GameModel.Tutorial.IsHubTutorialFinished())
            cashShop = AddShop(SpriteProvider.ResourceArt(ResType.RC), "paymentshop", () =>
                new OpenPaymentAction(null).Execute()
            );
        if (GameModel.IsFeatureUnlocked(FeatureUnlock.DAILYSHOP))
            dailyShop = AddShop(SpriteProvider.ResourceArt(ResType.VC), "shop", () => JumpToTrader(TraderType.Default));
        if (GameModel.IsFeatureUnlocked(FeatureUnlock.WARMASTER))
            warmaster = AddShop(SpriteProvider.ResourceArt(ResType.ArenaToken), "warmaster", () =>
                JumpToTrader(TraderType.Warmaster)
            );

        // The dots hold the caption's second line while it is not yet known whether the shop sells
        // what is wanted.
        SourceListItem AddShop(AssetReference icon, string nameKey, Action jump) =>
            AddSource(icon, $"{Localize(nameKey)}\n...", jump);

        void JumpToTrader(TraderType trader) => JumpTo(ScreenType.Trader, new TraderScreenProps(trader));
    }

    void SetupBuildingSources()
    {
        // This looks at the full costs, so the smith is listed even if the material itself can be
        // paid for. The guild and arena tests below look at what is lacking.
        if (
            GameModel.IsFeatureUnlocked(FeatureUnlock.SMITH)
            && ResTypeExtensions.SmithMaterials.Any(Properties.Costs.ContainsResource)
        )
            AddSource(
                SpriteProvider.ResourceArt(ResType.WeaponDust),
                $"{Localize("smith")}: {Localize("smith_dismantle")}",
                () => JumpTo(ScreenType.Smith, new SmithScreenProps())
            );
        // Hero duplicates come from the summons, so this row needs a hero; the shops do the
        // opposite and are left out for one.
        if (GameModel.IsFeatureUnlocked(FeatureUnlock.GACHA) && Properties.UnitData is not null)
            AddSource(SpriteProvider.ResourceArt(ResType.GachaDraw), Localize("gacha"), () =>
                JumpTo(ScreenType.Gacha, new GachaScreenProps())
            );
        if (
            GameModel.IsFeatureUnlocked(FeatureUnlock.GUILDSYSTEM)
            && unaffordableCosts.ContainsResource(ResType.GuildToken)
        )
            AddSource(Art.Icons.Banner, Localize("guild"), () => new OpenGuildAction().Execute());
        if (GameModel.IsFeatureUnlocked(FeatureUnlock.ARENA) && unaffordableCosts.ContainsResource(ResType.ArenaMedals))
            AddSource(Art.Icons.Trophy, Localize("arena"), () => JumpTo(ScreenType.Arena, new ArenaScreenProps()));
    }

    void AddTowerSource(int towerId) =>
        AddSource(Art.Icons.Crown, TwoLines(Localize("tower"), Localize($"tower_{towerId}")), () =>
            JumpTo(ScreenType.Tower, new TowerScreenProps(towerId))
        );

    void AddStageSources(int count)
    {
        // Stamped on each batch, the first included, so OnUpdate waits a full interval after
        // opening before it adds more.
        delayedSpawnTimer = Time.Real;
        // The count is tested before the dequeue. The other way round, the stage taken on the last
        // test would be dropped from the queue without getting a row.
        for (; count > 0 && delayedStageItems.TryDequeue(out var next); count--)
            AddStageSource(next.Stage, next.Difficulty);
    }

    void AddStageSource(StaticStage stage, DifficultyLevel difficulty)
    {
        var area = (Area)stage.Area;
        AddSource(
            Art.Icons.Swords,
            TwoLines($"{area.Localize()} {stage.Code.ToUpperInvariant()}", Localize(stage.GetNameKey())),
            () =>
                JumpTo(
                    ScreenType.AreaMap,
                    new AreaMapScreenProps(area, OpenStage: stage.Id, OpenStageDifficulty: difficulty)
                )
        );
    }

    void AddTitanSource(TitanType titan, int difficulty) =>
        AddSource(Art.Elements.All, TwoLines(Localize("titans"), titan.Localize()), () =>
            JumpTo(ScreenType.TitanSelection, new TitanSelectionScreenProps(titan, difficulty))
        );

    /// <summary>A running event's fights of one kind, which bring it as an extra drop; a closed one says what opens it.</summary>
    void AddEventSource(EventFightSource fights)
    {
        // A feature without an arm of its own counts as an adventure and opens the world map. The
        // cast in the last arm types the pair as string and Action, to which the other arms'
        // lambdas convert.
        var (place, jump) = fights.Feature switch
        {
            Feature.DUNGEON => ("dungeon", () => JumpTo(ScreenType.WorldMap, new WorldMapScreenProps())),
            Feature.TOWER => ("map_towers", () =>
                JumpTo(ScreenType.WorldMap, new WorldMapScreenProps(InitialTab: WorldMapScreen.TabTowers))
            ),
            Feature.ARENA => ("arena", () => JumpTo(ScreenType.Arena, new ArenaScreenProps())),
            Feature.TITAN => ("titans", () =>
                JumpTo(ScreenType.WorldMap, new WorldMapScreenProps(InitialTab: WorldMapScreen.TabTitans))
            ),
            _ => ("hub_adventure", (Action)(() => JumpTo(ScreenType.WorldMap, new WorldMapScreenProps()))),
        };
        var entry = AddSource(Art.Icons.Swords, TwoLines(Localize(fights.Live.GetTitleKey()), Localize(place)), jump);
        // The pattern matches only when an opener is set, so it serves as the null test and
        // unpacks the caption in one step. Fights that are open skip it.
        if (fights.Opener is { Caption: var (key, value) })
            entry.ShowLocked(key, value);
    }

    /// <summary>
    /// Rows of the list are made here as SourceListItem, whose fixed Height FitSources relies on to
    /// work out the height of the list.
    /// </summary>
    SourceListItem AddSource(AssetReference icon, string caption, Action jump)
    {
        var entry = sourceList.Add(new SourceListItem(icon));
        entry.Setup(caption, jump);
        return entry;
    }

    void RequestCatalog()
    {
        // Marked before the request starts, so that an answer arriving at once is not overwritten
        // by the loading state.
        cashShop?.IsLoading = true;
        dailyShop?.IsLoading = true;
        warmaster?.IsLoading = true;
        new RequestPaymentCatalogAction(OnCatalogReceived, OnCatalogFailed, background: true).Execute();
    }

    // These ask only whether the popup still exists: one that is covered for the moment must not spin for ever.
    // A shop that sells none of what is wanted is no place to find it, and leaves the list.
    void OnCatalogReceived()
    {
        if (!Exists)
            return;
        Offers(cashShop, PaymentScreenDataUtils.DoesOfferAny(unaffordableCosts.Items));
        // One row stands for several shops of the same trader, and stays if any of them sells a
        // lacking resource.
        Offers(dailyShop, TraderOffers(ShopType.GoldShop, ShopType.DungeonShop, ShopType.GachaShop));
        Offers(warmaster, TraderOffers(ShopType.ArenaShop, ShopType.GuildShop));
        FitSources();
    }

    /// <summary>
    /// Removes the row at once rather than later, because OnCatalogReceived refits the list right
    /// after and must not count it.
    /// </summary>
    void Offers(SourceListItem? shop, bool any)
    {
        if (shop is null)
            return;
        if (any)
            shop.ShowAvailability(true);
        else
            shop.Object.DestroyImmediately();
    }

    /// <summary>
    /// Without a catalogue nothing is known about the offers, so the rows stay but are marked
    /// unavailable. None leaves, so the list needs no refit.
    /// </summary>
    void OnCatalogFailed(string error)
    {
        if (!Exists)
            return;
        cashShop?.ShowAvailability(false);
        dailyShop?.ShowAvailability(false);
        warmaster?.ShowAvailability(false);
    }

    /// <summary>
    /// Compares resource types alone; the amounts that are lacking play no part.
    /// </summary>
    bool TraderOffers(params ShopType[] shops) =>
        shops.Any(shop =>
            GameModel.Trader.DoesOfferAny(shop, unaffordableCosts.Items.Select(item => item.ResourceType))
        );
}
