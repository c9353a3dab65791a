namespace VH.View;

/// <summary>The traders' shop: a tab for each of their categories, whose offers are bought for game currencies.</summary>
public sealed partial class TraderScreen : AScreen<TraderScreenProps>
{
    readonly List<TraderItemTile> tiles = [];

    /// <summary>The end whose refresh was asked for: a countdown that ends asks once for each end it is given.</summary>
    double refreshedEnd;

    public override ScreenType Type => ScreenType.Trader;

    public override TopUIMode TopUIMode =>
        (Properties.TraderType, tabBar.Tab) switch
        {
            (TraderType.Event, _) => EventStall.TopUIModeOf(Trader.Get(GetShopTypeOfTab(tabBar.Tab))),
            (TraderType.Warmaster, 0) => TopUIMode.Arena,
            (TraderType.Warmaster, _) => TopUIMode.GuildShop,
            (_, 1) => TopUIMode.DungeonShop,
            (_, 2) => TopUIMode.GachaShop,
            _ => TopUIMode.Shop,
        };

    protected override IEnumerable<AssetReference> RequiredAssets => [TraderStyle.Shopkeeper];

    static Trader Trader => GameModel.Trader;

    public static ShopType GetShopTypeForDefaultTab(int tab) =>
        tab switch
        {
            1 => ShopType.DungeonShop,
            2 => ShopType.GachaShop,
            _ => ShopType.GoldShop,
        };

    public static ShopType GetShopTypeForWarmasterTab(int tab) => tab == 1 ? ShopType.GuildShop : ShopType.ArenaShop;

    public ShopType GetShopTypeOfTab(int tab) =>
        Properties.TraderType switch
        {
            TraderType.Warmaster => GetShopTypeForWarmasterTab(tab),
            TraderType.Event => Trader.GetShopTypeForEventTab(tab),
            _ => GetShopTypeForDefaultTab(tab),
        };

    public override void OnLoad(TraderScreenProps props)
    {
        base.OnLoad(props);
        ExtraIsLoadedFlag = false;
        new ShopFetchAllRequest().Send(response =>
        {
            if (response.HasError)
                CancelOpen(response);
            else
                ExtraIsLoadedFlag = true;
        });
    }

    public override void OnOpen()
    {
        ClearTiles();
        SetupTabBar();
        SoundPlayer.LoadAndPlay(Sounds.ShopEnter);
        HelpLayerUtility.TryShowHelpLayer(HelpLayerType.DailyShop, force: false);
        if (Properties.ShopType == ShopType.None)
            tabBar.SetTabSilently(Properties.InitialTabIndex);
        OnTabSwitched(tabBar.Tab);
        var tab = Enumerable
            .Range(0, tabBar.TabsAmount)
            .FirstOrDefault(i => GetShopTypeOfTab(i) == Properties.ShopType, -1);
        if (Properties.ShopType != ShopType.None && tab >= 0)
            tabBar.Tab = tab;
    }

    public override void OnClose()
    {
        ClearTiles();
        UnloadScreenAsset();
    }

    // The offers' amounts and prices are written from code; the shown tiles are written again where they stand.
    public override void OnLanguageChanged()
    {
        var category = Trader.Get(GetShopTypeOfTab(tabBar.Tab));
        foreach (var (tile, offer) in tiles.Zip(category?.Offers ?? []).Where(pair => pair.First.Object.ActiveSelf))
            tile.Initialize(offer, OnBuyItemWithConfirmation);
        ShowCurrencies(category);
    }

    public void RefreshShop() =>
        new ShopFetchAllRequest().Send(response =>
        {
            if (response.HasError)
                ErrorLocaUtil.Show(response);
            else if (!IsClosed)
                OnTabSwitched(tabBar.Tab);
        });

    void OnTabSwitched(int tab)
    {
        TopUI.SetDirty();
        OpenTab(Trader.Get(GetShopTypeOfTab(tab)));
    }

    void OpenTab(TraderCategory? category)
    {
        var isOpen = category is { Offers.Count: > 0 };
        notOpenedSign.SetActive(!isOpen);
        timerGroup.SetActive(isOpen);
        if (isOpen)
        {
            timer.SetCountdown(category!.EndUtcTimestamp);
            timer.FinishAction = () => OnCategoryEnded(category.EndUtcTimestamp);
        }

        shopkeeper.SetupShopKeeper(category?.Type ?? ShopType.GoldShop);
        ShowCurrencies(isOpen ? category : null);
        var isForMembers = category?.Type == ShopType.GuildShop && !GameModel.Players.Own.HasGuild;
        // The guild's trader waits for a guild, not for more of the road.
        notOpenedText.TextID = isForMembers ? "trader_guild_members" : "trader_not_open";
        if (category is null || isForMembers)
        {
            notOpenedSign.SetActive(true);
            tiles.ForEach(tile => tile.SetActive(false));
            return;
        }
        ShowOffers(category.Offers);
    }

    /// <summary>The event trader's wares are paid with what its events bring, which the top bar does not count.</summary>
    void ShowCurrencies(TraderCategory? category)
    {
        var currencies =
            Properties.TraderType == TraderType.Event && category is not null ? EventStall.GetCurrencies(category) : [];
        currencyLine.SetActive(currencies.Count > 0);
        if (currencies.Count == 0)
            return;
        currencyText.SetIDAndValues("trader_paid_with", EventStall.NameCurrencies(currencies));
        var icons = currencyIcons.Children.ToList();
        foreach (var (index, currency) in currencies.Index())
        {
            var icon = index < icons.Count ? icons[index].GetComponent<Image>()! : currencyIcons.Add(CurrencyIcon());
            icon.Sprite = SpriteProvider.GetResourceIcon(currency);
            icon.SetActive(true);
        }
        foreach (var extra in icons.Skip(currencies.Count))
            extra.SetActive(false);
    }

    void ShowOffers(List<TraderOffer> offers)
    {
        foreach (var (index, offer) in offers.Index())
        {
            if (index == tiles.Count)
                tiles.Add(dailyItemHolder.Add(new TraderItemTile()));
            tiles[index].Initialize(offer, OnBuyItemWithConfirmation);
            tiles[index].Object.PopIn(index * CardExtensions.Stagger);
        }
        foreach (var tile in tiles.Skip(offers.Count))
            tile.SetActive(false);
    }

    void OnCategoryEnded(double end)
    {
        if (end == refreshedEnd)
            return;
        refreshedEnd = end;
        RefreshShop();
    }

    void OnBuyItemWithConfirmation(TraderOffer offer) =>
        traderConfirmationScreen.Show(offer, (response, amount) => OnShopItemBuyResponse(response, offer, amount));

    void OnShopItemBuyResponse(Response response, TraderOffer offer, int amount)
    {
        if (!TraderConfirmation.TakeAnswer(response))
            return;
        traderConfirmationScreen.SetActive(false);
        OnTabSwitched(tabBar.Tab);
        ShowPurchase(offer, amount);
    }

    /// <summary>What was bought: a chest is opened before the player's eyes, anything else is counted out.</summary>
    public static void ShowPurchase(TraderOffer offer, int amount)
    {
        if (offer.FirstItem?.IsChest() ?? false)
            ScreenType.Chest.Open(new ChestScreenProps(false, null));
        else
            ScreenType.Reward.Open(
                new RewardScreenProps(
                    [.. Enumerable.Repeat(offer.Items, amount).SelectMany(items => items)],
                    ScreenType.None,
                    null
                )
            );
    }

    void OnHelpClicked() => HelpLayerUtility.TryShowHelpLayer(HelpLayerType.DailyShop, force: true);

    void ClearTiles()
    {
        dailyItemHolder.DestroyAllChildren();
        tiles.Clear();
    }
}
