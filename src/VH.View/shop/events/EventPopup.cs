/*
 * Presents one live event inside an EventScreen and carries out its call to action. Setup comes
 * first: it keeps the screen and the event, looks for a payment package, and fills texts, button,
 * limit and items from them. WriteAgain repeats only the parts written from code, using what Setup
 * kept. A click on the button goes through OnCtaClicked, which swaps the screen, opens the payment
 * or closes, depending on the event's parameters.
 */
using System.Globalization;

namespace VH.View;

/// <summary>One live event shown as a popup: its title, its texts, how long it runs and what it leads to.</summary>
public sealed class EventPopup : Component
{
    const float Width = 960;
    const float BonusTextSize = 110;
    const int PriceCurrencySize = 45;
    const string ActionParamKey = "buttonActionParam";
    const float ContentCellSize = 150;

    readonly TamselText title = Title();
    readonly TamselText description = Paragraph().Size(840, 150);
    readonly TamselText valueDescription = Title().Sized(BonusTextSize).Colored(Palette.Gold).Size(600, 140);
    readonly Image icon = Icon(200);
    readonly TimerComponent timer = Caption().Size(840, 44).As(new TimerComponent());
    readonly TamselButton ctaButton;
    readonly SceneObject soldOut = Tag(Tone.Danger, Number("sold_out"));
    readonly SceneObject itemHolder = Row(gap: Space.S);
    /// <summary>
    /// Slots are reused between events: the list grows to the largest content shown so far, and
    /// surplus slots are hidden, not removed.
    /// </summary>
    readonly List<ItemSlot> itemSlots = [];
    readonly TamselText availabilityText = Caption().Size(400, 44);
    readonly SceneObject availabilityGo;
    EventScreen? eventScreen;
    Event shown;
    PaymentPackage? paymentPackage;
    /// <summary>
    /// Read together with paymentPackage. True with a null package means that the event names an
    /// article the player cannot buy now; false means that the event sells no single article.
    /// </summary>
    bool hasPaymentPackageDefined;

    public EventPopup(Action onClose)
    {
        // Made in the constructor because a field initializer cannot refer to the instance method
        // OnCtaClicked.
        ctaButton = Button(Tone.Go, "quest_btn_go", OnCtaClicked).Named("Event action").Size(460, 120);
        availabilityGo = Box(availabilityText).Size(400, 44);
        PopupFrame(
                Width,
                Column(
                        gap: Space.M,
                        Box(Rays(Palette.Gold, 520), icon).Size(840, 220),
                        valueDescription,
                        description,
                        timer,
                        itemHolder,
                        availabilityGo,
                        Box(ctaButton, soldOut).Size(460, 120)
                    )
                    .Align(Anchors.Top)
                    .FillAcross(),
                title,
                onClose
            )
            .With(this);
    }

    public bool Interactable
    {
        get;
        set
        {
            field = value;
            ctaButton.SetInteractable(value, "waits_for_ended");
        }
    }

    public void Setup(EventScreen screen, Event live, Sprite? art)
    {
        (eventScreen, shown, icon.Sprite) = (screen, live, art);
        // Must follow the assignment of the shown event, which it reads, and precede the button,
        // limit, sold-out tag and items, which depend on its result.
        TryGetPaymentPackage();
        var titleKey = live.GetTitleKey();
        title.TextID = titleKey;
        description.TextID = titleKey + "_desc";
        timer.FinishAction = OnEventEnded;
        timer.SetCountdown(live.ValidTo, LocaProvider.Localize("event_ends_in"));
        SetupValue(live);
        SetupButton(live);
        SetupAvailability();
        // The tag shares a box with the button, which SetupButton hides in just this case, so one
        // takes the place of the other.
        soldOut.SetActive(hasPaymentPackageDefined && paymentPackage is null);
        SetupItems();
        Interactable = true;

        // The chain shows what the player can have; a package that is gone ends it rather than being shown.
        if (!screen.IsOpenedByPlayer && hasPaymentPackageDefined && paymentPackage is null)
            screen.Close();
        else
            Object.PopIn(0);
    }

    /// <summary>The countdown, the bonus, the price and the limit are written from code.</summary>
    public void WriteAgain()
    {
        // Works on the kept event and package without looking the package up again. Title and
        // description are set by TextID and are not touched here.
        timer.SetCountdown(shown.ValidTo, LocaProvider.Localize("event_ends_in"));
        SetupValue(shown);
        SetupButton(shown);
        SetupAvailability();
    }

    public void OnEventEnded() => ctaButton.SetInteractable(false, "waits_for_ended");

    void SetupValue(Event live)
    {
        // The event type decides which parameter is read and how it is written: a speedFactor of 2
        // becomes 2x, while other types show bonusPercentage as a signed percentage. If the
        // parameter is missing or no whole number, the line is hidden.
        var isSpeed = live.Type == EventType.HIGH_SPEED;
        var isNumber = int.TryParse(
            live.GetValue(parameter => parameter.Key == (isSpeed ? "speedFactor" : "bonusPercentage"), ""),
            CultureInfo.InvariantCulture,
            out var value
        );
        valueDescription.SetActive(isNumber);
        if (isNumber)
            valueDescription.Text = isSpeed
                ? value.ToString(LocaExtensions.Culture) + "x"
                : value.ToPercentString(signed: true);
    }

    void SetupButton(Event live)
    {
        // An event with an article shows the price as its button text and never reaches the texts
        // and feature check below. Without a package the button is hidden.
        if (hasPaymentPackageDefined)
        {
            ctaButton.SetActive(paymentPackage is { IsIAP: true });
            if (paymentPackage is { IsIAP: true } package)
                ctaButton.Text!.Text = PaymentScreenDataUtils.GetPriceString(null, package, PriceCurrencySize);
            return;
        }

        ctaButton.TextID = live.GetLocaKey("buttonText", "quest_btn_go");
        // A call to a feature that the player's rank has not opened would end on a locked screen.
        ctaButton.SetActive(
            FeatureOf(live.GetTypeValue(EventParameterType.CALL_TO_ACTION)) is not { } feature
                || GameModel.Instance.IsFeatureUnlocked(feature)
        );
    }

    /// <summary>
    /// Null means that the action needs no feature check, so the button stays visible.
    /// </summary>
    static FeatureUnlock? FeatureOf(string? action) => action == "open_titans" ? FeatureUnlock.TITANS : null;

    void SetupAvailability()
    {
        // No package counts as limit 0, which hides the text. A limit above 0 therefore implies a
        // package, which is why the null-forgiving mark below holds. With 1 of 3 bought the text
        // ends in 1/3.
        var limit = paymentPackage?.LimitTotal ?? 0;
        availabilityGo.SetActive(limit > 0);
        if (limit > 0)
            availabilityText.Text = $"{LocaProvider.Localize("limit")} {paymentPackage!.LimitBought}/{limit}";
    }

    void SetupItems()
    {
        itemHolder.SetActive(false);
        // Without a package, or with an empty one, the whole holder stays hidden, and old slots
        // need no clearing.
        var content = paymentPackage?.Article.Content.ToItemList() ?? [];
        if (content.Count == 0)
            return;
        itemHolder.SetActive(true);
        for (var index = 0; index < content.Count; index++)
        {
            // The index rises by one each pass, so at most one slot is missing at a time.
            if (itemSlots.Count <= index)
                itemSlots.Add(itemHolder.Add(ItemCell(ContentCellSize)));
            // A variable of its own for each pass, so that each click action opens the tooltip of
            // its own item.
            var item = content[index];
            itemSlots[index].SetItem(item);
            itemSlots[index].OnClickAction = () => TooltipScreen.OpenForItem(item, isOwnedByPlayer: false);
            itemSlots[index].SetActive(true);
            itemSlots[index].DisplayTweenOffset(index);
        }
        // After an event with 5 items, one with 3 hides the slots at index 3 and 4.
        itemSlots.Skip(content.Count).ToList().ForEach(slot => slot.SetActive(false));
    }

    void TryGetPaymentPackage()
    {
        var articles = shown.GetParameters(parameter => parameter.Type == EventParameterType.SHOP_ARTICLE_ID);
        // Only exactly one article ties the event to a package. With none or several, the event is
        // treated as one without a package and gets the ordinary button.
        hasPaymentPackageDefined = articles.Count == 1;
        List<PaymentPackage> offers = [],
            packages = [],
            resources = [];
        // The count is tested first, so articles[0] exists whenever the search reads it. Offers
        // are searched before packages; the resources list is needed for the call but not
        // searched. Identifiers match regardless of case.
        paymentPackage =
            hasPaymentPackageDefined && PaymentScreenDataUtils.TryGetPaymentPackages(offers, packages, resources)
                ? offers
                    .Concat(packages)
                    // The catalogue keeps a sold-out article, with its limit used up: for the event it is gone.
                    .FirstOrDefault(package =>
                        package is { IsIAP: true, CanBuy: true }
                        && string.Equals(
                            package.Article.InternalIdentifier,
                            articles[0].Value,
                            StringComparison.OrdinalIgnoreCase
                        )
                    )
                : null;
    }

    void OnCtaClicked()
    {
        // Before the first Setup there is no screen to act on.
        if (!Interactable || eventScreen is null)
            return;
        // The meaning depends on the action: a banner number for the gacha screen, a shop name for
        // the event trader.
        var param = shown.GetValue(EventParameterType.VALUE, ActionParamKey);
        switch (shown.GetTypeValue(EventParameterType.CALL_TO_ACTION))
        {
            case "close_dialog":
                eventScreen.Close();
                break;
            case "open_toilet":
                // A parameter that is no whole number passes -1 as the banner.
                SwapTo(
                    ScreenType.Gacha,
                    new GachaScreenProps(
                        int.TryParse(param, NumberStyles.Integer, CultureInfo.InvariantCulture, out var banner)
                            ? banner
                            : -1
                    )
                );
                break;
            case "open_adventure":
                OpenWorldMapScreen(new WorldMapScreenProps(Area.None, WorldMapScreen.TabWorld));
                break;
            case "open_titans":
                OpenWorldMapScreen(new WorldMapScreenProps(Area.None, WorldMapScreen.TabTitans));
                break;
            case "open_event_trader":
                // ParseShopType also refuses digits, which Enum.TryParse would accept as a value:
                // "1" gives ShopType.None, just as an unknown name does.
                SwapTo(ScreenType.Trader, new TraderScreenProps(TraderType.Event, 0, ParseShopType(param)));
                break;
            default:
                // A missing or unknown action falls back on the event's type. A sale or offer
                // opens the payment on the event's shop tab, with the package's SKU if there is
                // one; any other type acts like a click on close.
                if (shown.Type is EventType.SALE or EventType.OFFER)
                    new OpenPaymentAction(
                        new(
                            GetShopTab(),
                            paymentPackage is { IsIAP: true } package ? package.ProductSKU : "",
                            buy: true
                        )
                    ).Execute();
                else
                    eventScreen.OnCloseClicked();
                break;
        }
    }

    /// <summary>A name that is no shop opens the event trader on its first tab.</summary>
    public static ShopType ParseShopType(string name) =>
        Enum.TryParse<ShopType>(name, ignoreCase: true, out var type)
        && Enum.IsDefined(type)
        && !int.TryParse(name, out _)
            ? type
            : ShopType.None;

    PaymentScreenTab GetShopTab() =>
        PaymentScreenDataUtils.GetTab(shown.GetTypeValue(EventParameterType.SHOP_CATEGORY));

    void OpenWorldMapScreen(WorldMapScreenProps props) => SwapTo(ScreenType.WorldMap, props);

    /// <summary>
    /// Hands over the event screen, not this popup, as the screen to be replaced.
    /// </summary>
    void SwapTo<T>(ScreenType type, T props)
        where T : IScreenProps => new SwapScreenAction<T>(type, props, eventScreen).Execute();
}
